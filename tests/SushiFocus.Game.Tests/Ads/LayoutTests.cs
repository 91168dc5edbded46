/*
 * Checks where the FIVE banner, rectangle and popup rectangle are placed for a range of screen and
 * window sizes. The overloads that take a RectF lay the areas out in the given screen, while those
 * without arguments use PortraitColumn.Current, so the same size can give different results. A
 * last test follows these areas through AdManager to the width and position that the fake FIVE
 * network receives.
 */
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads;

namespace SushiFocus.Game.Tests.Ads;

public sealed class LayoutTests
{
    // The areas worked out on a whole screen of the given size, as on a phone.
    [Theory]
    [InlineData(1080, 1920, 0, 1728, 1080)]
    [InlineData(1080, 2340, 0, 2106, 1080)]
    [InlineData(1536, 2048, 0, 1843, 1536)]
    public void The_banner_is_the_bottom_tenth(int w, int h, int x, int y, int width)
    {
        using var rig = new AdRig(w, h);
        // The top edge is at 90% of the height, for example 2048 × 0.9 = 1843.2, compared as 1843.
        AssertArea(AdManager.GetFiveBannerRect(new RectF(0, 0, w, h)), x, y, width);
    }

    [Theory]
    [InlineData(1080, 1920, 54, 990, 972)]
    [InlineData(1080, 2340, 54, 1410, 972)]
    [InlineData(1536, 2048, 230, 989, 1075)]
    public void The_rectangle_sits_in_the_lower_part(int w, int h, int x, int y, int width)
    {
        using var rig = new AdRig(w, h);
        // Both 1080-wide rows keep the top edge 930 above the bottom (1920 − 990 and 2340 − 1410),
        // so extra height goes above the ad. The width is 90% of 1080 but 70% of 1536.
        AssertArea(AdManager.GetFiveRectangleRect(new RectF(0, 0, w, h)), x, y, width);
    }

    [Theory]
    [InlineData(1080, 1920, 54, 595, 972)]
    [InlineData(1080, 2340, 54, 805, 972)]
    [InlineData(1536, 2048, 230, 540, 1075)]
    public void The_popup_rectangle_sits_near_the_centre(int w, int h, int x, int y, int width)
    {
        using var rig = new AdRig(w, h);
        // From 1920 to 2340 high the top edge moves by 210, half of the extra 420, so the popup
        // keeps its distance from the middle of the screen.
        AssertArea(AdManager.GetFivePopupRectangleRect(new RectF(0, 0, w, h)), x, y, width);
    }

    // In a window the areas are those of the portrait column: the window up to 9:16, else a centred 9:16
    // column at full height (1280×720: 405 wide from x 438; 960×540: 304 from 328; 1536×2048: 1152 from 192).
    [Theory]
    [InlineData(540, 960, 0, 864, 540, 27, 495, 486, 297)]
    [InlineData(720, 1280, 0, 1152, 720, 36, 660, 648, 397)]
    [InlineData(1080, 1920, 0, 1728, 1080, 54, 990, 972, 595)]
    [InlineData(1080, 2340, 0, 2106, 1080, 54, 1410, 972, 805)]
    [InlineData(1280, 720, 438, 648, 405, 458, 371, 364, 223)]
    [InlineData(960, 540, 328, 486, 304, 343, 278, 273, 167)]
    [InlineData(1536, 2048, 192, 1843, 1152, 249, 1056, 1036, 635)]
    public void Every_area_lies_in_the_portrait_column_of_the_window(int w, int h,
        int bannerX, int bannerY, int bannerWidth, int x, int rectangleY, int width, int popupY)
    {
        using var rig = new AdRig(w, h);
        // Read after the rig is built, since the column depends on the rig's window size.
        var column = PortraitColumn.Current;
        var areas = new[] { AdManager.GetFiveBannerRect(), AdManager.GetFiveRectangleRect(), AdManager.GetFivePopupRectangleRect() };

        AssertArea(areas[0], bannerX, bannerY, bannerWidth);
        AssertArea(areas[1], x, rectangleY, width);
        AssertArea(areas[2], x, popupY, width);
        // The 0.01 allows for float rounding where an area ends exactly on the column or window
        // edge.
        Assert.All(areas, a => Assert.True(a.X >= column.X && a.Y >= 0 && a.Right <= column.Right + 0.01f && a.Bottom <= h + 0.01f,
            $"{a} is not inside the column {column} of a {w}×{h} window"));
    }

    [Fact]
    public void FIVE_is_handed_whole_pixels_of_the_current_column()
    {
        using var rig = new AdRig(1536, 2048);
        rig.StartUp();
        rig.Fx.Host.RunSeconds(0.2);
        var rectangle = rig.Five.Ads.Last(a => a.SlotId != "100001" && a.Kind == "layout");
        // The column is 1152 wide, and 90% of it is 1036.8, handed over as 1036. The ad with slot
        // 100001 is the banner and fills the column.
        Assert.Equal(1036, rectangle.Width);
        Assert.Equal(1152, rig.Five.Ads.First(a => a.SlotId == "100001").Width);
        rectangle.DeliverLoad();
        rig.Ads.ShowPopupRectangle();
        // The popup and the rectangle are one FIVE ad moved between two positions, so a single
        // load serves both.
        Assert.Equal((249, 635), rectangle.Position);
        rig.Ads.ShowRectangle();
        Assert.Equal((249, 1056), rectangle.Position);
    }

    private static void AssertArea(RectF area, int x, int y, int width)
    {
        // The casts cut off fractions, so expected values are rounded down. The height is not
        // compared.
        Assert.Equal((x, y, width), ((int)area.X, (int)area.Y, (int)area.Width));
    }
}
