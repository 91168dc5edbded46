using SushiFocus.Engine.Platform;
using SushiFocus.Game.App;

namespace SushiFocus.Game.Services;

public static partial class Util
{
    public const string GooglePlayDetailsPrefix = "https://play.google.com/store/apps/details?id=";
    public const string AppStoreJapanPagePrefix = "https://apps.apple.com/jp/app/id";

    /// <summary>The Japanese store page of this application's identifier.</summary>
    public static string GetGooglePlayStoreUrl() => GooglePlayDetailsPrefix + Application.Identifier + "&hl=ja";

    public static string GetAppStoreUrl() => AppStoreJapanPagePrefix + Consts.AppStoreId;

    /// <summary>Opens an http or https address in the browser; anything else is refused with a warning.</summary>
    public static bool OpenURL(string url) => Application.OpenUrl(url);
}
