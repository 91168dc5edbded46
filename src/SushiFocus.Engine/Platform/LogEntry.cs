namespace SushiFocus.Engine.Platform;

/// <summary>One line of the log as the sinks receive it.</summary>
public readonly record struct LogEntry(DateTimeOffset At, LogLevel Level, string Message);
