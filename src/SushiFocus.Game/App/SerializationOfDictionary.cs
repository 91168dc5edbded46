using System.Diagnostics.CodeAnalysis;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Serialization;

namespace SushiFocus.Game.App;

/// <summary>
/// The stored form of a dictionary: parallel lists <c>keys</c> then <c>values</c> in enumeration order.
/// Reading rebuilds the dictionary from the common prefix of the two lists; nothing read makes it throw.
/// </summary>
[SuppressMessage("Style", "IDE1006", Justification = "The field names are the stored JSON names.")]
public sealed class Serialization<TKey, TValue> : IJsonCallbacks where TKey : notnull
{
    public List<TKey> keys = new();
    public List<TValue> values = new();
    private Dictionary<TKey, TValue> target;

    /// <summary>For the serializer; starts empty.</summary>
    public Serialization() => target = new Dictionary<TKey, TValue>();

    /// <summary>Keeps the given dictionary itself, not a copy.</summary>
    public Serialization(Dictionary<TKey, TValue> target) => this.target = target;

    public Dictionary<TKey, TValue> ToDictionary() => target;

    void IJsonCallbacks.OnBeforeSerialize()
    {
        keys = new List<TKey>(target.Keys);
        values = new List<TValue>(target.Values);
    }

    void IJsonCallbacks.OnAfterDeserialize()
    {
        // The text may spell either list as null.
        keys ??= new List<TKey>();
        values ??= new List<TValue>();
        var count = Math.Min(keys.Count, values.Count);
        target = new Dictionary<TKey, TValue>(count);
        for (var i = 0; i < count; i++)
        {
            // A hand-edited or damaged text may repeat a key or hold a null one; the first usable entry wins.
            if (keys[i] is null || !target.TryAdd(keys[i], values[i]))
                Log.Warning($"Saved dictionary entry {i} has a missing or repeated key '{keys[i]}'; it is skipped.");
        }
    }
}
