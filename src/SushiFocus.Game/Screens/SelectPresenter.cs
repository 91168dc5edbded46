using System.Numerics;
using R3;
using SushiFocus.Engine.Input;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Storage;
using SushiFocus.Engine.Timing;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads;
using SushiFocus.Game.App;
using SushiFocus.Game.Play;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Screens;

/// <summary>
/// The play screen: sets a stage up, runs its clock, judges the first press that hits a sushi (or the
/// time-out, a miss), records the outcome and hands over to the confirm screen after the scene's reaction.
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
    private float timeLimitSeconds;
    private float currentTime;
    private bool isGameStart;

    public int CorrectSushiId => correctSushiId;

    public float TimeLimitSeconds => timeLimitSeconds;

    /// <summary>Seconds elapsed in the current attempt.</summary>
    public float CurrentTime => currentTime;

    /// <summary>The clock runs and presses are judged.</summary>
    public bool IsGameStart => isGameStart;

    private static PolygonObjectManager Stage => PolygonObjectManager.Instance!;

    protected override void Start()
    {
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
        timerGaugeObject.SetActive(false);
        ResetTimer();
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

    /// <summary>Draws the dish count, the time limit and the question, and builds the scene.</summary>
    public void SetStage()
    {
        Stage.Reset();
        timeLimitSeconds = FBConfigUtility.GetValueLong(FBConfigKey.TimeLimitSeconds) / 1000f;
        var dishCount = DrawDishCount(Util.GetStageProgressRate());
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
    }

    protected override void Update()
    {
        if (!isGameStart) return;
        if (Pointer.WentDown)
        {
            var id = Stage.CheckTap();
            if (id != -1)
            {
                Vibration.WeakVibration();
                TransitionConfirm(id == correctSushiId);
                return;
            }
        }
        currentTime += Time.DeltaTime;
        if (currentTime >= timeLimitSeconds)
        {
            TransitionConfirm(false);
            return;
        }
        var left = 1f - currentTime / timeLimitSeconds;
        timerGaugeImage.Transform.LocalScale = new Vector3(left, 1f, 0f);
        timerGaugeImage.Color = GaugeColor(left);
    }

    /// <summary>Ends the attempt, records it, plays the scene's reaction and opens the confirm screen shortly after.</summary>
    public void TransitionConfirm(bool isClear)
    {
        isGameStart = false;
        timerGaugeObject.SetActive(false);
        canvasGroup.Interactable = false;
        canvasGroup.BlocksRaycasts = false;
        Prefs.SetFloat(PrefsKey.AnswerTime, Prefs.GetFloat(PrefsKey.AnswerTime) + currentTime);
        RecordFirstAnswer(isClear);
        if (isClear) Stage.Clear(correctSushiId);
        else Stage.Miss();
        var delay = isClear ? ClearHandOverSeconds : MissHandOverSeconds;
        Observable.Timer(TimeSpan.FromSeconds(delay), DestroyCancellationToken).Subscribe(_ =>
        {
            confirmPresenter.Show(isClear, questionText.Value);
            SceneObject.SetActive(false);
        });
    }

    // Only the first attempt at a stage counts towards the run's rate; retries add nothing.
    private static void RecordFirstAnswer(bool isClear)
    {
        var outcomes = PrefsUtility.GetList<bool>(PrefsKey.CorrectCount);
        if (outcomes.Count >= GlobalParams.StageNumber) return;
        outcomes.Add(isClear);
        PrefsUtility.SetList(PrefsKey.CorrectCount, outcomes);
    }
}
