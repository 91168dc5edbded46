using System.Collections.Concurrent;
using System.Globalization;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Game.Services.RemoteConfig;

/// <summary>Text forms of remote values and their typed readings, invariant of the machine's culture.</summary>
internal static class RemoteConfigConversion
{
    private static readonly string[] TrueTexts = ["1", "true", "t", "yes", "y", "on"];
    private static readonly string[] FalseTexts = ["0", "false", "f", "no", "n", "off", ""];

    // Values are read at each use; one warning per bad text keeps the log readable.
    private static readonly ConcurrentDictionary<(string Key, string Text), byte> Warned = new();

    public static string Format(object value) => value switch
    {
        bool b => b ? "true" : "false",
        string s => s,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>Whole numbers; a decimal form with no fraction ("10.0", "1e3") counts as whole, "10.5" does not.</summary>
    public static bool TryParseLong(string text, out long value)
    {
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return true;
        if (decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d)
            && d == decimal.Truncate(d) && d >= long.MinValue && d <= long.MaxValue)
        {
            value = (long)d;
            return true;
        }
        value = 0;
        return false;
    }

    public static bool TryParseBool(string text, out bool value)
    {
        var t = text.Trim();
        value = TrueTexts.Any(x => x.Equals(t, StringComparison.OrdinalIgnoreCase));
        return value || FalseTexts.Any(x => x.Equals(t, StringComparison.OrdinalIgnoreCase));
    }

    public static void WarnOnce(string key, string text, string kind)
    {
        if (Warned.TryAdd((key, text), 0))
            Log.Warning($"Remote value '{RemoteConfigText.Escape(key)}' = '{RemoteConfigText.Escape(text)}' is not {kind}; its default is used.");
    }
}
