using System.Globalization;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Storage;
using SushiFocus.Game.App;
using SushiFocus.Game.Play;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Services.History;

namespace SushiFocus.Game.Services.Daily;

/// <summary>
/// The daily try being played. While it is open the normal run's saved progress is kept in memory (it is
/// neither read nor changed), the run has the daily length and each stage is drawn from its date's seed.
/// Finishing it stores the date's score if this is the first finished try; leaving it stores nothing.
/// </summary>
public sealed class DailySession
{
    public const string StagesSetting = "Daily:Stages";
    public const string DateSetting = "Daily:Date";
    public const int DefaultStages = 20;
    public const int MaxStages = 40;

    // The normal run's progress, best rates and streak: they start from defaults in a daily try.
    private static readonly string[] FreshKeys =
    [
        PrefsKey.StageNumber, PrefsKey.TotalPlayStage, PrefsKey.CorrectCount, PrefsKey.AnswerTime,
        PrefsKey.CorrectRanking, PrefsKey.ClearContinueDays, PrefsKey.BeforeClearDay,
    ];

    // The ad cadences read the lifetime clear count, so a daily try sees it as it is but cannot add to it.
    private static readonly string[] CopiedKeys = [PrefsKey.TotalClearCount];

    private readonly PreferenceScope scope;
    private readonly int normalStage;
    private readonly List<AttemptReaction> attempts = new();

    private DailySession(DateOnly date, int stages, bool isPractice)
    {
        Date = date;
        Stages = stages;
        IsPractice = isPractice;
        normalStage = GlobalParams.StageNumber;
        scope = Prefs.BeginScope(FreshKeys, CopiedKeys);
        GlobalParams.StageNumber = 1;
    }

    public DateOnly Date { get; }

    public int Stages { get; }

    /// <summary>The date already has its score; this try is practice and is not stored.</summary>
    public bool IsPractice { get; }

    /// <summary>The open daily try of the running host, or null during a normal run.</summary>
    public static DailySession? Current => GameHost.CurrentOrNull?.GetService(_ => new Slot()).Session;

    /// <summary>The run length: the daily length during a daily try, else <paramref name="normalStages"/>.</summary>
    public static long StagesOr(long normalStages) => Current?.Stages ?? normalStages;

    /// <summary>Today's local date, or the "Daily:Date" setting (YYYY-MM-DD) when it is given.</summary>
    public static DateOnly Today()
    {
        var text = GameHost.Current.Options.Settings[DateSetting];
        if (text is null) return DateOnly.FromDateTime(Application.LocalNow);
        if (DailyBook.TryParse(text, out var date)) return date;
        Log.Warning($"{DateSetting} '{text}' is not a date YYYY-MM-DD; today's date is used.");
        return DateOnly.FromDateTime(Application.LocalNow);
    }

    /// <summary>The "Daily:Stages" setting, 1 to 40; 20 when absent or not such a number (logged).</summary>
    public static int ConfiguredStages()
    {
        var text = GameHost.Current.Options.Settings[StagesSetting];
        if (text is null) return DefaultStages;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= MaxStages) return n;
        Log.Warning($"{StagesSetting} '{text}' is not a whole number from 1 to {MaxStages}; the daily challenge has {DefaultStages} stages.");
        return DefaultStages;
    }

    /// <summary>Opens the date's try from its first stage; an open one is left first.</summary>
    public static DailySession Begin(DateOnly date)
    {
        Current?.Leave();
        var session = new DailySession(date, ConfiguredStages(), DailyBook.Find(date) is not null);
        GameHost.Current.GetService(_ => new Slot()).Session = session;
        Log.Info($"Daily challenge {DailySeed.DateText(date)} begins{(session.IsPractice ? " as practice" : "")}.");
        return session;
    }

    /// <summary>The seed the stage's draw starts from.</summary>
    public int StageSeed(int stage) => DailySeed.ForStage(Date, stage);

    public void Record(AttemptReaction attempt) => attempts.Add(attempt);

    /// <summary>Closes the try, gives the normal run its progress back and stores the score unless it is practice.</summary>
    public DailyOutcome Finish()
    {
        var result = Summarise();
        Leave();
        var counted = !IsPractice && DailyBook.TryRecord(result);
        return new DailyOutcome(result, counted, DailyBook.Streak(Date));
    }

    /// <summary>Closes the try without a score: it counts as not played.</summary>
    public void Leave()
    {
        var slot = GameHost.Current.GetService(_ => new Slot());
        if (slot.Session != this) return;
        slot.Session = null;
        scope.Dispose();
        GlobalParams.StageNumber = normalStage;
    }

    /// <summary>Each stage's mark from the attempts seen: right on the first try, right on a retry, or missed.</summary>
    public DailyResult Summarise()
    {
        var marks = new char[Stages];
        for (var stage = 1; stage <= Stages; stage++)
        {
            var tries = attempts.Where(a => a.StageNumber == stage).ToList();
            marks[stage - 1] = tries.Count > 0 && tries[0].IsClear ? DailyMarks.FirstTry
                : tries.Any(a => a.IsClear) ? DailyMarks.OnRetry
                : DailyMarks.Missed;
        }
        var correct = marks.Count(m => m == DailyMarks.FirstTry);
        var rate = ResultPresenter.CorrectRate(correct, Stages);
        var times = attempts.Where(a => a.IsClear && double.IsFinite(a.ReactionSeconds)).Select(a => a.ReactionSeconds).ToList();
        return new DailyResult(DailySeed.DateText(Date), correct, Stages, AnswerData.Instance?.GetAnswer(rate)?.imageNumber,
            times.Count > 0 ? HistoryStats.Median(times) : null, new string(marks));
    }

    private sealed class Slot
    {
        public DailySession? Session;
    }
}
