using SushiFocus.Engine.Hosting;

namespace SushiFocus.Game.Ads.Desktop;

/// <summary>
/// Puts the desktop stand-ins into the host's ad services (services already set are kept) and adds
/// the ad showcase, which stays idle until its keys or its setting call on it.
/// </summary>
public static class DesktopAds
{
    public static void Install()
    {
        var host = GameHost.Current;
        var services = AdServices.Current;
        services.Max ??= host.GetService(_ => new DesktopMaxMediation());
        services.Five ??= host.GetService(_ => new DesktopFiveNetwork());
        services.RewardPoints ??= DesktopRewardPoints.SharedInstance;
        services.Analytics ??= JsonLinesAnalytics.Current;
        AdShowcase.Create();
    }
}
