/*
 * Covers the game running without a MAX key, where AdServices.Current.Max is null and FIVE has to
 * serve every format, and compares it with a keyed start. Without MAX, neither the configured
 * rates nor a FIVE failure may switch a format over, since nothing there could show an ad. The
 * missing key is reported in a single warning that names the setting.
 */
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads;
using SushiFocus.Game.Ads.Desktop;
using SushiFocus.Game.Ads.Networks;
using SushiFocus.Game.App;

namespace SushiFocus.Game.Tests.Ads;

public sealed class NoMaxKeyTests
{
    private static readonly string[] RateKeys =
        [FBConfigKey.MaxBannerRate, FBConfigKey.MaxRectangleRate, FBConfigKey.MaxMovieAdRate, FBConfigKey.MaxInterstitialRate];

    private static bool AnyOnMax =>
        GlobalParams.IsShowBannerMax || GlobalParams.IsShowRectangleMax || GlobalParams.IsShowMovieAdMax || GlobalParams.IsShowInterstitialMax;

    // The desktop default: no key, the desktop stand-ins, and rates that would always pick MAX.
    [Fact]
    public void Without_a_key_FIVE_keeps_its_banner_up_and_the_log_says_so_once()
    {
        // A rate of 100 would put all four formats on MAX if it were present, so the flags staying
        // false shows that the missing network overrides the rates.
        using var rig = new AdRig(540, 960, withMax: false, remote: [.. RateKeys.Select(k => (k, "100"))]);
        using var five = new DesktopFiveNetwork();
        // Replaced before StartUp, so the first banner is requested from the desktop network and
        // drawn as a panel on the placeholder layer.
        AdServices.Current.Five = five;
        DesktopAds.Install();
        Assert.Null(AdServices.Current.Max);
        AdManager.DrawNetworks();
        Assert.False(AnyOnMax);

        rig.StartUp();
        rig.Ads.ShowBanner();
        var shown = AdPlaceholderLayer.Current.Panels.Single();
        Assert.Equal(AdUi.FiveColor, shown.Rect.SceneObject.GetComponent<Image>()!.Color);

        // Two minutes leave room for many five-second retries; a failure path that hid the banner
        // or swapped networks would show up below.
        rig.Fx.Host.RunSeconds(120);

        Assert.True(shown.IsShown, "the FIVE banner left the screen");
        Assert.Single(AdPlaceholderLayer.Current.Panels);
        Assert.Contains(Consts.MaxSdkKeySetting, Assert.Single(rig.Warnings));
        Assert.Empty(rig.Analytics.Events);
    }

    [Theory]
    [InlineData("banner")]
    [InlineData("rectangle")]
    [InlineData("video")]
    [InlineData("interstitial")]
    public void Without_MAX_a_FIVE_failure_keeps_the_format_on_FIVE(string kind)
    {
        using var rig = new AdRig(withMax: false);
        rig.StartUp();
        // Banner and rectangle share the kind "layout" and are told apart by the banner's slot id.
        // The other two names are kinds themselves.
        var ad = kind switch
        {
            "banner" => rig.Five.Ads.First(a => a.SlotId == "100001"),
            "rectangle" => rig.Five.Ads.Last(a => a.Kind == "layout" && a.SlotId != "100001"),
            _ => rig.Five.Last(kind),
        };
        ad.DeliverLoadError(FiveErrorCode.NoAd);
        // Long enough for the retry after the failure to run, which must not touch the flags
        // either.
        rig.Fx.Host.RunSeconds(30);
        Assert.False(AnyOnMax);

        // Nothing loaded: the shows ask FIVE again instead of handing the format to MAX.
        var interstitials = rig.Five.OfKind("interstitial").Count();
        var videos = rig.Five.OfKind("video").Count();
        rig.Ads.ShowInterstitial();
        rig.Ads.ShowRewardVideo(() => { });
        Assert.False(AnyOnMax);
        Assert.Equal(interstitials + 1, rig.Five.OfKind("interstitial").Count());
        Assert.Equal(videos + 1, rig.Five.OfKind("video").Count());
        // The failure, the retries and the two shows add no further MAX warning to the one about
        // the key.
        Assert.Equal(1, rig.Logs.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("MAX")));
    }

    [Fact]
    public void With_a_key_the_desktop_puts_MAX_in_and_start_up_starts_it()
    {
        using var rig = new AdRig();
        rig.StartUp();
        // The key has to be set before the SDK is initialised, so the order of the first two calls
        // is part of the check.
        Assert.Equal(["SetSdkKey", "InitializeSdk"], rig.Max.Calls.Take(2));
        Assert.DoesNotContain(rig.Warnings, w => w.Contains(Consts.MaxSdkKeySetting));

        // Emptying the slot makes Install fill it again; with a key it puts in the desktop MAX
        // network, where the keyless test gets null.
        AdServices.Current.Max = null;
        DesktopAds.Install();
        Assert.IsType<DesktopMaxMediation>(AdServices.Current.Max);
    }
}
