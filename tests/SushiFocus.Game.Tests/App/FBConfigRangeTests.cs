/*
 * Checks the limits that FBConfigRange puts on remote values, first on the table itself and then
 * through whole launches of the game. The direct tests call Refuse, which returns null for an
 * accepted text and a reason otherwise. The launch tests serve an out-of-range value from a local
 * server and expect the default in its place. Launches within a test share one data folder, so a
 * second launch shows what the first one left behind.
 */
using System.Globalization;
using SushiFocus.Engine.Platform;
using SushiFocus.Game.App;
using SushiFocus.Game.Services.RemoteConfig;
using SushiFocus.Game.Tests.Services.RemoteConfig;

namespace SushiFocus.Game.Tests.App;

public sealed class FBConfigRangeTests : IDisposable
{
    private readonly MemoryLogSink log = new();
    private readonly LocalConfigServer server = new();
    /// <summary>
    /// A random name per test keeps stored values from leaking between tests, while repeated
    /// launches in one test share the folder.
    /// </summary>
    private readonly string data = Path.Combine(Path.GetTempPath(), "sushifocus-tests", Guid.NewGuid().ToString("N"));
    private HeadlessFixture? fixture;

    public FBConfigRangeTests()
    {
        Log.AddSink(log);
        GlobalParams.FetchFirebaseRemoteConfig = false;
        FBConfigUtility.IsFetchError = false;
    }

