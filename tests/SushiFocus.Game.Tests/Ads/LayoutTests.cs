using SushiFocus.Engine.Mathematics;
using SushiFocus.Game.Ads;

namespace SushiFocus.Game.Tests.Ads;

public sealed class LayoutTests
{
    [Theory]
    [InlineData(1080, 1920, 0, 1728, 1080)]
    [InlineData(1080, 2340, 0, 2106, 1080)]
    [InlineData(1536, 2048, 0, 1843, 1536)]
    public void The_banner_is_the_bottom_tenth(int w, int h, int x, int y, int width)
    {
        using var rig = new AdRig(w, h);
        AssertArea(AdManager.GetFiveBannerRect(), x, y, width);
    }

    [Theory]
    [InlineData(1080, 1920, 54, 990, 972)]
    [InlineData(1080, 2340, 54, 1410, 972)]
    [InlineData(1536, 2048, 230, 989, 1075)]
    public void The_rectangle_sits_in_the_lower_part(int w, int h, int x, int y, int width)
    {
        using var rig = new AdRig(w, h);
        AssertArea(AdManager.GetFiveRectangleRect(), x, y, width);
    }

    [Theory]
    [InlineData(1080, 1920, 54, 595, 972)]
    [InlineData(1080, 2340, 54, 805, 972)]
    [InlineData(1536, 2048, 230, 540, 1075)]
    public void The_popup_rectangle_sits_near_the_centre(int w, int h, int x, int y, int width)
    {
        using var rig = new AdRig(w, h);
        AssertArea(AdManager.GetFivePopupRectangleRect(), x, y, width);
    }

    [Fact]
    public void FIVE_is_handed_whole_pixels_of_the_current_screen()
    {
        using var rig = new AdRig(1536, 2048);
        rig.StartUp();
        rig.Fx.Host.RunSeconds(0.2);
        var rectangle = rig.Five.Ads.Last(a => a.SlotId != "100001" && a.Kind == "layout");
        Assert.Equal(1075, rectangle.Width);
        Assert.Equal(1536, rig.Five.Ads.First(a => a.SlotId == "100001").Width);
        rectangle.DeliverLoad();
        rig.Ads.ShowPopupRectangle();
        Assert.Equal((230, 540), rectangle.Position);
        rig.Ads.ShowRectangle();
        Assert.Equal((230, 989), rectangle.Position);
    }

    private static void AssertArea(RectF area, int x, int y, int width)
    {
        Assert.Equal((x, y, width), ((int)area.X, (int)area.Y, (int)area.Width));
    }
}
