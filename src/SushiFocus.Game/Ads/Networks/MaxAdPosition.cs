namespace SushiFocus.Game.Ads.Networks;

/// <summary>Where MAX places a banner or MREC on its own; the program passes no pixels to MAX.</summary>
public enum MaxAdPosition
{
    BottomCenter = 0,
    Centered = 1,
}
