using SushiFocus.Engine.Hosting;

namespace SushiFocus.Engine.Platform.Java;

/// <summary>
/// The Java side of the running host: the classes it knows (the desktop Android stand-in by default),
/// a journal of the latest bridge operations in order, and the count of handles not yet released.
/// </summary>
public sealed class JavaRuntime
{
    /// <summary>The journal keeps this many newest entries; older ones are dropped.</summary>
    public const int JournalCapacity = 1024;

    private readonly Dictionary<string, JavaType> types = new();
    private readonly List<JavaJournalEntry> journal = new();

    private JavaRuntime(GameHost host)
    {
        Device = new DesktopAndroid(this, host);
    }

    public static JavaRuntime Current => GameHost.Current.GetService(host => new JavaRuntime(host));

    /// <summary>The stand-in device: API level, vibrator and the pulses it gave.</summary>
    public DesktopAndroid Device { get; }

    /// <summary>The last <see cref="JournalCapacity"/> operations, oldest first.</summary>
    public IReadOnlyList<JavaJournalEntry> Journal => journal;

    public int OpenHandles { get; private set; }

    /// <summary>Adds or replaces a class.</summary>
    public void Register(JavaType type) => types[type.Name] = type;

    public bool Unregister(string className) => types.Remove(className);

    public void ClearJournal() => journal.Clear();

    internal JavaType Resolve(string className) =>
        types.TryGetValue(className, out var type) ? type : throw JavaException.ClassNotFound(className);

    internal void Record(JavaJournalKind kind, string className, string member, object?[] args) =>
        CappedHistory.Add(journal, new JavaJournalEntry(kind, className, member, args.ToArray()), JournalCapacity);

    internal void Opened() => OpenHandles++;

    internal void Released(string className)
    {
        OpenHandles--;
        Record(JavaJournalKind.Release, className, "", []);
    }
}
