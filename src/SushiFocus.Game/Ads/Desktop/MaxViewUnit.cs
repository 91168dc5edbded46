using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads.Networks;

namespace SushiFocus.Game.Ads.Desktop;

/// <summary>
/// One MAX banner or MREC unit: created (and loading), then shown or hidden by unit id. A unit asked
/// to show before its ad has loaded appears as soon as the load fills; a failed load takes it off screen.
/// It places itself in the portrait column, again whenever the window changes.
/// </summary>
internal sealed class MaxViewUnit(string format) : IDisposable
{
    private SimulatedAd? ad;
    private MaxAdPosition position;
    private bool visible;

    public SimulatedAd? Ad => ad;

    /// <summary>Replaces the unit's ad with a fresh load at the position; whether it should be visible is kept.</summary>
    public void Create(SimulatedAdLoader loader, MaxAdPosition at, string label, Action<MaxErrorInfo> failed)
    {
        ad?.Dispose();
        position = at;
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

    private void Place(SimulatedAd loaded) => loaded.Place(() => format == DesktopMaxMediation.BannerFormat
        ? MaxPlacement.Banner(PortraitColumn.Current)
        : MaxPlacement.Mrec(position, PortraitColumn.Current), AdUi.MaxColor);

    public void Dispose() => ad?.Dispose();
}
