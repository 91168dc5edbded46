using System.Globalization;
using SushiFocus.Engine.Platform;
using SushiFocus.Game.App;
using SushiFocus.Game.App.Autoplay;
using SushiFocus.Game.Services.RemoteConfig;
using SushiFocus.Game.Tests.Services.RemoteConfig;
using Xunit.Abstractions;

namespace SushiFocus.Game.Tests.EndToEnd;

/// <summary>
/// Seeded malformed and hostile remote documents, each served to a fresh game that a built-in player then plays
/// to the result. SUSHIFOCUS_REMOTE_DOCUMENTS sets how many (the full check is 500).
/// </summary>
public sealed class HostileRemoteDocumentRunTests(ITestOutputHelper output)
{
    private const string CountVariable = "SUSHIFOCUS_REMOTE_DOCUMENTS";
    private const int DefaultCount = 40;
    private const int MaxFrames = 30_000;

    // About 17 hours of play at six seconds a stage.
    private const long LongestFinishableBlock = 10_000;

    // A resolved run length over this is played from its last few stages, as a resumed run, to keep each run short.
    private const int StagesPlayed = 10;

    [Fact]
    public void Every_generated_document_leaves_a_run_that_reaches_its_result_with_a_sane_rate_and_no_exception()
    {
        var count = int.TryParse(Environment.GetEnvironmentVariable(CountVariable), out var n) && n > 0 ? n : DefaultCount;
        using var server = new LocalConfigServer();
        var stuck = new List<string>();
        var badRates = new List<string>();
        var traces = new List<string>();
        var kept = new List<string>();
        for (var i = 0; i < count; i++)
        {
            var document = HostileDocument(new Random(9100 + i));
            server.Body = document;
            var log = new MemoryLogSink();
            Log.AddSink(log);
            try
            {
                using var rig = new AutoplayRig(0.8f, seed: 500 + i, (RemoteConfigService.UrlSetting, server.Url));
                var outcome = Play(rig, log);
                if (outcome is not null) stuck.Add($"#{i} {outcome}: {Shown(document)}");
                var rates = PrefsUtility.GetList<int>(PrefsKey.CorrectRanking);
                if (rates.Any(r => r is < 0 or > 100)) badRates.Add($"#{i} [{string.Join(", ", rates)}]: {Shown(document)}");
                kept.AddRange(OutOfRangeInUse().Select(k => $"#{i} {k}"));
            }
            finally
            {
                Log.RemoveSink(log);
            }
            traces.AddRange(log.Entries.Where(e => e.Message.Contains("Exception:") || e.Message.Contains("\n   at "))
                .Select(e => $"#{i} {RemoteConfigText.Escape(e.Message)}"));
        }
        foreach (var line in stuck.Concat(badRates).Concat(traces).Concat(kept)) output.WriteLine(line);
        output.WriteLine($"{count} documents: {stuck.Count} stuck runs, {badRates.Count} stored rates out of 0 to 100, {traces.Count} exception traces, {kept.Count} out-of-range values kept");
        Assert.Empty(stuck);
        Assert.Empty(badRates);
        Assert.Empty(traces);
        Assert.Empty(kept);
    }

    // Null when the run reached its result; else why it did not.
    private static string? Play(AutoplayRig rig, MemoryLogSink log)
    {
        var settled = rig.Host.RunUntil(() => GlobalParams.FetchFirebaseRemoteConfig
            && (FBConfigUtility.IsFetchError || log.Entries.Any(e => e.Message.StartsWith("Remote configuration activated", StringComparison.Ordinal))), 5_000);
        if (!settled) return "remote configuration never settled";
        var total = FBConfigUtility.GetValueLong(FBConfigKey.TotalStage);
        if (total > LongestFinishableBlock) return $"a block of {total} stages, which no one can finish";
        var screens = BasePresenter.Instance!;
        if (!rig.Host.RunUntil(() => AutoplayPlanner.Shown(screens.titlePresenter), 5_000)) return "the title never showed";
        if (total > StagesPlayed) GlobalParams.StageNumber = (int)total - StagesPlayed + 1;
        return rig.PlayOneRun(MaxFrames) ? null : $"no result within {MaxFrames} frames (run length {total}, time limit {FBConfigUtility.GetValueLong(FBConfigKey.TimeLimitSeconds)} ms)";
    }

    private static IEnumerable<string> OutOfRangeInUse()
    {
        var service = RemoteConfigService.DefaultInstance;
        foreach (var key in FBConfigRange.Table.Keys)
        {
            var value = service.GetValue(key);
            if (value.Source == RemoteConfigValueSource.Remote && FBConfigRange.Refuse(key, value.StringValue) is { } reason)
                yield return $"{key} = '{RemoteConfigText.Escape(value.StringValue)}' {reason}";
        }
    }

