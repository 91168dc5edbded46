/*
 * Tests how simulated loads obey their latency, fill rate and error code settings, for MAX and
 * FIVE alike. A table maps each format key to a function that starts a load and returns a poll, so
 * one theory can cover formats whose networks report results in different ways. Tests build the
 * fixture with settings, start loads, run the host's clock and only then poll. A poll reads the
 * state at the moment it is called, so the same one can be asked before and after time passes.
 */
using SushiFocus.Engine.Platform;
using SushiFocus.Game.Ads.Desktop;
using SushiFocus.Game.Ads.Networks;

namespace SushiFocus.Game.Tests.Ads.Desktop;

public sealed class SimulatedLoadTests
{
    // Starts one load of the format and reports the outcome: null while pending, 0 when filled, else the error code.
    private delegate Func<int?> StartLoad(DesktopMaxMediation max, DesktopFiveNetwork five);

    /// <summary>
    /// Each key doubles as the middle of the setting names, so "Max:Banner" is configured by
    /// "Ads:Max:Banner:LatencyMs" and its siblings. A key that doesn't match the setting path would
    /// silently test the defaults.
    /// </summary>
    private static readonly Dictionary<string, StartLoad> Loads = new()
    {
        ["Max:Banner"] = (max, _) =>
        {
            int? outcome = null;
            max.BannerLoadFailed += (_, e) => outcome = e.Code;
            max.CreateBanner("b1", MaxAdPosition.BottomCenter);
            // A recorded failure wins; otherwise the ad's own state decides between 0 and still
            // pending.
            return () => outcome ?? (max.BannerAd("b1")!.IsLoaded ? 0 : null);
        },
        ["Max:Rectangle"] = (max, _) =>
        {
            int? outcome = null;
            max.MrecLoadFailed += (_, e) => outcome = e.Code;
            max.CreateMrec("r1", MaxAdPosition.Centered);
            return () => outcome ?? (max.MrecAd("r1")!.IsLoaded ? 0 : null);
        },
        ["Max:Interstitial"] = (max, _) =>
        {
            int? outcome = null;
            max.InterstitialLoadFailed += (_, e) => outcome = e.Code;
            max.LoadInterstitial("i1");
            return () => outcome ?? (max.IsInterstitialReady("i1") ? 0 : null);
        },
        ["Max:Reward"] = (max, _) =>
        {
            int? outcome = null;
            max.RewardedAdLoadFailed += (_, e) => outcome = e.Code;
            max.LoadRewardedAd("v1");
            return () => outcome ?? (max.IsRewardedAdReady("v1") ? 0 : null);
        },
        ["Max:AppOpen"] = (max, _) =>
        {
            int? outcome = null;
            // Takes success from the event instead of a readiness query, so this entry also proves
            // that the loaded event is raised.
            max.AppOpenAdLoaded += (_, _) => outcome = 0;
            max.AppOpenAdLoadFailed += (_, e) => outcome = e.Code;
            max.LoadAppOpenAd("o1");
            return () => outcome;
        },
        ["Five:Banner"] = (_, five) => FiveLoad(five.CreateLayoutAd("100", 1080)),
        ["Five:Rectangle"] = (_, five) => FiveLoad(five.CreateLayoutAd("200", 972)),
        ["Five:Interstitial"] = (_, five) => FiveLoad(five.CreateInterstitialAd("300")),
        ["Five:Reward"] = (_, five) => FiveLoad(five.CreateVideoRewardAd("400")),
    };

    /// <summary>
    /// Built from the table's keys, so a format added there joins both theories without further
    /// changes.
    /// </summary>
    public static TheoryData<string> Formats => new(Loads.Keys);

    private static Func<int?> FiveLoad(IFiveAd ad)
    {
        var listener = new RecordingFiveListener();
        ad.SetLoadListener(listener);
        ad.LoadAdAsync();
        // Errors are looked at first and the newest one is reported, so an ad that loaded and then
        // failed counts as failed.
        return () => listener.LoadErrors.Count > 0 ? (int)listener.LoadErrors[^1] : listener.Loaded.Count > 0 ? 0 : null;
    }

    private static (HeadlessFixture Fx, DesktopMaxMediation Max, DesktopFiveNetwork Five) Start(params (string, string?)[] settings)
    {
        // The fixture is built before the networks so that they find the host and the settings in
        // place.
        var fx = new HeadlessFixture(1080, 1920, settings: HeadlessFixture.Settings(settings));
        var max = new DesktopMaxMediation();
        // Without a key every MAX load would fail, whatever the fill rate says.
        max.SetSdkKey("test-key");
        return (fx, max, new DesktopFiveNetwork());
    }

