namespace SushiFocus.Engine.Platform;

/// <summary>Appends every entry to a log file, flushed per line so a crash keeps what came before it.</summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly object gate = new();
    private readonly StreamWriter writer;

    public FileLogSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
    }

    public void Write(in LogEntry entry)
    {
        lock (gate) writer.WriteLine($"{entry.At:yyyy-MM-dd HH:mm:ss.fff} {ConsoleLogSink.Label(entry.Level)} {entry.Message}");
    }

    public void Dispose()
    {
        lock (gate) writer.Dispose();
    }
}
