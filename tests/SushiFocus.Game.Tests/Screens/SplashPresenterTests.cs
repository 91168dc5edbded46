/*
 * Follows the launch of the game from the splash screen to the title, online, offline and after a
 * reconnect. Launch sets the reachability, loads the main scene and runs one frame; the ad set-up
 * then waits until GlobalParams.FetchFirebaseRemoteConfig is true. HeldRemoteConfig never finishes
 * its fetch, so a test sets that flag itself and decides when configuration counts as settled. The
 * draw between ad networks is done by the time the ads start, and the title follows once ads and
 * answer data are ready.
 */
using System.Numerics;
using SushiFocus.Engine.Platform;
using SushiFocus.Game.Ads;
using SushiFocus.Game.App;
using SushiFocus.Game.Content;
using SushiFocus.Game.Play;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Services.RemoteConfig;
using SushiFocus.Game.Tests.Ads.Fakes;

namespace SushiFocus.Game.Tests.Screens;

public sealed class SplashPresenterTests : IDisposable
{
    private readonly HeadlessFixture fx = new();
    private readonly HeldRemoteConfig remote = new();

    /// <summary>
    /// The flags are static and outlive a test, so they are reset here before the scene loads.
    /// Launch is left to the tests because some must set flags and rates first.
    /// </summary>
    public SplashPresenterTests()
    {
        GlobalParams.FetchFirebaseRemoteConfig = false;
        FBConfigUtility.IsFetchError = false;
        fx.Host.GetService<IRemoteConfigService>(_ => remote);
        var services = AdServices.Current;
        services.Max = new FakeMax();
        services.Five = new FakeFive();
        services.Analytics = new FakeAnalytics();
    }

    public void Dispose() => fx.Dispose();

    private static BasePresenter Host => BasePresenter.Instance!;
    private static SplashPresenter Splash => Host.splashPresenter;
    private static AdManager Ads => Host.splashPresenter.adManager;
    private static bool DialogOpen => Host.dialogPresenter.SceneObject.ActiveSelf;
    private static bool TitleShown => Host.titlePresenter.SceneObject.ActiveSelf;

    private void Launch(bool online)
    {
        SetOnline(online);
        GameScenes.Register();
        fx.Host.LoadFirstScene(GameScenes.MainSceneBuildIndex);
        fx.Host.RunFrame();
    }

    private static void SetOnline(bool online) =>
        Application.ReachabilityOverride = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    [Fact]
    public void Online_launch_waits_for_configuration_then_ads_and_answers_and_shows_the_title_only_after_the_fade()
    {
        Launch(online: true);
        Assert.Equal(30, Application.TargetFrameRate);
        fx.Host.RunSeconds(3);
        Assert.False(DialogOpen);
        Assert.Equal(1, remote.Fetches);
        Assert.False(Ads.NowInitialize);

        GlobalParams.FetchFirebaseRemoteConfig = true;
        fx.Host.RunFrame();
        Assert.True(Ads.NowInitialize);

        Assert.True(fx.Host.RunUntil(() => Ads.IsInitializeEnd && AnswerData.Instance!.IsComplete, maxFrames: 30 * 15));
        // The title must still be hidden 0.4 s after ads and answers are ready and appear within
        // ten more frames, a third of a second at 30 frames a second.
        fx.Host.RunSeconds(0.4);
        Assert.False(TitleShown);
        Assert.True(Splash.SceneObject.ActiveSelf);

        Assert.True(fx.Host.RunUntil(() => TitleShown, maxFrames: 10));
        // The screens are swapped while the transition image is fully opaque, so the player does
        // not see the change; the splash is switched off at once and destroyed a frame later.
        Assert.Equal(1f, Host.transitionImage.Color.A);
        Assert.False(Host.splashPresenter.SceneObject.ActiveSelf);
        fx.Host.RunFrame();
        Assert.True(Host.splashPresenter.SceneObject.IsDestroyed);
        Assert.False(DialogOpen);
        Assert.Equal(1, remote.Fetches);
    }