    [Theory]
    [MemberData(nameof(Formats))]
    public void A_load_fills_only_after_its_configured_latency(string format)
    {
        var (fx, max, five) = Start(($"Ads:{format}:LatencyMs", "500"));
        // This declares a real variable named with an underscore, not a discard, so the fixture is
        // disposed when the test ends.
        using var _ = fx;
        var outcome = Loads[format](max, five);

        // The two runs bracket the 500 ms latency: nothing may be reported at 450 ms, and the fill
        // must be there at 550 ms.
        fx.Host.RunSeconds(0.45);
        Assert.Null(outcome());
        fx.Host.RunSeconds(0.1);
        Assert.Equal(0, outcome());
    }

    [Theory]
    [MemberData(nameof(Formats))]
    public void A_format_without_fill_fails_with_its_configured_error_code(string format)
    {
        var (fx, max, five) = Start(($"Ads:{format}:FillRate", "0"), ($"Ads:{format}:ErrorCode", "9"), ($"Ads:{format}:LatencyMs", "100"));
        using var _ = fx;
        var outcome = Loads[format](max, five);

        fx.Host.RunSeconds(0.2);
        // The code comes back as the plain number from the settings, for MAX and FIVE alike.
        Assert.Equal(9, outcome());
    }

    [Theory]
    [InlineData("Max:Interstitial", MaxErrorCode.NoFill)]
    [InlineData("Five:Interstitial", (int)FiveErrorCode.NoAd)]
    public void Without_a_configured_code_a_failed_load_reports_no_fill(string format, int expected)
    {
        var (fx, max, five) = Start(($"Ads:{format}:FillRate", "0"));
        using var _ = fx;
        var outcome = Loads[format](max, five);

        // Waits just past the default latency: 300 ms gives 300 / 1000.0 + 0.05 = 0.35 seconds.
        fx.Host.RunSeconds(SimulatedAdSettings.DefaultLatencyMs / 1000.0 + 0.05);
        Assert.Equal(expected, outcome());
    }

    [Fact]
    public void The_other_formats_keep_filling_while_one_format_fails()
    {
        var (fx, max, five) = Start(("Ads:Max:Interstitial:FillRate", "0"), ("Ads:Five:Interstitial:FillRate", "0"));
        using var _ = fx;
        // Leaves seven of the nine formats. ToList starts their loads here; a lazy query would not
        // start them until the assertion, after the time had run.
        var others = Loads.Where(p => !p.Key.EndsWith(":Interstitial", StringComparison.Ordinal)).Select(p => p.Value(max, five)).ToList();

        fx.Host.RunSeconds(0.5);
        Assert.All(others, outcome => Assert.Equal(0, outcome()));
    }

    [Theory]
    [InlineData("Ads:Max:Banner:LatencyMs", "fast")]
    [InlineData("Ads:Max:Banner:FillRate", "150")]
    [InlineData("Ads:Max:Banner:ErrorCode", "1.5")]
    public void A_malformed_setting_is_logged_and_the_default_applies(string key, string value)
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            using var fx = new HeadlessFixture(settings: HeadlessFixture.Settings((key, value)));
            var read = SimulatedAdSettings.Read("Max", "Banner", MaxErrorCode.NoFill);

            // The bad value is replaced by its default: "fast" is no number, 150 lies above a full
            // fill rate of 100, and "1.5" is no whole error code.
            Assert.Equal(new SimulatedAdSettings(100, MaxErrorCode.NoFill, 300), read);
            Assert.True(log.Contains(LogLevel.Warning, key));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void Partial_fill_follows_the_shared_seed_so_a_seeded_run_replays()
    {
        static List<int?> Run()
        {
            using var fx = new HeadlessFixture(seed: 77, settings: HeadlessFixture.Settings(("Ads:Five:Interstitial:FillRate", "50")));
            var five = new DesktopFiveNetwork();
            // ToList starts the 24 loads now and in index order, so both runs draw from the seeded
            // random source in the same sequence.
            var outcomes = Enumerable.Range(0, 24).Select(i => FiveLoad(five.CreateInterstitialAd($"{i}"))).ToList();
            fx.Host.RunSeconds(0.5);
            // The polls are evaluated before the fixture is disposed, because the returned list is
            // built first.
            return outcomes.Select(o => o()).ToList();
        }

        var first = Run();
        Assert.Equal(first, Run());
        // Both outcomes must occur, or two runs that always filled would pass the comparison
        // without showing any randomness.
        Assert.Contains(0, first);
        Assert.Contains((int)FiveErrorCode.NoAd, first);
    }

    [Fact]
    public void Loads_still_pending_when_the_network_is_disposed_report_nothing()
    {
        var (fx, max, five) = Start();
        using var _ = fx;
        var outcome = Loads["Max:Interstitial"](max, five);

        // Disposed before any time runs, so the load is surely pending; the second that follows is
        // well beyond the default latency.
        max.Dispose();
        fx.Host.RunSeconds(1);
        Assert.Null(outcome());
    }
}
