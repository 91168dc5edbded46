using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Serialization;
using SushiFocus.Engine.Storage;

namespace SushiFocus.Game.App;

/// <summary>
/// Booleans, lists, dictionaries and records on top of the preference store. Booleans are the ints 1 and 0;
/// lists and dictionaries are JSON wrapper records. A stored text that does not read back gives an empty
/// result and a warning naming the key, and is left in the store untouched.
/// </summary>
public static class PrefsUtility
{
    public static bool GetBool(string key, bool defaultValue) =>
        Prefs.HasKey(key) ? Prefs.GetInt(key) == 1 : defaultValue;

    public static void SetBool(string key, bool state) => Prefs.SetInt(key, state ? 1 : 0);

    /// <summary>Adds one to a stored count and returns it; the count stops at <see cref="int.MaxValue"/> instead of wrapping negative.</summary>
    public static int IncrementCount(string key)
    {
        var count = Prefs.GetInt(key);
        if (count < int.MaxValue) count++;
        Prefs.SetInt(key, count);
        return count;
    }

    public static void SetList<T>(string key, List<T> value) => Prefs.SetString(key, Serialize(new Serialization<T>(value)));

    /// <summary>The stored list, or a new empty one when the key is absent (nothing is stored then).</summary>
    public static List<T> GetList<T>(string key) =>
        Read<Serialization<T>>(key, "list", w => w.target is not null)?.ToList() ?? new List<T>();

    public static void SetDictionary<TKey, TValue>(string key, Dictionary<TKey, TValue> value) where TKey : notnull =>
        Prefs.SetString(key, Serialize(new Serialization<TKey, TValue>(value)));

    /// <summary>The stored dictionary, or a new empty one when the key is absent.</summary>
    public static Dictionary<TKey, TValue> GetDictionary<TKey, TValue>(string key) where TKey : notnull =>
        Read<Serialization<TKey, TValue>>(key, "dictionary")?.ToDictionary() ?? new Dictionary<TKey, TValue>();

    public static void SetObject<T>(string key, T obj) => Prefs.SetString(key, Serialize(obj!));

    /// <summary>The stored record, or default when the key is absent or its text is not a <typeparamref name="T"/>.</summary>
    public static T? GetObject<T>(string key) =>
        Read<T>(key, typeof(T).Name);

    public static string Serialize(object obj) => Json.ToJson(obj);

    public static T? Deserialize<T>(string json) => Json.FromJson<T>(json);

    private static T? Read<T>(string key, string what, Func<T, bool>? isComplete = null)
    {
        if (!Prefs.HasKey(key)) return default;
        if (Json.TryFromJson<T>(Prefs.GetString(key), out var value, out var error))
        {
            // {"target":null} reads without error yet holds nothing.
            if (isComplete is null || isComplete(value)) return value;
            error = "it holds null";
        }
        Log.Warning($"Saved value '{key}' is not a readable {what} ({error}); it reads as empty and is left as stored.");
        return default;
    }
}
