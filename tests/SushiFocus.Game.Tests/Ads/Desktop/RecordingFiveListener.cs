/*
 * Collects FIVE load and view callbacks into public lists that a test reads after running the
 * host. Successful loads keep the ad, both kinds of error keep just the code, and the remaining
 * callbacks become short names in one list. Order holds within a list, but nothing records how
 * entries of different lists interleave.
 */
using SushiFocus.Game.Ads.Networks;

namespace SushiFocus.Game.Tests.Ads.Desktop;

/// <summary>Keeps every FIVE callback it receives, in order, by name.</summary>
internal sealed class RecordingFiveListener : IFiveLoadListener, IFiveViewEventListener
{
    public List<IFiveAd> Loaded { get; } = [];
    public List<FiveErrorCode> LoadErrors { get; } = [];
    public List<FiveErrorCode> ViewErrors { get; } = [];
    public List<string> Events { get; } = [];

    public void OnFiveAdLoad(IFiveAd ad) => Loaded.Add(ad);
    /// <summary>
    /// The ad is dropped, so use one listener per ad when a test must know which one failed.
    /// </summary>
    public void OnFiveAdLoadError(IFiveAd ad, FiveErrorCode errorCode) => LoadErrors.Add(errorCode);
    public void OnFiveAdViewError(IFiveAd ad, FiveErrorCode errorCode) => ViewErrors.Add(errorCode);
    public void OnFiveAdClick(IFiveAd ad) => Events.Add("Click");
    public void OnFiveAdClose(IFiveAd ad) => Events.Add("Close");
    public void OnFiveAdStart(IFiveAd ad) => Events.Add("Start");
    public void OnFiveAdPause(IFiveAd ad) => Events.Add("Pause");
    public void OnFiveAdResume(IFiveAd ad) => Events.Add("Resume");
    public void OnFiveAdViewThrough(IFiveAd ad) => Events.Add("ViewThrough");
    public void OnFiveAdReplay(IFiveAd ad) => Events.Add("Replay");
    public void OnFiveAdImpression(IFiveAd ad) => Events.Add("Impression");
}
