/*
 * Checks that an unfinished run stored on disk keeps its daily date, or the lack of one, when the
 * history store is closed and opened again.
 */
using SushiFocus.Game.Services.History;

namespace SushiFocus.Game.Tests.Daily;

public sealed class DailyHistoryTests : IDisposable
{
    /// <summary>
    /// A new GUID for each test instance keeps runs from reading each other's files.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sushifocus-tests", Guid.NewGuid().ToString("N"));

    public DailyHistoryTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // A folder that cannot be deleted because of an I/O error is left behind, so that cleanup
        // does not fail the test.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [Theory]
    [InlineData("2026-12-30")]
    [InlineData(null)]
    public void An_open_run_keeps_whether_it_is_a_daily_challenge_across_sessions(string? date)
    {
        // The block disposes the first store before the second opens the same folder.
        using (var store = HistoryStore.Open(folder))
        {
            var run = store.BeginRun(1_700_000_000_000, 20, date);
            store.Add(new AttemptRecord(run.RunId, 1_700_000_001_000, 1, 5, 2, 2, true, true, false, 600, ReactionSource.Press, 3000, null));
        }
        using var reopened = HistoryStore.Open(folder);
        Assert.Equal(date, reopened.CurrentRun?.DailyDate);
        Assert.Equal(20, reopened.CurrentRun?.TotalStages);
    }
}
