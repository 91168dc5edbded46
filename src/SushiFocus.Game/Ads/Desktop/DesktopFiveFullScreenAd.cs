using SushiFocus.Game.Ads.Networks;

namespace SushiFocus.Game.Ads.Desktop;

/// <summary>
/// A desktop FIVE interstitial or video-reward ad. Showing it covers the window; a video counts down
/// before it can be closed, and closing is reported to the view-event listener. Showing an ad that is
/// not loaded, or while another full-screen ad is up, reports a view error instead.
/// </summary>
public sealed class DesktopFiveFullScreenAd : DesktopFiveAd, IFiveFullScreenAd
{
    private readonly double rewardAfterSeconds;

    internal DesktopFiveFullScreenAd(string slotId, SimulatedAd ad, double rewardAfterSeconds)
        : base(slotId, ad) => this.rewardAfterSeconds = rewardAfterSeconds;

    public void Show()
    {
        if (!Ad.IsLoaded || AdPlaceholderLayer.Current.IsFullScreenShowing)
        {
            ViewListener?.OnFiveAdViewError(this, FiveErrorCode.InvalidState);
            return;
        }
        Action? rewarded = rewardAfterSeconds > 0 ? () => ViewListener?.OnFiveAdViewThrough(this) : null;
        Ad.ShowFullScreen(AdUi.FiveColor, rewardAfterSeconds, rewarded, () => ViewListener?.OnFiveAdClose(this));
        ViewListener?.OnFiveAdImpression(this);
        ViewListener?.OnFiveAdStart(this);
    }
}
