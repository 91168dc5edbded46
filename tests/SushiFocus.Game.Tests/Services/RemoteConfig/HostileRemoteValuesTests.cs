using System.Text;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Timing;
using SushiFocus.Game.App;
using SushiFocus.Game.Services.RemoteConfig;

namespace SushiFocus.Game.Tests.Services.RemoteConfig;

/// <summary>Served and kept documents that are wrong in one place: only that place is lost, with a reason in the log.</summary>
public sealed class HostileRemoteValuesTests : IDisposable
{
    private const string Companion = "AndroidInterstitialNum";

    private readonly MemoryLogSink log = new();
    private readonly LocalConfigServer server = new();
    private readonly HeadlessFixture fx;

    public HostileRemoteValuesTests()
    {
        Log.AddSink(log);
        fx = new HeadlessFixture(settings: HeadlessFixture.Settings((RemoteConfigService.UrlSetting, server.Url)));
    }

    public void Dispose()
    {
        fx.Dispose();
        server.Dispose();
        Log.RemoveSink(log);
    }

    private string KeptFile => Path.Combine(fx.DataDirectory, RemoteConfigService.ActivatedFileName);

    private HttpRemoteConfigService NewService(TimeProvider? time = null)
    {
        var service = new HttpRemoteConfigService(fx.Host.Options, FBConfigRange.Refuse, time);
        fx.Host.RunUntil(() => service.SetDefaultsAsync(Consts.FBConfigParameter).IsCompleted);
        return service;
    }

    private Task Finish(Task task)
    {
        Assert.True(fx.Host.RunUntil(() => task.IsCompleted), "the task never finished");
        return task;
    }

    private void FetchAndActivate(HttpRemoteConfigService service, string document)
    {
        server.Body = document;
        Assert.True(Finish(service.FetchAsync()).IsCompletedSuccessfully, "the fetch failed");
        Assert.True(Activated(service));
    }

    private bool Activated(HttpRemoteConfigService service)
    {
        var activation = service.ActivateAsync();
        Finish(activation);
        return activation.Result;
    }

