/*
 * Checks that failed ad requests do not multiply: however many failures arrive for one format, a
 * single retry waits for AdManager.AdFailedReloadTime. The first two tests deliver failures by
 * hand, from an ad and its replacement or from both networks at once. The last one plays six
 * minutes with a network that never fills and counts the failure events per minute.
 */
using SushiFocus.Game.Ads;
using SushiFocus.Game.Ads.Desktop;
using SushiFocus.Game.Ads.Networks;

namespace SushiFocus.Game.Tests.Ads;

public sealed class RetryTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private const string NetworkErrorEvent = "LAP_Interstitial_NetworkError";

    [Theory]
    [InlineData("interstitial")]
    [InlineData("video")]
    public void Failures_of_replaced_FIVE_ads_share_one_waiting_retry(string kind)
    {
        using var rig = new AdRig();
        rig.StartUp();
        var first = rig.Five.Last(kind);
        // Replaces the first ad while it is still pending; its failure can nevertheless arrive
        // later, as it does below.
        Request(rig.Ads, kind);
        var second = rig.Five.Last(kind);
        Assert.NotSame(first, second);
        var made = rig.Five.OfKind(kind).Count();

        first.DeliverLoadError(FiveErrorCode.NetworkError);
        second.DeliverLoadError(FiveErrorCode.NetworkError);
        // Just past one delay, so a waiting retry has run but a retry of that retry could not
        // have.
        rig.Fx.Host.RunSeconds(AdManager.AdFailedReloadTime + 0.1);

        // Two failures add one request. If each had set its own timer, this would be made + 2.
        Assert.Equal(made + 1, rig.Five.OfKind(kind).Count());
        // The retry's own failure waits again, once.
        rig.Five.Last(kind).DeliverLoadError(FiveErrorCode.NetworkError);
        rig.Fx.Host.RunSeconds(AdManager.AdFailedReloadTime + 0.1);
        Assert.Equal(made + 2, rig.Five.OfKind(kind).Count());
    }

    [Fact]
    public void A_MAX_and_a_FIVE_banner_failure_together_retry_the_banner_once()
    {
        using var rig = new AdRig(banner: true);
        rig.StartUp();
        var banners = rig.Max.Count("CreateBanner 0000000000000b01 BottomCenter");
        rig.Max.RaiseBannerLoadFailed(MaxErrorCode.NetworkError);
        // A retry requests the banner on both networks, so both can fail together; two timers
        // would then double the requests with each round.
        rig.Five.Ads.Last(a => a.SlotId == "100001").DeliverLoadError(FiveErrorCode.NetworkError);
        rig.Fx.Host.RunSeconds(AdManager.AdFailedReloadTime + 0.1);
        Assert.Equal(banners + 1, rig.Max.Count("CreateBanner 0000000000000b01 BottomCenter"));
    }

    // The next screen's video button with nothing to fill: each press asks for an interstitial again while
    // FIVE keeps failing with a network error. The failures per minute must stay level, not climb.
    [Fact]
    public void Pressing_for_interstitials_with_no_fill_keeps_the_failures_per_minute_level()
    {
        // Settings for the desktop FIVE network: no interstitial is filled, and each failure
        // carries the network-error code.
        using var rig = new AdRig(settings: [("Ads:Five:Interstitial:FillRate", "0"), ("Ads:Five:Interstitial:ErrorCode", "1")]);
        using var five = new DesktopFiveNetwork();
        AdServices.Current.Five = five;
        rig.StartUp();
        var perMinute = new List<int>();
        for (var minute = 0; minute < 6; minute++)
        {
            var before = rig.Analytics.Events.Count(e => e == NetworkErrorEvent);
            for (var press = 0; press < 6; press++)
            {
                // Six presses ten seconds apart make up one minute of game time.
                if (!rig.Ads.CanShowInterstitial()) rig.Ads.RequestInterstitial();
                rig.Fx.Host.RunSeconds(10);
            }
            perMinute.Add(rig.Analytics.Events.Count(e => e == NetworkErrorEvent) - before);
        }
        output.WriteLine($"{NetworkErrorEvent} per minute: {string.Join(", ", perMinute)}");
        // One chain fails about every 5.3 s, and each of the six presses adds one failure of its own.
        Assert.All(perMinute, n => Assert.InRange(n, 6, 19));
        // Compares the last minute with the second, leaving out the first, which also holds the
        // start-up requests.
        Assert.InRange(perMinute[^1] - perMinute[1], -2, 2);
    }

    private static void Request(AdManager ads, string kind)
    {
        if (kind == "interstitial") ads.RequestInterstitial();
        else ads.RequestMovieAd();
    }
}
