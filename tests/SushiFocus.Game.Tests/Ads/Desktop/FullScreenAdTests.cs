/*
 * Checks the full-screen placeholder ads of both networks: when they can be closed, when a reward
 * is granted and which events come out in which order. A test loads an ad, lets half a second pass
 * for the load, shows it and then works the view found in the placeholder layer. MAX events are
 * collected as strings in one shared list, while the other network reports to a recording
 * listener.
 */
using System.Numerics;
using R3;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads.Desktop;
using SushiFocus.Game.Ads.Networks;

namespace SushiFocus.Game.Tests.Ads.Desktop;

public sealed class FullScreenAdTests : IDisposable
{
    /// <summary>
    /// Initialisers run in this order, so the host exists before the networks are built; Dispose
    /// goes the other way and drops the host last.
    /// </summary>
    private readonly HeadlessFixture fx = new(1080, 1920);
    private readonly DesktopMaxMediation max = new();
    private readonly DesktopFiveNetwork five = new();
    private readonly List<string> events = [];

    public FullScreenAdTests()
    {
        max.SetSdkKey("test-key");
        max.InterstitialHidden += (u, _) => events.Add("InterstitialHidden " + u);
        max.RewardedAdHidden += (u, _) => events.Add("RewardedHidden " + u);
        max.RewardedAdReceivedReward += (u, _, _) => events.Add("Reward " + u);
        max.AppOpenAdHidden += (u, _) => events.Add("AppOpenHidden " + u);
        max.AppOpenAdDisplayFailed += (u, e, _) => events.Add($"AppOpenDisplayFailed {e.Code}");
    }

    private FullScreenAdView Shown() => AdPlaceholderLayer.Current.Root.SceneObject.GetComponentInChildren<FullScreenAdView>()!;

    private void TapClose(FullScreenAdView view)
    {
        // A button ignores presses until it has been on screen for the guard time, so a tap
        // without this wait would leave the ad open.
        SushiFocus.Game.Tests.App.PressGuard.Settle(fx.Host);
        fx.Backend.Tap(((RectTransform)view.CloseButton.Transform).ScreenRect.Center);
        fx.Host.RunFrames(2);
    }

    [Theory]
    [InlineData("interstitial", "InterstitialHidden i1")]
    [InlineData("appopen", "AppOpenHidden o1")]
    public void Closing_a_max_full_screen_ad_with_the_cross_raises_hidden(string kind, string expected)
    {
        if (kind == "interstitial") max.LoadInterstitial("i1"); else max.LoadAppOpenAd("o1");
        fx.Host.RunSeconds(0.5);
        if (kind == "interstitial") max.ShowInterstitial("i1"); else max.ShowAppOpenAd("o1");
        var view = Shown();
        Assert.True(view.CanClose);
        Assert.Empty(events);

        TapClose(view);

        Assert.Equal([expected], events);
        Assert.False(view.IsShown);
        Assert.False(AdPlaceholderLayer.Current.IsFullScreenShowing);
        // In the interstitial case this shows that a load is good for one showing: after closing,
        // the ad has to be loaded again.
        Assert.False(max.IsInterstitialReady("i1"));
    }

    [Fact]
    public void The_rewarded_video_grants_at_five_seconds_and_only_then_can_be_closed()
    {
        max.LoadRewardedAd("v1");
        fx.Host.RunSeconds(0.5);
        max.ShowRewardedAd("v1");
        var view = Shown();
        fx.Host.RunFrame();
        // The label reads "5 seconds left". Remaining time is rounded up, so it still says 5 one
        // frame in, and says 1 with about 0.2 s to go.
        Assert.Equal("あと 5 秒", view.Countdown.Value);

        fx.Host.RunSeconds(4.8);
        Assert.Equal("あと 1 秒", view.Countdown.Value);
        // Before the five seconds are up, a direct Close is ignored: no hidden event is raised and
        // the view stays locked.
        view.Close();
        fx.Backend.Tap(new Vector2(1000, 400));
        fx.Host.RunFrames(2);
        Assert.Empty(events);
        Assert.False(view.CanClose);

        // Together with the single frames run above, this brings the showing time to five seconds,
        // where the reward comes at once and closing is unlocked.
        fx.Host.RunSeconds(0.1);
        Assert.Equal(["Reward v1"], events);
        Assert.True(view.CanClose);

        TapClose(view);
        Assert.Equal(["Reward v1", "RewardedHidden v1"], events);
    }

    [Fact]
    public void A_five_video_reports_view_through_at_five_seconds_and_close_when_closed()
    {
        var listener = new RecordingFiveListener();
        var ad = five.CreateVideoRewardAd("400");
        ad.SetLoadListener(listener);
        ad.SetViewEventListener(listener);
        ad.LoadAdAsync();
        fx.Host.RunSeconds(0.5);

        ad.Show();
        Assert.Equal(FiveAdState.Showing, ad.State);
        // Stops just short of five seconds; the next 0.1 s crosses the mark, so the view-through
        // is tied to that moment and not to the close.
        fx.Host.RunSeconds(4.95);
        Assert.DoesNotContain("ViewThrough", listener.Events);
        fx.Host.RunSeconds(0.1);
        TapClose(Shown());

        Assert.Equal(["Impression", "Start", "ViewThrough", "Close"], listener.Events);
        Assert.Equal(FiveAdState.Closed, ad.State);
    }

    [Fact]
    public void Showing_what_is_not_loaded_reports_a_failure_and_draws_nothing()
    {
        var listener = new RecordingFiveListener();
        var ad = five.CreateInterstitialAd("300");
        ad.SetViewEventListener(listener);

        ad.Show();
        max.ShowAppOpenAd("o1");

        // No frame runs between the calls and these checks, so both networks must report the
        // failure during the call itself.
        Assert.Equal([FiveErrorCode.InvalidState], listener.ViewErrors);
        Assert.Equal([$"AppOpenDisplayFailed {MaxErrorCode.FullscreenAdNotReady}"], events);
        Assert.False(AdPlaceholderLayer.Current.IsFullScreenShowing);
    }

    [Fact]
    public void A_full_screen_ad_keeps_presses_from_the_game_underneath()
    {
        var canvas = UiObjects.Create("Game");
        canvas.AddComponent<Canvas>();
        var button = UiObjects.Create("Play", canvas.Transform);
        ((RectTransform)button.Transform).StretchToParent();
        button.AddComponent<Image>();
        var clicks = 0;
        button.AddComponent<Button>().OnClick.Subscribe(_ => clicks++);
        max.LoadInterstitial("i1");
        fx.Host.RunSeconds(0.5);

        max.ShowInterstitial("i1");
        SushiFocus.Game.Tests.App.PressGuard.Settle(fx.Host);
        fx.Backend.Tap(new Vector2(540, 1800));
        fx.Host.RunFrames(2);
        Assert.Equal(0, clicks);

        TapClose(Shown());
        SushiFocus.Game.Tests.App.PressGuard.Settle(fx.Host);
        fx.Backend.Tap(new Vector2(540, 1800));
        fx.Host.RunFrames(2);
        // The same tap now gets through, which proves that the button works and that the earlier
        // zero was the ad's doing. A count of exactly one also means that the tap on the close
        // button did not reach the game.
        Assert.Equal(1, clicks);
    }

    public void Dispose()
    {
        max.Dispose();
        five.Dispose();
        fx.Dispose();
    }
}
