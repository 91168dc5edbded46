using SushiFocus.Engine.Hosting;
using SushiFocus.Game.Ads.Networks;

namespace SushiFocus.Game.Ads.Desktop;

/// <summary>
/// One MAX banner or MREC unit: created (and loading), then shown or hidden by unit id. A unit asked
/// to show before its ad has loaded appears as soon as the load fills; a failed load takes it off screen.
/// </summary>
internal sealed class MaxViewUnit(string format, MaxAdPosition position) : IDisposable
{
    private SimulatedAd? ad;
    private bool visible;

    public SimulatedAd? Ad => ad;

    /// <summary>Replaces the unit's ad with a fresh load; whether it should be visible is kept.</summary>
    public void Create(SimulatedAdLoader loader, string label, Action<MaxErrorInfo> failed)
    {
        ad?.Dispose();
        var fresh = new SimulatedAd(loader, format, MaxErrorCode.NoFill, label);
        ad = fresh;
        fresh.Load(() => { if (visible) Place(fresh); }, code =>
        {
            fresh.Unplace();
            failed(DesktopMaxMediation.Error(code));
        });
    }

    public void Show()
    {
        visible = true;
        if (ad is { IsLoaded: true } loaded) Place(loaded);
    }

    public void Hide()
    {
        visible = false;
        ad?.Unplace();
    }

    private void Place(SimulatedAd loaded)
    {
        var host = GameHost.Current;
        var rect = format == DesktopMaxMediation.BannerFormat
            ? MaxPlacement.Banner(host.ScreenWidth, host.ScreenHeight)
            : MaxPlacement.Mrec(position, host.ScreenWidth, host.ScreenHeight);
        loaded.Place(rect, AdUi.MaxColor);
    }

    public void Dispose() => ad?.Dispose();
}
