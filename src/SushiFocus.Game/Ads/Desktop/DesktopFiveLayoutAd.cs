using SushiFocus.Engine.Mathematics;
using SushiFocus.Game.Ads.Networks;

namespace SushiFocus.Game.Ads.Desktop;

/// <summary>
/// A desktop FIVE layout ad of a fixed pixel width and the height FIVE picks for it. It is drawn at
/// the given top-left pixel position only once loaded; adding it again moves it.
/// </summary>
public sealed class DesktopFiveLayoutAd : DesktopFiveAd, IFiveLayoutAd
{
    internal DesktopFiveLayoutAd(string slotId, SimulatedAd ad, int width, int height)
        : base(slotId, ad)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    public void AddToScreen(int x, int y)
    {
        if (Ad.IsLoaded) Ad.Place(new RectF(x, y, Width, Height), AdUi.FiveColor);
    }

    public void RemoveFromScreen() => Ad.Unplace();

    public void Dispose() => Ad.Dispose();
}
