namespace SushiFocus.Game.Ads.Networks;

/// <summary>The FIVE formats that can be enabled at initialisation.</summary>
[Flags]
public enum FiveAdFormats
{
    None = 0,
    LayoutAd = 1,
    Interstitial = 2,
    VideoReward = 4,
}
