using System.Collections.Frozen;

namespace SushiFocus.Game.App;

/// <summary>
/// The declared range of every remote value, in one table. A served or kept value out of its range is refused
/// (the service logs it and the default serves), so no remote value can stall a stage, end a block never or
/// send the player to another kind of address; keys the game does not read have no range.
/// </summary>
public static class FBConfigRange
{
    private static readonly RemoteValueRule MaxUnitId = RemoteValueRule.Form("16 lowercase hexadecimal digits", "[0-9a-f]{16}");
    private static readonly RemoteValueRule FiveSlot = RemoteValueRule.Form("5 or 6 decimal digits", "[0-9]{5,6}");
    private static readonly RemoteValueRule FiveSlots = RemoteValueRule.Form("slot ids of 5 or 6 decimal digits separated by commas", "[0-9]{5,6}(?:,[0-9]{5,6})*");
    // Pieces weigh by powers of 100 in the update check, so each has at most two digits.
    private static readonly RemoteValueRule Version = RemoteValueRule.Form("1 to 4 numbers of 1 or 2 digits separated by dots", "[0-9]{1,2}(?:\\.[0-9]{1,2}){0,3}");
    private static readonly RemoteValueRule Percent = RemoteValueRule.Whole(0, 100);
    private static readonly RemoteValueRule Cadence = RemoteValueRule.Whole(1, 1000);

    /// <summary>Rules by key text, for every key of <see cref="Consts.FBConfigParameter"/>.</summary>
    public static readonly FrozenDictionary<string, RemoteValueRule> Table = new Dictionary<string, RemoteValueRule>
    {
        [FBConfigKey.Camouflage] = RemoteValueRule.Flag,
        [FBConfigKey.TotalStage] = RemoteValueRule.Whole(1, 1000),
        [FBConfigKey.TestAd] = RemoteValueRule.Flag,
        [FBConfigKey.InterstitialNum] = Cadence,
        [FBConfigKey.PopupRectangleNum] = Cadence,
        [FBConfigKey.MovieAdNum] = Cadence,
        [FBConfigKey.CamouflageVersion] = Version,
        [FBConfigKey.MaxBannerId] = MaxUnitId,
        [FBConfigKey.MaxRectangleId] = MaxUnitId,
        [FBConfigKey.MaxPopupRectangleId] = MaxUnitId,
        [FBConfigKey.MaxInterstitialId] = MaxUnitId,
        [FBConfigKey.MaxMovieId] = MaxUnitId,
        // Milliseconds. A stage of four dishes gets under half of it, so 3 s leaves about 1.5 s to find the dish.
        [FBConfigKey.TimeLimitSeconds] = RemoteValueRule.Whole(3000, 60000),
        [FBConfigKey.MaxBannerRate] = Percent,
        [FBConfigKey.MaxRectangleRate] = Percent,
        [FBConfigKey.MaxMovieAdRate] = Percent,
        [FBConfigKey.MaxInterstitialRate] = Percent,
        [FBConfigKey.FiveRectangleRefreshTime] = RemoteValueRule.Whole(1, 3600),
        [FBConfigKey.FiveAppId] = RemoteValueRule.Form("8 decimal digits", "[0-9]{8}"),
        [FBConfigKey.FiveBannerAd] = FiveSlot,
        [FBConfigKey.FiveRectangleAd] = FiveSlots,
        [FBConfigKey.FiveInterstitialAd] = FiveSlots,
        [FBConfigKey.FiveMovieAd] = FiveSlot,
        [FBConfigKey.InfoUrl] = RemoteValueRule.WebAddress(2048),
        [FBConfigKey.RakutenActionCode] = RemoteValueRule.Form("16 letters or digits", "[A-Za-z0-9]{16}"),
        [FBConfigKey.MaxAppOpen] = MaxUnitId,
        [FBConfigKey.UpdateVersion] = Version,
        [FBConfigKey.ShowPopupRectangleStage] = RemoteValueRule.Whole(0, int.MaxValue),
    }.ToFrozenDictionary(StringComparer.Ordinal);

    /// <summary>Why the text is out of the key's range ("is not …"); null when it is in range or the key has none.</summary>
    public static string? Refuse(string key, string text) =>
        Table.TryGetValue(key, out var rule) && !rule.Accepts(text) ? $"is not {rule.Range}" : null;
}
