/*
 * Drives the start-up fetch of remote configuration on a headless host, from
 * BasePresenter.InitializeFirebase to the values that FBConfigUtility serves. Most tests prepare a
 * local server or a scripted service, start the host, call InitializeFirebase and run frames until
 * GlobalParams.FetchFirebaseRemoteConfig turns true. They then check the served values, the
 * IsFetchError flag and the captured log. Settling and activation are separate events, so a test
 * that expects a fetched value waits for that value too. Both flags are static and shared with the
 * game code, so they are reset before each test.
 */
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Timing;
using SushiFocus.Game.App;
using SushiFocus.Game.Services.RemoteConfig;
using SushiFocus.Game.Tests.Services.RemoteConfig;

namespace SushiFocus.Game.Tests.App;

public sealed class FBConfigInitTests : IDisposable
{
    /// <summary>
    /// Count compares whole messages, so these three texts must equal the game's log messages
    /// character for character.
    /// </summary>
    private const string TimeoutWarning = "RemoteConfigの取得がタイムアウトしました";
    private const string FailedError = "RemoteConfigの取得に失敗しました";
    private const string CancelledError = "RemoteConfigの取得がキャンセルされました";

    private readonly MemoryLogSink log = new();
    private readonly LocalConfigServer server = new();
    /// <summary>
    /// Stays null until Start runs. Dispose allows for that, while Fx throws, so a helper used too
    /// early fails with a clear message.
    /// </summary>
    private HeadlessFixture? fixture;

    /// <summary>
    /// The test framework builds a new instance for each case, but the two flags are static and
    /// would carry over. A leftover true in FetchFirebaseRemoteConfig would let RunUntilSettled
    /// return before anything had been fetched.
    /// </summary>
    public FBConfigInitTests()
    {
        Log.AddSink(log);
        GlobalParams.FetchFirebaseRemoteConfig = false;
        FBConfigUtility.IsFetchError = false;
    }

    /// <summary>
    /// The host stops before the server it may still be calling, and the sink goes last, so it
    /// stays attached while both shut down.
    /// </summary>
    public void Dispose()
    {
        fixture?.Dispose();
        server.Dispose();
        Log.RemoveSink(log);
    }

    private HeadlessFixture Fx => fixture ?? throw new InvalidOperationException("Start the host first.");

    /// <summary>
    /// The text "server" is a marker that is swapped for the local server's address. Null is passed
    /// on as a missing address, and any other text is used as it stands, as with the address of a
    /// disposed server.
    /// </summary>
    private HeadlessFixture Start(string? url = "server", string? dataDirectory = null)
    {
        fixture = new HeadlessFixture(dataDirectory: dataDirectory,
            settings: HeadlessFixture.Settings((RemoteConfigService.UrlSetting, url == "server" ? server.Url : url)));
        // The time-outs count on the manual clock here, so the tests can step through them.
        fixture.Host.GetService(_ => new RemoteConfigClock(EngineTimeProvider.Instance));
        return fixture;
    }

    /// <summary>
    /// Call this before InitializeFirebase, so that the host already holds the scripted service
    /// when the game looks for one. The null address keeps the local server out of these tests.
    /// </summary>
    private void StartWith(ScriptedRemoteConfigService service)
    {
        Start(url: null);
        Fx.Host.GetService<IRemoteConfigService>(_ => service);
    }

    /// <summary>
    /// Settled means only that the attempt has ended: success, failure, time-out and cancellation
    /// all raise the flag. Fetched values may become visible some frames later.
    /// </summary>
    private void RunUntilSettled() =>
        Assert.True(Fx.Host.RunUntil(() => GlobalParams.FetchFirebaseRemoteConfig, maxFrames: 5000), "remote configuration never settled");

    /// <summary>
    /// Reads the value afresh on each access, so it can serve as a polling condition. The default
    /// is 200, and the documents use other numbers so that a change can be seen.
    /// </summary>
    private static long TotalStage => FBConfigUtility.GetValueLong(FBConfigKey.TotalStage);

    /// <summary>
    /// Matches level and full text, unlike log.Contains, which the tests use with fragments. The
    /// count lets a test demand exactly one entry or none.
    /// </summary>
    private int Count(LogLevel level, string text) => log.Entries.Count(e => e.Level == level && e.Message == text);

