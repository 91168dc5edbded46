namespace SushiFocus.Game.Ads.Networks;

/// <summary>
/// The MAX mediation service: one SDK key, one initialisation, and banner, MREC, interstitial, rewarded and
/// app-open units addressed by unit id. Implementations raise every event on the main thread; registrations
/// stay in force for the whole run.
/// </summary>
public interface IMaxMediation
{
    void SetSdkKey(string sdkKey);

    /// <summary>Starts the SDK; <see cref="SdkInitialized"/> follows when it is ready.</summary>
    void InitializeSdk();

    event Action SdkInitialized;

    /// <summary>Creates the banner and starts loading it; it becomes visible through <see cref="ShowBanner"/>.</summary>
    void CreateBanner(string unitId, MaxAdPosition position);

    void ShowBanner(string unitId);

    void HideBanner(string unitId);

    event Action<string, MaxErrorInfo> BannerLoadFailed;

    /// <summary>Creates a medium rectangle and starts loading it; it becomes visible through <see cref="ShowMrec"/>.</summary>
    void CreateMrec(string unitId, MaxAdPosition position);

    void ShowMrec(string unitId);

    void HideMrec(string unitId);

    event Action<string, MaxErrorInfo> MrecLoadFailed;

    void LoadInterstitial(string unitId);

    bool IsInterstitialReady(string unitId);

    void ShowInterstitial(string unitId);

    event Action<string, MaxErrorInfo> InterstitialLoadFailed;

    event Action<string, MaxAdInfo> InterstitialHidden;

    void LoadRewardedAd(string unitId);

    bool IsRewardedAdReady(string unitId);

    void ShowRewardedAd(string unitId);

    event Action<string, MaxErrorInfo> RewardedAdLoadFailed;

    event Action<string, MaxAdInfo> RewardedAdHidden;

    event Action<string, MaxReward, MaxAdInfo> RewardedAdReceivedReward;

    void LoadAppOpenAd(string unitId);

    bool IsAppOpenAdReady(string unitId);

    void ShowAppOpenAd(string unitId);

    event Action<string, MaxAdInfo> AppOpenAdLoaded;

    event Action<string, MaxAdInfo> AppOpenAdHidden;

    event Action<string, MaxErrorInfo> AppOpenAdLoadFailed;

    event Action<string, MaxErrorInfo, MaxAdInfo> AppOpenAdDisplayFailed;
}
