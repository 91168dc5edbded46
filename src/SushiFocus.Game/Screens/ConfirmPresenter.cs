using SushiFocus.Game.Content.Texts;
using R3;
using SushiFocus.Engine.Mathematics;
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
/// The outcome of one attempt: the clear popup leads on to the next screen, the miss popup to the retry
/// popup (same stage again, or the title). Every attempt is counted; past a number of lifetime clears a
/// popup rectangle ad interrupts at a remote cadence, and while it is pending or up the navigation
/// buttons ignore presses.
/// </summary>
public sealed class ConfirmPresenter : ScreenPresenter
{
    public const float FadeSeconds = 0.1f;
    public const float TransitionSeconds = 0.5f;

    /// <summary>Lowest delay, in milliseconds, between scheduling the popup ad and showing it.</summary>
    public const int PopupDelayMinMilliseconds = 250;

    /// <summary>The delay is drawn below this bound.</summary>
    public const int PopupDelayEndMilliseconds = 750;

    public static string MissTimeOutText => GameText.Get("confirm.miss.timeout");
    public static string MissWrongDishText => GameText.Get("confirm.miss.wrong");

    /// <summary>For a miss whose cause is not known (no attempt was recorded).</summary>
    public static string MissText => GameText.Get("confirm.miss.body");

    public CanvasGroup popupCanvasGroup = null!;
    public Image popupImage = null!;
    public Button popupCloseButton = null!;
    public Button topButton = null!;
    public Button retryButton = null!;
    public Button missButton = null!;
    public Button clearButton = null!;
    public SceneObject missPopup = null!;
    public SceneObject clearPopup = null!;
    public SceneObject retryPopup = null!;
    public TitlePresenter titlePresenter = null!;
    public SelectPresenter selectPresenter = null!;
    public NextPresenter nextPresenter = null!;
    public AdManager? adManager;
    public Text clearText = null!;

    /// <summary>On the miss popup: whether the time ran out or the wrong dish was tapped.</summary>
    public Text missText = null!;

    /// <summary>From the scheduling of a popup ad until its frame has closed.</summary>
    public bool showPopup;

    /// <summary>Confirm screens past the clear threshold since the last popup ad closed.</summary>
    public int popupRectangleCount;

    protected override void Awake()
    {
        base.Awake();
        if (adManager is null) Log.Warning("The confirm screen has no ad manager; it shows no rectangles.");
    }

    /// <summary>Esc closes the popup ad through its close button; the outcome popups have no back, so Esc leaves them.</summary>
    public void Escape()
    {
        if (popupImage.SceneObject.ActiveInHierarchy) KeyboardFocus.Press(popupCloseButton);
    }

    protected override void Start()
    {
        BindNavigation(missButton, () =>
        {
            HideMissPopup();
            ShowRetryPopup();
        });
        BindNavigation(retryButton, () =>
        {
            HideRetryPopup();
            TransitionSelect();
        });
        BindNavigation(topButton, () =>
        {
            HideRetryPopup();
            TransitionTitle();
        });
        BindNavigation(clearButton, TransitionNext);
        BindButton(popupCloseButton, ClosePopup);
    }

    public void Show(bool isClear, string correctSushiName)
    {
        SceneObject.SetActive(true);
        canvasGroup.Interactable = true;
        canvasGroup.BlocksRaycasts = true;
        canvasGroup.Alpha = 0f;
        canvasGroup.DoFade(1f, FadeSeconds);
        Prefs.SetInt(PrefsKey.TotalPlayStage, Prefs.GetInt(PrefsKey.TotalPlayStage) + 1);
        adManager?.ShowRectangle();
        if (!Util.IsEditor()) CountTowardsPopup();
        HideRetryPopup();
        if (isClear)
        {
            ShowClearPopup();
            HideMissPopup();
            clearText.Value = correctSushiName;
        }
        else
        {
            ShowMissPopup();
            HideClearPopup();
            missText.Value = MissCause();
        }
    }

    // The play screen records how each attempt ended before it hands over to this screen.
    private string MissCause() => selectPresenter.LastAttempt switch
    {
        { IsClear: false, ReactionSeconds: var t } when double.IsNaN(t) => MissTimeOutText,
        { IsClear: false } => MissWrongDishText,
        _ => MissText,
    };

    /// <summary>Blocks navigation at once and brings the popup rectangle ad up after a short random pause.</summary>
    public void ShowPopup()
    {
        showPopup = true;
        var delay = EngineRandom.Range(PopupDelayMinMilliseconds, PopupDelayEndMilliseconds);
        Observable.Timer(TimeSpan.FromMilliseconds(delay), DestroyCancellationToken).Subscribe(_ =>
        {
            adManager?.ShowPopupRectangle();
            popupImage.SceneObject.SetActive(true);
            popupCanvasGroup.Alpha = 0f;
            popupCanvasGroup.DoFade(1f, FadeSeconds);
        });
    }

    public void ShowClearPopup()
    {
        clearPopup.SetActive(true);
        PolygonObjectManager.Instance?.ShowParticle();
        SoundManager.Instance?.PlaySe(SoundName.CorrectSe);
    }

    public void HideClearPopup() => clearPopup.SetActive(false);

    public void ShowMissPopup()
    {
        missPopup.SetActive(true);
        SoundManager.Instance?.PlaySe(SoundName.MissSe);
    }

    public void HideMissPopup() => missPopup.SetActive(false);

    public void ShowRetryPopup() => retryPopup.SetActive(true);

    public void HideRetryPopup() => retryPopup.SetActive(false);

    /// <summary>The same stage again, without the sushi already tapped.</summary>
    public void TransitionSelect()
    {
        selectPresenter.Show(false, true);
        SceneObject.SetActive(false);
    }

    /// <summary>Back to the title through the fade; the stage in memory stays where it is.</summary>
    public void TransitionTitle()
    {
        canvasGroup.Interactable = false;
        BasePresenter.Instance?.ShowTransitionImage(TransitionSeconds).OnComplete(() =>
        {
            titlePresenter.Show();
            SceneObject.SetActive(false);
        });
    }

    /// <summary>On to the next screen; without a network the player gets the error dialog and stays.</summary>
    public void TransitionNext()
    {
        if (Util.IsNetworkConnection())
        {
            SceneObject.SetActive(false);
            nextPresenter.Show();
            return;
        }
        BasePresenter.Instance?.ShowDialog(Enums.DialogType.NetWorkErrorOk);
        adManager?.ShowBanner();
    }

    private void BindNavigation(Button button, Action action) =>
        Util.TouchButton(button, "", VibrationType.None, 1.2f).OnClick
            .Where(_ => !showPopup)
            .Subscribe(_ => action())
            .AddTo(this);

    private void CountTowardsPopup()
    {
        if (FBConfigUtility.GetValueLong(FBConfigKey.ShowPopupRectangleStage) >= Prefs.GetInt(PrefsKey.TotalClearCount)) return;
        popupRectangleCount++;
        if (popupRectangleCount >= FBConfigUtility.GetValueLong(FBConfigKey.PopupRectangleNum)) ShowPopup();
    }

    private void ClosePopup()
    {
        adManager?.ShowRectangle();
        popupCanvasGroup.DoFade(0f, FadeSeconds).OnComplete(() =>
        {
            popupImage.SceneObject.SetActive(false);
            showPopup = false;
            popupRectangleCount = 0;
        });
    }
}
