namespace SushiFocus.Engine.Platform;

/// <summary>
/// The game log with info, warning and error levels; every entry goes to each attached sink, its text
/// escaped (<see cref="LogText"/>) so no logged value can start a line of its own.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] sinks = Array.Empty<ILogSink>();

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) sinks = [.. sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) sinks = sinks.Where(s => !ReferenceEquals(s, sink)).ToArray();
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception e) => Write(LogLevel.Error, e.ToString());

    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(DateTimeOffset.Now, level, LogText.Escape(message ?? ""));
        foreach (var sink in sinks)
        {
            try
            {
                sink.Write(entry);
            }
            catch
            {
                // A broken sink must not take the game down with it.
            }
        }
    }
}
