/*
 * Checks the on-screen placeholders that the desktop FIVE and MAX networks draw for layout ads,
 * banners and MRECs. Each test requests an ad, runs simulated time on the headless host until the
 * load is over, then compares the panel's screen rectangle, or the colours drawn in the last
 * frame, with exact pixels. xUnit builds a new instance for each test case, so the fixture and
 * both networks are never shared between cases.
 */
using SushiFocus.Engine.Mathematics;
using SushiFocus.Game.Ads.Desktop;
using SushiFocus.Game.Ads.Networks;

namespace SushiFocus.Game.Tests.Ads.Desktop;

public sealed class PlaceholderTests : IDisposable
{
    /// <summary>
    /// Initialized before the two networks, because field initializers run in textual order and the
    /// host must exist first.
    /// </summary>
    private readonly HeadlessFixture fx = new(1080, 1920);
    private readonly DesktopFiveNetwork five = new();
    private readonly DesktopMaxMediation max = new();

    public PlaceholderTests() => max.SetSdkKey("test-key");

    [Theory]
    [InlineData(1080, 0, 1728, 192)]
    [InlineData(972, 54, 990, 546)]
    [InlineData(972, 54, 595, 546)]
    public void A_five_layout_ad_is_drawn_at_the_pixel_rectangle_it_is_added_at(int width, int x, int y, int height)
    {
        var ad = (DesktopFiveLayoutAd)five.CreateLayoutAd("123", width);
        ad.LoadAdAsync();
        fx.Host.RunSeconds(0.5);

        ad.AddToScreen(x, y);
        fx.Host.RunFrame();

        // The rectangle keeps the given top-left corner, so x 54 with width 972 leaves 54 pixels
        // on either side of the 1080-pixel screen.
        Assert.Equal(new RectF(x, y, width, height), ad.Ad.Panel!.Rect.ScreenRect);
        Assert.Contains("FIVE", ad.Ad.Panel.Label.Value);
        Assert.Contains("123", ad.Ad.Panel.Label.Value);
        Assert.Contains(fx.Host.LastFrame.Ui, c => c.Rect == new RectF(x, y, width, height) && c.Color == AdUi.FiveColor);
    }

    [Fact]
    public void Adding_again_moves_the_one_panel_and_removing_takes_it_away()
    {
        var ad = (DesktopFiveLayoutAd)five.CreateLayoutAd("7", 972);
        ad.LoadAdAsync();
        fx.Host.RunSeconds(0.5);

        ad.AddToScreen(54, 595);
        // The second call comes without a removal, so a second panel would break the single-match
        // check below.
        ad.AddToScreen(54, 990);
        fx.Host.RunFrame();
        Assert.Single(fx.Host.LastFrame.Ui, c => c.Color == AdUi.FiveColor);
        Assert.Equal(990, ad.Ad.Panel!.Rect.ScreenRect.Y);

        ad.RemoveFromScreen();
        fx.Host.RunFrame();
        Assert.Null(ad.Ad.Panel);
        Assert.DoesNotContain(fx.Host.LastFrame.Ui, c => c.Color == AdUi.FiveColor);
    }

    [Fact]
    public void A_layout_ad_that_has_not_loaded_is_not_drawn()
    {
        var ad = (DesktopFiveLayoutAd)five.CreateLayoutAd("7", 972);
        ad.LoadAdAsync();

        // No time has run since the load was requested, and the single frame that follows is too
        // short to finish it.
        ad.AddToScreen(54, 990);
        fx.Host.RunFrame();

        Assert.Null(ad.Ad.Panel);
    }

    [Theory]
    [InlineData(MaxAdPosition.BottomCenter, 90, 1170)]
    [InlineData(MaxAdPosition.Centered, 90, 585)]
    public void A_max_mrec_places_itself_and_appears_once_loaded(MaxAdPosition position, float x, float y)
    {
        max.CreateMrec("m1", position);
        max.ShowMrec("m1");
        fx.Host.RunFrame();
        // Showing before the load is done must leave no panel; the later frames bring it up
        // without a second show call.
        Assert.Null(max.MrecAd("m1")!.Panel);

        fx.Host.RunSeconds(0.5);
        // A 900x750 panel on 1080x1920 gives x = (1080 - 900) / 2 = 90, and y = 1920 - 750 = 1170
        // at the bottom or (1920 - 750) / 2 = 585 when centred.
        Assert.Equal(new RectF(x, y, 900, 750), max.MrecAd("m1")!.Panel!.Rect.ScreenRect);

        max.HideMrec("m1");
        Assert.Null(max.MrecAd("m1")!.Panel);
    }

    [Fact]
    public void A_max_banner_sits_at_the_bottom_centre_and_a_failed_reload_takes_it_off()
    {
        max.CreateBanner("b1", MaxAdPosition.BottomCenter);
        fx.Host.RunSeconds(0.5);
        max.ShowBanner("b1");
        Assert.Equal(new RectF(60, 1770, 960, 150), max.BannerAd("b1")!.Panel!.Rect.ScreenRect);
        Assert.Contains("MAX バナー広告", max.BannerAd("b1")!.Panel!.Label.Value);

        // An empty key makes the next load fail, and creating the same unit again is what starts
        // that load.
        max.SetSdkKey("");
        max.CreateBanner("b1", MaxAdPosition.BottomCenter);
        fx.Host.RunSeconds(0.5);
        Assert.Null(max.BannerAd("b1")!.Panel);
        Assert.DoesNotContain(fx.Host.LastFrame.Ui, c => c.Color == AdUi.MaxColor);
    }

    public void Dispose()
    {
        // The networks go before the fixture, so the host outlives them.
        max.Dispose();
        five.Dispose();
        fx.Dispose();
    }
}
