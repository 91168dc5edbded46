/*
 * Raises load failures on the fake MAX network and checks the reaction for each ad format: the
 * network flag, the warning, the analytics event and the retry after five seconds. A plain
 * NetworkError keeps the format on MAX, and the other codes tested move it to FIVE. A banner retry
 * asks both networks again, whereas the other formats retry on the network now chosen. Retries
 * wait on game time, so each test must run the host past the delay before counting requests.
 */
using SushiFocus.Game.Ads.Networks;
using SushiFocus.Game.Ads;
using SushiFocus.Game.App;

namespace SushiFocus.Game.Tests.Ads;

public sealed class MaxFailureTests
{
    private const string Banner = "0000000000000b01";

    /// <summary>
    /// The -1001 and -1009 rows sound like connection trouble but still move to FIVE, because only
    /// the NetworkError code itself is treated as such. Code 42 has no name of its own and falls
    /// back to OtherError.
    /// </summary>
    [Theory]
    [InlineData(MaxErrorCode.NetworkError, "NetworkError", true)]
    [InlineData(MaxErrorCode.NoFill, "NoFill", false)]
    [InlineData(-1001, "NetworkTimeout", false)]
    [InlineData(-1009, "NoNetwork", false)]
    [InlineData(-23, "FullscreenAdAlreadyShowing", false)]
    [InlineData(-24, "FullscreenAdNotReady", false)]
    [InlineData(-4205, "AdDisplayFailed", false)]
    [InlineData(-5001, "AdLoadFailed", false)]
    [InlineData(-1, "Unspecified", false)]
    [InlineData(42, "OtherError", false)]
    public void A_banner_failure_stays_on_MAX_only_for_a_network_error_and_retries_after_five_seconds(int code, string name, bool staysOnMax)
    {
        using var rig = new AdRig(banner: true);
        rig.StartUp();
        var fiveBanners = rig.Five.OfKind("layout").Count(a => a.SlotId == "100001");
        rig.Max.RaiseBannerLoadFailed(code, "no ad");
        Assert.Equal(staysOnMax, GlobalParams.IsShowBannerMax);
        // The MAX banner is hidden only when the format leaves MAX; after a network error it stays
        // as it is.
        Assert.Equal(staysOnMax ? 0 : 1, rig.Max.Count($"HideBanner {Banner}"));
        Assert.Contains("MaxBanner: OnAdLoadFailedEvent " + name, rig.Warnings);
        // The event joins the code's name and the network's message with a space, giving for
        // example "MAX_Banner_NoFill no ad".
        Assert.Equal(["MAX_Banner_" + name + " no ad"], rig.Analytics.Events);
        rig.Fx.Host.RunSeconds(4.9);
        // The one creation counted here is from start-up, so at 4.9 s the retry has not yet run.
        // It must have run by 5.1 s.
        Assert.Equal(1, rig.Max.Count($"CreateBanner {Banner} BottomCenter"));
        rig.Fx.Host.RunSeconds(0.2);
        Assert.Equal(2, rig.Max.Count($"CreateBanner {Banner} BottomCenter"));
        // FIVE gets a new banner request in all rows, even when the flag stays on MAX.
        Assert.Equal(fiveBanners + 1, rig.Five.OfKind("layout").Count(a => a.SlotId == "100001"));
    }

    [Fact]
    public void A_MAX_banner_failure_while_banners_are_on_FIVE_takes_the_FIVE_banner_off_screen()
    {
        using var rig = new AdRig();
        rig.StartUp();
        var banner = rig.Five.Ads.First(a => a.SlotId == "100001");
        banner.DeliverLoad();
        rig.Ads.ShowBanner();
        Assert.NotNull(banner.Position);
        // Banners are on FIVE here, so the MAX failure concerns the network not in use, yet it
        // still clears the FIVE banner from the screen and leaves the flag on FIVE.
        rig.Max.RaiseBannerLoadFailed(MaxErrorCode.NoFill);
        Assert.Null(banner.Position);
        Assert.False(GlobalParams.IsShowBannerMax);
    }

