namespace SushiFocus.Engine.Storage;

/// <summary>Changes not yet in the file, in effect order: an optional wipe, then the last value (or removal) per key.</summary>
internal sealed class PendingChanges
{
    private readonly Dictionary<string, StoredValue?> changes = new(StringComparer.Ordinal);

    public bool ClearAll { get; private set; }

    public bool IsEmpty => !ClearAll && changes.Count == 0;

    public int Count => changes.Count + (ClearAll ? 1 : 0);

    public IReadOnlyDictionary<string, StoredValue?> Changes => changes;

    /// <summary>A null value removes the key.</summary>
    public void Set(string key, StoredValue? value) => changes[key] = value;

    public void Wipe()
    {
        ClearAll = true;
        changes.Clear();
    }

    /// <summary>Adds later changes on top of these.</summary>
    public void Add(PendingChanges later)
    {
        if (later.ClearAll) Wipe();
        foreach (var (key, value) in later.changes) changes[key] = value;
    }

    public void Clear()
    {
        ClearAll = false;
        changes.Clear();
    }
}
