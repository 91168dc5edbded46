using System.Text.Json;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Game.Services.RemoteConfig;

/// <summary>
/// Reads a remote document value by value: the template shape {"parameters": {key: {"defaultValue": {"value": v}}}}
/// with its {"parameterGroups": {group: {"parameters": {…}}}}, or a flat object {key: v}. Values may be texts,
/// numbers or booleans; any other value, or one that is not valid text, is skipped with a warning and the rest are read.
/// </summary>
public static class RemoteConfigDocument
{
    /// <summary>Largest document read; a served configuration is a few kilobytes.</summary>
    public const int MaxBytes = 1 << 20;

    // A hostile document could name thousands of bad values; the log gets the first few and a count.
    private const int MaxWarnings = 20;

    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>The values in the UTF-8 text; null, with the reason, when it is not a JSON object at all.</summary>
    /// <param name="origin">Where the text came from, for the warnings ("served", "kept in '…'").</param>
    public static Dictionary<string, string>? Read(ReadOnlyMemory<byte> utf8, string origin, out string error)
    {
        if (utf8.Span.StartsWith(ByteOrderMark)) utf8 = utf8[ByteOrderMark.Length..];
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(utf8, Options);
        }
        catch (JsonException e)
        {
            error = $"the document is not valid JSON ({e.Message})";
            return null;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                error = $"the document is a JSON {root.ValueKind}, not an object";
                return null;
            }
            error = "";
            var reader = new Reader(origin);
            var isTemplate = false;
            if (root.TryGetProperty("parameters", out var parameters) && parameters.ValueKind == JsonValueKind.Object)
            {
                isTemplate = true;
                reader.ReadAll(parameters, TemplateValue);
            }
            if (root.TryGetProperty("parameterGroups", out var groups) && groups.ValueKind == JsonValueKind.Object)
            {
                isTemplate = true;
                foreach (var group in groups.EnumerateObject())
                {
                    if (group.Value.ValueKind == JsonValueKind.Object
                        && group.Value.TryGetProperty("parameters", out var members) && members.ValueKind == JsonValueKind.Object)
                        reader.ReadAll(members, TemplateValue);
                }
            }
            if (!isTemplate) reader.ReadAll(root, FlatValue);
            reader.Finish();
            return reader.Values;
        }
    }

    private enum Outcome { Read, InAppDefault, Unusable }

    private static (Outcome, JsonElement) FlatValue(JsonElement value) => (Outcome.Read, value);

    private static (Outcome, JsonElement) TemplateValue(JsonElement parameter)
    {
        if (parameter.ValueKind != JsonValueKind.Object
            || !parameter.TryGetProperty("defaultValue", out var d) || d.ValueKind != JsonValueKind.Object)
            return (Outcome.Unusable, default);
        if (d.TryGetProperty("value", out var v)) return (Outcome.Read, v);
        // The template's own way of saying "no remote value": the in-app default serves, as it should.
        return d.TryGetProperty("useInAppDefault", out var u) && u.ValueKind == JsonValueKind.True
            ? (Outcome.InAppDefault, default)
            : (Outcome.Unusable, default);
    }

    private static string? AsText(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number => value.GetRawText(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => null,
    };

    private sealed class Reader(string origin)
    {
        private int skipped;

        public Dictionary<string, string> Values { get; } = new(StringComparer.Ordinal);

        public void ReadAll(JsonElement container, Func<JsonElement, (Outcome, JsonElement)> select)
        {
            foreach (var property in container.EnumerateObject())
            {
                string key;
                try
                {
                    key = property.Name;
                }
                catch (InvalidOperationException)
                {
                    Skip("A remote key is not valid text (a lone surrogate or broken UTF-8); its value is skipped");
                    continue;
                }
                var (outcome, value) = select(property.Value);
                if (outcome == Outcome.InAppDefault) continue;
                string? text;
                try
                {
                    text = outcome == Outcome.Read ? AsText(value) : null;
                }
                catch (InvalidOperationException)
                {
                    Skip($"Remote value '{RemoteConfigText.Escape(key)}' is not valid text (a lone surrogate or broken UTF-8); it keeps its default");
                    continue;
                }
                if (text is null) Skip($"Remote value '{RemoteConfigText.Escape(key)}' is not a text, number or boolean; it keeps its default");
                else Values[key] = text;
            }
        }

        public void Finish()
        {
            if (skipped > MaxWarnings) Log.Warning($"{skipped - MaxWarnings} more remote values were skipped ({origin}).");
        }

        private void Skip(string message)
        {
            if (++skipped <= MaxWarnings) Log.Warning($"{message} ({origin}).");
        }
    }
}
