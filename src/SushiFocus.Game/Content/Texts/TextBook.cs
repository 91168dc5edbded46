using SushiFocus.Engine.Assets;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Game.Content.Texts;

/// <summary>
/// The host's text tables, one per language, read from Resources/Texts once. A key missing in a
/// language falls back to the Japanese text, and one missing there shows as the key itself; each
/// missing key is logged once.
/// </summary>
public sealed class TextBook
{
    public const string Folder = "Texts";

    private readonly Dictionary<string, TextTable> tables = new(StringComparer.Ordinal);
    private readonly HashSet<(string, string)> reported = [];

    private TextBook()
    {
        foreach (var language in GameLanguage.All)
        {
            var path = $"{Folder}/{language}";
            var text = Resources.LoadText(path);
            if (text is null) Log.Error($"Text table {path} could not be read; its texts fall back.");
            tables[language] = TextTable.Parse(path, text);
        }
    }

    public static TextBook Of(GameHost host) => host.GetService(_ => new TextBook());

    public TextTable Table(string language) => tables.GetValueOrDefault(language) ?? TextTable.Empty;

    public string Get(string language, string key)
    {
        if (Table(language).Find(key) is { } text) return text;
        if (language != GameLanguage.Japanese)
        {
            Report(language, key);
            if (Table(GameLanguage.Japanese).Find(key) is { } japanese) return japanese;
        }
        Report(GameLanguage.Japanese, key);
        return key;
    }

    private void Report(string language, string key)
    {
        lock (reported)
        {
            if (reported.Add((language, key))) Log.Warning($"Text \"{key}\" is missing in {Folder}/{language}.");
        }
    }
}
