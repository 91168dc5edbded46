namespace SushiFocus.Game.Ads.Desktop;

/// <summary>The placements the ad showcase steps through, in order.</summary>
public enum ShowcasePlacement
{
    Banner = 0,
    Rectangle = 1,
    PopupRectangle = 2,
    Interstitial = 3,
    RewardedVideo = 4,
    AppOpen = 5,
}
