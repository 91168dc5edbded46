using System.Numerics;
using R3;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Input;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Storage;
using SushiFocus.Engine.Timing;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads;
using SushiFocus.Game.App;
using SushiFocus.Game.Play;
using SushiFocus.Game.Services;
using SushiFocus.Game.Services.Daily;

namespace SushiFocus.Game.Screens;

/// <summary>
/// The play screen: sets a stage up, runs its clock, judges the first press that hits a sushi (or the
/// time-out, a miss), records the outcome and hands over to the confirm screen after the scene's reaction.
/// A press from the pointer or from Enter on a focused dish is judged the same way. An attempt pauses,
/// clock and physics, on Esc or when the window loses the focus or is minimised, and resumes after a
/// 3-2-1 count; each answered attempt is timed from its first presented frame to the press.
/// </summary>
public sealed partial class SelectPresenter : ScreenPresenter
{
    public const float ClearHandOverSeconds = 0.15f;
    public const float MissHandOverSeconds = 0.5f;

    public ConfirmPresenter confirmPresenter = null!;
    public SceneObject timerGaugeObject = null!;
    public Image timerGaugeImage = null!;
    public AdManager? adManager;
    public Text questionText = null!;
    public CanvasGroup howToDialog = null!;
    public Button howToOkButton = null!;

    private int correctSushiId;
    private int dishCount;
    private bool isRetry;
    private float timeLimitSeconds;
    private float currentTime;
    private bool isGameStart;
    private readonly SelectPause pause = new();
    private readonly List<DishFocusTarget> dishTargets = new();
    private long attemptStartFrame;
    private double attemptShownAt = double.NaN;
    private (Vector2 Point, double Time, bool Timed)? keyboardPress;

    public int CorrectSushiId => correctSushiId;

    /// <summary>Dishes in the current stage's row.</summary>
    public int DishCount => dishCount;

    public float TimeLimitSeconds => timeLimitSeconds;

    /// <summary>Seconds elapsed in the current attempt.</summary>
    public float CurrentTime => currentTime;

    /// <summary>The clock runs and presses are judged.</summary>
    public bool IsGameStart => isGameStart;

    /// <summary>The attempt is paused (or counting down to resume); its clock and the physics stand still.</summary>
    public bool IsPaused => pause.IsPaused;

    /// <summary>The card shown over a paused stage; null until the screen has started.</summary>
    public PauseOverlay? PauseOverlay => pause.Overlay;

    /// <summary>The precise time of the last attempt that ended, NaN for a time-out or before any.</summary>
    public double ReactionSeconds => LastAttempt?.ReactionSeconds ?? double.NaN;

    public AttemptReaction? LastAttempt { get; private set; }

    /// <summary>Raised when an attempt ends, answered or timed out, after it has been recorded.</summary>
    public event Action<AttemptReaction>? AttemptEnded;

    private static PolygonObjectManager Stage => PolygonObjectManager.Instance!;

    protected override void Start()
    {
        pause.Overlay = new PauseOverlay(SceneObject.Transform);
        for (var slot = 0; slot < Stage.dishes.Length; slot++)
        {
            var target = new DishFocusTarget(slot, TakesAnswers, (point, time) => keyboardPress = (point, time, !double.IsNaN(time)));
            dishTargets.Add(target);
            KeyboardFocus.Add(target);
        }
        if (adManager is null) Log.Warning("The play screen has no ad manager; it shows no banner.");
        Util.TouchButton(howToOkButton, "", VibrationType.None, 1.2f).OnClick.Subscribe(_ =>
        {
            howToDialog.SceneObject.SetActive(false);
            GameStart();
        }).AddTo(this);
    }

    /// <summary>Opens the screen for a new stage, or for another attempt at the current one on a retry.</summary>
    public void Show(bool showHowTo, bool isRetry)
    {
        Reveal();
        pause.Clear();
        timerGaugeObject.SetActive(false);
        ResetTimer();
        this.isRetry = isRetry;
        if (isRetry)
        {
            Stage.ResetShowSushi();
            GameStart();
        }
        else
        {
            SetStage();
            if (GlobalParams.StageNumber == 1 || showHowTo) ShowHowTo();
            else GameStart();
        }
        adManager?.ShowBanner();
    }

    public void ResetTimer()
    {
        currentTime = 0f;
        timerGaugeImage.Transform.LocalScale = Vector3.One;
        timerGaugeImage.Color = GaugeColor(1f);
    }

    /// <summary>
    /// Draws the dish count, the time limit and the question, and builds the scene. A daily stage is drawn
    /// from its own seed, so it is the same whatever drew from the shared source before it.
    /// </summary>
    public void SetStage()
    {
        Stage.Reset();
        timeLimitSeconds = FBConfigUtility.GetValueLong(FBConfigKey.TimeLimitSeconds) / 1000f;
        var daily = DailySession.Current;
        if (daily is not null) EngineRandom.InitState(daily.StageSeed(GlobalParams.StageNumber));
        dishCount = DrawDishCount(daily is null ? Util.GetStageProgressRate() : GlobalParams.StageNumber / (float)daily.Stages);
        timeLimitSeconds = ScaleTimeLimit(timeLimitSeconds, dishCount);
        var question = StageData.Instance!.GetRandomStage();
        correctSushiId = question?.Id ?? 0;
        questionText.Value = question?.Name ?? "";
        Stage.CreateStage(dishCount, correctSushiId);
    }

