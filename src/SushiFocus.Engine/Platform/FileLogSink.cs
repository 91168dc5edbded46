namespace SushiFocus.Engine.Platform;

/// <summary>
/// Writes every entry to a log file that rolls over at a size limit and keeps a few old files; each line is
/// flushed so a crash keeps what came before it. A file that cannot be written is said once on standard error.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly RollingTextFile file;

    public FileLogSink(string path, long sizeLimitBytes = RollingTextFile.DefaultSizeLimitBytes, int retainedFiles = RollingTextFile.DefaultRetainedFiles) =>
        file = new RollingTextFile(
            path,
            reason => Console.Error.WriteLine($"The log file '{path}' cannot be written ({LogText.Escape(reason)}); log lines are dropped while it cannot."),
            sizeLimitBytes,
            retainedFiles);

    public void Write(in LogEntry entry) =>
        file.WriteLine($"{entry.At:yyyy-MM-dd HH:mm:ss.fff} {ConsoleLogSink.Label(entry.Level)} {entry.Message}");

    public void Dispose() => file.Dispose();
}
