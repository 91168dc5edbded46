using R3;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Timing;
using SushiFocus.Game.Ads.Networks;
using SushiFocus.Game.App;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Ads;

public sealed partial class AdManager
{
    private const int FiveInitPauseMilliseconds = 50;
    private const int RequestPauseMilliseconds = 200;
    private static readonly TimeSpan AppOpenWait = TimeSpan.FromSeconds(10);

    private string appOpenId = "";
    private bool adInitRunning;
    private bool fiveMissingReported;
    private bool analyticsMissingReported;

    /// <summary>
    /// Draws for each format whether MAX serves it: MAX exactly when a draw from 0 to 99 is below the
    /// format's rate. Called right before each <see cref="Init"/>.
    /// </summary>
    public static void DrawNetworks()
    {
        GlobalParams.IsShowBannerMax = DrawMax(FBConfigKey.MaxBannerRate);
        GlobalParams.IsShowRectangleMax = DrawMax(FBConfigKey.MaxRectangleRate);
        GlobalParams.IsShowMovieAdMax = DrawMax(FBConfigKey.MaxMovieAdRate);
        GlobalParams.IsShowInterstitialMax = DrawMax(FBConfigKey.MaxInterstitialRate);
    }

    /// <summary>Starts both networks and requests every format; returns at once and acts on the first call only.</summary>
    public void Init()
    {
        if (NowInitialize) return;
        NowInitialize = true;
        Run(InitAsync());
    }

    public Task AuthorizationRequestCheck() => Task.CompletedTask;

    /// <summary>Starts FIVE with random start positions in the rectangle and interstitial slot lists.</summary>
    public void FiveInit()
    {
        if (Util.IsEditor()) return;
        currentFiveRectangleIdIndex = EngineRandom.Range(0, GetAdIds(FBConfigUtility.GetValueString(FBConfigKey.FiveRectangleAd)).Length);
        currentFiveInterstitialIdIndex = EngineRandom.Range(0, GetAdIds(FBConfigUtility.GetValueString(FBConfigKey.FiveInterstitialAd)).Length);
        Five?.Initialize(new FiveConfig(FBConfigUtility.GetValueString(FBConfigKey.FiveAppId), FiveAdFormats.LayoutAd, isTest), SceneObject);
    }

    /// <summary>
    /// Starts MAX and runs the app-open ad; the first requests follow when it closes, fails, or after 10 s.
    /// Without MAX the first requests follow at once.
    /// </summary>
    public void MaxAppOpenInit()
    {
        if (Max is not { } max)
        {
            Log.Warning($"AdManager: MAX is not set up (no SDK key in {Consts.MaxSdkKeySetting}); FIVE serves every format.");
            AdInit();
            return;
        }
        max.SetSdkKey(Consts.MaxSdkKey);
        max.InitializeSdk();
        appOpenId = FBConfigUtility.GetValueString(FBConfigKey.MaxAppOpen);
        if (appOpenId == "")
        {
            Log.Warning("OpenAdのIDがないため、起動時広告をスキップ");
            AdInit();
            return;
        }
        RegisterAppOpenHandlers(max);
        Observable.Timer(AppOpenWait).Subscribe(_ => AdInit()).AddTo(this);
    }

    /// <summary>The first MAX requests and the MAX failure, close and reward handlers.</summary>
    public void MaxInit()
    {
        RequestBanner();
        if (GlobalParams.IsShowRectangleMax)
        {
            RequestMaxRectangle();
            RequestMaxPopupRectangle();
        }
        if (Max is { } max) RegisterMaxHandlers(max);
    }

    /// <summary>Subscribes the four request subjects for the component's lifetime.</summary>
    public void InitSubject()
    {
        requestRewardVideo.Subscribe(_ => RequestMovieAd()).AddTo(this);
        shownRewardVideo.Subscribe(_ => rewardVideoAction?.Invoke()).AddTo(this);
        muteBgm.Subscribe(_ => RestoreMute()).AddTo(this);
        requestInterstitial.Subscribe(_ => RequestInterstitial()).AddTo(this);
    }

    /// <summary>The entries of a comma-separated slot list, in order, untrimmed, empty entries kept.</summary>
    public static string[] GetAdIds(string adId) => adId.Split(',');

