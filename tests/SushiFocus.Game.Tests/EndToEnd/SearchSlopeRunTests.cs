using System.Globalization;
using System.Text.RegularExpressions;
using SushiFocus.Engine.Storage;
using SushiFocus.Game.App;
using SushiFocus.Game.Services.History;
using Xunit.Abstractions;

namespace SushiFocus.Game.Tests.EndToEnd;

public sealed partial class SearchSlopeRunTests(ITestOutputHelper output)
{
    private const float SearchMs = 40f;

    [GeneratedRegex(@"^search slope: (?<slope>[0-9.]+) ms per dish \(95% CI (?<low>[0-9.]+)–(?<high>[0-9.]+)\), n=(?<n>\d+)$")]
    private static partial Regex SlopeLine();

    [Fact]
    public void A_run_with_a_known_search_time_reports_that_slope_and_exports_every_answer()
    {
        using var rig = new AutoplayRig(0.9f, seed: 20240611);
        rig.Player.searchMsPerDish = SearchMs;
        // The result resets the count, so it is read as it grows.
        var answers = 0;
        Assert.True(rig.Host.RunUntil(() =>
        {
            answers = Math.Max(answers, Prefs.GetInt(PrefsKey.TotalPlayStage));
            return rig.Host.HasQuit;
        }, 200_000), "the run did not reach the result screen");

        var store = HistoryLog.Store;
        var summary = store.Summary(rig.Host.Clock.UtcNow.ToUnixTimeMilliseconds());
        var lines = HistoryReport.Lines(summary, _ => null).ToList();
        foreach (var line in lines) output.WriteLine(line);
        var slope = SlopeLine().Match(lines.Single(l => l.StartsWith("search slope:", StringComparison.Ordinal)));
        Assert.True(slope.Success, "the slope line does not read as documented");
        Assert.InRange(double.Parse(slope.Groups["slope"].Value, CultureInfo.InvariantCulture), SearchMs * 0.85, SearchMs * 1.15);
        Assert.InRange(int.Parse(slope.Groups["n"].Value, CultureInfo.InvariantCulture), 150, 200);

        var run = Assert.Single(summary.Runs);
        Assert.Equal(PrefsUtility.GetList<int>(PrefsKey.CorrectRanking)[0], (int)run.Rate);
        Assert.Equal(200, summary.FirstTries);
        Assert.Null(store.CurrentRun);

        var csv = Path.Combine(Path.GetTempPath(), "sushifocus-tests", Guid.NewGuid().ToString("N") + ".csv");
        try
        {
            Assert.Equal(answers, HistoryExport.Write(store, csv));
            Assert.Equal(answers + 1, File.ReadAllLines(csv).Length);
        }
        finally
        {
            File.Delete(csv);
        }
    }
}