    public void Dispose()
    {
        fixture?.Dispose();
        server.Dispose();
        Log.RemoveSink(log);
        // A test that never launches has no folder. The exception for a missing directory is an
        // IOException, so it is swallowed here too.
        try { Directory.Delete(data, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// Closes any earlier host first, since both use the same data folder, and lowers the flag so
    /// that the wait is for this launch and not the last one. A null url launches without a server.
    /// </summary>
    private void Launch(string? url)
    {
        fixture?.Dispose();
        GlobalParams.FetchFirebaseRemoteConfig = false;
        fixture = new HeadlessFixture(dataDirectory: data, settings: HeadlessFixture.Settings((RemoteConfigService.UrlSetting, url)));
        BasePresenter.InitializeFirebase();
        Assert.True(fixture.Host.RunUntil(() => GlobalParams.FetchFirebaseRemoteConfig, maxFrames: 5000), "remote configuration never settled");
    }

    /// <summary>
    /// The two key sets must match exactly, so a new parameter needs a range and a removed one must
    /// leave both tables. Defaults are turned into the text form that Refuse reads, with the
    /// invariant culture so that the machine's locale cannot change a number.
    /// </summary>
    [Fact]
    public void Every_remote_key_has_a_range_that_holds_its_default()
    {
        Assert.Equal(Consts.FBConfigParameter.Keys.Order(), FBConfigRange.Table.Keys.Order());
        foreach (var (key, value) in Consts.FBConfigParameter)
            Assert.True(FBConfigRange.Refuse(key, value is bool b ? (b ? "true" : "false") : Convert.ToString(value, CultureInfo.InvariantCulture)!) is null, $"the default of {key} is out of its range");
    }

    /// <summary>
    /// Limits are inclusive: 3000 and 60000 pass while 2999 fails, and 1000 passes while 1001
    /// fails. Whole numbers may be written as 10.0 but not as 10.5. Full-width digits and a
    /// trailing line break are refused, and a key without a range is accepted with any text.
    /// </summary>
    [Theory]
    [InlineData("TimeLimitSeconds", "5000", true)]
    [InlineData("TimeLimitSeconds", "3000", true)]
    [InlineData("TimeLimitSeconds", "60000", true)]
    [InlineData("TimeLimitSeconds", "2999", false)]
    [InlineData("TimeLimitSeconds", "10", false)]
    [InlineData("TimeLimitSeconds", " 7 ", false)]
    [InlineData("TimeLimitSeconds", "0", false)]
    [InlineData("TimeLimitSeconds", "-1", false)]
    [InlineData("AndroidTotalStage", "2147483648", false)]
    [InlineData("AndroidTotalStage", "1000", true)]
    [InlineData("AndroidTotalStage", "1001", false)]
    [InlineData("AndroidTotalStage", "10.0", true)]
    [InlineData("AndroidTotalStage", "10.5", false)]
    [InlineData("AndroidCamouflage", "yes", true)]
    [InlineData("AndroidCamouflage", "2", false)]
    [InlineData("AndroidMaxBanner", "0123456789abcdef", true)]
    [InlineData("AndroidMaxBanner", "0123456789abcdef\n", false)]
    [InlineData("AndroidMaxBanner", "0123456789abcde", false)]
    [InlineData("AndroidLAPRectangles", "100002,100003", true)]
    [InlineData("AndroidLAPRectangles", "100002,", false)]
    [InlineData("AndroidLAPBanner", "100002,100003", false)]
    [InlineData("AndroidLAPAppId", "１０００００００", false)]
    [InlineData("AndroidUpdateVersion", "1.10.3", true)]
    [InlineData("AndroidUpdateVersion", "1.100", false)]
    [InlineData("AndroidUpdateVersion", "1.2.3.4.5", false)]
    [InlineData("InfoUrl", "https://example.com/policy", true)]
    [InlineData("InfoUrl", "http://example.com/a b", false)]
    [InlineData("InfoUrl", "mailto:a@example.com", false)]
    [InlineData("AndroidRakutenActionCode", "SampleActionCd01", true)]
    [InlineData("AndroidRakutenActionCode", "Sample-ActionCd1", false)]
    [InlineData("NotAKeyOfTheGame", "anything", true)]
    public void Texts_are_accepted_only_within_the_declared_range(string key, string text, bool accepted)
    {
        Assert.Equal(accepted, FBConfigRange.Refuse(key, text) is null);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("\"10\"")]
    [InlineData("\" 7 \"")]
    [InlineData("3")]
    [InlineData("-5000")]
    public void A_time_limit_no_one_can_meet_serves_five_seconds_now_and_at_the_next_launch_even_offline(string limit)
    {
        // With two dollar signs only the double braces are filled in, so single braces stay plain
        // JSON. The limit goes in raw: 3 arrives as a number and "10" with its quotes as a text.
        server.Body = $$"""{"TimeLimitSeconds": {{limit}}, "AndroidTotalStage": 12}""";
        Launch(server.Url);
        // The valid 12 marks the moment of activation. Before it, 5000 would be read whether or
        // not the bad limit had been refused.
        Assert.True(fixture!.Host.RunUntil(() => FBConfigUtility.GetValueLong(FBConfigKey.TotalStage) == 12));

        Assert.Equal(5000L, FBConfigUtility.GetValueLong(FBConfigKey.TimeLimitSeconds));
        Assert.False(FBConfigUtility.IsFetchError);
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Remote value 'TimeLimitSeconds' = "));

        // The offline launch still reads 12, so the first run's values were kept, and yet the
        // refused limit again gives 5000.
        Launch(url: null);
        Assert.Equal(5000L, FBConfigUtility.GetValueLong(FBConfigKey.TimeLimitSeconds));
        Assert.Equal(12L, FBConfigUtility.GetValueLong(FBConfigKey.TotalStage));
    }

    /// <summary>
    /// 2147483648 is one more than the largest int. It is refused against the range 1 to 1000 and
    /// not wrapped to a negative number, while the other key in the document still takes effect.
    /// </summary>
    [Fact]
    public void A_run_length_past_every_int_serves_the_default_block()
    {
        server.Body = """{"AndroidTotalStage": 2147483648, "AndroidInterstitialNum": 4}""";
        Launch(server.Url);
        Assert.True(fixture!.Host.RunUntil(() => FBConfigUtility.GetValueLong(FBConfigKey.InterstitialNum) == 4));

        Assert.Equal(200L, FBConfigUtility.GetValueLong(FBConfigKey.TotalStage));
        Assert.True(log.Contains(LogLevel.Warning, "'AndroidTotalStage' = '2147483648' is not a whole number from 1 to 1000"));
    }
}
