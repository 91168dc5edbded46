using R3;
using SushiFocus.Engine.Mathematics;

namespace SushiFocus.Game.Ads.Desktop;

/// <summary>
/// Plays one network's loads: each load waits its format's latency on engine time, then fills or
/// fails with the format's error code. Fill draws use the shared random source, so seeded runs replay.
/// Pending loads end when the loader is disposed.
/// </summary>
public sealed class SimulatedAdLoader(string network) : IDisposable
{
    private readonly CompositeDisposable pending = new();

    public string Network { get; } = network;

    /// <summary>Starts a load; exactly one of the callbacks runs on the main thread after the latency.</summary>
    public void Load(string format, int defaultErrorCode, Action loaded, Action<int> failed)
    {
        var settings = SimulatedAdSettings.Read(Network, format, defaultErrorCode);
        SingleAssignmentDisposable timer = new();
        pending.Add(timer);
        timer.Disposable = Observable.Timer(settings.Latency).Subscribe(_ =>
        {
            pending.Remove(timer);
            if (Fills(settings.FillRate)) loaded();
            else failed(settings.ErrorCode);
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