    /// <summary>
    /// The same two values come once nested under "parameters" with a "defaultValue" wrapper and
    /// once as a flat object. Both shapes must be read alike.
    /// </summary>
    [Theory]
    [InlineData("""{"parameters": {"AndroidTotalStage": {"defaultValue": {"value": "10"}}, "AndroidCamouflage": {"defaultValue": {"value": "true"}}}}""")]
    [InlineData("""{"AndroidTotalStage": 10, "AndroidCamouflage": true}""")]
    public void A_served_document_takes_effect_and_the_late_time_out_does_nothing(string document)
    {
        server.Body = document;
        Start();

        BasePresenter.InitializeFirebase();
        RunUntilSettled();
        // The flag may turn true before the values are activated, so the value itself is awaited
        // before the others are checked.
        Assert.True(Fx.Host.RunUntil(() => TotalStage == 10));

        Assert.True(FBConfigUtility.GetValueBool(FBConfigKey.Camouflage));
        // Keys that the document leaves out keep their defaults.
        Assert.Equal(FBConfigValue.InterstitialNum, FBConfigUtility.GetValueLong(FBConfigKey.InterstitialNum));
        Assert.Equal(5000L, FBConfigUtility.GetValueLong(FBConfigKey.TimeLimitSeconds));
        // Runs past the ten-second limit to show that the time-out raises neither the error flag
        // nor a warning once the fetch has succeeded.
        Fx.Host.RunSeconds(10.5);
        Assert.False(FBConfigUtility.IsFetchError);
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.True(log.Contains(LogLevel.Info, "AndroidTotalStage=10"));
    }

    [Fact]
    public void A_slow_server_times_out_at_ten_seconds_and_its_late_answer_is_still_activated()
    {
        server.Body = """{"AndroidTotalStage": 30}""";
        server.Hold();
        Start();

        BasePresenter.InitializeFirebase();
        // The two runs straddle the limit: nothing has settled at 9.9 seconds, and at 9.9 + 0.2 =
        // 10.1 the time-out has.
        Fx.Host.RunSeconds(9.9);
        Assert.False(GlobalParams.FetchFirebaseRemoteConfig);
        Assert.Equal(0, Count(LogLevel.Warning, TimeoutWarning));

        Fx.Host.RunSeconds(0.2);
        Assert.True(GlobalParams.FetchFirebaseRemoteConfig);
        Assert.True(FBConfigUtility.IsFetchError);
        Assert.Equal(1, Count(LogLevel.Warning, TimeoutWarning));
        Assert.Equal(200L, TotalStage);

        // The late answer still changes the values, but it neither clears the error flag nor adds
        // a second warning.
        server.Release();
        Assert.True(Fx.Host.RunUntil(() => TotalStage == 30));
        Assert.True(FBConfigUtility.IsFetchError);
        Assert.Equal(1, Count(LogLevel.Warning, TimeoutWarning));
    }

    /// <summary>
    /// Three ways to fail: an error status with a valid body, an object cut off before its closing
    /// brace, and valid JSON that is a text instead of an object.
    /// </summary>
    [Theory]
    [InlineData(500, "{}")]
    [InlineData(200, "{\"AndroidTotalStage\": 10")]
    [InlineData(200, "\"AndroidTotalStage\"")]
    public void A_failed_fetch_settles_with_the_error_and_keeps_the_defaults(int status, string document)
    {
        server.Status = status;
        server.Body = document;
        Start();

        BasePresenter.InitializeFirebase();
        RunUntilSettled();
        // Passing the ten-second mark shows that a failure which has already settled is not
        // reported again as a time-out.
        Fx.Host.RunSeconds(10.5);

        Assert.True(FBConfigUtility.IsFetchError);
        Assert.Equal(1, Count(LogLevel.Error, FailedError));
        Assert.Equal(0, Count(LogLevel.Warning, TimeoutWarning));
        Assert.Equal(200L, TotalStage);
    }

    [Fact]
    public void An_unreachable_server_is_a_failed_fetch()
    {
        // Disposing the server at once leaves an address at which nothing answers, so the
        // connection itself fails.
        var gone = new LocalConfigServer();
        gone.Dispose();
        Start(gone.Url);

        BasePresenter.InitializeFirebase();
        RunUntilSettled();

        Assert.True(FBConfigUtility.IsFetchError);
        Assert.Equal(1, Count(LogLevel.Error, FailedError));
    }

