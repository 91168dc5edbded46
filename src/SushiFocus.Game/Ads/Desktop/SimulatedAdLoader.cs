using R3;
using SushiFocus.Engine.Mathematics;

namespace SushiFocus.Game.Ads.Desktop;

/// <summary>
/// Plays one network's loads: each load waits its format's latency on engine time, then fills or
/// fails with the format's error code. Fill draws use the shared random source, so seeded runs replay.
/// With <see cref="ForcedErrorCode"/> set every load fails with that code instead. Pending work ends
/// when the loader is disposed.
/// </summary>
public sealed class SimulatedAdLoader(string network) : IDisposable
{
    private readonly CompositeDisposable pending = new();

    /// <summary>The settings section of the network: "Max" or "Five".</summary>
    public string Network { get; } = network;

    public int? ForcedErrorCode { get; set; }

    /// <summary>Starts a load; exactly one of the callbacks runs on the main thread after the latency.</summary>
    public void Load(string format, int defaultErrorCode, Action loaded, Action<int> failed)
    {
        var settings = SimulatedAdSettings.Read(Network, format, defaultErrorCode);
        var forced = ForcedErrorCode;
        Schedule(settings.Latency, () =>
        {
            if (forced is int code) failed(code);
            else if (Fills(settings.FillRate)) loaded();
            else failed(settings.ErrorCode);
        });
    }

    /// <summary>Runs the action on the main thread after the delay of engine time, unless disposed first.</summary>
    public void Schedule(TimeSpan delay, Action action)
    {
        SingleAssignmentDisposable timer = new();
        pending.Add(timer);
        timer.Disposable = Observable.Timer(delay).Subscribe(_ =>
        {
            pending.Remove(timer);
            action();
        });
    }

    // Certain outcomes draw nothing, so a default setup leaves the shared sequence to the game.
    private static bool Fills(int fillRate) => fillRate switch
    {
        >= 100 => true,
        <= 0 => false,
        _ => EngineRandom.Range(0, 100) < fillRate,
    };

    public void Dispose() => pending.Dispose();
}
