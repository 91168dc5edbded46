namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>
/// GPU copies of engine objects keyed by identity: re-uploaded when the object's version changes and
/// unloaded once unused for a while, so edited or dropped assets never leak video memory.
/// </summary>
internal sealed class GpuCache<TKey, TGpu>(Func<TKey, TGpu> upload, Action<TGpu> unload, Func<TKey, int> version)
    where TKey : class
{
    private readonly Dictionary<TKey, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<TKey> stale = [];

    public int Count => entries.Count;

    public TGpu Get(TKey key, long frame)
    {
        var v = version(key);
        if (entries.TryGetValue(key, out var entry))
        {
            if (entry.Version == v)
            {
                entry.LastUsed = frame;
                return entry.Gpu;
            }
            unload(entry.Gpu);
        }
        var gpu = upload(key);
        entries[key] = new Entry(gpu, v) { LastUsed = frame };
        return gpu;
    }

    /// <summary>Unloads entries not used within the last <paramref name="maxIdleFrames"/> frames.</summary>
    public void Sweep(long frame, long maxIdleFrames)
    {
        foreach (var (key, entry) in entries)
        {
            if (frame - entry.LastUsed > maxIdleFrames) stale.Add(key);
        }
        foreach (var key in stale)
        {
            unload(entries[key].Gpu);
            entries.Remove(key);
        }
        stale.Clear();
    }

    public void Clear()
    {
        foreach (var entry in entries.Values) unload(entry.Gpu);
        entries.Clear();
    }

    private sealed class Entry(TGpu gpu, int version)
    {
        public TGpu Gpu { get; } = gpu;
        public int Version { get; } = version;
        public long LastUsed { get; set; }
    }
}
