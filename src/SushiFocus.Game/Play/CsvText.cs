using System.Globalization;
using SushiFocus.Engine.Assets;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Game.Play;

/// <summary>
/// The plain CSV of the master tables: lines end with LF, CR or CR LF, fields split at every comma
/// with no quoting or trimming, integers are decimal with optional surrounding white space and sign.
/// </summary>
public static class CsvText
{
    private const NumberStyles IntegerStyle =
        NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign;

    /// <summary>The text resource at the path, or an empty table (logged) when it cannot be read.</summary>
    public static string LoadTable(string path)
    {
        if (Resources.LoadText(path) is { } text) return text;
        Log.Error($"Table \"{path}\" could not be read; it stays empty.");
        return "";
    }

    /// <summary>
    /// The rows that <paramref name="parse"/> accepts, in line order. It returns a row, or null with the
    /// reason the line does not fit; empty lines are passed over quietly, other skipped lines are noted.
    /// </summary>
    public static IEnumerable<T> Rows<T>(string table, string text, Func<string[], (T? Row, string Skip)> parse) where T : class
    {
        foreach (var (number, line) in Lines(text))
        {
            if (line.Length == 0) continue;
            var (row, skip) = parse(Fields(line));
            if (row is not null) yield return row;
            // Header and comment rows are allowed anywhere, so a skip is information rather than a fault.
            else Log.Info($"{table}: line {number} skipped, {skip}: \"{line}\"");
        }
    }

    /// <summary>Reads a decimal integer such as "12", " 12 ", "-3" or "+7"; no separators, no decimal point.</summary>
    public static bool TryParseInteger(string field, out int value) =>
        int.TryParse(field, IntegerStyle, CultureInfo.InvariantCulture, out value);

    /// <summary>The lines of the text without their terminators, numbered from 1.</summary>
    private static IEnumerable<(int Number, string Text)> Lines(string text)
    {
        var number = 0;
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c is not ('\n' or '\r')) continue;
            yield return (++number, text[start..i]);
            if (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n') i++;
            start = i + 1;
        }
        if (start < text.Length) yield return (++number, text[start..]);
    }

    private static string[] Fields(string line) => line.Split(',');
}