    public static string GetMaxErrorMessage(int errorCode) => errorCode switch
    {
        MaxErrorCode.NoFill => "NoFill",
        MaxErrorCode.Unspecified => "Unspecified",
        MaxErrorCode.FullscreenAdAlreadyShowing => "FullscreenAdAlreadyShowing",
        MaxErrorCode.FullscreenAdNotReady => "FullscreenAdNotReady",
        MaxErrorCode.NetworkError => "NetworkError",
        MaxErrorCode.NetworkTimeout => "NetworkTimeout",
        MaxErrorCode.NoNetwork => "NoNetwork",
        MaxErrorCode.AdDisplayFailed => "AdDisplayFailed",
        MaxErrorCode.AdLoadFailed => "AdLoadFailed",
        _ => "OtherError",
    };

    /// <summary>Sends the analytics event <paramref name="name"/> without parameters.</summary>
    public void SendLogEvent(string name)
    {
        if (Util.IsEditor()) return;
        Service(AdServices.Current.Analytics, ref analyticsMissingReported, "analytics")?.LogEvent(name);
    }

    // The draw is made even without MAX, so a seeded run draws the same numbers either way.
    private static bool DrawMax(string rateKey) => EngineRandom.Range(0, 100) < FBConfigUtility.GetValueLong(rateKey) && HasMax;

    /// <summary>
    /// Whether MAX is there to serve at all (the desktop leaves it out when it has no SDK key). Without it no
    /// format is drawn for MAX or moved to it, so nothing can wait on MAX or retry it every few seconds.
    /// </summary>
    private static bool HasMax => Max is not null;

    private async Task InitAsync()
    {
        isTest = FBConfigUtility.GetValueBool(FBConfigKey.TestAd);
        FiveInit();
        if (!await Pause(FiveInitPauseMilliseconds)) return;
        MaxAppOpenInit();
    }

    // Later triggers (app-open close or failure, the 10-second timer) find start-up running or ended and are dropped.
    private void AdInit()
    {
        if (IsInitializeEnd || adInitRunning) return;
        adInitRunning = true;
        Run(AdInitAsync());
    }

    private async Task AdInitAsync()
    {
        MaxInit();
        if (!await Pause(RequestPauseMilliseconds)) return;
        InitSubject();
        RequestInterstitial();
        if (!await Pause(RequestPauseMilliseconds)) return;
        RequestMovieAd();
        if (!GlobalParams.IsShowRectangleMax)
        {
            if (!await Pause(RequestPauseMilliseconds)) return;
            RequestFiveRectangle();
        }
        IsInitializeEnd = true;
    }

    private void RegisterAppOpenHandlers(IMaxMediation max)
    {
        Action initialized = () =>
        {
            if (Util.IsEditor()) AdInit();
            else max.LoadAppOpenAd(appOpenId);
        };
        Action<string, MaxAdInfo> hidden = (_, _) => AdInit();
        Action<string, MaxAdInfo> loaded = (_, _) =>
        {
            if (IsInitializeEnd) return;
            if (max.IsAppOpenAdReady(appOpenId)) max.ShowAppOpenAd(appOpenId);
            else max.LoadAppOpenAd(appOpenId);
        };
        Action<string, MaxErrorInfo> loadFailed = (_, error) => AppOpenFailed("OnAdLoadFailedEvent", error);
        Action<string, MaxErrorInfo, MaxAdInfo> displayFailed = (_, error, _) => AppOpenFailed("OnAdDisplayFailedEvent", error);
        max.SdkInitialized += initialized;
        max.AppOpenAdHidden += hidden;
        max.AppOpenAdLoaded += loaded;
        max.AppOpenAdLoadFailed += loadFailed;
        max.AppOpenAdDisplayFailed += displayFailed;
        Disposable.Create(() =>
        {
            max.SdkInitialized -= initialized;
            max.AppOpenAdHidden -= hidden;
            max.AppOpenAdLoaded -= loaded;
            max.AppOpenAdLoadFailed -= loadFailed;
            max.AppOpenAdDisplayFailed -= displayFailed;
        }).AddTo(this);
    }

    private void AppOpenFailed(string eventName, MaxErrorInfo error)
    {
        var name = GetMaxErrorMessage(error.Code);
        Log.Warning($"MaxAppOpen: {eventName} {name}");
        SendLogEvent("MAX_AppOpen_" + name);
        AdInit();
    }

