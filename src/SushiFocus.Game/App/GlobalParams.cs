namespace SushiFocus.Game.App;

/// <summary>
/// Process-wide values shared by the screens and the ad code; never saved. Each IsShow…Max flag picks
/// the ad network of its format: true is MAX, false is FIVE.
/// </summary>
public static class GlobalParams
{
    /// <summary>Remote configuration has settled; written by the fetch's worker thread, read on the main thread.</summary>
    public static volatile bool FetchFirebaseRemoteConfig;

    public static bool IsShowBannerMax;
    public static bool IsShowRectangleMax;
    public static bool IsShowMovieAdMax;
    public static bool IsShowInterstitialMax;

    /// <summary>The 1-based number of the stage being played or about to be played.</summary>
    public static int StageNumber;
}
