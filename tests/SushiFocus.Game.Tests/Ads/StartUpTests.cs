/*
 * Drives ad start-up through an AdRig whose MAX and FIVE networks are fakes, and checks which
 * requests reach them and when start-up reports its end. Each test builds a rig, calls Init and
 * then moves time on with RunSeconds, because the steps are spread over short pauses and a
 * ten-second timer. MAX callbacks are raised by hand, so their place between the RunSeconds calls
 * decides which path is taken. The MAX fake records its calls as text, and the tests count them by
 * that text.
 */
using SushiFocus.Game.Ads.Networks;
using SushiFocus.Game.App;

namespace SushiFocus.Game.Tests.Ads;

public sealed class StartUpTests
{
    private const string AppOpen = "0000000000000b06";
    private const string SkipWarning = "OpenAdのIDがないため、起動時広告をスキップ";

    [Fact]
    public void Init_starts_both_networks_once_with_the_remote_app_id_and_test_flag()
    {
        using var rig = new AdRig(remote: [(FBConfigKey.TestAd, "true"), (FBConfigKey.FiveAppId, "12345678")]);
        rig.Ads.Init();
        // This call lands while the first run is still under way; the one after 11 seconds lands
        // once the ten-second timer has passed. The last 11 seconds give a wrongly started second
        // run time to show up in the counts.
        rig.Ads.Init();
        Assert.True(rig.Ads.NowInitialize);
        rig.Fx.Host.RunSeconds(11);
        rig.Ads.Init();
        rig.Fx.Host.RunSeconds(11);
        Assert.Equal(1, rig.Five.Initializations);
        Assert.Equal(new FiveConfig("12345678", FiveAdFormats.LayoutAd, true), rig.Five.Config);
        Assert.Same(rig.Ads.SceneObject, rig.Five.Host);
        Assert.Equal(1, rig.Max.Count("SetSdkKey"));
        Assert.Equal(1, rig.Max.Count("InitializeSdk"));
        Assert.Equal(1, rig.Max.Count("CreateBanner 0000000000000b01 BottomCenter"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_an_app_open_id_start_up_runs_through_its_pauses_at_once(bool rectangleOnMax)
    {
        using var rig = new AdRig(rectangle: rectangleOnMax, remote: [(FBConfigKey.MaxAppOpen, "")]);
        rig.Ads.Init();
        // Start-up is still open at 0.3 seconds and over at 0.8, so its end comes from the short
        // pauses and not from the ten-second timer.
        rig.Fx.Host.RunSeconds(0.3);
        Assert.False(rig.Ads.IsInitializeEnd);
        Assert.Contains(SkipWarning, rig.Warnings);
        rig.Fx.Host.RunSeconds(0.5);
        Assert.True(rig.Ads.IsInitializeEnd);
        Assert.DoesNotContain(rig.Max.Calls, c => c.StartsWith("LoadAppOpenAd"));
        // The interstitial may come from either network, so both counts are added: exactly one
        // request is allowed in total.
        Assert.Equal(1, rig.Max.Count("LoadInterstitial 0000000000000b04") + rig.Five.OfKind("interstitial").Count());
        Assert.Equal(rectangleOnMax ? 2 : 0, rig.Max.Calls.Count(c => c.StartsWith("CreateMrec")));
        rig.Fx.Host.RunSeconds(0.2);
        Assert.Equal(rectangleOnMax ? 0 : 1, rig.Five.OfKind("layout").Count(a => a.SlotId != "100001"));
    }

    [Fact]
    public void The_app_open_ad_is_loaded_after_MAX_starts_and_shown_when_ready()
    {
        using var rig = new AdRig();
        rig.Ads.Init();
        rig.Fx.Host.RunSeconds(0.2);
        rig.Max.RaiseSdkInitialized();
        Assert.Equal(1, rig.Max.Count($"LoadAppOpenAd {AppOpen}"));
        // The ad is not yet in Ready, so this loaded event leads to a second load request instead
        // of a show. Once the id is added below, the same event shows the ad.
        rig.Max.RaiseAppOpenLoaded();
        Assert.Equal(2, rig.Max.Count($"LoadAppOpenAd {AppOpen}"));
        rig.Max.Ready.Add(AppOpen);
        rig.Max.RaiseAppOpenLoaded();
        Assert.Equal(1, rig.Max.Count($"ShowAppOpenAd {AppOpen}"));
        Assert.False(AdRig.Muted);
        rig.Max.RaiseAppOpenHidden();
        rig.Fx.Host.RunSeconds(1);
        Assert.True(rig.Ads.IsInitializeEnd);
    }

    [Fact]
    public void Without_an_answer_the_ten_second_timer_ends_start_up_and_a_late_app_open_is_not_shown()
    {
        using var rig = new AdRig();
        rig.Ads.Init();
        // At 9.9 seconds nothing has been requested; at 10.9 the timer has fired and start-up is
        // over, so the loaded event that follows must not put an ad over the game.
        rig.Fx.Host.RunSeconds(9.9);
        Assert.DoesNotContain(rig.Max.Calls, c => c.StartsWith("CreateBanner"));
        rig.Fx.Host.RunSeconds(1);
        Assert.True(rig.Ads.IsInitializeEnd);
        rig.Max.Ready.Add(AppOpen);
        rig.Max.RaiseAppOpenLoaded();
        Assert.Equal(0, rig.Max.Count($"ShowAppOpenAd {AppOpen}"));
    }

    [Theory]
    [InlineData(false, "MaxAppOpen: OnAdLoadFailedEvent NoFill")]
    [InlineData(true, "MaxAppOpen: OnAdDisplayFailedEvent NoFill")]
    public void An_app_open_failure_is_reported_and_start_up_goes_on(bool display, string warning)
    {
        using var rig = new AdRig();
        rig.Ads.Init();
        rig.Fx.Host.RunSeconds(0.2);
        // Both failures send the same analytics event and differ only in the warning text.
        // Start-up ends about 1.2 seconds in, long before the timer could have ended it.
        if (display) rig.Max.RaiseAppOpenDisplayFailed(MaxErrorCode.NoFill);
        else rig.Max.RaiseAppOpenLoadFailed(MaxErrorCode.NoFill);
        rig.Fx.Host.RunSeconds(1);
        Assert.Contains(warning, rig.Warnings);
        Assert.Equal(["MAX_AppOpen_NoFill"], rig.Analytics.Events);
        Assert.True(rig.Ads.IsInitializeEnd);
    }

    [Fact]
    public void A_second_trigger_during_the_requests_starts_no_second_run()
    {
        using var rig = new AdRig(banner: true);
        rig.Ads.Init();
        rig.Fx.Host.RunSeconds(9.8);
        // The hidden event starts the requests at 9.8 seconds and the timer runs out at 10, in the
        // middle of them. Both triggers have passed by 10.8, so a single CreateBanner shows that
        // the second was ignored.
        rig.Max.RaiseAppOpenHidden();
        rig.Fx.Host.RunSeconds(1);
        Assert.Equal(1, rig.Max.Count("CreateBanner 0000000000000b01 BottomCenter"));
        rig.Max.RaiseBannerLoadFailed(MaxErrorCode.NetworkError);
        // A failed banner is asked for again after about five seconds, which brings the count from
        // 1 to 2.
        rig.Fx.Host.RunSeconds(5.1);
        Assert.Equal(2, rig.Max.Count("CreateBanner 0000000000000b01 BottomCenter"));
        Assert.Single(rig.Analytics.Events);
    }

    [Fact]
    public void A_missing_network_is_reported_once_and_start_up_still_ends()
    {
        using var rig = new AdRig();
        // The networks are taken away after the rig is built but before StartUp. Showing the
        // interstitial twice then gives the warnings a chance to repeat, which Assert.Single would
        // catch.
        Game.Ads.AdServices.Current.Max = null;
        Game.Ads.AdServices.Current.Five = null;
        rig.StartUp();
        rig.Ads.ShowInterstitial();
        rig.Ads.ShowInterstitial();
        Assert.True(rig.Ads.IsInitializeEnd);
        Assert.False(rig.Ads.CanShowInterstitial());
        Assert.Single(rig.Warnings, w => w.Contains("MAX is not set up"));
        Assert.Single(rig.Warnings, w => w.Contains("FIVE service is not set"));
    }
}
