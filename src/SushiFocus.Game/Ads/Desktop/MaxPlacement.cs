using SushiFocus.Engine.Mathematics;
using SushiFocus.Game.Ads.Networks;

namespace SushiFocus.Game.Ads.Desktop;

/// <summary>
/// Where the desktop MAX puts its banners (320×50) and MRECs (300×250): sizes in points of a
/// 360×640 phone scaled to the window, at the bottom centre or the centre of the screen.
/// </summary>
public static class MaxPlacement
{
    public static RectF Banner(float screenWidth, float screenHeight) => Place(320, 50, MaxAdPosition.BottomCenter, screenWidth, screenHeight);

    public static RectF Mrec(MaxAdPosition position, float screenWidth, float screenHeight) => Place(300, 250, position, screenWidth, screenHeight);

    private static RectF Place(float width, float height, MaxAdPosition position, float screenWidth, float screenHeight)
    {
        var scale = Math.Min(screenWidth / 360f, screenHeight / 640f);
        var w = width * scale;
        var h = height * scale;
        var x = (screenWidth - w) / 2;
        var y = position == MaxAdPosition.Centered ? (screenHeight - h) / 2 : screenHeight - h;
        return new RectF(x, y, w, h);
    }
}
