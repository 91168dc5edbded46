using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.App;
using SushiFocus.Game.Play;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Services.Daily;

namespace SushiFocus.Game.Services.History;

/// <summary>
/// Writes every attempt the play screen ends into the history, and the run's summary when the result
/// screen (or the day's card) closes it. A run begins with the first try at stage 1, or with the first attempt
/// when none of its kind is open: a daily challenge's attempts never join a normal run's, nor the other way.
/// It works on the screens' events only, so nothing runs while a stage is played.
/// </summary>
public sealed class HistoryRecorder : Behaviour
{
    public SelectPresenter selectPresenter = null!;
    public ResultPresenter resultPresenter = null!;
    public DailyCardPresenter dailyCard = null!;

    protected override void Awake()
    {
        selectPresenter.AttemptEnded += Record;
        resultPresenter.BlockFinished += Close;
        dailyCard.Shown += CloseDaily;
    }

    protected override void OnDestroy()
    {
        selectPresenter.AttemptEnded -= Record;
        resultPresenter.BlockFinished -= Close;
        dailyCard.Shown -= CloseDaily;
    }

    private static void Record(AttemptReaction attempt)
    {
        var store = HistoryLog.Store;
        var now = NowMs();
        var daily = DailySession.Current is { } session ? DailySeed.DateText(session.Date) : null;
        var run = store.CurrentRun is { } open && open.DailyDate == daily && !(attempt.StageNumber == 1 && attempt.IsFirstTry)
            ? open
            : store.BeginRun(now, (int)Math.Clamp(DailySession.StagesOr(FBConfigUtility.GetValueLong(FBConfigKey.TotalStage)), 1, int.MaxValue), daily);
        var timedOut = attempt.TappedId == -1;
        store.Add(new AttemptRecord(
            run.RunId, now, attempt.StageNumber, attempt.DishCount, attempt.AskedId, attempt.TappedId, attempt.IsFirstTry,
            attempt.IsClear, timedOut, timedOut ? double.NaN : attempt.ReactionSeconds * 1000.0,
            attempt.TimedByPress ? ReactionSource.Press : ReactionSource.Frame,
            (int)MathF.Round(attempt.TimeLimitSeconds * 1000f), GameHost.Current.Options.Seed));
    }

    private static void Close(float rate)
    {
        var store = HistoryLog.Store;
        if (store.CurrentRun is not { } run)
        {
            Log.Warning("The result closed a run the history never saw begin; no summary is written.");
            return;
        }
        var times = store.ReactionTimes(run.RunId);
        var mean = times.Count > 0 ? times.Average() : double.NaN;
        store.EndRun(new RunSummary(run.RunId, run.StartedAtMs, NowMs(), rate, AnswerData.Instance?.GetAnswer(rate)?.imageNumber, mean, HistoryStats.Median(times)));
    }

    private static void CloseDaily(DailyOutcome outcome) =>
        Close(ResultPresenter.CorrectRate(outcome.Result.FirstTryCorrect, outcome.Result.Stages));

    private static long NowMs() => GameHost.Current.Clock.UtcNow.ToUnixTimeMilliseconds();
}
