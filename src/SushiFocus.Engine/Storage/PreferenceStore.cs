using SushiFocus.Engine.Platform;

namespace SushiFocus.Engine.Storage;

/// <summary>
/// Typed key/value preferences in an SQLite file. While the file is writable each set (or transaction) is
/// committed and synced before it returns. Only a damaged file is moved aside. A healthy file that cannot
/// be written (full disk, read-only, another user's, locked) keeps its values in memory with one warning
/// and a background retry writes them back; nothing is thrown to the game.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = "prefs.db";

    /// <summary>How often held values are retried against the file, off the frame.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(1);

    private readonly object gate = new();
    private readonly Dictionary<string, StoredValue> values;
    private readonly PendingChanges held = new();
    private readonly WriteBackWorker worker;
    private readonly bool mayWriteBack;
    private StoreFile? file;
    private PendingChanges? transaction;
    private bool warned;
    private bool damageSeen;
    private bool disposed;
    private PreferenceScope? scope;

    private PreferenceStore(string? path, Dictionary<string, StoredValue> values, StoreFile? file, bool mayWriteBack)
    {
        FilePath = path;
        this.values = values;
        this.file = file;
        this.mayWriteBack = mayWriteBack;
        worker = new WriteBackWorker(() => WriteBack(), RetryInterval);
    }

    /// <summary>The database file, or null when values live only in memory for this run.</summary>
    public string? FilePath { get; }

    /// <summary>True while values are held in memory because the file could not take them.</summary>
    public bool IsHoldingValues
    {
        get { lock (gate) return !held.IsEmpty; }
    }

    /// <summary>Opens prefs.db in the folder; a damaged file is set aside and a new one started.</summary>
    public static PreferenceStore Open(string directory)
    {
        string path;
        try
        {
            path = Path.Combine(Path.GetFullPath(directory), FileName);
        }
        catch (Exception e) when (e is ArgumentException or IOException or NotSupportedException)
        {
            Log.Error($"Preferences cannot be stored in the folder '{directory}' ({e.Message}); they are kept in memory for this run only.");
            return new PreferenceStore(null, new(StringComparer.Ordinal), null, mayWriteBack: false);
        }

        Dictionary<string, StoredValue> values;
        try
        {
            values = StoreFile.ReadAll(path);
        }
        catch (Exception e) when (StoreFailure.IsDamage(e))
        {
            Log.Error($"Preferences file '{path}' is damaged ({e.Message}); it is set aside and a new one is started.");
            if (!DamagedFiles.SetAside(path))
            {
                Log.Error($"Preferences cannot be stored in '{path}'; they are kept in memory for this run only.");
                return new PreferenceStore(null, new(StringComparer.Ordinal), null, mayWriteBack: false);
            }
            values = new(StringComparer.Ordinal);
        }
        catch (Exception e) when (StoreFailure.IsStoreFailure(e))
        {
            // The saved values are unknown, so this run's must never overwrite them.
            Log.Warning($"Preferences file '{path}' cannot be read ({e.Message}); it is left as it is and this run starts from defaults kept in memory only.");
            return new PreferenceStore(null, new(StringComparer.Ordinal), null, mayWriteBack: false);
        }

        var store = new PreferenceStore(path, values, null, mayWriteBack: true);
        lock (store.gate) store.file = store.TryOpenFile();
        return store;
    }

    public bool HasKey(string key) => Read(key, null, false, _ => true);

    public int GetInt(string key, int defaultValue = 0) =>
        Read(key, StoredValue.IntKind, defaultValue, v => unchecked((int)(long)v));

    public float GetFloat(string key, float defaultValue = 0f) =>
        Read(key, StoredValue.FloatKind, defaultValue, v => (float)(double)v);

    public string GetString(string key, string defaultValue = "") =>
        Read(key, StoredValue.StringKind, defaultValue, v => (string)v);

    public void SetInt(string key, int value) => Change(key, new StoredValue(StoredValue.IntKind, (long)value));

    public void SetFloat(string key, float value)
    {
        // SQLite turns NaN into NULL, which the table refuses.
        if (float.IsNaN(value))
        {
            Log.Warning($"Preference '{key}' was not set: NaN is not a storable number.");
            return;
        }
        Change(key, new StoredValue(StoredValue.FloatKind, (double)value));
    }

    public void SetString(string key, string value)
    {
        if (value is null)
        {
            Log.Warning($"Preference '{key}' was given null; an empty text is stored.");
            value = "";
        }
        Change(key, new StoredValue(StoredValue.StringKind, value));
    }

    public void DeleteKey(string key) => Change(key, null);

    /// <summary>
    /// Opens a scope over <paramref name="freshKeys"/>, which read as absent, and <paramref name="copiedKeys"/>,
    /// which start from their stored values: until it is disposed their sets stay in memory and are then
    /// dropped. One scope at a time; opening another ends the first.
    /// </summary>
    public PreferenceScope BeginScope(IEnumerable<string> freshKeys, IEnumerable<string> copiedKeys)
    {
        lock (gate)
        {
            scope?.Dispose();
            var copied = copiedKeys.ToList();
            var keys = new HashSet<string>(freshKeys.Concat(copied), StringComparer.Ordinal);
            var start = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
            foreach (var key in copied)
                if (values.TryGetValue(key, out var stored)) start[key] = stored;
            scope = new PreferenceScope(keys, start, ended =>
            {
                lock (gate) if (scope == ended) scope = null;
            });
            return scope;
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            if (IsClosed("delete all preferences")) return;
            values.Clear();
            var change = new PendingChanges();
            change.Wipe();
            Commit(change);
        }
    }

    /// <summary>
    /// Runs <paramref name="body"/> with its sets and deletes kept together: they reach the file in one
    /// transaction when it ends, or none do. Reads inside see the new values. If the body throws, every
    /// value it changed is put back and the exception goes on. A transaction inside another joins it.
    /// </summary>
    public void InTransaction(Action body)
    {
        lock (gate)
        {
            if (transaction is not null)
            {
                body();
                return;
            }
            transaction = new PendingChanges();
            var before = new Dictionary<string, StoredValue>(values, StringComparer.Ordinal);
            var scoped = scope is { } open ? (open.Values, new Dictionary<string, StoredValue>(open.Values, StringComparer.Ordinal)) : default;
            PendingChanges done;
            try
            {
                body();
            }
            catch
            {
                values.Clear();
                foreach (var (key, value) in before) values[key] = value;
                if (scoped.Item1 is { } live)
                {
                    live.Clear();
                    foreach (var (key, value) in scoped.Item2) live[key] = value;
                }
                throw;
            }
            finally
            {
                done = transaction;
                transaction = null;
            }
            if (!done.IsEmpty && !IsClosed("finish a transaction")) Commit(done);
        }
    }

    /// <summary>
    /// Tries once to write the values held in memory to the file; the background retry calls this too.
    /// True when nothing is held any more.
    /// </summary>
    public bool WriteBack()
    {
        lock (gate)
        {
            if (held.IsEmpty) return true;
            if (!mayWriteBack || disposed) return false;
            if (damageSeen && !StartAfresh()) return false;
            file ??= TryOpenFile();
            if (file is null || !TryWrite(held)) return false;
            Log.Info($"Preferences held in memory are written back to '{FilePath}'.");
            held.Clear();
            warned = false;
            return true;
        }
    }

    public void Dispose()
    {
        worker.Dispose();
        lock (gate)
        {
            if (disposed) return;
            if (!WriteBack())
                Log.Error($"{held.Count} preference change(s) could not be written to '{FilePath ?? "memory"}' and end with this run.");
            disposed = true;
            file?.Dispose();
            file = null;
        }
    }

    private T Read<T>(string key, string? kind, T defaultValue, Func<object, T> convert)
    {
        if (!IsUsableKey(key)) return defaultValue;
        lock (gate)
        {
            if (IsClosed($"read preference '{key}'")) return defaultValue;
            // Values of a known kind are held as long, double or string, as the file gives them back.
            if (!ValuesFor(key).TryGetValue(key, out var stored) || (kind is not null && stored.Kind != kind)) return defaultValue;
            return convert(stored.Value);
        }
    }

    private void Change(string key, StoredValue? value)
    {
        if (!IsUsableKey(key)) return;
        lock (gate)
        {
            if (IsClosed($"set preference '{key}'")) return;
            var target = ValuesFor(key);
            if (value is { } v) target[key] = v;
            else target.Remove(key);
            if (target != values) return;
            if (transaction is not null)
            {
                transaction.Set(key, value);
                return;
            }
            var change = new PendingChanges();
            change.Set(key, value);
            Commit(change);
        }
    }

    // Called under the gate.
    private Dictionary<string, StoredValue> ValuesFor(string key) =>
        scope is { } open && open.Keys.Contains(key) ? open.Values : values;

    // Called under the gate. Held values go first, so the file never sees a later change before an earlier one.
    private void Commit(PendingChanges change)
    {
        if (held.IsEmpty && file is not null && TryWrite(change)) return;
        held.Add(change);
        if (!mayWriteBack) return;
        worker.Start();
    }

    private bool TryWrite(PendingChanges change)
    {
        try
        {
            file!.Write(change);
            return true;
        }
        catch (Exception e) when (StoreFailure.IsStoreFailure(e))
        {
            // Reopened on the next try: a connection that found the file read-only keeps it so.
            file!.Dispose();
            file = null;
            Fail(e);
            return false;
        }
    }

    private StoreFile? TryOpenFile()
    {
        try
        {
            return StoreFile.Open(FilePath!);
        }
        catch (Exception e) when (StoreFailure.IsStoreFailure(e))
        {
            Fail(e);
            return null;
        }
    }

    // A file found damaged while running is set aside, and every value of this run goes into a new one.
    private bool StartAfresh()
    {
        file?.Dispose();
        file = null;
        Log.Error($"Preferences file '{FilePath}' is damaged; it is set aside and a new one is started with this run's values.");
        if (!DamagedFiles.SetAside(FilePath!)) return false;
        damageSeen = false;
        held.Wipe();
        foreach (var (key, value) in values) held.Set(key, value);
        return true;
    }

    private void Fail(Exception e)
    {
        damageSeen |= StoreFailure.IsDamage(e);
        if (warned) return;
        warned = true;
        Log.Warning($"Preferences cannot be written to '{FilePath}' ({e.Message}); values are kept in memory and written back when the file can be written again.");
    }

    private bool IsClosed(string what)
    {
        if (!disposed) return false;
        Log.Error($"Could not {what}: the preference store is closed.");
        return true;
    }

    private static bool IsUsableKey(string key)
    {
        if (key is not null) return true;
        Log.Warning("A preference was asked for without a key.");
        return false;
    }
}
