using SushiFocus.Engine.Hosting;
using SushiFocus.Game.App;

namespace SushiFocus.Game.Ads.Desktop;

/// <summary>
/// Puts the desktop stand-ins into the host's ad services (services already set are kept) and adds
/// the ad showcase, which stays idle until its keys or its setting call on it. MAX is put in only when
/// an SDK key is set: without one it could serve nothing, so FIVE serves every format.
/// </summary>
public static class DesktopAds
{
    public static void Install()
    {
        var host = GameHost.Current;
        var services = AdServices.Current;
        if (!string.IsNullOrWhiteSpace(host.Options.Settings[Consts.MaxSdkKeySetting])) services.Max ??= host.GetService(_ => new DesktopMaxMediation());
        services.Five ??= host.GetService(_ => new DesktopFiveNetwork());
        services.RewardPoints ??= DesktopRewardPoints.SharedInstance;
        services.Analytics ??= JsonLinesAnalytics.Current;
        AdShowcase.Create();
    }
}
