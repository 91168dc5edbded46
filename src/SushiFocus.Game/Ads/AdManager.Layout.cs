using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Ads;

public sealed partial class AdManager
{
    // FIVE rectangles are taken to be 9:16 high for their width; the banner a tenth of the screen.
    private const float RectangleAspect = 0.5625f;
    private const float BannerHeightShare = 0.1f;
    private const float NotchMargin = 68f;

    public static RectF GetFiveBannerRect()
    {
        var (w, h) = ScreenSize();
        return new RectF(0, h - BannerHeightShare * h, w, BannerHeightShare * h);
    }

    /// <summary>The FIVE rectangle area in the lower part of the screen, horizontally centred.</summary>
    public static RectF GetFiveRectangleRect()
    {
        var (width, x) = RectangleColumn();
        var (_, screenH) = ScreenSize();
        var h = RectangleAspect * width;
        float y;
        if (Util.IsAndroid()) y = IsPortraitOrNarrower() ? screenH - 1.7f * h : screenH - 1.75f * h;
        else if (Util.IsIphoneX()) y = screenH - 1.75f * h - NotchMargin;
        else if (Util.IsIPad()) y = screenH - 1.5f * h;
        else y = screenH - 1.75f * h;
        return new RectF(x, y, width, h);
    }

    /// <summary>The FIVE popup rectangle area around the centre of the screen.</summary>
    public static RectF GetFivePopupRectangleRect()
    {
        var (width, x) = RectangleColumn();
        var (_, screenH) = ScreenSize();
        var h = RectangleAspect * width;
        float y;
        if (Util.IsAndroid()) y = IsPortraitOrNarrower() ? 0.5f * screenH - h / 1.5f : 0.5f * screenH - h / 1.25f;
        else if (Util.IsIphoneX()) y = 0.5f * screenH - 0.5f * h - NotchMargin;
        else if (Util.IsIPad()) y = screenH / 3f - h;
        else y = 0.5f * screenH - h;
        return new RectF(x, y, width, h);
    }

    // Width and left edge shared by both rectangle areas.
    private static (float Width, float X) RectangleColumn()
    {
        var (w, _) = ScreenSize();
        if (Util.IsAndroid()) return IsPortraitOrNarrower() ? (0.9f * w, 0.05f * w) : (0.7f * w, 0.15f * w);
        if (!Util.IsIphoneX() && Util.IsIPad()) return (0.6f * w, 0.2f * w);
        return (0.9f * w, 0.05f * w);
    }

    private static bool IsPortraitOrNarrower()
    {
        var (w, h) = ScreenSize();
        return w / h <= RectangleAspect;
    }

    private static (float W, float H) ScreenSize()
    {
        var host = GameHost.Current;
        return (host.ScreenWidth, host.ScreenHeight);
    }
}
