using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads.Networks;

namespace SushiFocus.Game.Ads.Desktop;

/// <summary>
/// A desktop FIVE layout ad of a fixed pixel width and the height FIVE picks for it. It is drawn at
/// the given top-left pixel position only once loaded; adding it again moves it. When the window
/// changes, the view keeps its share of the portrait column, as a view laid out in points would.
/// </summary>
public sealed class DesktopFiveLayoutAd : DesktopFiveAd, IFiveLayoutAd
{
    private readonly RectF createdIn;
    private readonly bool isBanner;

    internal DesktopFiveLayoutAd(string slotId, SimulatedAd ad, int width, int height, bool isBanner, RectF column)
        : base(slotId, ad)
    {
        Width = width;
        Height = height;
        this.isBanner = isBanner;
        createdIn = column;
    }

    public int Width { get; }

    public int Height { get; }

    public void AddToScreen(int x, int y)
    {
        if (Ad.IsLoaded) Ad.Place(() => Area(x, y), AdUi.FiveColor);
    }

    public void RemoveFromScreen() => Ad.Unplace();

    public void Dispose() => Ad.Dispose();

    private RectF Area(int x, int y)
    {
        var column = PortraitColumn.Current;
        if (column == createdIn) return new RectF(x, y, Width, Height);
        var width = Width * column.Width / createdIn.Width;
        var height = isBanner ? Height * column.Height / createdIn.Height : Height * column.Width / createdIn.Width;
        return new RectF(x, y, width, height);
    }
}
