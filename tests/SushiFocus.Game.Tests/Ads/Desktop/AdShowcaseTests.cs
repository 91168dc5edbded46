/*
 * Checks the desktop ad showcase, which puts one placeholder ad on screen from a
 * "network:placement" setting. The parsing tests call the parser directly; the others install the
 * desktop ads on a headless host and look for the networks' marker colours in the drawn frame. The
 * setting has to be in the host before the install.
 */
using SushiFocus.Engine.Input;
using SushiFocus.Game.Ads;
using SushiFocus.Game.Ads.Desktop;

namespace SushiFocus.Game.Tests.Ads.Desktop;

public sealed class AdShowcaseTests
{
    [Theory]
    [InlineData("Five:Banner", false, ShowcasePlacement.Banner)]
    [InlineData("max:rewardedvideo", true, ShowcasePlacement.RewardedVideo)]
    [InlineData(" MAX : AppOpen ", true, ShowcasePlacement.AppOpen)]
    public void A_showcase_setting_names_a_network_and_a_placement(string value, bool onMax, ShowcasePlacement placement)
    {
        using var fx = new HeadlessFixture();
        Assert.Equal((onMax, placement), AdShowcase.Parse(value));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Five:AppOpen")]
    [InlineData("Other:Banner")]
    [InlineData("Five:7")]
    [InlineData("Five")]
    public void A_value_that_names_nothing_shown_leaves_the_showcase_off(string value)
    {
        using var fx = new HeadlessFixture();
        Assert.Null(AdShowcase.Parse(value));
    }

    [Fact]
    public void The_setting_shows_its_placement_at_the_place_the_game_uses_and_f9_steps_on()
    {
        using var fx = new HeadlessFixture(1080, 1920, settings: HeadlessFixture.Settings((AdShowcase.Setting, "Five:Rectangle")));
        DesktopAds.Install();
        fx.Host.RunSeconds(0.5);

        var expected = AdManager.GetFiveRectangleRect();
        // The position is compared in whole pixels, so the expected rectangle's fraction is cut
        // off first.
        Assert.Contains(fx.Host.LastFrame.Ui, c => c.Color == AdUi.FiveColor && c.Rect.X == (int)expected.X && c.Rect.Y == (int)expected.Y);

        fx.Backend.PressKey(Key.F9);
        fx.Host.RunSeconds(0.5);
        var popup = AdManager.GetFivePopupRectangleRect();
        // Exactly one match shows that F9 took the first placement away before the next appeared,
        // and did not stack them.
        Assert.Single(fx.Host.LastFrame.Ui, c => c.Color == AdUi.FiveColor);
        Assert.Contains(fx.Host.LastFrame.Ui, c => c.Color == AdUi.FiveColor && c.Rect.Y == (int)popup.Y);
    }

    [Fact]
    public void Without_keys_or_setting_the_showcase_shows_nothing()
    {
        using var fx = new HeadlessFixture(1080, 1920);
        DesktopAds.Install();
        // Twice the time that the test above gives an ad to appear, so an empty frame is not just
        // an early one.
        fx.Host.RunSeconds(1);

        Assert.DoesNotContain(fx.Host.LastFrame.Ui, c => c.Color == AdUi.FiveColor || c.Color == AdUi.MaxColor);
    }
}
