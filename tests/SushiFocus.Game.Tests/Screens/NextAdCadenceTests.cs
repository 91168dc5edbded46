/*
 * Checks when NextPresenter shows an interstitial and when it replaces its next button with a
 * rewarded-video button. Run opens the screen repeatedly and turns what each opening did into one
 * letter, so a whole cadence compares as a string; WatchVideo then clears a standing gate by
 * tapping it and raising the reward. The outcome depends on a saved count, MovieAdCount, and on
 * two counters held by the presenter, which carry over from one Show to the next within a test.
 */
using SushiFocus.Engine.Storage;
using SushiFocus.Game.App;
using SushiFocus.Game.Screens;

namespace SushiFocus.Game.Tests.Screens;

public sealed class NextAdCadenceTests : IDisposable
{
    private const string InterstitialShow = "ShowInterstitial " + FBConfigValue.MaxInterstitialId;
    private const string VideoShow = "ShowRewardedAd " + FBConfigValue.MaxMovieId;

    private readonly ConfirmNextRig rig;
    /// <summary>
    /// Video calls already accounted for. The count read from rig.Max is cumulative, so WatchVideo
    /// needs this to prove that its own tap added exactly one.
    /// </summary>
    private int videosBefore;

    public NextAdCadenceTests() => rig = new ConfirmNextRig();

    private NextPresenter Next => rig.Host.nextPresenter;

    public void Dispose() => rig.Dispose();

    // One letter per next screen: I an interstitial, V the video gate, B both, '.' neither.
    private string Run(int screens, bool watchVideos)
    {
        var seen = "";
        for (var i = 0; i < screens; i++)
        {
            var interstitials = rig.Max.Count(InterstitialShow);
            Next.Show();
            rig.Fx.Host.RunFrame();
            var shown = rig.Max.Count(InterstitialShow) > interstitials;
            var gated = Next.nextMovieAdButton.SceneObject.ActiveSelf;
            // Exactly one way on may be visible: both buttons would let the player skip the video,
            // neither would trap them.
            Assert.NotEqual(gated, Next.nextButton.SceneObject.ActiveSelf);
            seen += (shown, gated) switch { (true, true) => 'B', (true, false) => 'I', (false, true) => 'V', _ => '.' };
            if (gated && watchVideos) WatchVideo();
        }
        return seen;
    }

    private void WatchVideo()
    {
        rig.Tap(Next.nextMovieAdButton);
        Assert.Equal(1, rig.Max.Count(VideoShow) - videosBefore);
        videosBefore++;
        rig.Max.RaiseReward();
        rig.Fx.Host.RunFrame();
        // The reward, not the tap, resets the saved count and brings the next button back.
        Assert.Equal(0, Prefs.GetInt(PrefsKey.MovieAdCount));
        Assert.True(Next.nextButton.SceneObject.ActiveSelf);
        Assert.False(Next.nextMovieAdButton.SceneObject.ActiveSelf);
    }


    [Fact]
    public void With_interstitials_always_ready_they_come_every_second_screen_and_the_video_every_third()
    {
        rig.Max.Ready.Add(FBConfigValue.MaxInterstitialId);
        rig.Max.Ready.Add(FBConfigValue.MaxMovieId);
        // Interstitials fall on screens 2, 4, 6 and 8 and the gate on 3 and 6, so screen 6 has
        // both and reads B. The gate returns at 6 only because the video at 3 was watched and
        // reset its count.
        Assert.Equal(".IVI.B.I", Run(8, watchVideos: true));
        Assert.Equal(0, Next.interstitialErrorCount);
    }

