namespace SushiFocus.Engine.Platform;

/// <summary>Keeps entries in memory so tests and the debug console can read what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly object gate = new();
    private readonly List<LogEntry> entries = new();

    public void Write(in LogEntry entry)
    {
        lock (gate) entries.Add(entry);
    }

    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (gate) return entries.ToArray(); }
    }

    public bool Contains(LogLevel level, string fragment) =>
        Entries.Any(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));
}
