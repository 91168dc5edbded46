/*
 * Checks the parts of Util that answer questions about the device and its surroundings: canvas
 * scale, tall-phone and tablet detection, network state, platform, store pages and opening links.
 * Tests that depend on a window, settings or the Application hooks create a HeadlessFixture first
 * and set the hooks after it. The pure ratio and App Store tests call Util without one.
 */
using System.Numerics;
using SushiFocus.Engine.Platform;
using SushiFocus.Game.App;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Tests.Services;

public sealed class UtilScreenTests
{
    /// <summary>
    /// The scale is linear between the two ratios and clamped outside them. For 1600 by 2560 the
    /// ratio is 0.625, a third of the way from 0.5625 to 0.75, so the scale is 1 - 0.15 / 3 = 0.95.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1242, 2688, 1f)]
    [InlineData(1600, 2560, 0.95f)]
    [InlineData(1440, 2160, 0.916667f)]
    [InlineData(1536, 2048, 0.85f)]
    [InlineData(2048, 2048, 0.85f)]
    [InlineData(2560, 1600, 0.85f)]
    public void Canvas_scale_falls_from_1_at_9_16_to_0_85_at_3_4_and_stays_there(int width, int height, float expected)
    {
        var scale = Util.GetTabletCanvasScale(width / (float)height);
        Assert.Equal(expected, scale.X, 0.00001f);
        Assert.Equal(new Vector3(scale.X), scale);
    }

    // Screens are laid out in the portrait column, so a window wider than 9:16 reads as a 9:16 phone.
    [Theory]
    [InlineData(1125, 2436, true, false)]
    [InlineData(470, 1000, true, false)]
    [InlineData(480, 1000, false, false)]
    [InlineData(1080, 1920, false, false)]
    [InlineData(1400, 2000, false, false)]
    [InlineData(1536, 2048, false, false)]
    [InlineData(2048, 2048, false, false)]
    [InlineData(1280, 720, false, false)]
    public void Tall_phones_are_told_by_the_float_ratio_of_the_portrait_column(int width, int height, bool iphoneX, bool ipad)
    {
        using var fx = new HeadlessFixture(width: width, height: height);
        Assert.Equal((iphoneX, ipad), (Util.IsIphoneX(), Util.IsIPad()));
        // From 9:16 upwards the column keeps a ratio of 0.5625, so the overload without arguments
        // gives 1 even where the window's own ratio would give 0.85.
        if (width / (float)height >= 0.5625f) Assert.Equal(Vector3.One, Util.GetTabletCanvasScale());
    }

    [Fact]
    public void A_window_without_height_counts_as_9_16_with_a_warning()
    {
        using var fx = new HeadlessFixture();
        // The fixture starts with a normal size and is then resized to height 0. The ratio must
        // fall back instead of being divided by zero, and the scale must be finite.
        fx.Backend.Resize(800, 0);
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            Assert.Equal((Vector3.One, false, false), (Util.GetTabletCanvasScale(), Util.IsIphoneX(), Util.IsIPad()));
            Assert.True(log.Contains(LogLevel.Warning, "Screen height is 0"));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Theory]
    [InlineData(NetworkReachability.NotReachable, false)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, true)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, true)]
    public void Network_counts_as_connected_by_either_link(NetworkReachability reachability, bool expected)
    {
        using var fx = new HeadlessFixture();
        Application.ReachabilityOverride = reachability;
        Assert.Equal(expected, Util.IsNetworkConnection());
    }

    [Fact]
    public void The_desktop_build_answers_as_the_android_build_and_never_as_the_editor()
    {
        using var fx = new HeadlessFixture();
        Assert.Equal((true, false, false), (Util.IsAndroid(), Util.IsIOS(), Util.IsEditor()));
    }

    [Fact]
    public void Google_play_page_is_the_japanese_details_page_of_the_identifier()
    {
        using var fx = new HeadlessFixture(settings: HeadlessFixture.Settings(("App:Identifier", "jp.example.sushifocus")));
        Assert.Equal("https://play.google.com/store/apps/details?id=jp.example.sushifocus&hl=ja", Util.GetGooglePlayStoreUrl());
    }

    [Fact]
    public void App_store_page_is_the_japanese_storefront_page_of_the_store_id()
    {
        // Scheme, host, start and end are checked apart, which leaves the middle of the path free
        // to change.
        var page = new Uri(Util.GetAppStoreUrl());
        Assert.Equal(("https", "apps.apple.com"), (page.Scheme, page.Host));
        Assert.StartsWith("/jp/", page.AbsolutePath);
        Assert.EndsWith("/id" + Consts.AppStoreId, page.AbsolutePath);
        Assert.Matches("^[0-9]{10}$", Consts.AppStoreId);
    }

    [Theory]
    [InlineData("https://example.com/info", true)]
    [InlineData("http://example.com/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened(string url, bool opens)
    {
        using var fx = new HeadlessFixture();
        var opened = new List<Uri>();
        // Replacing the opener records the address in a list instead of handing it to the system,
        // so a refused address must both return false and leave the list empty.
        Application.UrlOpener = opened.Add;
        Assert.Equal(opens, Util.OpenURL(url));
        // The expected Uri is built just when opening is expected, so refused strings are not
        // parsed by the test itself.
        Assert.Equal(opens ? [new Uri(url)] : [], opened);
    }
}
