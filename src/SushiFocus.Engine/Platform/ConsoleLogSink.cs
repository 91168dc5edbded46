/*
 * Drops entries below the minimum level, formats the rest as one line and picks the stream by
 * level.
 */
namespace SushiFocus.Engine.Platform;

/// <summary>Writes warnings and errors to standard error and the rest to standard output.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly LogLevel minimum;

    public ConsoleLogSink(LogLevel minimum = LogLevel.Info) => this.minimum = minimum;

    public void Write(in LogEntry entry)
    {
        if (entry.Level < minimum) return;
        var line = $"[{entry.At:HH:mm:ss.fff}] {Label(entry.Level)} {entry.Message}";
        if (entry.Level >= LogLevel.Warning) Console.Error.WriteLine(line);
        else Console.Out.WriteLine(line);
    }

    /// <summary>
    /// Labels are padded to five characters so messages line up, in FileLogSink too; a level
    /// without its own case reads as INFO.
    /// </summary>
    internal static string Label(LogLevel level) => level switch
    {
        LogLevel.Warning => "WARN ",
        LogLevel.Error => "ERROR",
        _ => "INFO ",
    };
}
