namespace SushiFocus.Engine.Storage;

/// <summary>
/// A set of keys whose reads and writes go to memory instead of the store until it is disposed; nothing
/// written through it ever reaches the file, and the stored values of those keys come back as they were.
/// </summary>
public sealed class PreferenceScope : IDisposable
{
    private readonly Action<PreferenceScope> end;

    internal PreferenceScope(IReadOnlySet<string> keys, Dictionary<string, StoredValue> values, Action<PreferenceScope> end)
    {
        Keys = keys;
        Values = values;
        this.end = end;
    }

    /// <summary>The keys kept in memory while the scope is open.</summary>
    public IReadOnlySet<string> Keys { get; }

    internal Dictionary<string, StoredValue> Values { get; }

    public bool IsOpen { get; private set; } = true;

    public void Dispose()
    {
        if (!IsOpen) return;
        IsOpen = false;
        end(this);
    }
}
