using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Ads;
using SushiFocus.Engine.Storage;
using SushiFocus.Engine.Tweening;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.App;

/// <summary>
/// The root of the main scene: at creation it shows the splash and hides the other screens, restores
/// the saved stage and mute flag and loads the 3D scene; afterwards it routes dialogs, fades the
/// transition image and resets a run. It also adds the desktop's keys (<see cref="DesktopControls"/>).
/// </summary>
public sealed partial class BasePresenter : SingletonBehaviour<BasePresenter>
{
    /// <summary>Build index of the 3D scene added beside the main scene at start-up.</summary>
    public const int StageSceneBuildIndex = 1;

    public DialogPresenter dialogPresenter = null!;
    public SplashPresenter splashPresenter = null!;
    public TitlePresenter titlePresenter = null!;
    public SelectPresenter selectPresenter = null!;
    public ConfirmPresenter confirmPresenter = null!;
    public NextPresenter nextPresenter = null!;
    public ResultPresenter resultPresenter = null!;
    public Image transitionImage = null!;

    protected override void Awake()
    {
        splashPresenter.SceneObject.SetActive(true);
        dialogPresenter.SceneObject.SetActive(false);
        titlePresenter.SceneObject.SetActive(false);
        selectPresenter.SceneObject.SetActive(false);
        confirmPresenter.SceneObject.SetActive(false);
        nextPresenter.SceneObject.SetActive(false);
        resultPresenter.SceneObject.SetActive(false);
        GlobalParams.StageNumber = Prefs.GetInt(PrefsKey.StageNumber, PrefsDefaultValue.StageNumber);
        var sound = SoundManager.Instance;
        if (sound is not null) sound.volume.mute = PrefsUtility.GetBool(PrefsKey.IsMute, PrefsDefaultValue.IsMute);
        SceneManager.LoadSceneAdditive(StageSceneBuildIndex);
        DesktopControls.Install(this);
    }

    /// <summary>On the first frame the reward-points service is brought up through its shared instance.</summary>
    protected override void Start()
    {
        if (AdServices.Current.RewardPoints is null) Engine.Platform.Log.Warning("The reward-points service is not available; its portal and points stay hidden.");
    }

    public SplashPresenter GetSplashPresenter() => splashPresenter;

    public TitlePresenter GetTitlePresenter() => titlePresenter;

    /// <summary>Forwards at once to the dialog screen; a new request replaces the dialog showing.</summary>
    public void ShowDialog(Enums.DialogType type) => dialogPresenter.ShowDialog(type);

    /// <summary>Fades the transition image to opaque (faster with reduced motion); the caller attaches its completion.</summary>
    public Tween ShowTransitionImage(float duration) => transitionImage.DoFade(1f, UserSettings.FadeSeconds(duration));

    /// <summary>Fades the transition image to clear (faster with reduced motion).</summary>
    public Tween HideTransitionImage(float duration) => transitionImage.DoFade(0f, UserSettings.FadeSeconds(duration));

    /// <summary>Starts a new run from stage 1; the mute flag, lifetime counts, rankings and streak stay.</summary>
    public void Reset()
    {
        Prefs.SetInt(PrefsKey.StageNumber, 1);
        Prefs.SetInt(PrefsKey.TotalPlayStage, 0);
        PrefsUtility.SetList(PrefsKey.CorrectCount, new List<bool>());
        Prefs.SetFloat(PrefsKey.AnswerTime, 0f);
        GlobalParams.StageNumber = 1;
    }
}
