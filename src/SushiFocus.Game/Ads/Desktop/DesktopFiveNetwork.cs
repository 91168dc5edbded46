using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads.Networks;
using SushiFocus.Game.Content.Texts;

namespace SushiFocus.Game.Ads.Desktop;

/// <summary>
/// FIVE on the desktop: loads follow the "Ads:Five:&lt;Format&gt;" settings and fail with FIVE's codes.
/// A layout ad as wide as the portrait column is a banner, one tenth of the column high; any narrower one
/// is a rectangle of 16:9. Every callback arrives on the main thread.
/// </summary>
public sealed class DesktopFiveNetwork : IFiveNetwork, IDisposable
{
    public const string Network = "Five";
    public const string BannerFormat = "Banner";
    public const string RectangleFormat = "Rectangle";
    public const string InterstitialFormat = "Interstitial";
    public const string RewardFormat = "Reward";

    private readonly SimulatedAdLoader loader = new(Network);

    public FiveConfig? Config { get; private set; }

    public void Initialize(FiveConfig config, SceneObject host)
    {
        Config = config;
        Log.Info($"FIVE: started for application {config.AppId} (formats {config.Formats}, test mode {config.IsTest}).");
    }

    public IFiveLayoutAd CreateLayoutAd(string slotId, int width)
    {
        var column = PortraitColumn.Current;
        var banner = width >= (int)column.Width;
        var height = banner ? (int)(0.1f * column.Height) : (int)(0.5625f * width);
        var label = GameText.Format(banner ? "ads.five.banner" : "ads.five.rectangle", width, height, slotId);
        return new DesktopFiveLayoutAd(slotId, NewAd(banner ? BannerFormat : RectangleFormat, label), width, height, banner, column);
    }

    public IFiveFullScreenAd CreateInterstitialAd(string slotId) =>
        new DesktopFiveFullScreenAd(slotId, NewAd(InterstitialFormat, GameText.Format("ads.five.interstitial", slotId)), 0);

    public IFiveFullScreenAd CreateVideoRewardAd(string slotId) =>
        new DesktopFiveFullScreenAd(slotId, NewAd(RewardFormat, GameText.Format("ads.five.reward", slotId)), FullScreenAdOptions.RewardedVideoSeconds);

    private SimulatedAd NewAd(string format, string label) => new(loader, format, (int)FiveErrorCode.NoAd, label);

    public void Dispose() => loader.Dispose();
}
