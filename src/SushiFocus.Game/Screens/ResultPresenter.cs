using SushiFocus.Game.Content.Texts;
using System.Globalization;
using R3;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Storage;
using SushiFocus.Engine.Tweening;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads;
using SushiFocus.Game.App;
using SushiFocus.Game.Play;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Screens;

/// <summary>
/// Closes a run: shows the brain age for the run's correct rate, the rate and the three best rates,
/// counts the day towards the clear streak, asks once ever for a review and resets the run before
/// the player can leave; its home button fades back to the title.
/// </summary>
public sealed class ResultPresenter : ScreenPresenter
{
    public const string ResultSe = "se_result";
    public const string NoRate = "----";

    /// <summary>The transition image fades out over this long as the screen opens, and back in as it leaves.</summary>
    public const float FadeSeconds = 0.5f;

    /// <summary>Once the fade is over, the rate counts up from 0 % to the run's rate over this long.</summary>
    public const float CountUpSeconds = 1.2f;

    /// <summary>From the screen's opening to the end of the count-up; the review prompt waits until then.</summary>
    public const float RevealSeconds = FadeSeconds + CountUpSeconds;

    // Index i is the suffix for a streak of i + 2 days.
    private static readonly string[] StreakSuffixes =
    [
        GameCenterKey.TwoDaysClear, GameCenterKey.ThreeDaysClear, GameCenterKey.FourDaysClear,
        GameCenterKey.FiveDaysClear, GameCenterKey.SixDaysClear, GameCenterKey.SevenDaysClear,
    ];

    public Text ageText = null!;
    public Text commentText = null!;
    public Text correctRateText = null!;
    public Text firstRateText = null!;
    public Text secondRateText = null!;
    public Text thirdRateText = null!;
    public TitlePresenter titlePresenter = null!;
    public Button homeButton = null!;
    public AdManager adManager = null!;

    /// <summary>Raised when the result closes a block, with its rate in percent, before the block is reset.</summary>
    public event Action<float>? BlockFinished;

    private Tween? countUp;

    /// <summary>
    /// Percent of first-attempt clears in a run of <paramref name="totalStage"/> stages, never above 100;
    /// 0 (logged) when that length is 0 or less.
    /// </summary>
    public static float CorrectRate(int correctCount, long totalStage)
    {
        if (totalStage > 0) return MathF.Min(correctCount / (float)totalStage * 100f, 100f);
        Log.Warning($"The run length {FBConfigKey.TotalStage} is {totalStage}; the correct rate counts as 0.");
        return 0f;
    }

    /// <summary>
    /// The stages the finished block really had: the remote length, or the saved answers when a longer
    /// block was played before the length dropped (a late activation, a new value between sessions).
    /// </summary>
    public static long BlockLength(long totalStage, int answerCount) =>
        totalStage > 0 ? Math.Max(totalStage, answerCount) : totalStage;

    /// <summary>The rate in whole percent, halves rounded away from zero.</summary>
    public static string RateLabel(float rate) =>
        MathF.Round(rate, MidpointRounding.AwayFromZero).ToString("F0", CultureInfo.InvariantCulture) + "%";

    public void Show()
    {
        Reveal();
        BasePresenter.Instance?.HideTransitionImage(FadeSeconds);

        var answers = PrefsUtility.GetList<bool>(PrefsKey.CorrectCount);
        var blockLength = BlockLength(FBConfigUtility.GetValueLong(FBConfigKey.TotalStage), answers.Count);
        var rate = CorrectRate(answers.Count(correct => correct), blockLength);
        ShowAge(AnswerData.Instance?.GetAnswer(rate));
        BlockFinished?.Invoke(rate);
        // The best rate and the block's reset are saved together: a stop between them must neither count
        // this block twice nor lose the next block's answers.
        Prefs.InTransaction(() =>
        {
            ShowBestRates(RecordRate(rate), rate);
            CheckClearAchievement();
            if (!Util.IsEditor() && !Util.IsCamouflage())
                AdServices.Current.RewardPoints?.LogAction(FBConfigUtility.GetValueString(FBConfigKey.RakutenActionCode));
            BasePresenter.Instance?.Reset();
        });
        adManager.ShowBanner();
        WithParticles(manager => manager.ShowParticle());
        SoundManager.Instance?.PlaySe(ResultSe);
        CountUp(rate);
    }

