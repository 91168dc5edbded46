namespace SushiFocus.Game.Ads.Networks;

/// <summary>A FIVE interstitial or video-reward ad; closing it is reported to the view-event listener.</summary>
public interface IFiveFullScreenAd : IFiveAd
{
    void Show();
}
