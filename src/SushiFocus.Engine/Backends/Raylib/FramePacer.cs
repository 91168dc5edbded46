using System.Diagnostics;
using SushiFocus.Engine.Timing;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>
/// Holds the loop to a target rate on its own and reports the measured frame time in engine ticks,
/// clamped so a stall never becomes one huge step. While it waits it polls the window every half
/// millisecond and sleeps in between, without spinning, so the window stays responsive, input is read
/// at least 1,000 times a second and an idle window leaves the processor free.
/// </summary>
internal sealed class FramePacer
{
    public const double MaxFrameSeconds = 0.1;
    public const double PollIntervalSeconds = 0.0005;
    private static readonly long PollIntervalTicks = (long)(PollIntervalSeconds * Stopwatch.Frequency);
    private long last = Stopwatch.GetTimestamp();

    /// <summary>Polls made while waiting, and the time spent waiting, since the window opened.</summary>
    public long WaitPolls { get; private set; }

    public double WaitSeconds { get; private set; }

    public long NextFrameTicks(int targetFrameRate, Action poll)
    {
        if (targetFrameRate > 0)
        {
            var due = last + (long)(Stopwatch.Frequency / (double)targetFrameRate);
            var waitStart = Stopwatch.GetTimestamp();
            var lastPoll = waitStart - PollIntervalTicks;
            for (var now = waitStart; now < due; now = Stopwatch.GetTimestamp())
            {
                if (now - lastPoll >= PollIntervalTicks)
                {
                    poll();
                    WaitPolls++;
                    lastPoll = now;
                }
                MonotonicSleep.Until(Math.Min(lastPoll + PollIntervalTicks, due));
            }
            WaitSeconds += (Stopwatch.GetTimestamp() - waitStart) / (double)Stopwatch.Frequency;
        }
        var end = Stopwatch.GetTimestamp();
        var seconds = Math.Min((end - last) / (double)Stopwatch.Frequency, MaxFrameSeconds);
        last = end;
        return Math.Max(1, (long)Math.Round(seconds * EngineClock.TicksPerSecond));
    }
}
