using R3;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Ads;
using SushiFocus.Game.App;
using SushiFocus.Game.Play;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Screens;

/// <summary>
/// The start-up screen, active first: it holds the game until the network is reachable, remote
/// configuration has settled, ad start-up has ended and the answer table is read, choosing each ad
/// format's network once on the way; then it fades to the title and destroys itself.
/// </summary>
public sealed class SplashPresenter : ScreenPresenter
{
    public const int GameFrameRate = 30;

    private static readonly TimeSpan OfflineRetryInterval = TimeSpan.FromSeconds(0.1);
    private static readonly TimeSpan OnlineSettleDelay = TimeSpan.FromSeconds(0.25);

    public TitlePresenter titlePresenter = null!;
    public AdManager adManager = null!;

    private bool canTransition;
    private bool isShowConnectionErrorDialog;

    // The splash keeps its layout at full size on every window shape.
    protected override void Awake() => Application.TargetFrameRate = GameFrameRate;

    protected override void Start() => Init();

    /// <summary>Checks the network; while it is down the retry dialog is requested again every 0.1 s.</summary>
    public void Init()
    {
        if (Util.IsNetworkConnection())
        {
            if (isShowConnectionErrorDialog)
            {
                // The first fetch may have failed while offline, so configuration starts over.
                GlobalParams.FetchFirebaseRemoteConfig = false;
                FBConfigUtility.Init(Consts.FBConfigParameter);
                IosRankingManager.Auth();
            }
            Observable.Timer(OnlineSettleDelay, DestroyCancellationToken).Subscribe(_ => canTransition = true);
            return;
        }
        BasePresenter.Instance?.ShowDialog(Enums.DialogType.NetWorkErrorRetry);
        Observable.Timer(OfflineRetryInterval, DestroyCancellationToken).Subscribe(_ => Init());
        isShowConnectionErrorDialog = true;
    }

    protected override void Update()
    {
        if (!canTransition) return;
        if (GlobalParams.FetchFirebaseRemoteConfig && !adManager.IsInitializeEnd && !adManager.NowInitialize)
        {
            AdManager.DrawNetworks();
            adManager.Init();
            return;
        }
        if (AnswerData.Instance?.IsComplete == true && adManager.IsInitializeEnd)
        {
            canTransition = false;
            TransitionTitle();
        }
    }

    /// <summary>Fades the transition image in; once it is opaque the title shows and the splash is gone for good.</summary>
    public void TransitionTitle()
    {
        var host = BasePresenter.Instance;
        if (host is null) return;
        host.ShowTransitionImage(0.5f).OnComplete(() =>
        {
            titlePresenter.Show();
            SceneObject.SetActive(false);
            SceneObject.Destroy(SceneObject);
        });
    }

    /// <summary>Starts ad start-up; the first tracking dialog's OK uses it.</summary>
    public void SetInitAdManager() => adManager.Init();
}
