using System.Globalization;
using SushiFocus.Engine.Platform;
using SushiFocus.Game.App;

namespace SushiFocus.Game.Services;

public static partial class Util
{
    private const int VersionPieceWeight = 100;

    /// <summary>
    /// Weighs the dotted pieces from the last one up by 1, 100, 10000…, so "1.2.3" is 10203. A piece that is
    /// not a whole number stops the sum there (with a warning) and the part summed so far is returned.
    /// </summary>
    public static int ConvertAppVersionToInt(string appVersion)
    {
        var pieces = appVersion.Split('.');
        var sum = 0;
        var weight = 1;
        for (var i = pieces.Length - 1; i >= 0; i--)
        {
            if (!int.TryParse(pieces[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            {
                Log.Warning(string.Format(CultureInfo.InvariantCulture, "変換エラー 変換前:{0} 変換後:{1}", appVersion, sum));
                return sum;
            }
            sum += weight * value;
            weight *= VersionPieceWeight;
        }
        return sum;
    }

    /// <summary>The current stage over the block length; a remote length of 0 gives infinity.</summary>
    public static float GetStageProgressRate() =>
        GlobalParams.StageNumber / (float)FBConfigUtility.GetValueLong(FBConfigKey.TotalStage);

    public static string GetGameCenterBundleId() => GetGameCenterBundleId(Application.Identifier);

    /// <summary>The third dotted piece of the identifier; "" (logged) when it has fewer than three.</summary>
    public static string GetGameCenterBundleId(string applicationIdentifier)
    {
        var pieces = applicationIdentifier.Split('.');
        if (pieces.Length >= 3) return pieces[2];
        Log.Error("BundleIDに誤りがあります GetGameCenterBundleId");
        return "";
    }

    /// <summary>Store-review mode: this exact version is the remote camouflage version, or the remote flag is on.</summary>
    public static bool IsCamouflage() =>
        Application.Version == FBConfigUtility.GetValueString(FBConfigKey.CamouflageVersion)
        || FBConfigUtility.GetValueBool(FBConfigKey.Camouflage);
}
