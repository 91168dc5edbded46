using SushiFocus.Engine.Hosting;

namespace SushiFocus.Engine.Timing;

/// <summary>
/// The engine's TimeProvider: timestamps and timers follow engine ticks of the current host, so
/// R3 timers and Task.Delay run on fake time in tests and fire on the main thread.
/// </summary>
public sealed class EngineTimeProvider : TimeProvider
{
    public static EngineTimeProvider Instance { get; } = new();

    private EngineTimeProvider() { }

    public override long TimestampFrequency => EngineClock.TicksPerSecond;

    public override long GetTimestamp() => GameHost.Current.Clock.Ticks;

    public override DateTimeOffset GetUtcNow() => GameHost.Current.Clock.UtcNow;

    public override TimeZoneInfo LocalTimeZone => GameHost.Current.Clock.LocalZone;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
        new EngineTimer(GameHost.Current.Timers, callback, state, dueTime, period);
}
