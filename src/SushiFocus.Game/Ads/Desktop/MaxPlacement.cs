using SushiFocus.Engine.Mathematics;
using SushiFocus.Game.Ads.Networks;

namespace SushiFocus.Game.Ads.Desktop;

/// <summary>
/// Where the desktop MAX puts its banners (320×50) and MRECs (300×250): sizes in points of a
/// 360×640 phone scaled to the portrait column, at the bottom centre or the centre of the column.
/// Rectangles are in window pixels.
/// </summary>
public static class MaxPlacement
{
    public static RectF Banner(RectF column) => Place(320, 50, MaxAdPosition.BottomCenter, column);

    public static RectF Mrec(MaxAdPosition position, RectF column) => Place(300, 250, position, column);

    private static RectF Place(float width, float height, MaxAdPosition position, RectF column)
    {
        var scale = Math.Min(column.Width / 360f, column.Height / 640f);
        var w = width * scale;
        var h = height * scale;
        var x = column.X + (column.Width - w) / 2;
        var y = column.Y + (position == MaxAdPosition.Centered ? (column.Height - h) / 2 : column.Height - h);
        return new RectF(x, y, w, h);
    }
}
