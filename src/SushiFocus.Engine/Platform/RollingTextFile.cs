using Serilog;
using Serilog.Core;
using Serilog.Events;
using Serilog.Parsing;

namespace SushiFocus.Engine.Platform;

/// <summary>
/// Appends lines to a UTF-8 file that rolls over at a size limit (name_001.ext, name_002.ext, …) and keeps
/// only the newest few files; each line is flushed as written. A write that fails (full disk, a folder in
/// the way) is dropped, never thrown, and the first failure is reported once.
/// </summary>
public sealed class RollingTextFile : IDisposable
{
    public const long DefaultSizeLimitBytes = 4 * 1024 * 1024;

    /// <summary>The file being written plus the older ones kept.</summary>
    public const int DefaultRetainedFiles = 4;

    private readonly Logger logger;
    private readonly FirstFailure failure;

    /// <param name="onFirstFailure">Called once, with the reason, when a line cannot be written.</param>
    public RollingTextFile(string path, Action<string> onFirstFailure, long sizeLimitBytes = DefaultSizeLimitBytes, int retainedFiles = DefaultRetainedFiles)
    {
        Path = path;
        failure = new FirstFailure(onFirstFailure);
        logger = new LoggerConfiguration()
            .MinimumLevel.Verbose()
            .WriteTo.Fallible(
                to => to.File(
                    path,
                    outputTemplate: "{Message:l}{NewLine}",
                    fileSizeLimitBytes: sizeLimitBytes,
                    rollOnFileSizeLimit: true,
                    retainedFileCountLimit: retainedFiles,
                    buffered: false),
                failure)
            .CreateLogger();
    }

    public string Path { get; }

    /// <summary>Writes the text as one line; the caller keeps line breaks out of it.</summary>
    public void WriteLine(string line) =>
        logger.Write(new LogEvent(DateTimeOffset.Now, LogEventLevel.Information, null, new MessageTemplate([new TextToken(line)]), []));

    public void Dispose()
    {
        try
        {
            logger.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Closing flushes what a full disk already refused once more.
            failure.Report(e.Message);
        }
    }

    private sealed class FirstFailure(Action<string> report) : ILoggingFailureListener
    {
        private int failed;

        public void OnLoggingFailed(object sender, LoggingFailureKind kind, string message, IReadOnlyCollection<LogEvent>? events, Exception? exception) =>
            Report(exception?.Message ?? message);

        public void Report(string reason)
        {
            if (Interlocked.Exchange(ref failed, 1) == 0) report(reason);
        }
    }
}
