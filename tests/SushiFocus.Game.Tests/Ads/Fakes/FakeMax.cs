/*
 * Replaces MAX in tests of code that depends on the mediation interface. Commands become lines of
 * text in one list, so a test can check both the calls and their order across formats. No command
 * has an effect beyond its line: loading neither marks a unit ready nor raises an event. The test
 * supplies those results itself, by adding ids to the ready set and calling the Raise methods.
 */
using SushiFocus.Game.Ads.Networks;

namespace SushiFocus.Game.Tests.Ads.Fakes;

/// <summary>A scriptable MAX: records every call as text, answers readiness from <see cref="Ready"/>, and raises any event on demand.</summary>
public sealed class FakeMax : IMaxMediation
{
    /// <summary>
    /// A line is the method name followed by its arguments, parted by single spaces, such as
    /// "CreateBanner b1 BottomCenter". Tests match this text, so changing the format breaks them.
    /// </summary>
    public List<string> Calls { get; } = [];

    /// <summary>Unit ids that report ready.</summary>
    public HashSet<string> Ready { get; } = [];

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

    /// <summary>
    /// Matches the whole line, so "LoadInterstitial" alone finds nothing when the recorded call is
    /// "LoadInterstitial i1".
    /// </summary>
    public int Count(string call) => Calls.Count(c => c == call);

    /// <summary>
    /// The key is left out of the line, so a test can see that it was set but not to what.
    /// </summary>
    public void SetSdkKey(string sdkKey) => Calls.Add("SetSdkKey");
    public void InitializeSdk() => Calls.Add("InitializeSdk");
    public void CreateBanner(string unitId, MaxAdPosition position) => Calls.Add($"CreateBanner {unitId} {position}");
    public void ShowBanner(string unitId) => Calls.Add($"ShowBanner {unitId}");
    public void HideBanner(string unitId) => Calls.Add($"HideBanner {unitId}");
    public void CreateMrec(string unitId, MaxAdPosition position) => Calls.Add($"CreateMrec {unitId} {position}");
    public void ShowMrec(string unitId) => Calls.Add($"ShowMrec {unitId}");
    public void HideMrec(string unitId) => Calls.Add($"HideMrec {unitId}");
    public void LoadInterstitial(string unitId) => Calls.Add($"LoadInterstitial {unitId}");
    /// <summary>
    /// Readiness queries are not recorded. The three formats share one set, so an id added for one
    /// counts as ready for the others too.
    /// </summary>
    public bool IsInterstitialReady(string unitId) => Ready.Contains(unitId);
    public void ShowInterstitial(string unitId) => Calls.Add($"ShowInterstitial {unitId}");
    public void LoadRewardedAd(string unitId) => Calls.Add($"LoadRewardedAd {unitId}");
    public bool IsRewardedAdReady(string unitId) => Ready.Contains(unitId);
    public void ShowRewardedAd(string unitId) => Calls.Add($"ShowRewardedAd {unitId}");
    public void LoadAppOpenAd(string unitId) => Calls.Add($"LoadAppOpenAd {unitId}");
    public bool IsAppOpenAdReady(string unitId) => Ready.Contains(unitId);
    public void ShowAppOpenAd(string unitId) => Calls.Add($"ShowAppOpenAd {unitId}");

    /// <summary>
    /// Events carry the fixed id "unit" whatever ids were used in the calls, so they suit handlers
    /// that don't select by unit id.
    /// </summary>
    private static readonly MaxAdInfo Info = new("unit", "network");

    /// <summary>
    /// Raising runs the handlers synchronously, so their effects can be checked on the next line;
    /// without a subscriber it does nothing.
    /// </summary>
    public void RaiseSdkInitialized() => SdkInitialized?.Invoke();
    /// <summary>
    /// The message can be chosen here, unlike in the other failure events, which send "msg".
    /// </summary>
    public void RaiseBannerLoadFailed(int code, string message = "msg") => BannerLoadFailed?.Invoke("unit", new MaxErrorInfo(code, message));
    public void RaiseMrecLoadFailed(int code) => MrecLoadFailed?.Invoke("unit", new MaxErrorInfo(code, "msg"));
    public void RaiseInterstitialLoadFailed(int code) => InterstitialLoadFailed?.Invoke("unit", new MaxErrorInfo(code, "msg"));
    public void RaiseInterstitialHidden() => InterstitialHidden?.Invoke("unit", Info);
    public void RaiseRewardedAdLoadFailed(int code) => RewardedAdLoadFailed?.Invoke("unit", new MaxErrorInfo(code, "msg"));
    public void RaiseRewardedAdHidden() => RewardedAdHidden?.Invoke("unit", Info);
    public void RaiseReward() => RewardedAdReceivedReward?.Invoke("unit", new MaxReward("coin", 1), Info);
    public void RaiseAppOpenLoaded() => AppOpenAdLoaded?.Invoke("unit", Info);
    public void RaiseAppOpenHidden() => AppOpenAdHidden?.Invoke("unit", Info);
    public void RaiseAppOpenLoadFailed(int code) => AppOpenAdLoadFailed?.Invoke("unit", new MaxErrorInfo(code, "msg"));
    /// <summary>
    /// A display failure carries both the error and the ad info, whereas a load failure has only
    /// the error.
    /// </summary>
    public void RaiseAppOpenDisplayFailed(int code) => AppOpenAdDisplayFailed?.Invoke("unit", new MaxErrorInfo(code, "msg"), Info);
}
