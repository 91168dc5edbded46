using System.Text.Json;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Game.Services.RemoteConfig;

/// <summary>
/// Reads a served document: the template shape {"parameters": {key: {"defaultValue": {"value": v}}}} or a flat
/// object {key: v}. Values may be texts, numbers or booleans; any other value is skipped with a warning.
/// </summary>
internal static class RemoteConfigDocument
{
    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <exception cref="RemoteConfigFetchException">The text is not JSON or not an object.</exception>
    public static Dictionary<string, string> Parse(string text)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, Options);
        }
        catch (JsonException e)
        {
            throw new RemoteConfigFetchException($"the document is not valid JSON ({e.Message})", e);
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new RemoteConfigFetchException($"the document is a JSON {root.ValueKind}, not an object");
            return root.TryGetProperty("parameters", out var parameters) && parameters.ValueKind == JsonValueKind.Object
                ? ReadValues(parameters, TemplateValue)
                : ReadValues(root, p => p);
        }
    }

    private static Dictionary<string, string> ReadValues(JsonElement container, Func<JsonElement, JsonElement?> select)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var property in container.EnumerateObject())
        {
            if (select(property.Value) is { } value && AsText(value) is { } text) values[property.Name] = text;
            else Log.Warning($"Remote value '{property.Name}' is not a text, number or boolean; it keeps its default.");
        }
        return values;
    }

    private static JsonElement? TemplateValue(JsonElement parameter) =>
        parameter.ValueKind == JsonValueKind.Object
        && parameter.TryGetProperty("defaultValue", out var d) && d.ValueKind == JsonValueKind.Object
        && d.TryGetProperty("value", out var v)
            ? v
            : null;

    private static string? AsText(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number => value.GetRawText(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => null,
    };
}
