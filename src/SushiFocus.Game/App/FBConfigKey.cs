/*
 * Holds the texts under which remote values are looked up. Consts pairs each with a default and
 * FBConfigRange with a rule, so both follow a change made here. The texts must match the keys set
 * up in the remote service exactly, including case.
 */
namespace SushiFocus.Game.App;

/// <summary>Remote-configuration key texts; platform keys carry the "Android" prefix, the three constants do not.</summary>
public static class FBConfigKey
{
    private const string Base = "Android";

    public static readonly string Camouflage = Base + "Camouflage";
    public static readonly string TotalStage = Base + "TotalStage";
    public static readonly string TestAd = Base + "TestAd";
    /// <summary>
    /// FBConfigRange accepts 1 to 1000 for this and the next two counts, so zero is refused.
    /// </summary>
    public static readonly string InterstitialNum = Base + "InterstitialNum";
    public static readonly string PopupRectangleNum = Base + "PopupRectangleNum";
    public static readonly string MovieAdNum = Base + "MovieAdNum";
    public static readonly string CamouflageVersion = Base + "CamouflageVersion";
    /// <summary>
    /// Field name and text differ from here on in places: this one reads "AndroidMaxBanner",
    /// without Id.
    /// </summary>
    public static readonly string MaxBannerId = Base + "MaxBanner";
    public static readonly string MaxRectangleId = Base + "MaxRectangles";
    public static readonly string MaxPopupRectangleId = Base + "MaxPopupRectangles";
    public static readonly string MaxInterstitialId = Base + "MaxInterstitials";
    public static readonly string MaxMovieId = Base + "MaxMovie";
    /// <summary>
    /// Despite its name the value is in milliseconds, from 3000 to 60000.
    /// </summary>
    public const string TimeLimitSeconds = "TimeLimitSeconds";
    public static readonly string MaxBannerRate = Base + "MaxBannerRate";
    public static readonly string MaxRectangleRate = Base + "MaxRectangleRate";
    public static readonly string MaxMovieAdRate = Base + "MaxMovieAdRate";
    public static readonly string MaxInterstitialRate = Base + "MaxInterstitialRate";
    public static readonly string FiveRectangleRefreshTime = Base + "FiveRectangleRefreshTime";
    /// <summary>
    /// The Five fields use LAP in their texts, here "AndroidLAPAppId".
    /// </summary>
    public static readonly string FiveAppId = Base + "LAPAppId";
    public static readonly string FiveBannerAd = Base + "LAPBanner";
    /// <summary>
    /// Takes one or more slot ids separated by commas, as does the interstitial key; banner and
    /// movie take a single id.
    /// </summary>
    public static readonly string FiveRectangleAd = Base + "LAPRectangles";
    public static readonly string FiveInterstitialAd = Base + "LAPInterstitials";
    public static readonly string FiveMovieAd = Base + "LAPMovie";
    public const string InfoUrl = "InfoUrl";
    public static readonly string RakutenActionCode = Base + "RakutenActionCode";
    public static readonly string MaxAppOpen = Base + "MaxAppOpen";
    /// <summary>
    /// One to four dotted numbers of at most two digits each, so "1.12.3" passes and "1.100" does
    /// not.
    /// </summary>
    public static readonly string UpdateVersion = Base + "UpdateVersion";
    public const string ShowPopupRectangleStage = "ShowPopupRectangleStage";
}
