using SushiFocus.Engine.Platform;
using SushiFocus.Game.Ads;
using SushiFocus.Game.Ads.Desktop;
using SushiFocus.Game.Ads.Networks;
using SushiFocus.Game.App;

namespace SushiFocus.Game.Tests.Ads;

public sealed class NoMaxKeyTests
{
    private static readonly string[] RateKeys =
        [FBConfigKey.MaxBannerRate, FBConfigKey.MaxRectangleRate, FBConfigKey.MaxMovieAdRate, FBConfigKey.MaxInterstitialRate];

    // The desktop default: no key, both desktop networks, and rates that would always pick MAX.
    [Fact]
    public void Without_a_key_FIVE_keeps_its_banner_up_and_the_log_says_so_once()
    {
        using var rig = new AdRig(540, 960, maxKey: false, remote: [.. RateKeys.Select(k => (k, "100"))]);
        using var max = new DesktopMaxMediation();
        using var five = new DesktopFiveNetwork();
        AdServices.Current.Max = max;
        AdServices.Current.Five = five;
        AdManager.DrawNetworks();
        Assert.False(GlobalParams.IsShowBannerMax || GlobalParams.IsShowRectangleMax || GlobalParams.IsShowMovieAdMax || GlobalParams.IsShowInterstitialMax);

        rig.StartUp();
        rig.Ads.ShowBanner();
        var shown = AdPlaceholderLayer.Current.Panels.Single();
        Assert.Equal(AdUi.FiveColor, shown.Rect.SceneObject.GetComponent<SushiFocus.Engine.UI.Image>()!.Color);

        rig.Fx.Host.RunSeconds(120);

        Assert.True(shown.IsShown, "the FIVE banner left the screen");
        Assert.Single(AdPlaceholderLayer.Current.Panels);
        Assert.Single(rig.Warnings);
        Assert.Contains(Consts.MaxSdkKeySetting, rig.Warnings.Single());
        Assert.Empty(rig.Analytics.Events);
        Assert.False(max.IsInitialized);
    }

    [Theory]
    [InlineData("banner")]
    [InlineData("rectangle")]
    [InlineData("video")]
    [InlineData("interstitial")]
    public void Without_a_key_a_FIVE_failure_keeps_the_format_on_FIVE_and_asks_nothing_of_MAX(string kind)
    {
        using var rig = new AdRig(maxKey: false);
        rig.StartUp();
        var ad = kind switch
        {
            "banner" => rig.Five.Ads.First(a => a.SlotId == "100001"),
            "rectangle" => rig.Five.Ads.Last(a => a.Kind == "layout" && a.SlotId != "100001"),
            _ => rig.Five.Last(kind),
        };
        ad.DeliverLoadError(FiveErrorCode.NoAd);
        rig.Ads.ShowInterstitial();
        rig.Ads.ShowRewardVideo(() => { });
        rig.Fx.Host.RunSeconds(30);

        Assert.False(GlobalParams.IsShowBannerMax || GlobalParams.IsShowRectangleMax || GlobalParams.IsShowMovieAdMax || GlobalParams.IsShowInterstitialMax);
        Assert.Empty(rig.Max.Calls);
        Assert.Equal(1, rig.Logs.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("MAX")));
    }

    [Fact]
    public void With_a_key_MAX_is_started_and_its_app_open_ad_asked_for()
    {
        using var rig = new AdRig();
        rig.StartUp();
        Assert.Equal(["SetSdkKey", "InitializeSdk"], rig.Max.Calls.Take(2));
        Assert.DoesNotContain(rig.Warnings, w => w.Contains(Consts.MaxSdkKeySetting));
    }
}
