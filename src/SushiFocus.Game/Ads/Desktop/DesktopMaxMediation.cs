using SushiFocus.Engine.Platform;
using SushiFocus.Game.Ads.Networks;
using SushiFocus.Game.Content.Texts;

namespace SushiFocus.Game.Ads.Desktop;

/// <summary>
/// MAX on the desktop: loads follow the "Ads:Max:&lt;Format&gt;" settings, banners and MRECs are drawn
/// where MAX would put them, full-screen ads cover the window until closed. Without an SDK key every
/// load fails with <see cref="MaxErrorCode.AdLoadFailed"/>, which hands the formats to FIVE.
/// Every event is raised on the main thread.
/// </summary>
public sealed class DesktopMaxMediation : IMaxMediation, IDisposable
{
    public const string Network = "Max";
    public const string BannerFormat = "Banner";
    public const string RectangleFormat = "Rectangle";
    public const string InterstitialFormat = "Interstitial";
    public const string RewardFormat = "Reward";
    public const string AppOpenFormat = "AppOpen";
    public const string NoKeyMessage = "MAX SDK key is not set";

    private readonly SimulatedAdLoader loader = new(Network) { ForcedErrorCode = MaxErrorCode.AdLoadFailed };
    // Banner and MREC ids are separate: an MREC made with a banner's id is an MREC of its own.
    private readonly Dictionary<(string Format, string UnitId), MaxViewUnit> views = new();
    private readonly Dictionary<(string Format, string UnitId), SimulatedAd> fullScreen = new();

    public bool HasSdkKey { get; private set; }

    public bool IsInitialized { get; private set; }

    public event Action? SdkInitialized;
    public event Action<string, MaxErrorInfo>? BannerLoadFailed;
    public event Action<string, MaxErrorInfo>? MrecLoadFailed;
    public event Action<string, MaxErrorInfo>? InterstitialLoadFailed;
    public event Action<string, MaxAdInfo>? InterstitialHidden;
    public event Action<string, MaxErrorInfo>? RewardedAdLoadFailed;
    public event Action<string, MaxAdInfo>? RewardedAdHidden;
    public event Action<string, MaxReward, MaxAdInfo>? RewardedAdReceivedReward;
    public event Action<string, MaxAdInfo>? AppOpenAdLoaded;
    public event Action<string, MaxAdInfo>? AppOpenAdHidden;
    public event Action<string, MaxErrorInfo>? AppOpenAdLoadFailed;
    public event Action<string, MaxErrorInfo, MaxAdInfo>? AppOpenAdDisplayFailed;

    /// <summary>The banner unit with this id, if it has been created.</summary>
    public SimulatedAd? BannerAd(string unitId) => View(BannerFormat, unitId)?.Ad;

    /// <summary>The MREC unit with this id, if it has been created.</summary>
    public SimulatedAd? MrecAd(string unitId) => View(RectangleFormat, unitId)?.Ad;

    /// <summary>The interstitial, rewarded or app-open ad of this format and unit, if one was loaded.</summary>
    public SimulatedAd? FullScreenAd(string format, string unitId) => fullScreen.GetValueOrDefault((format, unitId));

    public void SetSdkKey(string sdkKey)
    {
        HasSdkKey = !string.IsNullOrWhiteSpace(sdkKey);
        loader.ForcedErrorCode = HasSdkKey ? null : MaxErrorCode.AdLoadFailed;
    }

    public void InitializeSdk()
    {
        if (!HasSdkKey) Log.Warning("MAX: no SDK key is set; every MAX load fails, so FIVE serves the ads.");
        // The SDK reports readiness even without a key, so start-up goes on to the failing loads at once.
        loader.Schedule(TimeSpan.Zero, () =>
        {
            IsInitialized = true;
            SdkInitialized?.Invoke();
        });
    }

    public void CreateBanner(string unitId, MaxAdPosition position) =>
        CreateView(unitId, BannerFormat, position, GameText.Format("ads.max.banner", unitId), e => BannerLoadFailed?.Invoke(unitId, e));

    public void ShowBanner(string unitId) => View(BannerFormat, unitId)?.Show();

    public void HideBanner(string unitId) => View(BannerFormat, unitId)?.Hide();

    public void CreateMrec(string unitId, MaxAdPosition position) =>
        CreateView(unitId, RectangleFormat, position, GameText.Format("ads.max.rectangle", unitId), e => MrecLoadFailed?.Invoke(unitId, e));

    public void ShowMrec(string unitId) => View(RectangleFormat, unitId)?.Show();

    public void HideMrec(string unitId) => View(RectangleFormat, unitId)?.Hide();