    public void ShowHowTo()
    {
        howToDialog.SceneObject.SetActive(true);
        howToDialog.Alpha = 1f;
    }

    public void GameStart()
    {
        isGameStart = true;
        timerGaugeObject.SetActive(true);
        attemptStartFrame = GameHost.Current.FrameCount;
        attemptShownAt = double.NaN;
        keyboardPress = null;
    }

    /// <summary>Esc during an attempt: pauses it; on the how-to dialog: its OK. False when Esc means nothing here.</summary>
    public bool Escape()
    {
        if (howToDialog.SceneObject.ActiveInHierarchy) return KeyboardFocus.Press(howToOkButton);
        if (!isGameStart || pause.IsPaused) return false;
        pause.Pause();
        return true;
    }

    protected override void Update()
    {
        var press = keyboardPress;
        keyboardPress = null;
        if (!isGameStart) return;
        var host = GameHost.Current;
        // The first frame of the attempt was presented before this one began.
        if (double.IsNaN(attemptShownAt) && host.FrameCount > attemptStartFrame) attemptShownAt = host.LastPresentedSeconds;
        if (pause.Update(host)) return;
        // A press in the frame the attempt began was aimed at what was on screen before it.
        if (Pointer.WentDown && host.FrameCount > attemptStartFrame) press = (UiInput.PressPosition, UiInput.PressTime, !double.IsNaN(host.Input.PressTime));
        if (press is { } p)
        {
            var id = Stage.CheckTap(p.Point);
            if (id != -1)
            {
                Vibration.WeakVibration();
                EndAttempt(id, p.Time - attemptShownAt - pause.PausedSeconds, p.Timed);
                return;
            }
        }
        currentTime += Time.DeltaTime;
        if (currentTime >= timeLimitSeconds)
        {
            EndAttempt(-1, double.NaN, false);
            return;
        }
        var left = 1f - currentTime / timeLimitSeconds;
        timerGaugeImage.Transform.LocalScale = new Vector3(left, 1f, 0f);
        timerGaugeImage.Color = GaugeColor(left);
    }

    /// <summary>Ends the attempt, records it, plays the scene's reaction and opens the confirm screen shortly after.</summary>
    public void TransitionConfirm(bool isClear) => TransitionConfirm(isClear, out _);

    private void TransitionConfirm(bool isClear, out bool countsTowardsRate)
    {
        isGameStart = false;
        pause.Clear();
        timerGaugeObject.SetActive(false);
        canvasGroup.Interactable = false;
        canvasGroup.BlocksRaycasts = false;
        Prefs.SetFloat(PrefsKey.AnswerTime, Prefs.GetFloat(PrefsKey.AnswerTime) + currentTime);
        countsTowardsRate = RecordFirstAnswer(isClear);
        if (isClear) Stage.Clear(correctSushiId);
        else Stage.Miss();
        var delay = isClear ? ClearHandOverSeconds : MissHandOverSeconds;
        Observable.Timer(TimeSpan.FromSeconds(delay), DestroyCancellationToken).Subscribe(_ =>
        {
            confirmPresenter.Show(isClear, questionText.Value);
            SceneObject.SetActive(false);
        });
    }

    private void EndAttempt(int tappedId, double reactionSeconds, bool timedByPress)
    {
        var answerTime = currentTime;
        var isClear = tappedId != -1 && tappedId == correctSushiId;
        TransitionConfirm(isClear, out var firstTry);
        LastAttempt = new AttemptReaction(GlobalParams.StageNumber, isClear, reactionSeconds, answerTime,
            dishCount, correctSushiId, tappedId, firstTry && !isRetry, timeLimitSeconds, timedByPress);
        DailySession.Current?.Record(LastAttempt.Value);
        AttemptEnded?.Invoke(LastAttempt.Value);
    }

    private bool TakesAnswers() => isGameStart && !pause.IsPaused && SceneObject.ActiveInHierarchy;

    protected override void OnDestroy()
    {
        foreach (var target in dishTargets) KeyboardFocus.Remove(target);
        pause.Clear();
    }

    // Only the first attempt at a stage counts towards the run's rate; retries add nothing.
    private static bool RecordFirstAnswer(bool isClear)
    {
        var outcomes = PrefsUtility.GetList<bool>(PrefsKey.CorrectCount);
        if (outcomes.Count >= GlobalParams.StageNumber) return false;
        outcomes.Add(isClear);
        PrefsUtility.SetList(PrefsKey.CorrectCount, outcomes);
        return true;
    }
}
