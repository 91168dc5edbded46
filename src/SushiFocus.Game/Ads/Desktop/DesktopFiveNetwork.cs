using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Ads.Networks;

namespace SushiFocus.Game.Ads.Desktop;

/// <summary>
/// FIVE on the desktop: loads follow the "Ads:Five:&lt;Format&gt;" settings and fail with FIVE's codes.
/// A layout ad as wide as the window is a banner, one tenth of the window high; any narrower one is a
/// rectangle of 16:9. Every callback arrives on the main thread.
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
        var host = GameHost.Current;
        var banner = width >= host.ScreenWidth;
        var height = banner ? (int)(0.1f * host.ScreenHeight) : (int)(0.5625f * width);
        var label = banner ? $"FIVE バナー広告 {width}×{height}\nslot {slotId}" : $"FIVE レクタングル広告 {width}×{height}\nslot {slotId}";
        return new DesktopFiveLayoutAd(slotId, NewAd(banner ? BannerFormat : RectangleFormat, label), width, height);
    }

    public IFiveFullScreenAd CreateInterstitialAd(string slotId) =>
        new DesktopFiveFullScreenAd(slotId, NewAd(InterstitialFormat, $"FIVE インタースティシャル広告\nslot {slotId}"), 0);

    public IFiveFullScreenAd CreateVideoRewardAd(string slotId) =>
        new DesktopFiveFullScreenAd(slotId, NewAd(RewardFormat, $"FIVE 動画リワード広告\nslot {slotId}"), FullScreenAdOptions.RewardedVideoSeconds);

    private SimulatedAd NewAd(string format, string label) => new(loader, format, (int)FiveErrorCode.NoAd, label);

    public void Dispose() => loader.Dispose();
}
