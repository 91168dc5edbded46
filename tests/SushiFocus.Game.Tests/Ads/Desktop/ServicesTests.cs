using System.Text;
using System.Text.Json;
using SushiFocus.Engine.Platform;
using SushiFocus.Game.Ads.Desktop;
using SushiFocus.Game.Ads.Networks;

namespace SushiFocus.Game.Tests.Ads.Desktop;

public sealed class ServicesTests
{
    [Fact]
    public void Without_an_sdk_key_max_warns_starts_and_fails_every_load_with_a_non_network_code()
    {
        var log = new MemoryLogSink();
        // Attached before the fixture is built, so messages logged during construction are caught
        // as well.
        Log.AddSink(log);
        try
        {
            using var fx = new HeadlessFixture(1080, 1920);
            using var max = new DesktopMaxMediation();
            var initialized = false;
            var failures = new List<int>();
            // The handlers are attached before any call that could raise these events, so no
            // outcome is missed.
            max.SdkInitialized += () => initialized = true;
            max.InterstitialLoadFailed += (_, e) => failures.Add(e.Code);
            max.BannerLoadFailed += (_, e) => failures.Add(e.Code);

            max.SetSdkKey("");
            max.InitializeSdk();
            max.LoadInterstitial("i1");
            max.CreateBanner("b1", MaxAdPosition.BottomCenter);
            // Half a second is longer than the default simulated latency, so both loads have ended
            // by the time of the checks.
            fx.Host.RunSeconds(0.5);

            Assert.True(initialized);
            Assert.True(log.Contains(LogLevel.Warning, "no SDK key"));
            // Comparing the whole list also proves that each of the two requests failed exactly
            // once.
            Assert.Equal([MaxErrorCode.AdLoadFailed, MaxErrorCode.AdLoadFailed], failures);
            // Catches the two constants sharing a value, which the comparison above would not
            // reveal.
            Assert.NotEqual(MaxErrorCode.NetworkError, failures[0]);
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void With_a_key_max_fills_and_never_writes_the_key_to_the_log()
    {
        const string key = "k3y-Secret_0123456789";
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            using var fx = new HeadlessFixture(1080, 1920);
            using var max = new DesktopMaxMediation();
            max.SetSdkKey(key);
            max.InitializeSdk();
            max.LoadInterstitial("i1");
            fx.Host.RunSeconds(0.5);

            // Proves the load ran to its end, so the log check below covers the whole path from
            // setting the key to a filled ad.
            Assert.True(max.IsInterstitialReady("i1"));
            Assert.DoesNotContain(log.Entries, e => e.Message.Contains(key, StringComparison.Ordinal));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void Each_analytics_event_is_one_parseable_utf8_line_with_its_time()
    {
        using var fx = new HeadlessFixture();
        var analytics = JsonLinesAnalytics.Current;
        // The names hold a trailing space, quotes, a backslash, Japanese text and a line break,
        // which must all survive the round trip through JSON.
        var names = new[] { "MAX_Rectangle_NoFill ", "LAP_Banner_\"quoted\"\\", "広告_失敗\n2" };

        analytics.LogEvent(names[0]);
        // Moves the host's clock, not real time, which lets the test expect a gap of exactly one
        // second.
        fx.Host.RunSeconds(1);
        analytics.LogEvent(names[1]);
        analytics.LogEvent(names[2]);

        var bytes = File.ReadAllBytes(Path.Combine(fx.DataDirectory, JsonLinesAnalytics.FileName));
        // 0xEF is the first byte of a UTF-8 byte order mark, which would stop a JSON reader on the
        // first line.
        Assert.NotEqual(0xEF, bytes[0]);
        // Splitting on the raw line break gives three lines only if the one inside the third name
        // was written as an escape.
        var lines = Encoding.UTF8.GetString(bytes).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3, lines.Length);
        var parsed = lines.Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(names, parsed.Select(p => p.GetProperty("name").GetString()));
        var times = parsed.Select(p => DateTimeOffset.Parse(p.GetProperty("at").GetString()!, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        // The first event was logged before any time ran, so it carries the host's start time
        // unchanged.
        Assert.Equal(fx.Host.Options.ManualStartUtc, times[0]);
        Assert.Equal(TimeSpan.FromSeconds(1), times[1] - times[0]);
    }

    [Fact]
    public void Analytics_events_append_to_an_existing_file()
    {
        using var fx = new HeadlessFixture();
        var path = Path.Combine(fx.DataDirectory, JsonLinesAnalytics.FileName);
        // The existing text ends with a line break, so the appended event begins on a line of its
        // own.
        File.WriteAllText(path, "{\"at\":\"2026-01-01T00:00:00+00:00\",\"name\":\"old\"}\n");

        JsonLinesAnalytics.Current.LogEvent("new");

        Assert.Equal(["old", "new"], File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()));
    }

    [Theory]
    [InlineData(null, 0, false)]
    [InlineData("120", 120, false)]
    [InlineData("lots", 0, true)]
    [InlineData("-5", 0, true)]
    public void Unclaimed_points_come_from_the_setting(string? value, int expected, bool warns)
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            // The setting has to be in place before the shared instance is read. A null value
            // stands for a setting that is absent, which gives 0 without a warning, while "lots"
            // and "-5" also give 0 but must warn.
            using var fx = new HeadlessFixture(settings: HeadlessFixture.Settings((DesktopRewardPoints.UnclaimedSetting, value)));
            Assert.Equal(expected, DesktopRewardPoints.SharedInstance.UnclaimedPoints);
            // Looks for the setting's key in the warning, so the message has to tell the user
            // which setting was rejected.
            Assert.Equal(warns, log.Contains(LogLevel.Warning, DesktopRewardPoints.UnclaimedSetting));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void Logged_actions_are_kept_in_order_and_the_portal_shows_the_points_until_closed()
    {
        using var fx = new HeadlessFixture(1080, 1920, settings: HeadlessFixture.Settings((DesktopRewardPoints.UnclaimedSetting, "42")));
        var points = DesktopRewardPoints.SharedInstance;
        Assert.Same(points, DesktopRewardPoints.SharedInstance);

        points.LogAction("clear_block");
        points.LogAction("other");
        points.OpenPortal();
        // The portal's text reaches the last frame only once a frame has been drawn.
        fx.Host.RunFrame();

        Assert.Equal(["clear_block", "other"], points.LoggedActions);
        Assert.True(points.IsPortalOpen);
        Assert.Contains(fx.Host.LastFrame.Ui, c => c.Text is { } t && t.Source.Contains("未獲得 42 ポイント", StringComparison.Ordinal));

        // Closes the portal through its own view, found under the placeholder layer, to show that
        // the view reports back to the points service.
        var view = AdPlaceholderLayer.Current.Root.SceneObject.GetComponentInChildren<FullScreenAdView>()!;
        view.Close();
        Assert.False(points.IsPortalOpen);
    }
}
