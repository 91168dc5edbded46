using System.Diagnostics;
using System.Runtime.InteropServices;
using static Raylib_cs.Raylib;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>
/// Sleeps until a stopwatch timestamp without spinning: on Linux an absolute sleep on the monotonic clock
/// the stopwatch reads (the kernel wakes the thread within its timer slack, about 50 µs); elsewhere raylib's wait.
/// </summary>
internal static partial class MonotonicSleep
{
    private const int ClockMonotonic = 1;
    private const int AbsoluteTime = 1;
    private const int Interrupted = 4;
    private static readonly bool Absolute = OperatingSystem.IsLinux() && Stopwatch.Frequency == 1_000_000_000;

    public static void Until(long timestamp)
    {
        if (Absolute)
        {
            var due = new TimeSpec(timestamp / 1_000_000_000, timestamp % 1_000_000_000);
            // A signal cuts the sleep short; it is simply taken again.
            while (clock_nanosleep(ClockMonotonic, AbsoluteTime, in due, 0) == Interrupted) { }
            return;
        }
        var seconds = (timestamp - Stopwatch.GetTimestamp()) / (double)Stopwatch.Frequency;
        if (seconds > 0) WaitTime(seconds);
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);

    [LibraryImport("libc")]
    private static partial int clock_nanosleep(int clock, int flags, in TimeSpec request, nint remaining);
}
