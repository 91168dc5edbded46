/*
 * Checks that the banner, rectangle and popup rectangle take turns on the screen, and when a FIVE
 * rectangle is replaced by a fresh one. Showing one placement hides the others, on FIVE by
 * clearing an ad's position and on MAX by hide calls. A FIVE ad must have loaded before it can be
 * placed, so most FIVE tests start from LoadedOnFive.
 */
using SushiFocus.Game.App;
using SushiFocus.Game.Tests.Ads.Fakes;

namespace SushiFocus.Game.Tests.Ads;

public sealed class PlacementTests
{
    /// <summary>
    /// Returns the newest rectangle, so after a refresh it gives the replacement; a test that needs
    /// the old one must keep its own reference.
    /// </summary>
    private static FakeFiveAd Rectangle(AdRig rig) => rig.Five.Ads.Last(a => a.Kind == "layout" && a.SlotId != "100001");

    /// <summary>
    /// The caller owns the returned rig and must dispose it. Banner and rectangle are both loaded,
    /// and the refresh time is 15 seconds.
    /// </summary>
    private static AdRig LoadedOnFive()
    {
        var rig = new AdRig(remote: [(FBConfigKey.FiveRectangleRefreshTime, "15")]);
        rig.StartUp();
        rig.Fx.Host.RunSeconds(0.2);
        Rectangle(rig).DeliverLoad();
        rig.Five.Ads.First(a => a.SlotId == "100001").DeliverLoad();
        return rig;
    }

    [Fact]
    public void A_rectangle_shown_ten_then_six_seconds_is_refreshed_at_the_second_hide_only()
    {
        using var rig = LoadedOnFive();
        var first = Rectangle(rig);
        rig.Ads.ShowRectangle();
        rig.Fx.Host.RunSeconds(10);
        // Showing the banner hides the rectangle after 10 of its 15 seconds, so the same ad is
        // kept and shown again.
        rig.Ads.ShowBanner();
        rig.Fx.Host.RunSeconds(1);
        Assert.Same(first, Rectangle(rig));
        rig.Ads.ShowRectangle();
        Assert.NotNull(first.Position);
        rig.Fx.Host.RunSeconds(6);
        // The two showings add up to 16 seconds, past the limit, so this hide replaces the ad.
        rig.Ads.ShowBanner();
        rig.Fx.Host.RunSeconds(0.3);
        Assert.NotSame(first, Rectangle(rig));
        Assert.True(first.Disposed);
        // The replacement must stay off screen, because the banner is showing now.
        Assert.Null(Rectangle(rig).Position);
        rig.Fx.Host.RunSeconds(20);
        // Twenty hidden seconds bring no third rectangle: time counts only while the ad is on
        // screen.
        Assert.Equal(2, rig.Five.Ads.Count(a => a.Kind == "layout" && a.SlotId != "100001"));
    }

    [Fact]
    public void Banner_rectangle_and_popup_never_share_the_screen()
    {
        using var rig = LoadedOnFive();
        var banner = rig.Five.Ads.First(a => a.SlotId == "100001");
        var rectangle = Rectangle(rig);
        rig.Ads.ShowBanner();
        Assert.Equal((0, 1728), banner.Position);
        rig.Ads.ShowPopupRectangle();
        Assert.Null(banner.Position);
        // The popup and the rectangle are the same FIVE ad, moved from y 595 to 990 by the next
        // call.
        Assert.Equal((54, 595), rectangle.Position);
        rig.Ads.ShowRectangle();
        Assert.Equal((54, 990), rectangle.Position);
        rig.Ads.ShowBanner();
        Assert.Null(rectangle.Position);
        Assert.NotNull(banner.Position);
    }

    [Fact]
    public void On_MAX_each_show_hides_the_other_placements()
    {
        using var rig = new AdRig(banner: true, rectangle: true);
        rig.StartUp();
        // Drops the start-up calls so that the list below can be compared whole, order included.
        rig.Max.Calls.Clear();
        rig.Ads.ShowBanner();
        rig.Ads.ShowRectangle();
        rig.Ads.ShowPopupRectangle();
        // MAX has a separate unit for the popup (b03), so unlike on FIVE the rectangle and popup
        // must hide each other.
        Assert.Equal(
        [
            "HideMrec 0000000000000b02", "HideMrec 0000000000000b03", "ShowBanner 0000000000000b01",
            "HideBanner 0000000000000b01", "ShowMrec 0000000000000b02", "HideMrec 0000000000000b03",
            "HideBanner 0000000000000b01", "ShowMrec 0000000000000b03", "HideMrec 0000000000000b02",
        ], rig.Max.Calls);
    }

    [Fact]
    public void A_FIVE_rectangle_still_loading_is_not_placed()
    {
        using var rig = new AdRig();
        rig.StartUp();
        rig.Fx.Host.RunSeconds(0.2);
        var rectangle = Rectangle(rig);
        rig.Ads.ShowRectangle();
        Assert.Null(rectangle.Position);
    }

    [Fact]
    public void A_banner_on_screen_is_taken_off_when_a_new_one_replaces_it()
    {
        using var rig = LoadedOnFive();
        var banner = rig.Five.Ads.First(a => a.SlotId == "100001");
        rig.Ads.ShowBanner();
        // Requesting a new banner must remove and dispose the old one, or it would stay on screen
        // with nothing left to hide it.
        rig.Ads.RequestBanner();
        Assert.Null(banner.Position);
        Assert.True(banner.Disposed);
    }
}
