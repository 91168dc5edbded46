/*
 * Drives interstitials and rewarded videos through an AdRig that fakes both networks, MAX and
 * FIVE, and checks which one is asked to load or show, when sound is muted and when the caller's
 * action runs. A test picks the starting network with the rig's arguments, calls StartUp so that
 * the first ads are requested, then raises load, reward and close events by hand. Totals read from
 * the rig include the start-up requests, so the tests compare them with an earlier count or allow
 * for that first load.
 */
using SushiFocus.Game.App;

namespace SushiFocus.Game.Tests.Ads;

public sealed class FullScreenTests
{
    private const string Interstitial = "0000000000000b04";
    private const string Movie = "0000000000000b05";

    [Fact]
    public void With_nothing_ready_the_interstitial_flips_network_and_loads_there_on_each_call()
    {
        using var rig = new AdRig(interstitial: true);
        rig.StartUp();
        var fiveBefore = rig.Five.OfKind("interstitial").Count();
        // MAX has no ad ready, so this call shows nothing, clears the MAX flag and adds one FIVE
        // request. The next call finds that FIVE ad still unloaded and flips back, which gives MAX
        // its second load after the one at start-up.
        rig.Ads.ShowInterstitial();
        Assert.False(GlobalParams.IsShowInterstitialMax);
        Assert.Equal(fiveBefore + 1, rig.Five.OfKind("interstitial").Count());
        rig.Ads.ShowInterstitial();
        Assert.True(GlobalParams.IsShowInterstitialMax);
        Assert.Equal(2, rig.Max.Count($"LoadInterstitial {Interstitial}"));
        Assert.Equal(0, rig.Max.Count($"ShowInterstitial {Interstitial}"));
        Assert.False(AdRig.Muted);
    }

    [Fact]
    public void An_empty_MAX_interstitial_id_switches_interstitials_off_on_both_networks()
    {
        using var rig = new AdRig(remote: [(FBConfigKey.MaxInterstitialId, "")]);
        rig.StartUp();
        // The FIVE ad is loaded, yet the empty MAX id alone makes CanShowInterstitial answer
        // false.
        rig.Five.Last("interstitial").DeliverLoad();
        Assert.False(rig.Ads.CanShowInterstitial());
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_closed_interstitial_restores_the_saved_mute_runs_the_portal_once_and_loads_the_next(bool onMax, bool savedMute)
    {
        using var rig = new AdRig(interstitial: onMax);
        rig.StartUp();
        // The two rows use opposite values, so a close that simply unmuted would fail the FIVE
        // row, where the saved setting is muted.
        PrefsUtility.SetBool(PrefsKey.IsMute, savedMute);
        var portal = 0;
        if (onMax) rig.Max.Ready.Add(Interstitial);
        else rig.Five.Last("interstitial").DeliverLoad();
        Assert.True(rig.Ads.CanShowInterstitial());
        rig.Ads.ShowRakutenInterstitial(() => portal++);
        Assert.True(AdRig.Muted);
        Assert.Equal(0, portal);
        // Both networks are summed because the next ad may be requested on either one; the close
        // must add exactly one request in total.
        var requests = rig.Max.Count($"LoadInterstitial {Interstitial}") + rig.Five.OfKind("interstitial").Count();
        CloseInterstitial(rig, onMax);
        Assert.Equal(1, portal);
        Assert.Equal(savedMute, AdRig.Muted);
        Assert.Equal(requests + 1, rig.Max.Count($"LoadInterstitial {Interstitial}") + rig.Five.OfKind("interstitial").Count());
        // A repeated close event must not run the portal action again, so the action has to be
        // dropped once it has run.
        CloseInterstitial(rig, onMax);
        Assert.Equal(1, portal);
    }

    [Fact]
    public void A_portal_action_waits_for_a_later_interstitial_when_none_could_be_shown()
    {
        using var rig = new AdRig(interstitial: true);
        rig.StartUp();
        var portal = 0;
        // Nothing is ready, so the action is stored, not run or lost. It belongs to no particular
        // ad: the next interstitial close runs it, here one raised by MAX although the failed show
        // has moved the format to FIVE.
        rig.Ads.ShowRakutenInterstitial(() => portal++);
        Assert.Equal(0, portal);
        rig.Max.RaiseInterstitialHidden();
        Assert.Equal(1, portal);
    }

    [Fact]
    public void A_MAX_video_is_shown_without_a_check_or_mute_and_pays_out_on_every_reward()
    {
        using var rig = new AdRig(movie: true);
        rig.StartUp();
        var paid = 0;
        // Movie was not added to the ready list, and the show call still reaches MAX.
        rig.Ads.ShowRewardVideo(() => paid++);
        Assert.Equal(1, rig.Max.Count($"ShowRewardedAd {Movie}"));
        Assert.False(AdRig.Muted);
        rig.Max.RaiseReward();
        rig.Max.RaiseReward();
        Assert.Equal(2, paid);
        rig.Max.RaiseRewardedAdHidden();
        Assert.Equal(2, rig.Max.Count($"LoadRewardedAd {Movie}"));
    }

    [Fact]
    public void A_FIVE_video_mutes_and_pays_out_when_closed_even_early()
    {
        using var rig = new AdRig();
        rig.StartUp();
        var video = rig.Five.Last("video");
        // Unlike MAX, FIVE must have delivered its load before the video counts as available.
        video.DeliverLoad();
        Assert.True(rig.Ads.IsLoadedVideoAd());
        var paid = 0;
        rig.Ads.ShowRewardVideo(() => paid++);
        Assert.Equal(1, video.Shows);
        Assert.True(AdRig.Muted);
        rig.Fx.Host.RunSeconds(2);
        // No reward event is raised here; the close after two seconds is what pays, restores the
        // sound and requests the second video.
        video.DeliverClose();
        Assert.Equal(1, paid);
        Assert.False(AdRig.Muted);
        Assert.Equal(2, rig.Five.OfKind("video").Count());
    }

    [Fact]
    public void A_FIVE_video_not_loaded_moves_videos_to_MAX_without_keeping_the_action()
    {
        using var rig = new AdRig();
        rig.StartUp();
        var paid = 0;
        Assert.False(rig.Ads.IsLoadedVideoAd());
        // The flag moves to MAX and a load starts there, but the action is dropped, so the reward
        // raised below pays nothing. This differs from the portal action, which waits.
        rig.Ads.ShowRewardVideo(() => paid++);
        Assert.True(GlobalParams.IsShowMovieAdMax);
        Assert.Equal(1, rig.Max.Count($"LoadRewardedAd {Movie}"));
        rig.Max.RaiseReward();
        Assert.Equal(0, paid);
        Assert.Equal(0, rig.Five.Last("video").Shows);
    }

    [Fact]
    public void Tracking_answers_are_always_true()
    {
        using var rig = new AdRig();
        Assert.True(rig.Ads.CompletedInitialTracking());
        Assert.True(rig.Ads.IsTrackingAuthorized());
    }

    /// <summary>
    /// For FIVE it picks the last interstitial that was shown, because a close already requests a
    /// replacement with no shows. A second call therefore closes the same ad again.
    /// </summary>
    private static void CloseInterstitial(AdRig rig, bool onMax)
    {
        if (onMax) rig.Max.RaiseInterstitialHidden();
        else rig.Five.Ads.Last(a => a.Kind == "interstitial" && a.Shows > 0).DeliverClose();
    }
}
