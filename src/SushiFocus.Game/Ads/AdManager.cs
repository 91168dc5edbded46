using R3;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Ads.Networks;
using SushiFocus.Game.App;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Ads;

/// <summary>
/// The game's one ad component: banners, rectangles, interstitials, rewarded videos and the app-open ad on
/// MAX or FIVE, each format on the network its <see cref="GlobalParams"/> flag names at the moment of use.
/// Operations never throw and report nothing; failures go to the log and to analytics.
/// </summary>
public sealed partial class AdManager : Behaviour, IFiveLoadListener, IFiveViewEventListener
{
    /// <summary>Seconds before a failed load is tried again.</summary>
    public const float AdFailedReloadTime = 5.0f;

    private readonly Subject<Unit> requestInterstitial = new();
    private readonly Subject<Unit> requestRewardVideo = new();
    private readonly Subject<Unit> shownRewardVideo = new();
    private readonly Subject<Unit> muteBgm = new();
    private Action? rewardVideoAction;
    private Action? openRakutenPortal;
    private float fiveRectangleRefreshTimer;
    private FiveRectangleStatus fiveRectangleStatus;
    private IFiveLayoutAd? fiveBannerAd;
    private IFiveLayoutAd? fiveRectangleAd;
    private IFiveFullScreenAd? fiveMovieAd;
    private IFiveFullScreenAd? fiveInterstitialAd;
    private int currentFiveRectangleIdIndex;
    private int currentFiveInterstitialIdIndex;
    private bool isTest;

    /// <summary>Start-up has issued its last request; never returns to false.</summary>
    public bool IsInitializeEnd { get; private set; }

    /// <summary>Start-up has begun; never returns to false.</summary>
    public bool NowInitialize { get; private set; }

    /// <summary>The last failed interstitial load found no ad in stock.</summary>
    public bool IsInterstitialAdStockError { get; private set; }

    public bool CompletedInitialTracking() => true;

    public bool IsTrackingAuthorized() => true;

    /// <summary>True when an interstitial may be shown now; never while the MAX interstitial id is empty.</summary>
    public bool CanShowInterstitial()
    {
        var unitId = FBConfigUtility.GetValueString(FBConfigKey.MaxInterstitialId);
        if (unitId == "") return false;
        if (GlobalParams.IsShowInterstitialMax) return Max?.IsInterstitialReady(unitId) ?? false;
        return IsLoaded(fiveInterstitialAd);
    }

    public bool IsLoadedVideoAd()
    {
        if (Util.IsEditor()) return true;
        if (GlobalParams.IsShowMovieAdMax) return Max?.IsRewardedAdReady(FBConfigUtility.GetValueString(FBConfigKey.MaxMovieId)) ?? false;
        return IsLoaded(fiveMovieAd);
    }

    /// <summary>Shows the loaded interstitial; with none ready the format moves to the other network and loads there.</summary>
    public void ShowInterstitial()
    {
        if (Util.IsEditor()) return;
        var unitId = FBConfigUtility.GetValueString(FBConfigKey.MaxInterstitialId);
        if (GlobalParams.IsShowInterstitialMax && Max is { } max && max.IsInterstitialReady(unitId))
        {
            SetMute(true);
            max.ShowInterstitial(unitId);
            return;
        }
        if (!GlobalParams.IsShowInterstitialMax && fiveInterstitialAd is { } five && IsLoaded(five))
        {
            SetMute(true);
            five.Show();
            return;
        }
        GlobalParams.IsShowInterstitialMax = !GlobalParams.IsShowInterstitialMax && HasMax;
        RequestInterstitial();
    }

    /// <summary>Shows an interstitial; <paramref name="action"/> runs when some interstitial next closes.</summary>
    public void ShowRakutenInterstitial(Action action)
    {
        openRakutenPortal = action;
        ShowInterstitial();
    }

    /// <summary>Plays the rewarded video; <paramref name="action"/> runs each time the video pays out.</summary>
    public void ShowRewardVideo(Action? action)
    {
        if (Util.IsEditor())
        {
            action?.Invoke();
            return;
        }
        if (GlobalParams.IsShowMovieAdMax)
        {
            rewardVideoAction = action;
            Max?.ShowRewardedAd(FBConfigUtility.GetValueString(FBConfigKey.MaxMovieId));
            return;
        }
        if (fiveMovieAd is { } five && IsLoaded(five))
        {
            SetMute(true);
            rewardVideoAction = action;
            five.Show();
            return;
        }
        GlobalParams.IsShowMovieAdMax = HasMax;
        RequestMovieAd();
    }

    private static bool IsLoaded(IFiveAd? ad) => ad is { State: FiveAdState.Loaded };

    private static void SetMute(bool mute)
    {
        if (SoundManager.Instance is { } sound) sound.volume.mute = mute;
    }

    private static void RestoreMute() => SetMute(PrefsUtility.GetBool(PrefsKey.IsMute, false));
}
