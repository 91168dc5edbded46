/*
 * Checks that preferences survive the sudden death of the process that writes them. A child
 * process writes counters and reports each one on its output, and the test kills it after enough
 * reports. It then checks the database file with SQLite and reads the values back through a normal
 * host. The child must be gone before the file is opened.
 */
using Microsoft.Data.Sqlite;
using SushiFocus.Engine.Storage;
using SushiFocus.Game.App;
using SushiFocus.PrefsProbe;

namespace SushiFocus.Game.Tests.App;

// The child runs without a host here: a host's main-thread context would hold the awaits until a frame runs.
public sealed class PrefsDurabilityTests : IDisposable
{
    private const int WritesBeforeKill = 50;

    private readonly string folder = Path.Combine(Path.GetTempPath(), "sushifocus-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public async Task Every_write_reported_before_a_kill_survives_it_and_the_file_stays_sound()
    {
        var lastReported = await RunProbeAndKillAfterWrites();

        Assert.Equal("ok", IntegrityCheck());
        using var fx = new HeadlessFixture(dataDirectory: folder);
        // Counters start at 0, so the last reported number is included. The fallback of -1 can
        // never equal a counter, so a lost write shows up.
        for (var counter = 0; counter <= lastReported; counter++)
            Assert.Equal(counter, Prefs.GetInt(WriteLoop.KeyOf(counter), -1));
        var recent = PrefsUtility.GetList<int>(WriteLoop.ListKey);
        // The kill may land after a later write than the last one reported, never before it.
        Assert.InRange(recent.Count, 1, WriteLoop.ListLength);
        Assert.True(recent[^1] >= lastReported, $"the list ends at {recent[^1]}, before the reported {lastReported}");
        // The list must be an unbroken run of counters: 10 entries ending at 52 have to be 43 to
        // 52.
        Assert.Equal(Enumerable.Range(recent[^1] - recent.Count + 1, recent.Count), recent);
    }

    private async Task<int> RunProbeAndKillAfterWrites()
    {
        using var child = ProbeProcess.Start(WriteLoop.Mode, folder);
        var lastReported = -1;
        try
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
            // The last report starts at -1, so the loop ends once counter 49 has arrived, which
            // makes 50 writes.
            while (lastReported + 1 < WritesBeforeKill)
            {
                var line = await child.StandardOutput.ReadLineAsync(timeout.Token)
                    ?? throw new InvalidOperationException($"The probe ended after {lastReported + 1} writes.");
                if (WriteLoop.ParseLine(line) is { } counter)
                {
                    // Reports must come without gaps, or the later check of all counters up to the
                    // last one would prove nothing.
                    Assert.Equal(lastReported + 1, counter);
                    lastReported = counter;
                }
            }
            // The child must still be running here, otherwise the kill would not interrupt
            // anything.
            Assert.False(child.HasExited);
        }
        finally
        {
            // Runs after a failure too, so no child is left behind. Waiting for the exit makes
            // sure it no longer holds the database when the checks open it.
            child.Kill(entireProcessTree: true);
            await child.WaitForExitAsync();
        }
        return lastReported;
    }

    /// <summary>
    /// Opens the file read-only, so the check cannot alter what it examines. Without pooling the
    /// connection is really closed on return, before the host opens the file.
    /// </summary>
    private string? IntegrityCheck()
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, PreferenceStore.FileName),
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        return command.ExecuteScalar() as string;
    }
}
