/*
 * Tests how the ad manager reacts to FIVE errors: which analytics event it sends, what it warns,
 * and whether the format stays on FIVE or moves to MAX. Each test starts a rig, delivers an error
 * through a fake ad, then reads the recorded events, the static GlobalParams flags and the request
 * counts. A network error keeps the format where it is and leads to a later request, while other
 * load errors switch it to MAX at once. Helpers at the end translate a format name into its ad,
 * flag and count.
 */
using SushiFocus.Game.Ads.Networks;
using SushiFocus.Game.App;
using SushiFocus.Game.Tests.Ads.Fakes;

namespace SushiFocus.Game.Tests.Ads;

public sealed class FiveErrorTests
{
    /// <summary>
    /// Codes 3, 7 and 11 and the out-of-range 0 and 13 all end up as "OtherError".
    /// </summary>
    [Theory]
    [InlineData(1, "NetworkError")]
    [InlineData(2, "NoAd")]
    [InlineData(3, "OtherError")]
    [InlineData(4, "BadAppId")]
    [InlineData(5, "StorageError")]
    [InlineData(6, "InternalError")]
    [InlineData(7, "OtherError")]
    [InlineData(8, "InvalidState")]
    [InlineData(9, "BadSlotId")]
    [InlineData(10, "Suppressed")]
    [InlineData(11, "OtherError")]
    [InlineData(12, "PlayerError")]
    [InlineData(0, "OtherError")]
    [InlineData(13, "OtherError")]
    public void A_load_error_of_an_unknown_slot_sends_only_the_bare_name(int code, string name)
    {
        using var rig = new AdRig();
        rig.StartUp();
        // Counted after start-up, so warnings logged while starting don't affect the comparison.
        var warnings = rig.Warnings.Count();
        Unlisted(rig, "999999").DeliverLoadError((FiveErrorCode)code);
        Assert.Equal([name], rig.Analytics.Events);
        Assert.Equal(warnings, rig.Warnings.Count());
    }

    /// <summary>
    /// The event and the warning name codes differently: 3 is "OtherError" in analytics but
    /// "NoFill" in the log, and 20, which has no enum name, is logged as its number.
    /// </summary>
    [Theory]
    [InlineData("banner", 1, "LAP_Banner_NetworkError", "OnFiveAdError: Banner  errorCode = NetworkError")]
    [InlineData("banner", 9, "LAP_Banner_BadSlotId", "OnFiveAdError: Banner  errorCode = BadSlotId")]
    [InlineData("rectangle", 1, "LAP_Rectangle_NetworkError", "OnFiveAdError: Rectangle  errorCode = NetworkError")]
    [InlineData("rectangle", 3, "LAP_Rectangle_OtherError", "OnFiveAdError: Rectangle  errorCode = NoFill")]
    [InlineData("video", 1, "LAP_Reward_NetworkError", "OnFiveAdError: MovieAd  errorCode = NetworkError")]
    [InlineData("video", 12, "LAP_Reward_PlayerError", "OnFiveAdError: MovieAd  errorCode = PlayerError")]
    [InlineData("interstitial", 1, "LAP_Interstitial_NetworkError", "OnFiveAdError: Interstitial  errorCode = NetworkError")]
    [InlineData("interstitial", 2, "LAP_Interstitial_NoAd", "OnFiveAdError: Interstitial  errorCode = NoAd")]
    [InlineData("interstitial", 20, "LAP_Interstitial_OtherError", "OnFiveAdError: Interstitial  errorCode = 20")]
    public void A_load_error_stays_on_FIVE_only_for_a_network_error(string format, int code, string analytics, string warning)
    {
        using var rig = new AdRig();
        rig.StartUp();
        // Start-up already makes requests, so the checks below compare against this count.
        var requestsBefore = Requests(rig, format);
        AdOf(rig, format).DeliverLoadError((FiveErrorCode)code);
        Assert.Equal([analytics], rig.Analytics.Events);
        Assert.Contains(warning, rig.Warnings);
        var network = code == 1;
        Assert.Equal(!network, OnMax(format));
        // Only code 2 sets the stock flag; the network error and the unknown code 20 leave it off.
        if (format == "interstitial") Assert.Equal(code == 2, rig.Ads.IsInterstitialAdStockError);
        rig.Fx.Host.RunSeconds(0.2);
        // Separates a switch from a retry by time. With one request before, code 2 gives 2 after
        // 0.2 seconds, while code 1 still gives 1.
        Assert.Equal(requestsBefore + (network ? 0 : 1), Requests(rig, format));
        rig.Fx.Host.RunSeconds(5);
        // By 5.2 seconds the network error has brought its one further request, and the other
        // codes have added nothing more.
        Assert.Equal(requestsBefore + 1, Requests(rig, format));
    }

