using System.Globalization;
using System.Numerics;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads;
using SushiFocus.Game.App;
using SushiFocus.Game.Content;
using SushiFocus.Game.Services.Daily;

namespace SushiFocus.Game.Screens;

/// <summary>
/// The day's result card: brain age, first-try clears, median reaction time, daily streak, one square per
/// stage and the last two weeks of daily scores; "copy" hands the shared text to the window's clipboard.
/// A practice try says so. Home fades back to the title.
/// </summary>
public sealed class DailyCardPresenter : ScreenPresenter
{
    public static readonly Color FirstTryColor = new(0.33f, 0.7f, 0.3f);
    public static readonly Color OnRetryColor = new(0.95f, 0.76f, 0.18f);
    public static readonly Color MissedColor = new(0.85f, 0.22f, 0.18f);
    public static readonly Color NotPlayedColor = new(0.82f, 0.8f, 0.76f);

    public const float FadeSeconds = 0.5f;
    public const float GridHeight = 560f;
    private const float CellGap = 14f;
    private const float LargestSquare = 110f;

    public Text headingText = null!;
    public Text statusText = null!;
    public Text ageText = null!;
    public Text correctText = null!;
    public Text reactionText = null!;
    public Text streakText = null!;
    public Text copyNoteText = null!;
    public Button copyButton = null!;
    public Button homeButton = null!;
    public TitlePresenter titlePresenter = null!;
    public AdManager? adManager;

    /// <summary>One square per stage, filled in stage order; the layout makes as many as the longest run needs.</summary>
    public List<Image> squares = new();

    /// <summary>The calendar's days, oldest first, ending on the card's date, with their day-of-month labels.</summary>
    public List<Image> calendarCells = new();
    public List<Text> calendarDays = new();

    public DailyOutcome? Outcome { get; private set; }

    /// <summary>When "copy" was last pressed on this showing, in game seconds; NaN before.</summary>
    public double CopiedAtSeconds { get; private set; } = double.NaN;

    /// <summary>What "copy" puts on the clipboard.</summary>
    public string ShareText { get; private set; } = "";

    /// <summary>Raised when the card opens for a finished try.</summary>
    public event Action<DailyOutcome>? Shown;

    protected override void Start()
    {
        BindButton(copyButton, Copy);
        BindButton(homeButton, TransitionTitle);
    }

    public void Show(DailyOutcome outcome)
    {
        Reveal();
        BasePresenter.Instance?.HideTransitionImage(FadeSeconds);
        Outcome = outcome;
        var r = outcome.Result;
        var c = CultureInfo.InvariantCulture;
        headingText.Value = DailyTexts.CardHeading + "  " + r.Date;
        statusText.Value = outcome.Counted ? DailyTexts.Counted : DailyTexts.Practice;
        ageText.Value = string.Format(c, DailyTexts.BrainAgeFormat, r.BrainAge?.ToString(c) ?? DailyTexts.NoFigure);
        correctText.Value = string.Format(c, DailyTexts.CorrectFormat, r.FirstTryCorrect, r.Stages);
        reactionText.Value = string.Format(c, DailyTexts.ReactionFormat, DailyShareText.Seconds(r.MedianSeconds));
        streakText.Value = string.Format(c, DailyTexts.StreakFormat, outcome.Streak);
        copyNoteText.Value = "";
        CopiedAtSeconds = double.NaN;
        ArrangeSquares(r.Marks);
        FillCalendar(DailyBook.TryParse(r.Date, out var date) ? date : DailySession.Today());
        ShareText = DailyShareText.Build(r, outcome.Streak);
        adManager?.ShowBanner();
        Shown?.Invoke(outcome);
    }

    public void Copy()
    {
        GameHost.Current.Backend.SetClipboardText(ShareText);
        copyNoteText.Value = DailyTexts.Copied;
        CopiedAtSeconds = GameHost.Current.Clock.Seconds;
        Log.Info($"Daily result copied: {ShareText.ReplaceLineEndings(" / ")}");
    }

    public void TransitionTitle()
    {
        canvasGroup.Interactable = false;
        BasePresenter.Instance?.ShowTransitionImage(FadeSeconds).OnComplete(() =>
        {
            titlePresenter.Show();
            SceneObject.SetActive(false);
        });
    }

    public static Color MarkColor(char mark) => mark switch
    {
        DailyMarks.FirstTry => FirstTryColor,
        DailyMarks.OnRetry => OnRetryColor,
        _ => MissedColor,
    };

    // Rows of five, the squares shrinking so that a long run still fits the grid's height.
    private void ArrangeSquares(string marks)
    {
        var rows = Math.Max(1, (marks.Length + DailyMarks.PerLine - 1) / DailyMarks.PerLine);
        var size = MathF.Min(LargestSquare, GridHeight / rows - CellGap);
        for (var i = 0; i < squares.Count; i++)
        {
            var shown = i < marks.Length;
            squares[i].SceneObject.SetActive(shown);
            if (!shown) continue;
            squares[i].Color = MarkColor(marks[i]);
            var rect = (RectTransform)squares[i].Transform;
            rect.SizeDelta = new Vector2(size, size);
            rect.AnchoredPosition = new Vector2((i % DailyMarks.PerLine - 2) * (size + CellGap), -size / 2 - i / DailyMarks.PerLine * (size + CellGap));
        }
    }

    // A counted day is green, deeper the more first tries were right; a day without a score is grey.
    private void FillCalendar(DateOnly last)
    {
        var scores = DailyBook.All().ToDictionary(x => x.Date, StringComparer.Ordinal);
        for (var i = 0; i < calendarCells.Count; i++)
        {
            var day = last.AddDays(i - calendarCells.Count + 1);
            calendarDays[i].Value = day.Day.ToString(CultureInfo.InvariantCulture);
            calendarCells[i].Color = scores.TryGetValue(DailySeed.DateText(day), out var s) && s.Stages > 0
                ? Color.Lerp(NotPlayedColor, FirstTryColor, 0.35f + 0.65f * s.FirstTryCorrect / s.Stages)
                : NotPlayedColor;
        }
    }
}