    private static string Shown(string document) => RemoteConfigText.Escape(document);

    // Hostile documents: broken JSON, other shapes, and objects whose values are out of range, of the wrong kind or not valid text.
    private static string HostileDocument(Random random)
    {
        var roll = random.NextDouble();
        if (roll < 0.12) return Broken(random);
        var values = new List<(string Key, string Json)>();
        foreach (var key in Consts.FBConfigParameter.Keys)
            if (random.NextDouble() < 0.5 || key == FBConfigKey.TotalStage || key == FBConfigKey.TimeLimitSeconds) values.Add((key, Value(random, key)));
        for (var extra = random.Next(0, 4); extra > 0; extra--) values.Add((Pick(random, "\\ud800", "Note\\u0000", "k\\r\\nv", "", "parameters"), Hostile(random)));
        values = [.. values.OrderBy(_ => random.Next())];
        return roll switch
        {
            < 0.55 => Flat(values),
            < 0.75 => "{\"parameters\": {" + Template(values) + "}}",
            < 0.9 => "{\"parameterGroups\": {\"g\": {\"parameters\": {" + Template(values) + "}}, \"empty\": {}}}",
            _ => "\uFEFF" + Flat(values),
        };
    }

    private static string Flat(List<(string Key, string Json)> values) => "{" + string.Join(", ", values.Select(v => $"\"{v.Key}\": {v.Json}")) + "}";

    private static string Template(List<(string Key, string Json)> values) =>
        string.Join(", ", values.Select(v => $"\"{v.Key}\": {{\"defaultValue\": {{\"value\": {v.Json}}}, \"description\": \"\\udc00\"}}"));

    private static string Value(Random random, string key)
    {
        if (random.NextDouble() < 0.5)
            return Consts.FBConfigParameter[key] is int && random.NextDouble() < 0.7 ? HostileNumber(random) : Hostile(random);
        // Sane values only: a valid update version above the game's would rightly ask every player to update.
        if (key == FBConfigKey.TotalStage) return Pick(random, "1", "\"2\"", "\" 3 \"", "2.0", "1e0", "\"4\"");
        if (key == FBConfigKey.TimeLimitSeconds) return Pick(random, "3000", "\"5000\"", "8000", "\" 3000 \"");
        if (key == FBConfigKey.UpdateVersion || key == FBConfigKey.CamouflageVersion) return Pick(random, "\"0.1\"", "\"0.9\"");
        if (key == FBConfigKey.InfoUrl) return "\"https://example.com/info\"";
        return Consts.FBConfigParameter[key] switch
        {
            bool => Pick(random, "true", "false", "\"yes\"", "0"),
            int => random.Next(1, 100).ToString(CultureInfo.InvariantCulture),
            _ => Pick(random, "\"0000000000000b0a\"", "\"100009\"", "\"10000002\""),
        };
    }

    private static string Hostile(Random random) => Pick(random,
        "0", "-1", "-5000", "\"10\"", "\" 7 \"", "3", "2147483648", "9223372036854775808", "1e308", "-0", "0.5",
        "\"NaN\"", "\"Infinity\"", "\"\"", "\"\\ud800\"", "\"x\\udfff\"", "\"\\u0000\"", "\"a\\r\\n[ERROR] forged\"",
        "null", "[]", "[1, 2]", "{}", "{\"value\": \"10\"}", "true", "\"" + new string('9', 5000) + "\"",
        "\"ftp://user:pass@host/x\"", "\"javascript:alert(1)\"", "\"0000000000000B01\"", "\"100001,\"", "\"999.1\"");

    // Numbers that read as whole numbers but stall or never end the game: no time to answer, a block without end.
    private static string HostileNumber(Random random) => Pick(random,
        "0", "-1", "-5000", "\"10\"", "\" 7 \"", "3", "2999", "2147483648", "1e9", "\"1e12\"", "60001", "1001", "101", "9.0");

    private static string Broken(Random random) => random.Next(9) switch
    {
        0 => "",
        1 => "{\"AndroidTotalStage\": ",
        2 => "[{\"AndroidTotalStage\": 3}]",
        3 => "\"AndroidTotalStage\"",
        4 => new string('[', 2000) + new string(']', 2000),
        5 => "{\"AndroidTotalStage\": 3, \"pad\": \"" + new string('x', RemoteConfigDocument.MaxBytes) + "\"}",
        6 => "{\"AndroidTotalStage\": 3,, }",
        7 => "null",
        _ => "{\"AndroidTotalStage\": 3 /* unclosed comment",
    };

    private static string Pick(Random random, params string[] choices) => choices[random.Next(choices.Length)];
}