    /// <summary>
    /// Each bad value falls back alone: "plenty" is no number, an object is no text, and 12.5 is
    /// not whole, so the banner rate reads 50.
    /// </summary>
    [Fact]
    public void Values_of_the_wrong_type_read_their_defaults_while_the_rest_takes_effect()
    {
        server.Body = """{"AndroidTotalStage": "plenty", "AndroidTestAd": {"on": 1}, "AndroidInterstitialNum": 5, "AndroidMaxBannerRate": 12.5}""";
        Start();

        BasePresenter.InitializeFirebase();
        RunUntilSettled();
        // Waiting for the one good value proves that the document has been activated. Without it,
        // the default checks below could pass before the document had any effect.
        Assert.True(Fx.Host.RunUntil(() => FBConfigUtility.GetValueLong(FBConfigKey.InterstitialNum) == 5));

        Assert.False(FBConfigUtility.IsFetchError);
        Assert.Equal(200L, TotalStage);
        Assert.Equal(50L, FBConfigUtility.GetValueLong(FBConfigKey.MaxBannerRate));
        Assert.False(FBConfigUtility.GetValueBool(FBConfigKey.TestAd));
        Assert.True(log.Contains(LogLevel.Warning, "'AndroidTotalStage' = 'plenty'"));
        Assert.True(log.Contains(LogLevel.Warning, "'AndroidTestAd' is not a text"));
    }

    /// <summary>
    /// A missing address is a normal way to run, unlike an unreachable one: the attempt settles
    /// with the defaults, no error flag and no error entry.
    /// </summary>
    [Fact]
    public void Without_an_address_the_defaults_serve_with_no_error()
    {
        Start(url: null);

        BasePresenter.InitializeFirebase();
        RunUntilSettled();

        Assert.False(FBConfigUtility.IsFetchError);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
        Assert.Equal(5000L, FBConfigUtility.GetValueLong(FBConfigKey.TimeLimitSeconds));
        Assert.Equal(FBConfigValue.InfoUrl, FBConfigUtility.GetValueString(FBConfigKey.InfoUrl));
    }

    [Fact]
    public void A_fetch_cut_off_by_shutdown_is_cancelled()
    {
        server.Hold();
        Start();
        BasePresenter.InitializeFirebase();
        // The request must have reached the held server before the service is disposed, so that a
        // fetch in progress is cut off.
        Assert.True(Fx.Host.RunUntil(() => server.Requests == 1));

        ((IDisposable)RemoteConfigService.DefaultInstance).Dispose();
        RunUntilSettled();

        Assert.True(FBConfigUtility.IsFetchError);
        Assert.Equal(1, Count(LogLevel.Error, CancelledError));
    }

    /// <summary>
    /// The check returns a finished task, so a single frame is enough to settle. The failure is
    /// logged, yet IsFetchError stays false because no fetch was tried.
    /// </summary>
    [Theory]
    [InlineData(DependencyStatus.UnavailableStorage)]
    [InlineData(DependencyStatus.UnavailableOther)]
    public void Unavailable_dependencies_settle_at_once_without_a_fetch(DependencyStatus status)
    {
        var service = new ScriptedRemoteConfigService { Check = () => Task.FromResult(status) };
        StartWith(service);

        BasePresenter.InitializeFirebase();
        Fx.Host.RunFrame();

        Assert.True(GlobalParams.FetchFirebaseRemoteConfig);
        Assert.False(FBConfigUtility.IsFetchError);
        Assert.Equal(0, service.Fetches);
        Assert.Equal(1, Count(LogLevel.Error, $"Firebaseの初期化に失敗しました: {status}"));
        Assert.Equal(200L, TotalStage);
    }

    /// <summary>
    /// The exception is thrown by the call itself, not through a task, and is reported as
    /// UnavailableOther.
    /// </summary>
    [Fact]
    public void A_dependency_check_that_throws_counts_as_unavailable()
    {
        StartWith(new ScriptedRemoteConfigService { Check = () => throw new InvalidOperationException("broken") });

        BasePresenter.InitializeFirebase();
        Fx.Host.RunFrame();

        Assert.True(GlobalParams.FetchFirebaseRemoteConfig);
        Assert.Equal(1, Count(LogLevel.Error, "Firebaseの初期化に失敗しました: UnavailableOther"));
    }