    /// <summary>
    /// Counts today towards the daily clear streak and reports the achievement it reaches. Returns the
    /// id reported, or null when nothing was (a second run today, a broken streak, a streak past seven days).
    /// </summary>
    public string? CheckClearAchievement()
    {
        var days = Prefs.GetInt(PrefsKey.ClearContinueDays);
        var last = Prefs.GetString(PrefsKey.BeforeClearDay, PrefsDefaultValue.BeforeClearDay);
        var now = Application.LocalNow;
        var today = Application.ShortDateText(now);

        string? suffix = null;
        int streak;
        if (days == 0)
        {
            suffix = GameCenterKey.FirstClear;
            streak = 1;
        }
        else if (last == today)
        {
            return null;
        }
        else if (last == Application.ShortDateText(now.Date.AddDays(-1)))
        {
            if (days is >= 1 and <= 6) suffix = StreakSuffixes[days - 1];
            streak = days + 1;
        }
        else
        {
            streak = 1;
        }

        string? id = null;
        if (suffix is not null)
        {
            id = Util.GetGameCenterBundleId() + suffix;
            IosRankingManager.ReportAchievement(id, 100f);
        }
        Prefs.SetInt(PrefsKey.ClearContinueDays, streak);
        Prefs.SetString(PrefsKey.BeforeClearDay, today);
        return id;
    }

    public void TransitionTitle()
    {
        // Leaving before the count-up ends leaves the review for a later result rather than the title.
        countUp?.Kill();
        canvasGroup.Interactable = false;
        BasePresenter.Instance?.ShowTransitionImage(FadeSeconds).OnComplete(ToTitle);
    }

    protected override void Start() =>
        BindButton(homeButton, TransitionTitle);

    private void ToTitle()
    {
        WithParticles(manager => manager.StopParticle());
        titlePresenter.Show();
        SceneObject.SetActive(false);
    }

    // Before the stage scene has loaded the manager has no particles to drive.
    private static void WithParticles(Action<PolygonObjectManager> act)
    {
        var manager = PolygonObjectManager.Instance;
        if (manager?.particle is null)
        {
            Log.Warning("The stage scene's particles are not loaded; the result goes on without them.");
            return;
        }
        act(manager);
    }

    private void ShowAge(Answer? answer)
    {
        if (answer is null)
        {
            Log.Warning($"{AnswerData.ResourcePath} gives no brain age for this rate; the age stays blank.");
            ageText.Value = GameText.Get("result.age.none");
            commentText.Value = "";
            return;
        }
        ageText.Value = GameText.Format("result.age", answer.imageNumber);
        commentText.Value = string.Join("\n", answer.comment1, answer.comment2, answer.comment3);
    }

    /// <summary>Adds the run's whole-percent rate to the saved best rates and stores them, best first.</summary>
    private static List<int> RecordRate(float rate)
    {
        var ranking = PrefsUtility.GetList<int>(PrefsKey.CorrectRanking);
        ranking.Add((int)rate);
        ranking.Sort((a, b) => b.CompareTo(a));
        PrefsUtility.SetList(PrefsKey.CorrectRanking, ranking);
        return ranking;
    }

    // The list stores whole percents cut down, the rate label rounds: this run's entry is shown with the
    // label's figure so that the same run never reads 76 % above and 75 % below.
    private void ShowBestRates(List<int> ranking, float rate)
    {
        var own = ranking.IndexOf((int)rate);
        string Label(int place) => place == own ? RateLabel(rate) : BestRateLabel(ranking, place);
        firstRateText.Value = Label(0);
        secondRateText.Value = Label(1);
        thirdRateText.Value = Label(2);
    }

    private static string BestRateLabel(List<int> ranking, int place) =>
        place < ranking.Count ? ranking[place].ToString(CultureInfo.InvariantCulture) + "%" : NoRate;

    /// <summary>The rate label climbs from 0 % once the fade is over; the review is asked for when it lands.</summary>
    private void CountUp(float rate)
    {
        countUp?.Kill();
        var shown = 0f;
        correctRateText.Value = RateLabel(shown);
        countUp = Tweens.To(() => shown, value =>
            {
                shown = value;
                correctRateText.Value = RateLabel(value);
            }, rate, CountUpSeconds)
            .SetDelay(FadeSeconds)
            .SetEase(Ease.OutCubic)
            .SetLink(SceneObject)
            .OnComplete(() =>
            {
                correctRateText.Value = RateLabel(rate);
                RequestReviewOnce();
            });
    }

    private void RequestReviewOnce()
    {
        if (Prefs.GetInt(PrefsKey.IsShowReviewDialog) == 1) return;
        Prefs.SetInt(PrefsKey.IsShowReviewDialog, 1);
        RoutineRunner.On(SceneObject).StartRoutine(InAppReviewManager.RequestReview());
    }
}
