namespace SushiFocus.Engine.Timing;

/// <summary>
/// Game time in whole ticks of 1/60000 s, so that frame steps of 1/30 s and 1/60 s and every
/// whole-millisecond delay land on exact tick boundaries. Only the loop advances it.
/// </summary>
public sealed class EngineClock
{
    public const long TicksPerSecond = 60_000;

    private long wallOffsetTicks;

    /// <summary>Engine ticks elapsed since the host started.</summary>
    public long Ticks { get; private set; }

    /// <summary>Ticks of the last frame step.</summary>
    public long DeltaTicks { get; private set; }

    public double Seconds => Ticks / (double)TicksPerSecond;

    public float DeltaSeconds => DeltaTicks / (float)TicksPerSecond;

    /// <summary>Wall time at tick 0. A manual clock starts from a fixed date so that runs are repeatable.</summary>
    public DateTimeOffset StartUtc { get; set; }

    /// <summary>True when wall time follows the system clock instead of engine ticks.</summary>
    public bool WallTimeFollowsSystem { get; init; }

    public TimeZoneInfo LocalZone { get; set; } = TimeZoneInfo.Local;

    public DateTimeOffset UtcNow => WallTimeFollowsSystem
        ? DateTimeOffset.UtcNow + TimeSpan.FromTicks(wallOffsetTicks)
        : StartUtc + ToTimeSpan(Ticks) + TimeSpan.FromTicks(wallOffsetTicks);

    public DateTime LocalNow => TimeZoneInfo.ConvertTime(UtcNow, LocalZone).DateTime;

    /// <summary>Moves wall time on (e.g. to the next day) without running frames.</summary>
    public void SkipWallTime(TimeSpan span) => wallOffsetTicks += span.Ticks;

    internal void Advance(long ticks)
    {
        DeltaTicks = ticks;
        Ticks += ticks;
    }

    public static long FromSeconds(double seconds) => (long)Math.Round(seconds * TicksPerSecond);

    /// <summary>Engine ticks for a span, rounded up so a timer never fires early.</summary>
    public static long FromTimeSpan(TimeSpan span)
    {
        if (span <= TimeSpan.Zero) return 0;
        var scaled = (Int128)span.Ticks * TicksPerSecond;
        var div = (Int128)TimeSpan.TicksPerSecond;
        return (long)((scaled + div - 1) / div);
    }

    public static TimeSpan ToTimeSpan(long engineTicks) =>
        TimeSpan.FromTicks((long)((Int128)engineTicks * TimeSpan.TicksPerSecond / TicksPerSecond));
}