    [Theory]
    [InlineData(false, "...V", 3)]
    [InlineData(true, "....", 0)]
    public void An_interstitial_due_but_not_ready_counts_as_an_error_unless_the_network_had_none_in_stock(bool stockError, string expected, int errors)
    {
        // Puts the ordinary video gate out of reach of four screens, so a V here can come only
        // from interstitial errors.
        rig.Remote.Values[FBConfigKey.MovieAdNum] = "100";
        if (stockError) rig.Max.RaiseInterstitialLoadFailed(204);
        Assert.Equal(stockError, rig.Ads.IsInterstitialAdStockError);
        Assert.Equal(expected, Run(4, watchVideos: false));
        Assert.Equal(errors, Next.interstitialErrorCount);
        // With nothing shown the count is not reset and reaches 4. An interstitial is therefore
        // due on screens 2, 3 and 4, which gives the three errors that raise the gate on the
        // fourth.
        Assert.Equal(4, Next.interstitialCount);
    }

    [Fact]
    public void The_reward_after_three_interstitial_errors_clears_both_counters()
    {
        rig.Remote.Values[FBConfigKey.MovieAdNum] = "100";
        rig.Max.Ready.Add(FBConfigValue.MaxMovieId);
        // The gate is left standing on the fourth screen because WatchVideo needs it visible to
        // tap.
        Assert.Equal("...V", Run(4, watchVideos: false));
        WatchVideo();
        Assert.Equal(0, Next.interstitialCount);
        Assert.Equal(0, Next.interstitialErrorCount);
    }

    [Fact]
    public void In_camouflage_mode_neither_the_interstitial_nor_the_video_gate_ever_comes()
    {
        rig.Remote.Values[FBConfigKey.Camouflage] = "true";
        rig.Max.Ready.Add(FBConfigValue.MaxInterstitialId);
        // Six screens would normally include interstitials from the second on and a gate by the
        // third. The counter also stays at 0, so camouflaged screens do not build up a backlog.
        Assert.Equal("......", Run(6, watchVideos: false));
        Assert.Equal(0, Next.interstitialCount);
    }

    [Fact]
    public void A_video_button_press_with_no_video_loaded_reloads_ads_and_locks_the_button_for_five_seconds()
    {
        // With 2 saved, the next Show is the third screen and raises the gate; no video is marked
        // ready, so the tap must fail.
        Prefs.SetInt(PrefsKey.MovieAdCount, 2);
        Next.Show();
        rig.Fx.Host.RunFrame();
        Assert.True(Next.nextMovieAdButton.SceneObject.ActiveSelf);
        // Drops the calls made while opening, so the reload checks below see only what the tap
        // caused.
        rig.Max.Calls.Clear();
        rig.Tap(Next.nextMovieAdButton);
        Assert.True(rig.ShowsNetworkErrorOk);
        Assert.Equal(0, rig.Max.Count(VideoShow));
        Assert.Contains("ShowBanner " + FBConfigValue.MaxBannerId, rig.Max.Calls);
        Assert.Contains(rig.Max.Calls, c => c.StartsWith("CreateMrec " + FBConfigValue.MaxRectangleId, StringComparison.Ordinal));
        Assert.Contains(rig.Max.Calls, c => c.StartsWith("CreateMrec " + FBConfigValue.MaxPopupRectangleId, StringComparison.Ordinal));
        Assert.Contains("LoadInterstitial " + FBConfigValue.MaxInterstitialId, rig.Max.Calls);
        Assert.False(Next.nextMovieAdButton.Interactable);
        // 4.8 and then 0.3 simulated seconds bracket the five-second lock, ending at 5.1.
        rig.Fx.Host.RunSeconds(4.8f);
        Assert.False(Next.nextMovieAdButton.Interactable);
        rig.Fx.Host.RunSeconds(0.3f);
        Assert.True(Next.nextMovieAdButton.Interactable);
        // A failed video does not open the way on; the player has to try again.
        Assert.False(Next.nextButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Without_an_ad_manager_the_way_on_never_waits_for_a_video_that_cannot_play()
    {
        Next.adManager = null;
        // A saved count of 5 is past the point where the gate normally rises, so only the missing
        // manager can explain the visible next button.
        Prefs.SetInt(PrefsKey.MovieAdCount, 5);
        Next.Show();
        Assert.True(Next.nextButton.SceneObject.ActiveSelf);
        Assert.False(Next.nextMovieAdButton.SceneObject.ActiveSelf);
    }
}