    private void RegisterMaxHandlers(IMaxMediation max)
    {
        Action<string, MaxErrorInfo> bannerFailed = (_, error) => OnMaxBannerLoadFailed(error);
        Action<string, MaxErrorInfo> mrecFailed = (_, error) => OnMaxRectangleLoadFailed(error);
        Action<string, MaxErrorInfo> interstitialFailed = (_, error) => OnMaxInterstitialLoadFailed(error);
        Action<string, MaxErrorInfo> rewardedFailed = (_, error) => OnMaxRewardLoadFailed(error);
        Action<string, MaxAdInfo> interstitialHidden = (_, _) => OnInterstitialClosed();
        Action<string, MaxAdInfo> rewardedHidden = (_, _) =>
        {
            muteBgm.OnNext(Unit.Default);
            requestRewardVideo.OnNext(Unit.Default);
        };
        Action<string, MaxReward, MaxAdInfo> rewarded = (_, _, _) => shownRewardVideo.OnNext(Unit.Default);
        max.BannerLoadFailed += bannerFailed;
        max.MrecLoadFailed += mrecFailed;
        max.InterstitialLoadFailed += interstitialFailed;
        max.RewardedAdLoadFailed += rewardedFailed;
        max.InterstitialHidden += interstitialHidden;
        max.RewardedAdHidden += rewardedHidden;
        max.RewardedAdReceivedReward += rewarded;
        Disposable.Create(() =>
        {
            max.BannerLoadFailed -= bannerFailed;
            max.MrecLoadFailed -= mrecFailed;
            max.InterstitialLoadFailed -= interstitialFailed;
            max.RewardedAdLoadFailed -= rewardedFailed;
            max.InterstitialHidden -= interstitialHidden;
            max.RewardedAdHidden -= rewardedHidden;
            max.RewardedAdReceivedReward -= rewarded;
        }).AddTo(this);
    }

    private void OnMaxBannerLoadFailed(MaxErrorInfo error)
    {
        var name = GetMaxErrorMessage(error.Code);
        Log.Warning("MaxBanner: OnAdLoadFailedEvent " + name);
        SendLogEvent("MAX_Banner_" + name + " " + error.Message);
        if (error.Code != MaxErrorCode.NetworkError)
        {
            HideBanner();
            GlobalParams.IsShowBannerMax = false;
        }
        RetryAfterReloadTime(AdFormat.Banner, RequestBanner);
    }

    private void OnMaxRectangleLoadFailed(MaxErrorInfo error)
    {
        var name = GetMaxErrorMessage(error.Code);
        Log.Warning("MaxRectangle: OnAdLoadFailedEvent " + name);
        SendLogEvent("MAX_Rectangle_" + name + " ");
        if (error.Code != MaxErrorCode.NetworkError)
        {
            HideRectangle();
            GlobalParams.IsShowRectangleMax = false;
        }
        RetryAfterReloadTime(AdFormat.Rectangle, RequestRectangle);
    }

    private void OnMaxInterstitialLoadFailed(MaxErrorInfo error)
    {
        var name = GetMaxErrorMessage(error.Code);
        Log.Warning("MaxInterstitial: OnAdLoadFailedEvent " + name);
        SendLogEvent("MAX_Interstitial_" + name);
        if (error.Code != MaxErrorCode.NetworkError) GlobalParams.IsShowInterstitialMax = false;
        IsInterstitialAdStockError = error.Code == MaxErrorCode.NoFill;
        RetryAfterReloadTime(AdFormat.Interstitial, () => requestInterstitial.OnNext(Unit.Default));
    }

    private void OnMaxRewardLoadFailed(MaxErrorInfo error)
    {
        var name = GetMaxErrorMessage(error.Code);
        Log.Warning("MaxReward: OnAdLoadFailedEvent " + name);
        SendLogEvent("MAX_Reward_" + name);
        if (error.Code != MaxErrorCode.NetworkError) GlobalParams.IsShowMovieAdMax = false;
        RetryAfterReloadTime(AdFormat.Movie, RequestMovieAd);
    }

    // A missing MAX is reported once, when start-up finds it missing.
    private static IMaxMediation? Max => AdServices.Current.Max;

    private IFiveNetwork? Five => Service(AdServices.Current.Five, ref fiveMissingReported, "FIVE");

    // A missing service is reported once; its formats then simply never load.
    private static T? Service<T>(T? service, ref bool reported, string name) where T : class
    {
        if (service is null && !reported)
        {
            reported = true;
            Log.Warning($"AdManager: the {name} service is not set; its ads are treated as failing.");
        }
        return service;
    }

    // False when this component was destroyed during the pause, so the rest of the routine is dropped.
    private async Task<bool> Pause(int milliseconds)
    {
        await Task.Delay(TimeSpan.FromMilliseconds(milliseconds), EngineTimeProvider.Instance);
        return !IsDestroyed;
    }

    // Fire-and-forget routines log a fault instead of losing it.
    private static void Run(Task routine) =>
        routine.ContinueWith(t => Log.Error($"AdManager: an ad routine stopped on an unexpected error: {t.Exception?.GetBaseException()}"),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
}
