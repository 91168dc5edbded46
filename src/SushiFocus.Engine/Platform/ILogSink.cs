namespace SushiFocus.Engine.Platform;

/// <summary>Receives log entries; called from any thread, so implementations must be thread-safe.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}
