/*
 * Proves that a stored value outlives the process that wrote it: a child process sets a key and
 * reports on its output, is killed while still running, and the test then opens the same folder
 * itself and reads the key back.
 */
using SushiFocus.Engine.Storage;

namespace SushiFocus.Engine.Tests.Storage;

// No host here: its main-thread context would hold the awaits below until a frame runs.
public sealed class PreferenceDurabilityTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sushifocus-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public async Task A_value_set_by_a_process_that_is_then_killed_is_on_disk()
    {
        using var child = PrefsProbe.ProbeProcess.Start(folder, "best", "314");
        try
        {
            using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(2));
            var line = await child.StandardOutput.ReadLineAsync(timeout.Token);
            Assert.Equal(PrefsProbe.Program.WrittenLine, line);
            // The child must still be alive here, so that no orderly exit can have saved the
            // value.
            Assert.False(child.HasExited);
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            await child.WaitForExitAsync();
        }
        using var store = PreferenceStore.Open(folder);
        Assert.Equal(314, store.GetInt("best"));
    }
}
