/*
 * Checks the files written by FileLogSink and JsonLinesAnalytics: rolling over at a size limit,
 * keeping one entry to one line, and surviving a disk that refuses writes. Each test works in its
 * own temporary folder, and the rollover and line tests close the writer before reading its files
 * back.
 */
using SushiFocus.Engine.Platform;
using SushiFocus.Game.Ads.Desktop;

namespace SushiFocus.Engine.Tests.Platform;

public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test its own folder, so file counts are not disturbed by tests running
    /// at the same time.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sushifocus-tests", Guid.NewGuid().ToString("N"));

    public LogFileTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // A folder that cannot be removed is left behind, so that cleanup does not fail a test
        // that passed.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void The_log_rolls_over_at_its_size_limit_and_keeps_only_the_newest_files()
    {
        var path = Path.Combine(folder, "game.log");
        using (var sink = new FileLogSink(path, sizeLimitBytes: 2048, retainedFiles: 3))
        {
            // The messages alone come to 400 * 22 = 8800 bytes, more than the 3 * 2048 = 6144 that
            // may be kept, so the oldest file has to be deleted.
            for (var i = 0; i < 400; i++) sink.Write(new LogEntry(DateTimeOffset.Now, LogLevel.Info, $"entry {i:D4} of the soak"));
        }
        // Relies on file names that sort by age in ordinal order, which puts the newest file last.
        var files = Directory.GetFiles(folder).Order(StringComparer.Ordinal).ToArray();
        Assert.Equal(3, files.Length);
        // The extra 100 bytes allow for a last line that crosses the limit.
        Assert.All(files, f => Assert.InRange(new FileInfo(f).Length, 1, 2048 + 100));
        Assert.EndsWith("entry 0399 of the soak", File.ReadAllLines(files[^1])[^1]);
        Assert.DoesNotContain(files.SelectMany(File.ReadAllLines), line => line.EndsWith("entry 0000 of the soak", StringComparison.Ordinal));
    }

    [Fact]
    public void Analytics_roll_over_at_their_size_limit_too()
    {
        using var fx = new HeadlessFixture(dataDirectory: folder);
        using (var analytics = new JsonLinesAnalytics(folder, sizeLimitBytes: 1024, retainedFiles: 2))
        {
            // The event names alone take 300 * 29 = 8700 bytes, well beyond two files of 1024.
            for (var i = 0; i < 300; i++) analytics.LogEvent("LAP_Interstitial_NetworkError");
        }
        var files = Directory.GetFiles(folder, "analytics*.jsonl");
        Assert.Equal(2, files.Length);
        Assert.All(files, f => Assert.InRange(new FileInfo(f).Length, 1, 1024 + 100));
    }

    /// <summary>
    /// Besides the usual line ends this covers characters that some viewers treat as line breaks,
    /// and the escape character that starts terminal colour codes.
    /// </summary>
    [Theory]
    [InlineData("\n", "\\n")]
    [InlineData("\r\n", "\\r\\n")]
    [InlineData("\0", "\\0")]
    [InlineData("\u2028", "\\u2028")]
    [InlineData("\u0085", "\\u0085")]
    [InlineData("\u001b[31m", "\\u001b[31m")]
    public void A_logged_value_cannot_start_a_line_of_its_own(string breaker, string shown)
    {
        var path = Path.Combine(folder, "game.log");
        using (var sink = new FileLogSink(path))
        {
            Log.AddSink(sink);
            try
            {
                // The text after the break imitates a complete entry with time and level, so an
                // unescaped break would show up as a second, believable line.
                Log.Warning($"Remote value 'X' is '7{breaker}2026-01-05 09:00:00.000 ERROR forged'");
            }
            finally
            {
                Log.RemoveSink(sink);
            }
        }
        var line = Assert.Single(File.ReadAllText(path).Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"'7{shown}2026-01-05 09:00:00.000 ERROR forged'", line);
        Assert.StartsWith(DateTime.Now.Year.ToString(System.Globalization.CultureInfo.InvariantCulture), line);
    }

    [Fact]
    public void A_log_or_analytics_file_on_a_full_disk_drops_lines_without_throwing_even_when_closed()
    {
        // /dev/full takes the open and refuses every write with "no space left on device".
        File.CreateSymbolicLink(Path.Combine(folder, "game.log"), "/dev/full");
        File.CreateSymbolicLink(Path.Combine(folder, JsonLinesAnalytics.FileName), "/dev/full");
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            using var fx = new HeadlessFixture(dataDirectory: folder);
            var sink = new FileLogSink(Path.Combine(folder, "game.log"));
            var analytics = new JsonLinesAnalytics(folder);
            for (var i = 0; i < 3; i++)
            {
                sink.Write(new LogEntry(DateTimeOffset.Now, LogLevel.Info, "line"));
                analytics.LogEvent("MAX_Banner_NoFill");
            }
            // Closing may try again to write what is still buffered, so it can meet the full disk
            // once more and must not throw either.
            sink.Dispose();
            analytics.Dispose();
            // Three events were lost, yet only one warning may name the analytics file, so a full
            // disk does not flood the log.
            Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(JsonLinesAnalytics.FileName, StringComparison.Ordinal));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }
}
