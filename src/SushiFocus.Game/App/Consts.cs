/*
 * Gathers fixed values for start-up and the table of remote-configuration defaults. The static
 * constructor fills that table once from FBConfigKey and FBConfigValue, and BasePresenter hands it
 * to FBConfigUtility.Init when the remote service is available. FBConfigRange keeps a rule table
 * over the same keys, so a new remote value needs an entry in both. The SDK key is different: it
 * is looked up in the host's settings on each read.
 */
using System.Collections.ObjectModel;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Game.App;

/// <summary>Build constants and the remote-configuration defaults, in the order they are handed to the service.</summary>
public static class Consts
{
    /// <summary>
    /// Name of the setting, not the key itself; the warning below prints this name, so no secret
    /// reaches the log.
    /// </summary>
    public const string MaxSdkKeySetting = "Ads:MaxSdkKey";

    public const float StartingFadeDuration = 0.5f;
    public const float FadeDuration = 0.1f;

    /// <summary>The application's 10-digit store id (a placeholder of that form).</summary>
    public const string AppStoreId = "1000000001";

    /// <summary>Remote defaults by key text; each value is a bool, an int or a string.</summary>
    public static readonly IReadOnlyDictionary<string, object> FBConfigParameter;

    /// <summary>
    /// Runs before the first use of the table or of MaxSdkKey; the constants are compiled into
    /// their callers and do not trigger it.
    /// </summary>
    static Consts()
    {
        // Insertion order is kept, which a plain Dictionary does not promise. The initializer
        // calls Add, so two entries with the same key text throw here and make the whole class
        // unusable.
        var defaults = new OrderedDictionary<string, object>
        {
            { FBConfigKey.Camouflage, FBConfigValue.Camouflage },
            { FBConfigKey.TotalStage, FBConfigValue.TotalStage },
            { FBConfigKey.TestAd, FBConfigValue.TestAd },
            { FBConfigKey.InterstitialNum, FBConfigValue.InterstitialNum },
            { FBConfigKey.PopupRectangleNum, FBConfigValue.PopupRectangleNum },
            { FBConfigKey.MovieAdNum, FBConfigValue.MovieAdNum },
            { FBConfigKey.CamouflageVersion, FBConfigValue.CamouflageVersion },
            { FBConfigKey.MaxBannerId, FBConfigValue.MaxBannerId },
            { FBConfigKey.MaxRectangleId, FBConfigValue.MaxRectangleId },
            { FBConfigKey.MaxPopupRectangleId, FBConfigValue.MaxPopupRectangleId },
            { FBConfigKey.MaxInterstitialId, FBConfigValue.MaxInterstitialId },
            { FBConfigKey.MaxMovieId, FBConfigValue.MaxMovieId },
            { FBConfigKey.TimeLimitSeconds, FBConfigValue.TimeLimitSeconds },
            { FBConfigKey.MaxBannerRate, FBConfigValue.MaxBannerRate },
            { FBConfigKey.MaxRectangleRate, FBConfigValue.MaxRectangleRate },
            { FBConfigKey.MaxMovieAdRate, FBConfigValue.MaxMovieAdRate },
            { FBConfigKey.MaxInterstitialRate, FBConfigValue.MaxInterstitialAdRate },
            { FBConfigKey.FiveRectangleRefreshTime, FBConfigValue.FiveRectangleRefreshTime },
            { FBConfigKey.FiveAppId, FBConfigValue.FiveAppId },
            { FBConfigKey.FiveBannerAd, FBConfigValue.FiveBannerAd },
            { FBConfigKey.FiveRectangleAd, FBConfigValue.FiveRectangleAd },
            { FBConfigKey.FiveInterstitialAd, FBConfigValue.FiveInterstitialAd },
            { FBConfigKey.FiveMovieAd, FBConfigValue.FiveMovieAd },
            { FBConfigKey.InfoUrl, FBConfigValue.InfoUrl },
            { FBConfigKey.RakutenActionCode, FBConfigValue.RakutenActionCode },
            { FBConfigKey.MaxAppOpen, FBConfigValue.MaxAppOpen },
            { FBConfigKey.UpdateVersion, FBConfigValue.UpdateVersion },
            { FBConfigKey.ShowPopupRectangleStage, FBConfigValue.ShowPopupRectangleStage },
        };
        // The wrapper refuses writes and copies nothing; the inner dictionary stays unchanged
        // because no other reference to it leaves this constructor.
        FBConfigParameter = new ReadOnlyDictionary<string, object>(defaults);
    }

    /// <summary>The MAX SDK key from the settings, never from code; empty (with a warning) when unset.</summary>
    public static string MaxSdkKey
    {
        get
        {
            var key = GameHost.Current.Options.Settings[MaxSdkKeySetting];
            // A key of only spaces counts as unset, and stray spaces around a pasted key are cut
            // off.
            if (!string.IsNullOrWhiteSpace(key)) return key.Trim();
            Log.Warning($"The MAX SDK key is not set ({MaxSdkKeySetting}); MAX ads cannot start.");
            // Callers get an empty string, not null or an exception, and must check for it.
            // Nothing is cached, so each read without a key warns again.
            return "";
        }
    }
}