    public void LoadInterstitial(string unitId) =>
        LoadFullScreen(InterstitialFormat, unitId, GameText.Get("ads.max.interstitial"), null, e => InterstitialLoadFailed?.Invoke(unitId, e));

    public bool IsInterstitialReady(string unitId) => IsReady(InterstitialFormat, unitId);

    public void ShowInterstitial(string unitId) =>
        ShowFullScreen(InterstitialFormat, unitId, 0, null, () => InterstitialHidden?.Invoke(unitId, Info(unitId)), null);

    public void LoadRewardedAd(string unitId) =>
        LoadFullScreen(RewardFormat, unitId, GameText.Get("ads.max.reward"), null, e => RewardedAdLoadFailed?.Invoke(unitId, e));

    public bool IsRewardedAdReady(string unitId) => IsReady(RewardFormat, unitId);

    public void ShowRewardedAd(string unitId) =>
        ShowFullScreen(RewardFormat, unitId, FullScreenAdOptions.RewardedVideoSeconds,
            () => RewardedAdReceivedReward?.Invoke(unitId, new MaxReward("Reward", 1), Info(unitId)),
            () => RewardedAdHidden?.Invoke(unitId, Info(unitId)), null);

    public void LoadAppOpenAd(string unitId) =>
        LoadFullScreen(AppOpenFormat, unitId, GameText.Get("ads.max.appopen"), () => AppOpenAdLoaded?.Invoke(unitId, Info(unitId)),
            e => AppOpenAdLoadFailed?.Invoke(unitId, e));

    public bool IsAppOpenAdReady(string unitId) => IsReady(AppOpenFormat, unitId);

    public void ShowAppOpenAd(string unitId) =>
        ShowFullScreen(AppOpenFormat, unitId, 0, null, () => AppOpenAdHidden?.Invoke(unitId, Info(unitId)),
            e => AppOpenAdDisplayFailed?.Invoke(unitId, e, Info(unitId)));

    /// <summary>The error info MAX delivers for a code.</summary>
    public static MaxErrorInfo Error(int code) => new(code, code switch
    {
        MaxErrorCode.AdLoadFailed => NoKeyMessage,
        MaxErrorCode.NoFill => "No fill",
        MaxErrorCode.FullscreenAdNotReady => "The ad is not ready",
        MaxErrorCode.FullscreenAdAlreadyShowing => "Another full-screen ad is showing",
        _ => $"Load failed with code {code}",
    });

    private static MaxAdInfo Info(string unitId) => new(unitId, "Desktop");

    private MaxViewUnit? View(string format, string unitId) => views.GetValueOrDefault((format, unitId));

    private void CreateView(string unitId, string format, MaxAdPosition position, string label, Action<MaxErrorInfo> failed)
    {
        if (!views.TryGetValue((format, unitId), out var unit)) views[(format, unitId)] = unit = new MaxViewUnit(format);
        unit.Create(loader, position, label, failed);
    }

    private bool IsReady(string format, string unitId) => FullScreenAd(format, unitId)?.IsLoaded == true;

    // A load while one is pending or ready changes nothing, as with the real SDK.
    private void LoadFullScreen(string format, string unitId, string label, Action? loaded, Action<MaxErrorInfo> failed)
    {
        var ad = FullScreenAd(format, unitId);
        if (ad is { State: SimulatedAdState.Loading or SimulatedAdState.Loaded or SimulatedAdState.Showing }) return;
        ad ??= fullScreen[(format, unitId)] = new SimulatedAd(loader, format, MaxErrorCode.NoFill, $"{label}\n{unitId}");
        ad.Load(() => loaded?.Invoke(), code => failed(Error(code)));
    }

    private void ShowFullScreen(string format, string unitId, double rewardSeconds, Action? rewarded, Action hidden, Action<MaxErrorInfo>? displayFailed)
    {
        var ad = FullScreenAd(format, unitId);
        var code = AdPlaceholderLayer.Current.IsFullScreenShowing ? MaxErrorCode.FullscreenAdAlreadyShowing
            : ad is { IsLoaded: true } ? 0 : MaxErrorCode.FullscreenAdNotReady;
        if (code != 0 || ad is null)
        {
            Log.Warning($"MAX: the {format} ad {unitId} cannot be shown ({Error(code).Message}).");
            displayFailed?.Invoke(Error(code));
            return;
        }
        ad.ShowFullScreen(AdUi.MaxColor, rewardSeconds, rewarded, hidden);
    }

    public void Dispose()
    {
        loader.Dispose();
        foreach (var unit in views.Values) unit.Dispose();
        foreach (var ad in fullScreen.Values) ad.Dispose();
    }
}
