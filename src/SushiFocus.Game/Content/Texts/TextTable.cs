using System.Text.Json;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Game.Content.Texts;

/// <summary>
/// One language's texts by key, read from a flat JSON object of strings. A damaged file gives an empty
/// table and a non-string entry is left out, each with a log line; reading never throws.
/// </summary>
public sealed class TextTable
{
    private static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly Dictionary<string, string> texts;

    private TextTable(Dictionary<string, string> texts) => this.texts = texts;

    public static TextTable Empty { get; } = new(new Dictionary<string, string>(StringComparer.Ordinal));

    public IEnumerable<string> Keys => texts.Keys;

    public int Count => texts.Count;

    public string? Find(string key) => texts.GetValueOrDefault(key);

    /// <summary>The table in the JSON text; <paramref name="name"/> names it in log lines.</summary>
    public static TextTable Parse(string name, string? json)
    {
        if (json is null) return Empty;
        try
        {
            using var document = JsonDocument.Parse(json, ReadOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"Text table {name} is not a JSON object; it stays empty.");
                return Empty;
            }
            var texts = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String) texts[entry.Name] = entry.Value.GetString()!;
                else Log.Warning($"Text table {name}: \"{entry.Name}\" is not a string; it is left out.");
            }
            return new TextTable(texts);
        }
        catch (JsonException e)
        {
            Log.Error($"Text table {name} is not valid JSON ({e.Message}); it stays empty.");
            return Empty;
        }
    }
}