    [Fact]
    public void Offline_launch_requests_the_retry_dialog_every_tenth_of_a_second()
    {
        Launch(online: false);
        Assert.True(fx.Host.RunUntil(() => DialogOpen, maxFrames: 2));
        Assert.Equal(Enums.DialogType.NetWorkErrorRetry, Host.dialogPresenter.showType);
        for (var round = 0; round < 3; round++)
        {
            Host.dialogPresenter.HideDialog();
            // Three frames at 30 a second make the tenth of a second: closed after two, open again
            // after the third.
            fx.Host.RunFrames(2);
            Assert.False(DialogOpen);
            fx.Host.RunFrame();
            Assert.True(DialogOpen);
        }
        // Settled configuration is not enough while offline: the ads must not start.
        GlobalParams.FetchFirebaseRemoteConfig = true;
        fx.Host.RunSeconds(5);
        Assert.False(Ads.NowInitialize);
        Assert.True(Splash.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Reconnecting_restarts_configuration_and_the_retry_dialog_stays_above_the_title_until_pressed()
    {
        Launch(online: false);
        GlobalParams.FetchFirebaseRemoteConfig = true;
        fx.Host.RunSeconds(2);
        Assert.Equal(1, remote.Fetches);
        Assert.False(Ads.NowInitialize);

        // Coming back online makes a second fetch and clears the flag that was set while offline,
        // so the test has to settle configuration again before the ads and the title can follow.
        SetOnline(true);
        fx.Host.RunSeconds(1);
        Assert.Equal(2, remote.Fetches);
        Assert.False(GlobalParams.FetchFirebaseRemoteConfig);
        Assert.False(Ads.NowInitialize);

        GlobalParams.FetchFirebaseRemoteConfig = true;
        Assert.True(fx.Host.RunUntil(() => TitleShown, maxFrames: 30 * 20));
        Assert.True(DialogOpen);
        var retry = Host.dialogPresenter.retryButton;
        fx.Backend.Tap(((Engine.UI.RectTransform)retry.Transform).ScreenRect.Center);
        fx.Host.RunFrames(2);
        Assert.False(DialogOpen);
        // Pressing retry now closes the dialog without starting a third fetch, because the
        // reconnect has already made the second one.
        Assert.Equal(2, remote.Fetches);
    }

    [Theory]
    [InlineData("0", false)]
    [InlineData("-5", false)]
    [InlineData("100", true)]
    [InlineData("250", true)]
    public void Every_format_goes_to_one_network_when_its_rate_is_at_either_end(string rate, bool max)
    {
        remote.SetAllRates(rate);
        // Each flag starts at the opposite of the expected value, so a draw that did not happen
        // would fail the test. Rates outside 0 to 100 act like the nearer end: -5 as 0 and 250 as
        // 100.
        GlobalParams.IsShowBannerMax = GlobalParams.IsShowRectangleMax = GlobalParams.IsShowMovieAdMax = GlobalParams.IsShowInterstitialMax = !max;
        GlobalParams.FetchFirebaseRemoteConfig = true;
        Launch(online: true);
        Assert.True(fx.Host.RunUntil(() => Ads.NowInitialize, maxFrames: 30));
        Assert.Equal([max, max, max, max], Flags());
    }

    [Fact]
    public void The_draw_is_made_once_though_configuration_stays_settled()
    {
        GlobalParams.FetchFirebaseRemoteConfig = true;
        remote.SetAllRates("100");
        Launch(online: true);
        Assert.True(fx.Host.RunUntil(() => Ads.NowInitialize, maxFrames: 30));
        // A second draw would now turn the four flags false, so their staying true until the title
        // appears shows that the draw is not repeated.
        remote.SetAllRates("0");
        Assert.True(fx.Host.RunUntil(() => TitleShown, maxFrames: 30 * 15));
        Assert.Equal([true, true, true, true], Flags());
    }

    [Fact]
    public void Loading_dishes_pulse_while_the_splash_waits()
    {
        Launch(online: true);
        var dish = Splash.fixScreenRateObject.Transform.Find("LoadingDishes")!.GetChild(0);
        var seen = new HashSet<float>();
        for (var i = 0; i < 20; i++)
        {
            fx.Host.RunFrame();
            seen.Add(dish.LocalScale.X);
        }
        // Twenty frames must catch the dish both above 1.2 and below 1.1, while the layout root
        // stays at one, so the pulse does not scale the whole screen.
        Assert.Contains(seen, s => s > 1.2f);
        Assert.Contains(seen, s => s < 1.1f);
        Assert.Equal(Vector3.One, Splash.fixScreenRateObject.Transform.LocalScale);
    }

    private static bool[] Flags() =>
        [GlobalParams.IsShowBannerMax, GlobalParams.IsShowRectangleMax, GlobalParams.IsShowMovieAdMax, GlobalParams.IsShowInterstitialMax];

    /// <summary>Remote values set by the test, and a fetch that never ends, so only the test settles configuration.</summary>
    private sealed class HeldRemoteConfig : IRemoteConfigService
    {
        /// <summary>
        /// Never completed, so each FetchAsync caller waits on this same task.
        /// </summary>
        private readonly TaskCompletionSource held = new();

        public Dictionary<string, string> Values { get; } = [];

        public int Fetches { get; private set; }

        public void SetAllRates(string rate)
        {
            foreach (var key in new[] { FBConfigKey.MaxBannerRate, FBConfigKey.MaxRectangleRate, FBConfigKey.MaxMovieAdRate, FBConfigKey.MaxInterstitialRate })
                Values[key] = rate;
        }

        public LastFetchStatus LastFetchStatus => LastFetchStatus.NoFetchYet;
        public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);
        public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults) => Task.CompletedTask;
        public Task<bool> ActivateAsync() => Task.FromResult(false);

        public Task FetchAsync()
        {
            Fetches++;
            return held.Task;
        }

        /// <summary>
        /// A key without a set value yields a null text but still reports the remote source.
        /// </summary>
        public RemoteConfigValue GetValue(string key) =>
            new(key, Values.TryGetValue(key, out var text) ? text : null, null, RemoteConfigValueSource.Remote);
    }
}
