using R3;

namespace SushiFocus.Game.Ads;

public sealed partial class AdManager
{
    // One waiting retry per format: a failure while one already waits is served by it. Without this every
    // replaced ad that later fails would start a chain of its own, and the chains would pile up.
    private readonly Dictionary<AdFormat, IDisposable> pendingRetries = new();

    // Runs the request once after the reload pause, on the main thread, unless this component is gone by then.
    private void RetryAfterReloadTime(AdFormat format, Action request)
    {
        if (pendingRetries.ContainsKey(format)) return;
        pendingRetries[format] = Observable.Timer(TimeSpan.FromSeconds(AdFailedReloadTime), DestroyCancellationToken)
            .Subscribe(_ =>
            {
                pendingRetries.Remove(format);
                request();
            });
    }

    private enum AdFormat
    {
        None = 0,
        Banner = 1,
        Rectangle = 2,
        Movie = 3,
        Interstitial = 4,
    }
}
