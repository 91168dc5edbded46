/*
 * Exercises the static Application class against a host running on the headless backend. A test
 * calls Start with the settings it needs, and Application then answers from that host, from its
 * settings or from an override the test assigns. Start has to come first, since host facts and
 * settings reach Application through the host. Refused values are recognised by a warning in the
 * shared memory log as well as by the result.
 */
using System.Globalization;
using Microsoft.Extensions.Configuration;
using SushiFocus.Engine.Backends.Headless;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Engine.Tests.Platform;

public sealed class ApplicationTests : IDisposable
{
    private readonly MemoryLogSink log = new();
    private GameHost? host;

    /// <summary>
    /// The sink is attached before any host exists, so warnings raised while a host is being built
    /// are caught too.
    /// </summary>
    public ApplicationTests() => Log.AddSink(log);

    public void Dispose()
    {
        host?.Dispose();
        Log.RemoveSink(log);
    }

    /// <summary>
    /// Keeps the host in the field so that Dispose can close it; a test should call this once, as a
    /// second call would overwrite the first host undisposed.
    /// </summary>
    private GameHost Start(params (string Key, string Value)[] settings)
    {
        var config = new ConfigurationBuilder()
            .AddInMemoryCollection(settings.Select(s => new KeyValuePair<string, string?>(s.Key, s.Value)))
            .Build();
        host = new GameHost(new HeadlessBackend(), new HostOptions { Settings = config });
        return host;
    }

    /// <summary>
    /// Covers other schemes, relative paths, blanks and line breaks inside the address, a missing
    /// host, and a user part before "@", where the real host is what follows the sign.
    /// </summary>
    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("shop/item")]
    [InlineData("ftp://example.com/file")]
    [InlineData("http://x y")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\n--flag")]
    [InlineData("https://store.example@evil.example/")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("http://")]
    [InlineData("")]
    public void Only_absolute_web_addresses_are_opened(string url)
    {
        Start();
        var opened = new List<Uri>();
        // Swapping in the list keeps a browser from starting and shows whether an address got as
        // far as the opener.
        Application.UrlOpener = opened.Add;
        Assert.False(Application.OpenUrl(url));
        Assert.Empty(opened);
        Assert.True(log.Contains(LogLevel.Warning, "Refused"));
    }

    [Theory]
    [InlineData("https://example.com/app?id=com.sushifocus.game&x=1")]
    [InlineData("http://example.com")]
    public void Web_addresses_reach_the_opener_unchanged(string url)
    {
        Start();
        var opened = new List<Uri>();
        Application.UrlOpener = opened.Add;
        Assert.True(Application.OpenUrl(url));
        Assert.Equal(new Uri(url), Assert.Single(opened));
    }

    /// <summary>
    /// Case and surrounding blanks do not matter. A word that is not a boolean counts as not
    /// forced, with a warning, so the link reported by the override shows through.
    /// </summary>
    [Theory]
    [InlineData("true", NetworkReachability.NotReachable, false)]
    [InlineData(" True ", NetworkReachability.NotReachable, false)]
    [InlineData("false", NetworkReachability.ReachableViaLocalAreaNetwork, false)]
    [InlineData("sometimes", NetworkReachability.ReachableViaLocalAreaNetwork, true)]
    public void Force_offline_setting_wins_over_any_link(string setting, NetworkReachability expected, bool warned)
    {
        Start(("Network:ForceOffline", setting));
        Application.ReachabilityOverride = NetworkReachability.ReachableViaLocalAreaNetwork;
        Assert.Equal(expected, Application.InternetReachability);
        Assert.Equal(warned, log.Contains(LogLevel.Warning, "Network:ForceOffline"));
    }

    [Fact]
    public void The_override_replaces_the_real_check_and_clears_back_to_it()
    {
        Start();
        Application.ReachabilityOverride = NetworkReachability.ReachableViaCarrierDataNetwork;
        Assert.Equal(NetworkReachability.ReachableViaCarrierDataNetwork, Application.InternetReachability);
        // Null means no override, which is different from overriding with NotReachable.
        Application.ReachabilityOverride = null;
        Assert.Equal(NetworkProbe.Check(), Application.InternetReachability);
    }

    /// <summary>
    /// Names of three and four parts pass. Two parts, an empty part, a part starting with a digit,
    /// or characters outside a name fall back to the default.
    /// </summary>
    [Theory]
    [InlineData(null, "com.sushifocus.game", false)]
    [InlineData("jp.example.sushi", "jp.example.sushi", false)]
    [InlineData("com.example.sushi.lite", "com.example.sushi.lite", false)]
    [InlineData("com.example", "com.sushifocus.game", true)]
    [InlineData("com..game", "com.sushifocus.game", true)]
    [InlineData("com.example.9lives", "com.sushifocus.game", true)]
    [InlineData("com.example.game; rm -rf", "com.sushifocus.game", true)]
    [InlineData("", "com.sushifocus.game", true)]
    public void Identifier_comes_from_the_setting_or_falls_back(string? setting, string expected, bool warned)
    {
        // Null leaves the key out altogether and gives the default silently, while an empty string
        // is a value that is present but bad, so it warns.
        Start(setting is null ? [] : [("App:Identifier", setting)]);
        Assert.Equal(expected, Application.Identifier);
        Assert.Equal(warned, log.Contains(LogLevel.Warning, "App:Identifier"));
    }

    [Theory]
    [InlineData("en-US", "1/5/2026")]
    [InlineData("de-DE", "05.01.2026")]
    [InlineData("ja-JP", "2026/01/05")]
    public void Short_date_text_follows_the_current_culture(string culture, string expected)
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            // The time of 23:59 must neither appear in the text nor push the date on to the next
            // day.
            Assert.Equal(expected, Application.ShortDateText(new DateTime(2026, 1, 5, 23, 59, 0)));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Host_facts_pass_through_and_bad_frame_rates_are_refused()
    {
        var running = Start();
        Assert.True(Application.IsAndroid);
        Assert.False(Application.IsIos);
        // Exact equality works only because both sides read the host's clock and it does not
        // advance between the two reads.
        Assert.Equal(running.Clock.LocalNow, Application.LocalNow);
        Application.TargetFrameRate = 30;
        Assert.Equal(30, running.TargetFrameRate);
        Application.TargetFrameRate = 0;
        Assert.Equal(30, Application.TargetFrameRate);
        Assert.True(log.Contains(LogLevel.Warning, "frame rate"));
        Assert.False(Application.IsQuitting);
        Application.Quit();
        // Quitting is checked after a frame has run, giving the host the chance to act on the
        // request.
        running.RunFrame();
        Assert.True(Application.IsQuitting);
    }
}
