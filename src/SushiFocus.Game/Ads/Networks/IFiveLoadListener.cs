namespace SushiFocus.Game.Ads.Networks;

/// <summary>Receives the load outcome of FIVE ads, on the main thread.</summary>
public interface IFiveLoadListener
{
    void OnFiveAdLoad(IFiveAd ad);

    void OnFiveAdLoadError(IFiveAd ad, FiveErrorCode errorCode);
}
