using System.Diagnostics;
using SushiFocus.Engine.Timing;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>
/// Holds the loop to a target rate on its own (sleep, then a short spin for precision) and reports
/// the measured frame time in engine ticks, clamped so a stall never becomes one huge step.
/// </summary>
internal sealed class FramePacer
{
    public const double MaxFrameSeconds = 0.1;
    private const double SpinSeconds = 0.002;
    private long last = Stopwatch.GetTimestamp();

    public long NextFrameTicks(int targetFrameRate)
    {
        if (targetFrameRate > 0)
        {
            var due = last + (long)(Stopwatch.Frequency / (double)targetFrameRate);
            var remaining = (due - Stopwatch.GetTimestamp()) / (double)Stopwatch.Frequency;
            if (remaining > SpinSeconds) Thread.Sleep(TimeSpan.FromSeconds(remaining - SpinSeconds));
            while (Stopwatch.GetTimestamp() < due) Thread.SpinWait(64);
        }
        var now = Stopwatch.GetTimestamp();
        var seconds = Math.Min((now - last) / (double)Stopwatch.Frequency, MaxFrameSeconds);
        last = now;
        return Math.Max(1, (long)Math.Round(seconds * EngineClock.TicksPerSecond));
    }
}
