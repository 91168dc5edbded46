using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Engine.Serialization;

/// <summary>
/// Compact JSON with public fields and properties under their names as written; <see cref="IJsonCallbacks"/>
/// hooks run around writing and reading, and malformed text never throws to the caller.
/// </summary>
public static class Json
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        PropertyNamingPolicy = null,
        // Hand-edited resource files may carry comments and trailing commas.
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { AddCallbacks } },
    };

    /// <summary>The object as compact JSON; "null" with a logged error when it cannot be written.</summary>
    public static string ToJson(object? value)
    {
        try
        {
            return JsonSerializer.Serialize(value, value?.GetType() ?? typeof(object), Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            Log.Error($"Could not write {value?.GetType().Name} as JSON: {e.Message}");
            return "null";
        }
    }

    /// <summary>The value read from the text; default with a logged error when the text does not fit.</summary>
    public static T? FromJson<T>(string text)
    {
        if (TryFromJson<T>(text, out var value, out var error)) return value;
        Log.Error($"Could not read {typeof(T).Name} from JSON: {error}");
        return default;
    }

    /// <summary>Reads the text; false with a readable reason for malformed text, a wrong shape or a bare null.</summary>
    public static bool TryFromJson<T>(string text, [NotNullWhen(true)] out T? value, out string error)
    {
        value = default;
        if (string.IsNullOrWhiteSpace(text))
        {
            error = "the text is empty";
            return false;
        }
        try
        {
            value = JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException)
        {
            error = e.Message;
            return false;
        }
        error = value is null ? "the text holds null" : "";
        return value is not null;
    }

    /// <summary>Sets up the readers of the types by reading an empty object ahead of their first use; safe on any thread.</summary>
    internal static void Prepare(params Type[] types)
    {
        foreach (var type in types)
        {
            // A type that cannot be read is reported by its real read.
            try { JsonSerializer.Deserialize("{}", type, Options); }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException) { }
        }
    }

    private static void AddCallbacks(JsonTypeInfo info)
    {
        if (!typeof(IJsonCallbacks).IsAssignableFrom(info.Type)) return;
        info.OnSerializing = o => ((IJsonCallbacks)o).OnBeforeSerialize();
        info.OnDeserialized = o => ((IJsonCallbacks)o).OnAfterDeserialize();
    }
}
