using SushiFocus.Engine.Platform;
using SushiFocus.Game.Services.RemoteConfig;

namespace SushiFocus.Game.Tests.Services.RemoteConfig;

public sealed class RemoteConfigTextTests : IDisposable
{
    private readonly MemoryLogSink log = new();
    private readonly HeadlessFixture fx;

    public RemoteConfigTextTests()
    {
        Log.AddSink(log);
        fx = new HeadlessFixture();
    }

    public void Dispose()
    {
        fx.Dispose();
        Log.RemoveSink(log);
    }

    [Theory]
    [InlineData("plain 5000", "plain 5000")]
    [InlineData("a\r\nb", @"a\r\nb")]
    [InlineData("nul\0", @"nul\0")]
    [InlineData("tab\tbell\u0007", @"tab\tbell\u0007")]
    [InlineData("back\\slash", @"back\\slash")]
    [InlineData("rtl\u202Eevil", @"rtl\u202Eevil")]
    [InlineData("line\u2028sep", @"line\u2028sep")]
    [InlineData("寿司🍣", "寿司🍣")]
    public void Escaped_texts_keep_to_one_readable_line(string text, string expected)
    {
        Assert.Equal(expected, RemoteConfigText.Escape(text));
    }

    // Built here: test data with a lone surrogate does not survive the runner's serialisation.
    [Fact]
    public void Unpaired_surrogates_are_escaped_and_pairs_kept()
    {
        Assert.Equal(@"lone\uD800 \uDC00x🍣", RemoteConfigText.Escape($"lone{(char)0xD800} {(char)0xDC00}x🍣"));
    }

    [Fact]
    public void A_long_text_is_cut_with_its_length()
    {
        var shown = RemoteConfigText.Escape(new string('x', 5000));

        Assert.True(shown.Length < 200);
        Assert.EndsWith("(5000 characters)", shown);
    }

    [Theory]
    [InlineData("ftp://user:pass@host/x", "ftp://***@host/x")]
    [InlineData("https://user:p%40ss@example.com:8443/c.json", "https://***@example.com:8443/c.json")]
    [InlineData("ftp://u:p/a?b#c@host/x", "ftp://***@host/x")]
    [InlineData("user:pass@host/x", "***@host/x")]
    [InlineData("https://example.com/c.json?key=s3cret&v=2", "https://example.com/c.json?key=***&v=***")]
    [InlineData("https://example.com/c.json?s3cret", "https://example.com/c.json?***")]
    [InlineData("https://example.com/c.json#token=s3cret", "https://example.com/c.json#***")]
    [InlineData("https://example.com/c.json", "https://example.com/c.json")]
    [InlineData("", "")]
    public void Addresses_are_logged_without_their_secrets(string address, string expected)
    {
        Assert.Equal(expected, RemoteConfigText.Address(address));
    }

    [Fact]
    public void Addresses_inside_a_message_are_masked()
    {
        Assert.Equal("redirect to https://***@evil.example/?t=*** failed",
            RemoteConfigText.Message("redirect to https://me:pw@evil.example/?t=abc failed"));
    }

    [Theory]
    [InlineData("ftp://user:hunter2@127.0.0.1/config.json")]
    [InlineData("gopher://admin:hunter2@host/x")]
    [InlineData("user:hunter2@host/config.json")]
    public void A_password_in_an_address_that_cannot_be_fetched_is_not_logged(string url)
    {
        using var service = new HttpRemoteConfigService(fx.Host.Options with
        {
            Settings = HeadlessFixture.Settings((RemoteConfigService.UrlSetting, url)),
        });

        Assert.True(service.FetchAsync().IsCompletedSuccessfully);

        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("***@"));
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("hunter2"));
    }
}
