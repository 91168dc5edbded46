using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Ads;

public sealed partial class AdManager
{
    // FIVE rectangles are taken to be 9:16 high for their width; the banner a tenth of the screen.
    private const float RectangleAspect = 0.5625f;
    private const float BannerHeightShare = 0.1f;
    private const float NotchMargin = 68f;

    // A column fitted into a wide window is 9:16 to the nearest pixel, so half a pixel of width is allowed.
    private const float ColumnRoundingSlack = 0.5f;

    // Every area is worked out on the portrait column the screens are laid out in, W and H being its size,
    // and then shifted by the column's offset in the window; in a 9:16 or taller window that is the window.

    /// <summary>The FIVE banner area: the full-width band at the bottom of the portrait column, in window pixels.</summary>
    public static RectF GetFiveBannerRect() => GetFiveBannerRect(PortraitColumn.Current);

    /// <summary>The FIVE banner area for a column given in window pixels.</summary>
    public static RectF GetFiveBannerRect(RectF column)
    {
        var h = column.Height;
        return InWindow(column, new RectF(0, h - BannerHeightShare * h, column.Width, BannerHeightShare * h));
    }

    /// <summary>The FIVE rectangle area in the lower part of the portrait column, horizontally centred, in window pixels.</summary>
    public static RectF GetFiveRectangleRect() => GetFiveRectangleRect(PortraitColumn.Current);

    /// <summary>The FIVE rectangle area for a column given in window pixels.</summary>
    public static RectF GetFiveRectangleRect(RectF column)
    {
        var (width, x) = RectangleColumn(column);
        var screenH = column.Height;
        var h = RectangleAspect * width;
        float y;
        if (Util.IsAndroid()) y = IsPortraitOrNarrower(column) ? screenH - 1.7f * h : screenH - 1.75f * h;
        else if (Util.IsIphoneX()) y = screenH - 1.75f * h - NotchMargin;
        else if (Util.IsIPad()) y = screenH - 1.5f * h;
        else y = screenH - 1.75f * h;
        return InWindow(column, new RectF(x, y, width, h));
    }

    /// <summary>The FIVE popup rectangle area around the centre of the portrait column, in window pixels.</summary>
    public static RectF GetFivePopupRectangleRect() => GetFivePopupRectangleRect(PortraitColumn.Current);

    /// <summary>The FIVE popup rectangle area for a column given in window pixels.</summary>
    public static RectF GetFivePopupRectangleRect(RectF column)
    {
        var (width, x) = RectangleColumn(column);
        var screenH = column.Height;
        var h = RectangleAspect * width;
        float y;
        if (Util.IsAndroid()) y = IsPortraitOrNarrower(column) ? 0.5f * screenH - h / 1.5f : 0.5f * screenH - h / 1.25f;
        else if (Util.IsIphoneX()) y = 0.5f * screenH - 0.5f * h - NotchMargin;
        else if (Util.IsIPad()) y = screenH / 3f - h;
        else y = 0.5f * screenH - h;
        return InWindow(column, new RectF(x, y, width, h));
    }

    // Width and left edge shared by both rectangle areas, within the column.
    private static (float Width, float X) RectangleColumn(RectF column)
    {
        var w = column.Width;
        if (Util.IsAndroid()) return IsPortraitOrNarrower(column) ? (0.9f * w, 0.05f * w) : (0.7f * w, 0.15f * w);
        if (!Util.IsIphoneX() && Util.IsIPad()) return (0.6f * w, 0.2f * w);
        return (0.9f * w, 0.05f * w);
    }

    private static bool IsPortraitOrNarrower(RectF column) => column.Width <= RectangleAspect * column.Height + ColumnRoundingSlack;

    private static RectF InWindow(RectF column, RectF area) => new(column.X + area.X, column.Y + area.Y, area.Width, area.Height);
}