    [Fact]
    public void A_non_network_error_after_the_format_moved_to_MAX_only_sends_the_event()
    {
        using var rig = new AdRig();
        rig.StartUp();
        var interstitial = rig.Five.Last("interstitial");
        // Sets the flag by hand, as if an earlier error had already moved the format, so the late
        // error from FIVE must not start another MAX load.
        GlobalParams.IsShowInterstitialMax = true;
        interstitial.DeliverLoadError(FiveErrorCode.NoAd);
        // Long enough for any delayed request to show up.
        rig.Fx.Host.RunSeconds(6);
        Assert.Equal(0, rig.Max.Count("LoadInterstitial 0000000000000b04"));
        Assert.Equal(["LAP_Interstitial_NoAd"], rig.Analytics.Events);
    }

    [Theory]
    [InlineData("banner", 1, "LAP_Banner_NetworkError")]
    [InlineData("banner", 4, "LAP_Banner_BadAppId")]
    [InlineData("rectangle", 1, "LAP_Rectangle_NetworkError")]
    [InlineData("rectangle", 8, "LAP_Rectangle_InvalidState")]
    public void A_view_error_of_a_banner_or_rectangle_is_handled_like_a_load_error(string format, int code, string analytics)
    {
        using var rig = new AdRig();
        rig.StartUp();
        AdOf(rig, format).DeliverViewError((FiveErrorCode)code);
        Assert.Equal([analytics], rig.Analytics.Events);
        Assert.Equal(code != 1, OnMax(format));
        // A view error must pass through the shared handling once only, or the warning would
        // appear twice.
        Assert.Single(rig.Warnings, w => w.StartsWith("OnFiveAdError"));
    }

    [Theory]
    [InlineData("video", 12, "PlayerError")]
    [InlineData("interstitial", 1, "NetworkError")]
    public void A_view_error_of_a_full_screen_ad_sends_only_the_bare_name(string format, int code, string name)
    {
        using var rig = new AdRig();
        rig.StartUp();
        AdOf(rig, format).DeliverViewError((FiveErrorCode)code);
        // Outlasts the wait before a network retry, so the single ad found below proves that no
        // retry was made.
        rig.Fx.Host.RunSeconds(6);
        Assert.Equal([name], rig.Analytics.Events);
        Assert.DoesNotContain(rig.Warnings, w => w.StartsWith("OnFiveAdError"));
        Assert.False(OnMax(format));
        Assert.Single(rig.Five.OfKind(format));
    }

    [Fact]
    public void An_empty_slot_from_a_trailing_comma_is_told_apart_from_the_banner()
    {
        // The trailing comma makes the setting yield two slots, "100004" and an empty one.
        using var rig = new AdRig(remote: [(FBConfigKey.FiveInterstitialAd, "100004,")]);
        rig.StartUp();
        // The empty id must be looked up as an interstitial slot, so the event and the MAX flag
        // belong to that format and the banner stays untouched.
        Unlisted(rig, "").DeliverLoadError(FiveErrorCode.BadSlotId);
        Assert.Equal(["LAP_Interstitial_BadSlotId"], rig.Analytics.Events);
        Assert.False(GlobalParams.IsShowBannerMax);
        Assert.True(GlobalParams.IsShowInterstitialMax);
    }

    // An ad the manager did not create, reporting to it as FIVE would.
    private static FakeFiveAd Unlisted(AdRig rig, string slotId)
    {
        // Not added to the fake network's list, so it doesn't count as a request. The kind has no
        // influence on the expected results, which follow from the slot id.
        var ad = new FakeFiveAd("interstitial", slotId, 0);
        ad.SetLoadListener(rig.Ads);
        return ad;
    }

    /// <summary>
    /// Banner and rectangle are both layout ads, so slot "100001" tells them apart. The last match
    /// is taken, which is the newest ad if a format was requested more than once.
    /// </summary>
    private static FakeFiveAd AdOf(AdRig rig, string format) => format switch
    {
        "banner" => rig.Five.Ads.Last(a => a.SlotId == "100001"),
        "rectangle" => rig.Five.Ads.Last(a => a.Kind == "layout" && a.SlotId != "100001"),
        _ => rig.Five.Last(format),
    };

    /// <summary>
    /// Unknown format names fall through to the interstitial flag, so a misspelt name in test data
    /// would not raise an error here.
    /// </summary>
    private static bool OnMax(string format) => format switch
    {
        "banner" => GlobalParams.IsShowBannerMax,
        "rectangle" => GlobalParams.IsShowRectangleMax,
        "video" => GlobalParams.IsShowMovieAdMax,
        _ => GlobalParams.IsShowInterstitialMax,
    };

    // Requests of a format on either network, so a retry and a switch both count.
    private static int Requests(AdRig rig, string format) => format switch
    {
        "banner" => rig.Max.Calls.Count(c => c.StartsWith("CreateBanner")),
        "rectangle" => rig.Max.Count("CreateMrec 0000000000000b02 BottomCenter") + rig.Five.Ads.Count(a => a.Kind == "layout" && a.SlotId != "100001"),
        "video" => rig.Max.Count("LoadRewardedAd 0000000000000b05") + rig.Five.OfKind("video").Count(),
        _ => rig.Max.Count("LoadInterstitial 0000000000000b04") + rig.Five.OfKind("interstitial").Count(),
    };
}
