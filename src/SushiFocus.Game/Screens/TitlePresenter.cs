using System.Collections;
using R3;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Storage;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads;
using SushiFocus.Game.App;
using SushiFocus.Game.Content;
using SushiFocus.Game.Play;
using SushiFocus.Game.Services;
using SushiFocus.Game.Services.Daily;

namespace SushiFocus.Game.Screens;

/// <summary>
/// The home screen. Each showing puts the 3D scene in its title pose, follows the time of day, shows the
/// banner and decides whether to ask for an update or, in store-review mode or after a failed remote fetch,
/// to hide the portal, leaderboard and review buttons for good. Start never resumes past the first of the
/// run's last ten stages; the daily button starts the day's challenge from its first stage. Coming back to
/// the title leaves any daily try still open, which then counts as not played.
/// </summary>
public sealed class TitlePresenter : ScreenPresenter
{
    public const string SoundOnSprite = "UI/bt_soundon";
    public const string SoundOffSprite = "UI/bt_soundoff";

    // Play resumes at most at the first of the run's last ten stages.
    private const int ResumableStagesBeforeEnd = 9;

    public Button startButton = null!;
    public Button reviewButton = null!;
    public Button soundButton = null!;
    public Button rakutenButton = null!;
    public Button infoButton = null!;
    public Image rakutenBadge = null!;
    public SelectPresenter selectPresenter = null!;
    public Button historyButton = null!;
    public Button dailyButton = null!;
    public Button settingsButton = null!;
    public HistoryPresenter historyPresenter = null!;
    public Button gamecenterButton = null!;
    public AdManager adManager = null!;


    /// <summary>Makes the title visible and current.</summary>
    public void Show()
    {
        Reveal();
        DailySession.Current?.Leave();
        startButton.Interactable = true;
        // The stage preview only shows the look until the title takes the scene over.
        SceneObject.FindFirstActive<StageSceneContent>()?.ClearPreview();
        ShowTitlePose();
        BasePresenter.Instance?.HideTransitionImage(0.5f);
        Util.TimeChangeSkybox();
        adManager.ShowBanner();
        rakutenBadge.SceneObject.SetActive(UnclaimedPoints() > 0);
        if (Util.IsCamouflage() || FBConfigUtility.IsFetchError)
        {
            rakutenButton.SceneObject.SetActive(false);
            gamecenterButton.SceneObject.SetActive(false);
            reviewButton.SceneObject.SetActive(false);
            return;
        }
        var required = Util.ConvertAppVersionToInt(FBConfigUtility.GetValueString(FBConfigKey.UpdateVersion));
        var current = Util.ConvertAppVersionToInt(Application.Version);
        if (required <= current) return;
        BasePresenter.Instance?.ShowDialog(Enums.DialogType.AppUpdate);
        rakutenButton.SceneObject.SetActive(false);
    }

    /// <summary>Opens the play screen with its how-to panel and leaves the title.</summary>
    public void TransitionSelect()
    {
        selectPresenter.Show(true, false);
        SceneObject.SetActive(false);
    }

    /// <summary>Begins the date's daily try (today's unless a date is set) on the play screen and leaves the title.</summary>
    public void TransitionDaily()
    {
        DailySession.Begin(DailySession.Today());
        TransitionSelect();
    }

    /// <summary>Opens the history screen and leaves the title.</summary>
    public void TransitionHistory()
    {
        historyPresenter.Show();
        SceneObject.SetActive(false);
    }

    /// <summary>Plays the music and applies the saved mute flag to the sound and to the sound button's image.</summary>
    public void SetSound()
    {
        var sound = SoundManager.Instance;
        sound?.PlayBgm(SoundName.Bgm);
        var muted = IsMuteSaved();
        if (sound is not null) sound.volume.mute = muted;
        if (soundButton.GetComponent<Image>() is { } image) image.Sprite = Util.CreateSprite(muted ? SoundOffSprite : SoundOnSprite);
    }

    protected override void Start()
    {
        BindButton(startButton, OnStart);
        BindButton(reviewButton, () => RoutineRunner.On(SceneObject).StartRoutine(InAppReviewManager.RequestReview()));
        BindButton(soundButton, ToggleSound);
        BindButton(rakutenButton, OpenPortal);
        BindButton(infoButton, OpenInfo);
        BindButton(historyButton, TransitionHistory);
        BindButton(dailyButton, TransitionDaily);
        BindButton(settingsButton, () => SettingsScreen.Open());
        BindButton(gamecenterButton, IosRankingManager.ShowBoard);
        SetSound();
        if (!Util.IsIOS()) gamecenterButton.SceneObject.SetActive(false);
        Util.ZoomInOutAnimationStart(startButton.Transform);
    }

    private void OnStart()
    {
        var total = FBConfigUtility.GetValueLong(FBConfigKey.TotalStage);
        var lastResumable = total - ResumableStagesBeforeEnd;
        if (lastResumable < GlobalParams.StageNumber)
        {
            GlobalParams.StageNumber = (int)Math.Max(lastResumable, 1);
            Prefs.SetInt(PrefsKey.StageNumber, GlobalParams.StageNumber);
        }
        if (GlobalParams.StageNumber == 1) TransitionSelect();
        else BasePresenter.Instance?.ShowDialog(Enums.DialogType.Continue);
    }

    private void ToggleSound()
    {
        PrefsUtility.SetBool(PrefsKey.IsMute, !IsMuteSaved());
        SetSound();
    }

    private void OpenPortal()
    {
        var points = AdServices.Current.RewardPoints;
        Action portal = () =>
        {
            if (points is null) Log.Warning("The reward-points portal cannot open: the service is not available.");
            else points.OpenPortal();
        };
        if (adManager.CanShowInterstitial()) adManager.ShowRakutenInterstitial(portal);
        else portal();
    }

    // Asking the singleton before the 3D scene is loaded would make an empty manager that then shadows the real one.
    private static void ShowTitlePose()
    {
        if (SceneObject.FindFirstActive<PolygonObjectManager>() is null)
        {
            Log.Warning("Title: the 3D scene is not loaded yet; it keeps its current pose.");
            return;
        }
        PolygonObjectManager.Instance?.Title();
    }

    private static void OpenInfo()
    {
        if (Util.IsNetworkConnection()) Util.OpenURL(FBConfigUtility.GetValueString(FBConfigKey.InfoUrl));
        else BasePresenter.Instance?.ShowDialog(Enums.DialogType.NetWorkErrorOk);
    }

    private static bool IsMuteSaved() => PrefsUtility.GetBool(PrefsKey.IsMute, PrefsDefaultValue.IsMute);

    private static int UnclaimedPoints() => AdServices.Current.RewardPoints?.UnclaimedPoints ?? 0;
}
