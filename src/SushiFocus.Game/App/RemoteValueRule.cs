using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;
using SushiFocus.Game.Services.RemoteConfig;

namespace SushiFocus.Game.App;

/// <summary>The texts one remote value accepts, read the way the typed getters read them; <see cref="Range"/> says which in words.</summary>
public sealed class RemoteValueRule
{
    private static readonly TimeSpan MatchTimeout = TimeSpan.FromMilliseconds(100);

    private readonly Func<string, bool> accepts;

    private RemoteValueRule(string range, Func<string, bool> accepts)
    {
        Range = range;
        this.accepts = accepts;
    }

    /// <summary>The accepted texts in words, e.g. "a whole number from 1 to 1000".</summary>
    public string Range { get; }

    public bool Accepts(string text) => accepts(text);

    /// <summary>Whole numbers as the long getter reads them ("10", " 10 ", "1e1"), within the bounds.</summary>
    public static RemoteValueRule Whole(long min, long max) =>
        new($"a whole number from {min} to {max}",
            text => RemoteConfigConversion.TryParseLong(text, out var value) && value >= min && value <= max);

    /// <summary>Booleans as the bool getter reads them ("true", "0", "yes", "off", …).</summary>
    public static RemoteValueRule Flag { get; } = new("true or false", text => RemoteConfigConversion.TryParseBool(text, out _));

    /// <summary>Texts that match the whole pattern; ids reach the ad networks and versions the update check as they are.</summary>
    public static RemoteValueRule Form(string range, [StringSyntax(StringSyntaxAttribute.Regex)] string pattern)
    {
        var regex = new Regex($@"\A(?:{pattern})\z", RegexOptions.CultureInvariant, MatchTimeout);
        return new(range, text =>
        {
            try { return regex.IsMatch(text); }
            catch (RegexMatchTimeoutException) { return false; }
        });
    }

    /// <summary>An absolute http or https address without a user name or password, as the system browser gets it.</summary>
    public static RemoteValueRule WebAddress(int maxLength) =>
        new($"an http or https address of at most {maxLength} characters, without user name or password",
            text => text.Length <= maxLength
                && !text.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))
                && Uri.TryCreate(text, UriKind.Absolute, out var uri)
                && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
                && uri.UserInfo.Length == 0 && uri.Host.Length > 0);
}
