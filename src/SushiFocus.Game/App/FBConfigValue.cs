namespace SushiFocus.Game.App;

/// <summary>
/// Built-in defaults of the remote values. Ids are placeholders of the right form (MAX unit: 16 lowercase
/// hex digits; FIVE app: 8 digits; FIVE slots: 5 or 6 digits, several joined by commas); real ones are served remotely.
/// </summary>
public static class FBConfigValue
{
    public const bool Camouflage = false;
    public const int TotalStage = 200;
    public const bool TestAd = false;
    public const int InterstitialNum = 2;
    public const int PopupRectangleNum = 1;
    public const int MovieAdNum = 3;
    public const string CamouflageVersion = "0.9";
    public const string MaxBannerId = "0000000000000b01";
    public const string MaxRectangleId = "0000000000000b02";
    public const string MaxPopupRectangleId = "0000000000000b03";
    public const string MaxInterstitialId = "0000000000000b04";
    public const string MaxMovieId = "0000000000000b05";

    /// <summary>Milliseconds, despite the key's name.</summary>
    public const int TimeLimitSeconds = 5000;

    public const int MaxBannerRate = 50;
    public const int MaxRectangleRate = 50;
    public const int MaxMovieAdRate = 50;
    public const int MaxInterstitialAdRate = 50;
    public const int FiveRectangleRefreshTime = 15;
    public const string FiveAppId = "10000001";
    public const string FiveBannerAd = "100001";
    public const string FiveRectangleAd = "100002,100003";
    public const string FiveInterstitialAd = "100004,100005";
    public const string FiveMovieAd = "100006";
    public const string InfoUrl = "https://example.com/policy";
    public const string RakutenActionCode = "SampleActionCd01";
    public const string MaxAppOpen = "0000000000000b06";
    public const string UpdateVersion = "0.9";
    public const int ShowPopupRectangleStage = 60;
}