    [Theory]
    [InlineData("TimeLimitSeconds", "0", "0")]
    [InlineData("TimeLimitSeconds", "-5000", "-5000")]
    [InlineData("TimeLimitSeconds", "\"10\"", "10")]
    [InlineData("TimeLimitSeconds", "\" 7 \"", " 7 ")]
    [InlineData("TimeLimitSeconds", "3", "3")]
    [InlineData("TimeLimitSeconds", "2999", "2999")]
    [InlineData("TimeLimitSeconds", "60001", "60001")]
    [InlineData("TimeLimitSeconds", "\"5000ms\"", "5000ms")]
    [InlineData("AndroidTotalStage", "2147483648", "2147483648")]
    [InlineData("AndroidTotalStage", "0", "0")]
    [InlineData("AndroidTotalStage", "1e10", "1e10")]
    [InlineData("AndroidTotalStage", "\"plenty\"", "plenty")]
    [InlineData("AndroidMaxBannerRate", "101", "101")]
    [InlineData("AndroidMaxInterstitialRate", "-1", "-1")]
    [InlineData("AndroidMovieAdNum", "0", "0")]
    [InlineData("AndroidFiveRectangleRefreshTime", "0", "0")]
    [InlineData("AndroidMaxBanner", "\"0000000000000B01\"", "0000000000000B01")]
    [InlineData("AndroidMaxMovie", "123", "123")]
    [InlineData("AndroidLAPAppId", "\"1234\"", "1234")]
    [InlineData("AndroidLAPRectangles", "\"100002, 100003\"", "100002, 100003")]
    [InlineData("AndroidLAPMovie", "\"100006\\n\"", "100006\\n")]
    [InlineData("InfoUrl", "\"javascript:alert(1)\"", "javascript:alert(1)")]
    [InlineData("InfoUrl", "\"file:///etc/passwd\"", "file:///etc/passwd")]
    [InlineData("InfoUrl", "\"https://user:pw@example.com/\"", "https://user:pw@example.com/")]
    [InlineData("AndroidUpdateVersion", "\"999.1\"", "999.1")]
    [InlineData("AndroidCamouflage", "\"maybe\"", "maybe")]
    [InlineData("AndroidRakutenActionCode", "\"short\"", "short")]
    public void A_value_out_of_its_range_serves_its_default_is_named_once_and_is_not_kept(string key, string json, string logged)
    {
        using (var service = NewService())
        {
            FetchAndActivate(service, $$"""{"{{key}}": {{json}}, "{{Companion}}": 7}""");

            Assert.Equal(RemoteConfigValueSource.Default, service.GetValue(key).Source);
            Assert.Equal(7L, service.GetValue(Companion).LongValue);
            Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"'{key}' = '{logged}' is not "));
        }
        Assert.DoesNotContain(key, File.ReadAllText(KeptFile));

        using var next = NewService();
        Assert.Equal(RemoteConfigValueSource.Default, next.GetValue(key).Source);
        Assert.Equal(7L, next.GetValue(Companion).LongValue);
    }

    [Theory]
    [InlineData("TimeLimitSeconds", "\" 8000 \"", 8000L)]
    [InlineData("TimeLimitSeconds", "3000", 3000L)]
    [InlineData("AndroidTotalStage", "\"1\"", 1L)]
    [InlineData("AndroidTotalStage", "1e3", 1000L)]
    [InlineData("AndroidMaxBannerRate", "0", 0L)]
    [InlineData("ShowPopupRectangleStage", "2147483647", 2147483647L)]
    public void A_value_at_or_inside_its_bounds_serves(string key, string json, long expected)
    {
        using var service = NewService();
        FetchAndActivate(service, $$"""{"{{key}}": {{json}}}""");

        Assert.Equal(expected, service.GetValue(key).LongValue);
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData("""{"parameterGroups": {"g": {"parameters": {"AndroidTotalStage": {"defaultValue": {"value": "12"}}}}}}""", null)]
    [InlineData("""{"parameters": {"AndroidMovieAdNum": {"defaultValue": {"value": "4"}}}, "parameterGroups": {"a": {"parameters": {}}, "b": {"parameters": {"AndroidTotalStage": {"defaultValue": {"value": 12}}}}}}""", null)]
    [InlineData("""{"parameters": {"AndroidTotalStage": {"defaultValue": {"value": "12"}, "description": "\ud800"}, "AndroidTestAd": {"defaultValue": {"useInAppDefault": true}}}}""", null)]
    [InlineData("""{"AndroidTotalStage": 12, "InfoUrl": "\ud800"}""", "'InfoUrl' is not valid text")]
    [InlineData("""{"AndroidTotalStage": 12, "AndroidLAPMovie": "1\udc00"}""", "'AndroidLAPMovie' is not valid text")]
    [InlineData("""{"\ud800": 1, "AndroidTotalStage": 12}""", "A remote key is not valid text")]
    [InlineData("""{"AndroidTotalStage": 12, "AndroidMaxBanner": {"id": "0000000000000b01"}}""", "'AndroidMaxBanner' is not a text")]
    [InlineData("""{"parameters": {"AndroidTotalStage": {"defaultValue": {"value": "12"}}, "AndroidTestAd": {"defaultValue": {"value": [true]}}}}""", "'AndroidTestAd' is not a text")]
    public void One_bad_value_anywhere_loses_only_itself_with_a_reason(string document, string? warning)
    {
        using var service = NewService();
        FetchAndActivate(service, document);

        Assert.Equal(12L, service.GetValue(FBConfigKey.TotalStage).LongValue);
        Assert.Equal(RemoteConfigValueSource.Remote, service.GetValue(FBConfigKey.TotalStage).Source);
        var warnings = log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        if (warning is null) Assert.Empty(warnings);
        else Assert.Contains(warnings, m => m.Contains(warning) && m.Contains("(served)"));
    }

    public static TheoryData<byte[]> KeptFiles => new()
    {
        Encoding.UTF8.GetBytes("""{"AndroidTotalStage": 12, "AndroidLAPAppId": 10000002}"""),
        Encoding.UTF8.GetBytes("""{"AndroidTotalStage": "12", "InfoUrl": "\ud800"}"""),
        Encoding.UTF8.GetBytes("""{"AndroidTotalStage": "12", "AndroidTestAd": {"nested": 1}}"""),
        Encoding.UTF8.GetBytes("""{"AndroidTotalStage": "12", "TimeLimitSeconds": "10"}"""),
        Bytes([0xEF, 0xBB, 0xBF], """{"AndroidTotalStage": "12"}"""u8.ToArray()),
        Bytes("""{"AndroidTotalStage": "12", "InfoUrl": "#"""u8.ToArray(), [0xFF, 0xFE], "\"}"u8.ToArray()),
    };

    private static byte[] Bytes(params byte[][] pieces) => pieces.SelectMany(p => p).ToArray();

    [Theory]
    [MemberData(nameof(KeptFiles))]
    public void A_kept_file_with_one_bad_value_keeps_the_others(byte[] content)
    {
        File.WriteAllBytes(KeptFile, content);

        using var service = NewService();

        Assert.Equal(12L, service.GetValue(FBConfigKey.TotalStage).LongValue);
        Assert.Equal(RemoteConfigValueSource.Remote, service.GetValue(FBConfigKey.TotalStage).Source);
        Assert.Equal(5000L, service.GetValue(FBConfigKey.TimeLimitSeconds).LongValue);
        Assert.Equal(FBConfigValue.InfoUrl, service.GetValue(FBConfigKey.InfoUrl).StringValue);
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("are damaged"));
    }

    [Fact]
    public void A_huge_kept_file_is_not_read_and_the_defaults_serve()
    {
        using (var file = File.Create(KeptFile)) file.SetLength(60L << 20);

        using var service = NewService();

        Assert.Equal(RemoteConfigValueSource.Default, service.GetValue(FBConfigKey.TotalStage).Source);
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains($"take {60L << 20} bytes, more than the"));
        FetchAndActivate(service, """{"AndroidTotalStage": 12}""");
        Assert.True(new FileInfo(KeptFile).Length < 1000);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void A_served_document_over_the_limit_is_refused_whole_with_its_size(int extraBytes)
    {
        server.Body = $$"""{"AndroidTotalStage": 12, "pad": "{{new string('x', RemoteConfigDocument.MaxBytes)}}"}""".Substring(0, RemoteConfigDocument.MaxBytes + extraBytes);
        using var service = NewService();

        var fetch = Finish(service.FetchAsync());

        Assert.IsType<RemoteConfigFetchException>(fetch.Exception?.InnerException);
        Assert.True(log.Contains(LogLevel.Warning, $"more than the {RemoteConfigDocument.MaxBytes} bytes read"));
        Assert.False(Activated(service));
    }

    [Fact]
    public void Thousands_of_bad_values_give_a_few_warnings_and_a_count()
    {
        var document = "{" + string.Join(", ", Enumerable.Range(0, 5000).Select(i => $"\"k{i}\": [{i}]")) + ", \"AndroidTotalStage\": 12}";
        using var service = NewService();
        FetchAndActivate(service, document);

        Assert.Equal(12L, service.GetValue(FBConfigKey.TotalStage).LongValue);
        Assert.InRange(log.Entries.Count(e => e.Level == LogLevel.Warning), 2, 25);
        Assert.True(log.Contains(LogLevel.Warning, "more remote values were skipped (served)"));
    }

    [Fact]
    public void Control_characters_of_a_value_cannot_forge_a_log_line()
    {
        using var service = NewService();
        FetchAndActivate(service, """{"Note": "a\r\n[ERROR] forged\u0000", "AndroidLAPMovie": "1\n[ERROR] x"}""");

        Assert.Equal("a\r\n[ERROR] forged\0", service.GetValue("Note").StringValue);
        Assert.All(log.Entries, e => Assert.DoesNotMatch("[\r\n\0]", e.Message));
        Assert.True(log.Contains(LogLevel.Info, @"Note=a\r\n[ERROR] forged\0"));
        Assert.True(log.Contains(LogLevel.Warning, @"'AndroidLAPMovie' = '1\n[ERROR] x'"));
    }

    [Fact]
    public void The_request_time_out_counts_on_the_given_clock()
    {
        server.Hold();
        using var service = NewService(EngineTimeProvider.Instance);
        var fetch = service.FetchAsync();
        fx.Host.RunSeconds(29.5);
        Assert.False(fetch.IsCompleted);

        fx.Host.RunSeconds(1);
        Finish(fetch);

        Assert.IsType<RemoteConfigFetchException>(fetch.Exception?.InnerException);
        Assert.True(log.Contains(LogLevel.Warning, "no answer within 30 s"));
    }

    [Fact]
    public void Engine_seconds_alone_never_time_the_request_out()
    {
        server.Hold();
        using var service = NewService();
        var fetch = service.FetchAsync();
        fx.Host.RunSeconds(60);
        Assert.False(fetch.IsCompleted);

        server.Body = """{"AndroidTotalStage": 12}""";
        server.Release();

        Assert.True(Finish(fetch).IsCompletedSuccessfully);
    }
}
