namespace SushiFocus.Game.Ads.Networks;

/// <summary>Receives what happens to a FIVE ad once it is on screen, on the main thread.</summary>
public interface IFiveViewEventListener
{
    void OnFiveAdViewError(IFiveAd ad, FiveErrorCode errorCode);

    void OnFiveAdClick(IFiveAd ad);

    void OnFiveAdClose(IFiveAd ad);

    void OnFiveAdStart(IFiveAd ad);

    void OnFiveAdPause(IFiveAd ad);

    void OnFiveAdResume(IFiveAd ad);

    void OnFiveAdViewThrough(IFiveAd ad);

    void OnFiveAdReplay(IFiveAd ad);

    void OnFiveAdImpression(IFiveAd ad);
}
