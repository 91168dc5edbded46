using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace SushiFocus.Game.Services.RemoteConfig;

/// <summary>
/// Remote texts and addresses made fit for one log line: control, format and unpaired surrogate characters
/// escaped, long texts cut, user names, passwords, query values and fragments of addresses masked.
/// </summary>
public static partial class RemoteConfigText
{
    private const int MaxLoggedChars = 120;
    private const string Masked = "***";

    public static string Escape(string text)
    {
        var shown = new StringBuilder(Math.Min(text.Length, MaxLoggedChars) + 16);
        var end = Math.Min(text.Length, MaxLoggedChars);
        for (var i = 0; i < end; i++)
        {
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                shown.Append(c).Append(text[++i]);
                continue;
            }
            shown.Append(c switch
            {
                '\\' => @"\\",
                '\n' => @"\n",
                '\r' => @"\r",
                '\t' => @"\t",
                '\0' => @"\0",
                _ when char.IsControl(c) || char.IsSurrogate(c) || char.GetUnicodeCategory(c) is UnicodeCategory.Format
                       or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
                    => $@"\u{(int)c:X4}",
                _ => c.ToString(),
            });
        }
        if (text.Length > end) shown.Append(CultureInfo.InvariantCulture, $"… ({text.Length} characters)");
        return shown.ToString();
    }

    /// <summary>The address with its user name and password, query values and fragment masked, escaped for the log.</summary>
    public static string Address(string address) => Escape(Mask(address));

    /// <summary>A message with every address in it masked, escaped for the log.</summary>
    public static string Message(string message) => Escape(AddressPattern().Replace(message, m => Mask(m.Value)));

    // A password may hold '/', '?' or '#', so everything up to the last '@' counts as user name and password.
    private static string Mask(string address)
    {
        var schemeEnd = address.IndexOf("://", StringComparison.Ordinal);
        var authorityStart = schemeEnd >= 0 ? schemeEnd + 3 : 0;
        var at = address.LastIndexOf('@');
        var masked = at >= authorityStart
            ? string.Concat(address.AsSpan(0, authorityStart), Masked, address.AsSpan(at))
            : address;
        var fragment = masked.IndexOf('#');
        if (fragment >= 0) masked = masked[..(fragment + 1)] + Masked;
        var query = masked.IndexOf('?');
        if (query < 0) return masked;
        var queryEnd = fragment >= 0 && fragment > query ? fragment : masked.Length;
        var items = masked[(query + 1)..queryEnd].Split('&').Select(item => item.IndexOf('=') is var eq and >= 0
            ? item[..(eq + 1)] + Masked
            : item.Length == 0 ? item : Masked);
        return string.Concat(masked.AsSpan(0, query + 1), string.Join('&', items), masked.AsSpan(queryEnd));
    }

    [GeneratedRegex(@"[A-Za-z][A-Za-z0-9+.\-]*://[^\s'""<>]+", RegexOptions.CultureInvariant)]
    private static partial Regex AddressPattern();
}