    [Theory]
    [InlineData(MaxErrorCode.NetworkError, true)]
    [InlineData(MaxErrorCode.NoFill, false)]
    public void A_rectangle_failure_moves_to_FIVE_except_on_a_network_error(int code, bool staysOnMax)
    {
        using var rig = new AdRig(rectangle: true);
        rig.StartUp();
        rig.Max.RaiseMrecLoadFailed(code);
        Assert.Equal(staysOnMax, GlobalParams.IsShowRectangleMax);
        Assert.Equal(staysOnMax ? 0 : 1, rig.Max.Count("HideMrec 0000000000000b02"));
        // The rectangle event has the same form as the banner's, so with no message it ends in a
        // space. The interstitial and reward events below carry no message part.
        Assert.Equal(["MAX_Rectangle_" + AdManager.GetMaxErrorMessage(code) + " "], rig.Analytics.Events);
        rig.Fx.Host.RunSeconds(5.3);
        // One creation comes from start-up. A network error makes the second on MAX and none on
        // FIVE; otherwise MAX stays at one and FIVE gets its first rectangle.
        Assert.Equal(staysOnMax ? 2 : 1, rig.Max.Count("CreateMrec 0000000000000b02 BottomCenter"));
        Assert.Equal(staysOnMax ? 0 : 1, rig.Five.OfKind("layout").Count(a => a.SlotId != "100001"));
    }

    [Theory]
    [InlineData(MaxErrorCode.NetworkError, true, false)]
    [InlineData(MaxErrorCode.NoFill, false, true)]
    [InlineData(-5001, false, false)]
    public void An_interstitial_failure_sets_the_stock_flag_and_reloads_after_five_seconds(int code, bool staysOnMax, bool stockError)
    {
        using var rig = new AdRig(interstitial: true);
        rig.StartUp();
        rig.Max.RaiseInterstitialLoadFailed(code);
        Assert.Equal(staysOnMax, GlobalParams.IsShowInterstitialMax);
        // The stock flag is narrower than the move to FIVE: NoFill sets it, while -5001 changes
        // network and leaves it false.
        Assert.Equal(stockError, rig.Ads.IsInterstitialAdStockError);
        Assert.Contains("MaxInterstitial: OnAdLoadFailedEvent " + AdManager.GetMaxErrorMessage(code), rig.Warnings);
        Assert.Equal(["MAX_Interstitial_" + AdManager.GetMaxErrorMessage(code)], rig.Analytics.Events);
        // Counted after the failure but before the delay, so the difference is the retry alone.
        var fiveBefore = rig.Five.OfKind("interstitial").Count();
        rig.Fx.Host.RunSeconds(5.1);
        Assert.Equal(staysOnMax ? 2 : 1, rig.Max.Count("LoadInterstitial 0000000000000b04"));
        Assert.Equal(fiveBefore + (staysOnMax ? 0 : 1), rig.Five.OfKind("interstitial").Count());
    }

    [Theory]
    [InlineData(MaxErrorCode.NetworkError, true)]
    [InlineData(-1009, false)]
    public void A_rewarded_failure_moves_to_FIVE_except_on_a_network_error(int code, bool staysOnMax)
    {
        using var rig = new AdRig(movie: true);
        rig.StartUp();
        rig.Max.RaiseRewardedAdLoadFailed(code);
        Assert.Equal(staysOnMax, GlobalParams.IsShowMovieAdMax);
        Assert.Contains("MaxReward: OnAdLoadFailedEvent " + AdManager.GetMaxErrorMessage(code), rig.Warnings);
        Assert.Equal(["MAX_Reward_" + AdManager.GetMaxErrorMessage(code)], rig.Analytics.Events);
        rig.Fx.Host.RunSeconds(5.1);
        Assert.Equal(staysOnMax ? 2 : 1, rig.Max.Count("LoadRewardedAd 0000000000000b05"));
        // Zero in the network-error row also shows that start-up requests no FIVE video while
        // videos are on MAX.
        Assert.Equal(staysOnMax ? 0 : 1, rig.Five.OfKind("video").Count());
    }
}