    /// <summary>
    /// The failure comes before the fetch, so nothing but the ten-second time-out is left to raise
    /// the settled flag.
    /// </summary>
    [Fact]
    public void A_service_that_throws_before_fetching_is_settled_by_the_time_out()
    {
        var service = new ScriptedRemoteConfigService { SetDefaults = () => Task.FromException(new InvalidOperationException("defaults broke")) };
        StartWith(service);

        BasePresenter.InitializeFirebase();
        Fx.Host.RunSeconds(9.9);
        Assert.False(GlobalParams.FetchFirebaseRemoteConfig);
        Fx.Host.RunSeconds(0.2);

        Assert.True(GlobalParams.FetchFirebaseRemoteConfig);
        Assert.True(FBConfigUtility.IsFetchError);
        Assert.Equal(1, Count(LogLevel.Warning, TimeoutWarning));
        // The exception has its own log entry, which is awaited separately from the time-out.
        Assert.True(Fx.Host.RunUntil(() => log.Contains(LogLevel.Error, "defaults broke"), maxFrames: 5000));
        Assert.Equal(0, service.Fetches);
    }

    [Theory]
    [InlineData(LastFetchStatus.Success, 1)]
    [InlineData(LastFetchStatus.Failure, 0)]
    [InlineData(LastFetchStatus.NoFetchYet, 0)]
    public void Only_a_successful_fetch_is_activated(LastFetchStatus status, int activations)
    {
        var service = new ScriptedRemoteConfigService { LastFetchStatus = status };
        StartWith(service);

        BasePresenter.InitializeFirebase();
        RunUntilSettled();
        // In the cases that expect 0, the activation count matches from the start. Requiring a
        // status read makes the wait last until the game has looked at the outcome.
        Assert.True(Fx.Host.RunUntil(() => service.StatusReads > 0 && service.Activations == activations, maxFrames: 5000));
        // A few more frames give an unwanted or repeated activation time to show.
        Fx.Host.RunFrames(3);

        Assert.Equal(activations, service.Activations);
        Assert.False(FBConfigUtility.IsFetchError);
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void A_second_init_after_a_reconnect_keeps_the_error_flag()
    {
        server.Status = 500;
        Start();
        BasePresenter.InitializeFirebase();
        RunUntilSettled();
        Assert.True(FBConfigUtility.IsFetchError);

        server.Status = 200;
        server.Body = """{"AndroidTotalStage": 40}""";
        // Lowered by hand, because the flag is still true from the failed attempt and
        // RunUntilSettled would return at once.
        GlobalParams.FetchFirebaseRemoteConfig = false;
        FBConfigUtility.Init(Consts.FBConfigParameter);
        RunUntilSettled();

        Assert.True(Fx.Host.RunUntil(() => TotalStage == 40));
        // The new value 40 is served, yet the flag from the first attempt remains: Init does not
        // clear it.
        Assert.True(FBConfigUtility.IsFetchError);
    }

    [Fact]
    public void Values_activated_by_one_run_serve_the_next_from_its_start()
    {
        var data = Path.Combine(Path.GetTempPath(), "sushifocus-tests", Guid.NewGuid().ToString("N"));
        try
        {
            server.Body = """{"AndroidTotalStage": 20}""";
            Start(dataDirectory: data);
            BasePresenter.InitializeFirebase();
            RunUntilSettled();
            Assert.True(Fx.Host.RunUntil(() => TotalStage == 20));
            // The first host must be closed before the second one opens the same data folder.
            fixture!.Dispose();

            GlobalParams.FetchFirebaseRemoteConfig = false;
            Start(url: null, dataDirectory: data);
            // Read before InitializeFirebase and with no address set, so the 20 can only come from
            // what the first run stored.
            Assert.Equal(20L, TotalStage);
            BasePresenter.InitializeFirebase();
            RunUntilSettled();
            Assert.Equal(20L, TotalStage);
        }
        finally
        {
            fixture?.Dispose();
            // Cleared so that the class's Dispose does not dispose the same host a second time.
            fixture = null;
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// InitializeFirebase is not called here, so the answers come from the built-in table. A key
    /// missing from that table reads as an empty text.
    /// </summary>
    [Fact]
    public void Before_the_service_starts_the_built_in_defaults_answer()
    {
        Start(url: null);

        Assert.Equal(200L, TotalStage);
        Assert.False(FBConfigUtility.GetValueBool(FBConfigKey.Camouflage));
        Assert.Equal("0.9", FBConfigUtility.GetValueString(FBConfigKey.UpdateVersion));
        Assert.Equal(60L, FBConfigUtility.GetValueLong(FBConfigKey.ShowPopupRectangleStage));
        Assert.Equal("", FBConfigUtility.GetValueString("NoSuchKey"));
    }
}
