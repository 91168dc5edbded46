using SushiFocus.Engine.Backends.Headless;
using SushiFocus.Engine.Storage;
using SushiFocus.Game.App;
using SushiFocus.Game.App.Autoplay;
using SushiFocus.Game.Play;
using SushiFocus.Game.Services.Daily;
using SushiFocus.Game.Services.History;
using Xunit.Abstractions;

namespace SushiFocus.Game.Tests.EndToEnd;

public sealed class DailyRunTests(ITestOutputHelper output)
{
    private const string Date = "2026-12-30";

    [Fact]
    public void The_same_date_autoplayed_in_two_fresh_data_folders_gives_the_same_attempts_stage_by_stage()
    {
        // Different seeds for everything else: only the date may decide the stages.
        var (first, firstRows) = PlayDaily(seed: 1, Date);
        var (second, secondRows) = PlayDaily(seed: 99, Date);
        Assert.Equal(DailySession.DefaultStages, first.Select(a => a.Stage).Distinct().Count());
        Assert.Equal(Stages(first), Stages(second));
        // The rows slot by slot: where the asked sushi sits and which decoys fill the rest.
        Assert.Equal(DailySession.DefaultStages, firstRows.Count);
        Assert.Equal(firstRows, secondRows);
        output.WriteLine(string.Join("\n", first.Select(a => a.ToString())));
    }

    [Fact]
    public void The_next_day_plays_other_stages_from_the_same_seed()
    {
        var (today, todayRows) = PlayDaily(seed: 1, Date);
        var (tomorrow, tomorrowRows) = PlayDaily(seed: 1, "2026-12-31");
        Assert.NotEqual(Stages(today), Stages(tomorrow));
        // Not one row in common, slot by slot.
        Assert.Empty(todayRows.Intersect(tomorrowRows));
    }

    [Fact]
    public void A_daily_run_leaves_the_normal_runs_saved_keys_as_they_were_and_stores_its_own_score()
    {
        using var rig = new AutoplayRig(0.9f, seed: 5, (DailySession.DateSetting, Date));
        Prefs.SetInt(PrefsKey.StageNumber, 37);
        PrefsUtility.SetList(PrefsKey.CorrectCount, new List<bool> { true, false, true });
        PrefsUtility.SetList(PrefsKey.CorrectRanking, new List<int> { 88, 70 });
        Prefs.SetInt(PrefsKey.ClearContinueDays, 4);
        Prefs.SetString(PrefsKey.BeforeClearDay, "2026/12/29");
        Prefs.SetInt(PrefsKey.TotalClearCount, 321);
        Prefs.SetFloat(PrefsKey.AnswerTime, 12.5f);
        var keys = new[] { PrefsKey.StageNumber, PrefsKey.CorrectCount, PrefsKey.CorrectRanking, PrefsKey.ClearContinueDays,
            PrefsKey.BeforeClearDay, PrefsKey.TotalClearCount, PrefsKey.AnswerTime, PrefsKey.TotalPlayStage };
        var before = keys.ToDictionary(k => k, k => Prefs.GetString(k) + Prefs.GetInt(k) + Prefs.GetFloat(k));

        rig.Exit.settleSeconds = 3;
        StartDaily(rig);
        var normalStage = DailySession.Current!.Stages;
        Assert.True(rig.PlayOneRun(maxFrames: 60_000), "the daily run did not reach its card");

        Assert.Null(DailySession.Current);
        Assert.Equal(before, keys.ToDictionary(k => k, k => Prefs.GetString(k) + Prefs.GetInt(k) + Prefs.GetFloat(k)));
        var score = Assert.Single(DailyBook.All());
        // The history closed the daily run with the card's own figure.
        HistoryLog.Store.Flush();
        Assert.Equal(score.FirstTryCorrect * 100f / DailySession.DefaultStages, Assert.Single(HistoryLog.Store.FinishedRuns()).Rate, 3);
        Assert.Equal(Date, score.Date);
        Assert.Equal(normalStage, score.Marks.Length);
        var clipboard = ((HeadlessBackend)((PointerInjector)rig.Host.Backend).Inner).ClipboardText;
        Assert.NotNull(clipboard);
        Assert.StartsWith($"寿司フォーカス {Date} 🍣 {score.FirstTryCorrect}/20 ", clipboard);
    }

    private static (List<(int Stage, int Dishes, int Asked, int Tapped, bool FirstTry, bool Correct)>, List<string>) PlayDaily(int seed, string date)
    {
        using var rig = new AutoplayRig(0.8f, seed, (DailySession.DateSetting, date));
        StartDaily(rig);
        var rows = new List<string>();
        var seenStage = 0;
        Assert.True(rig.Host.RunUntil(() =>
        {
            if (BasePresenter.Instance?.selectPresenter is { IsGameStart: true } && GlobalParams.StageNumber != seenStage && PolygonObjectManager.Instance is { } stage)
            {
                seenStage = GlobalParams.StageNumber;
                rows.Add(seenStage + ":" + string.Join(",", stage.showSushi.Select(s => s.Name)));
            }
            return rig.Host.HasQuit;
        }, 60_000), "the daily run did not reach its card");
        var attempts = new List<(int, int, int, int, bool, bool)>();
        HistoryLog.Store.Flush();
        HistoryLog.Store.ForEachAttempt((a, _) => attempts.Add((a.StageNumber, a.DishCount, a.AskedId, a.TappedId, a.IsFirstTry, a.IsCorrect)));
        return (attempts, rows);
    }

    // What the date decides: each stage's row and question (the taps are the player's own).
    private static List<(int, int, int)> Stages(List<(int Stage, int Dishes, int Asked, int Tapped, bool FirstTry, bool Correct)> attempts) =>
        attempts.Where(a => a.FirstTry).Select(a => (a.Stage, a.Dishes, a.Asked)).ToList();

    // The title's daily button, as a player would press it once the title is up.
    private static void StartDaily(AutoplayRig rig)
    {
        Assert.True(rig.Host.RunUntil(() => BasePresenter.Instance is { } s && AutoplayPlanner.Shown(s.titlePresenter), 5_000), "the title never showed");
        BasePresenter.Instance!.titlePresenter.TransitionDaily();
    }
}
