/*
 * Pins the built-in remote config defaults: which keys exist and in what order, the value and type
 * of the tuning numbers, and the form of the ids and links. Ids are matched against patterns, so
 * they can be replaced without touching the tests as long as their form stays the same. The last
 * test covers the MAX SDK key, which comes from the host settings and not from the defaults table.
 */
using System.Text.RegularExpressions;
using SushiFocus.Engine.Platform;
using SushiFocus.Game.App;

namespace SushiFocus.Game.Tests.App;

public sealed class FBConfigDefaultsTests
{
    [Fact]
    public void The_defaults_hold_every_key_once_in_their_order()
    {
        string[] expected =
        [
            "AndroidCamouflage", "AndroidTotalStage", "AndroidTestAd", "AndroidInterstitialNum", "AndroidPopupRectangleNum",
            "AndroidMovieAdNum", "AndroidCamouflageVersion", "AndroidMaxBanner", "AndroidMaxRectangles",
            "AndroidMaxPopupRectangles", "AndroidMaxInterstitials", "AndroidMaxMovie", "TimeLimitSeconds",
            "AndroidMaxBannerRate", "AndroidMaxRectangleRate", "AndroidMaxMovieAdRate", "AndroidMaxInterstitialRate",
            "AndroidFiveRectangleRefreshTime", "AndroidLAPAppId", "AndroidLAPBanner", "AndroidLAPRectangles",
            "AndroidLAPInterstitials", "AndroidLAPMovie", "InfoUrl", "AndroidRakutenActionCode", "AndroidMaxAppOpen",
            "AndroidUpdateVersion", "ShowPopupRectangleStage",
        ];

        // Sequences are compared element by element, so a new key must be added to the list above
        // at the same position as in the table, and a duplicate or a swap fails too.
        Assert.Equal(expected, Consts.FBConfigParameter.Keys);
    }

    /// <summary>
    /// Expected values are boxed, so the type counts as well: 50 does not equal the text "50", and
    /// the versions have to be the string "0.9" and not a number.
    /// </summary>
    [Theory]
    [InlineData("AndroidCamouflage", false)]
    [InlineData("AndroidTotalStage", 200)]
    [InlineData("AndroidTestAd", false)]
    [InlineData("AndroidInterstitialNum", 2)]
    [InlineData("AndroidPopupRectangleNum", 1)]
    [InlineData("AndroidMovieAdNum", 3)]
    [InlineData("AndroidCamouflageVersion", "0.9")]
    [InlineData("TimeLimitSeconds", 5000)]
    [InlineData("AndroidMaxBannerRate", 50)]
    [InlineData("AndroidMaxRectangleRate", 50)]
    [InlineData("AndroidMaxMovieAdRate", 50)]
    [InlineData("AndroidMaxInterstitialRate", 50)]
    [InlineData("AndroidFiveRectangleRefreshTime", 15)]
    [InlineData("AndroidUpdateVersion", "0.9")]
    [InlineData("ShowPopupRectangleStage", 60)]
    public void Tuning_defaults_have_their_value_and_type(string key, object expected) =>
        Assert.Equal(expected, Consts.FBConfigParameter[key]);

    /// <summary>
    /// The patterns ending in a repeated group accept one id or several joined by commas without
    /// spaces: "10001,10002" matches, while "10001," does not.
    /// </summary>
    [Theory]
    [InlineData("AndroidMaxBanner", "^[0-9a-f]{16}$")]
    [InlineData("AndroidMaxRectangles", "^[0-9a-f]{16}$")]
    [InlineData("AndroidMaxPopupRectangles", "^[0-9a-f]{16}$")]
    [InlineData("AndroidMaxInterstitials", "^[0-9a-f]{16}$")]
    [InlineData("AndroidMaxMovie", "^[0-9a-f]{16}$")]
    [InlineData("AndroidMaxAppOpen", "^[0-9a-f]{16}$")]
    [InlineData("AndroidLAPAppId", "^[0-9]{8}$")]
    [InlineData("AndroidLAPBanner", "^[0-9]{5,6}$")]
    [InlineData("AndroidLAPRectangles", "^[0-9]{5,6}(,[0-9]{5,6})*$")]
    [InlineData("AndroidLAPInterstitials", "^[0-9]{5,6}(,[0-9]{5,6})*$")]
    [InlineData("AndroidLAPMovie", "^[0-9]{5,6}$")]
    [InlineData("AndroidRakutenActionCode", "^[A-Za-z0-9]{16}$")]
    [InlineData("InfoUrl", "^https://[^/]+/")]
    public void Id_defaults_have_the_form_their_network_expects(string key, string pattern) =>
        Assert.Matches(new Regex(pattern), Assert.IsType<string>(Consts.FBConfigParameter[key]));

    [Fact]
    public void The_max_sdk_key_comes_from_the_settings_and_is_never_logged()
    {
        const string secret = "Sk_test-0123456789";
        var log = new MemoryLogSink();
        // Attached before either fixture exists, so whatever is logged while a host starts is
        // searched too.
        Log.AddSink(log);
        try
        {
            // The spaces around the value check that the key is trimmed when read. Each fixture is
            // disposed before the next begins, so the second host does not see this setting.
            using (new HeadlessFixture(settings: HeadlessFixture.Settings((Consts.MaxSdkKeySetting, $" {secret} "))))
                Assert.Equal(secret, Consts.MaxSdkKey);
            // A missing setting gives an empty key and a warning that names the setting, not an
            // exception.
            using (new HeadlessFixture())
                Assert.Equal("", Consts.MaxSdkKey);

            Assert.True(log.Contains(LogLevel.Warning, Consts.MaxSdkKeySetting));
            // Entries of all levels are searched, because the key must not appear in a debug line
            // either.
            Assert.DoesNotContain(log.Entries, e => e.Message.Contains(secret, StringComparison.Ordinal));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }
}
