using SushiFocus.Engine.Hosting;

namespace SushiFocus.Game.Services.RemoteConfig;

/// <summary>
/// The clock that fetch time-outs count on, one per host: wall time, since a server answers in real time however
/// fast a manual engine clock runs. Tests put in their own clock before the service is first used.
/// </summary>
public sealed class RemoteConfigClock(TimeProvider time)
{
    public TimeProvider Time { get; } = time;

    public static RemoteConfigClock Of(GameHost host) => host.GetService(_ => new RemoteConfigClock(TimeProvider.System));
}
