using System.Diagnostics;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>The window backend's timeline: seconds of the system's monotonic clock, which is also the clock an X server stamps its events with.</summary>
internal static class MonotonicClock
{
    public static double Now => Seconds(Stopwatch.GetTimestamp());

    public static double Seconds(long timestamp) => timestamp / (double)Stopwatch.Frequency;
}
