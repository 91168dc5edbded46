/*
 * Starts the built game as a child process and looks at which files it leaves under a temporary
 * root. One test seeds the data folder with old files and expects them to be moved and used at
 * their new places; the other passes a single data folder and expects nothing elsewhere. Both go
 * through one launch helper, which redirects the XDG folders into the root so that the user's own
 * folders stay out of the test.
 */
using System.Diagnostics;
using SushiFocus.Launch;

namespace SushiFocus.Engine.Tests.Launch;

// A real launch, with the XDG variables pointing into a temporary folder, puts each kind of file in its folder.
public sealed class FolderLaunchTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "sushifocus-tests", Guid.NewGuid().ToString("N"));

    public FolderLaunchTests() => Directory.CreateDirectory(root);

    public void Dispose()
    {
        // A file still held open must not turn a passed test into a failure, so a failed clean-up
        // is let go.
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public async Task Without_data_dir_settings_logs_and_caches_go_to_their_own_folders_and_the_old_ones_move_there()
    {
        var data = Path.Combine(root, "data", "SushiFocus");
        Directory.CreateDirectory(data);
        // Broken on purpose: the complaint it causes in the log names the path the settings were
        // read from.
        File.WriteAllText(Path.Combine(data, SettingsLoader.UserSettingsFile), "not json");
        File.WriteAllText(Path.Combine(data, GameLauncher.LogFileName), "an old line\n");
        File.WriteAllText(Path.Combine(data, "prefs.db"), "");
        Assert.Equal(ExitCodes.Ok, await Launch());

        var config = Path.Combine(root, "config", "SushiFocus");
        var log = File.ReadAllText(Path.Combine(root, "state", "SushiFocus", GameLauncher.LogFileName));
        // The old line still comes first, so the log was moved before logging began and then
        // appended to, not replaced.
        Assert.StartsWith("an old line\n", log, StringComparison.Ordinal);
        Assert.Contains($"Moved '{Path.Combine(data, SettingsLoader.UserSettingsFile)}'", log, StringComparison.Ordinal);
        // The moved settings file is the one read: its fault is reported at its new place.
        Assert.Contains($"The settings file '{Path.Combine(config, SettingsLoader.UserSettingsFile)}' could not be read", log, StringComparison.Ordinal);
        Assert.True(File.Exists(Path.Combine(root, "cache", "SushiFocus", "headless" + JitProfile.Extension)));
        // The preferences database stays in the data folder; files starting with "prefs.db-",
        // which SQLite may put beside it, are left out of the comparison.
        Assert.Equal(["prefs.db"], Directory.GetFiles(data).Select(Path.GetFileName).Where(f => !f!.StartsWith("prefs.db-", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task Data_dir_puts_everything_in_that_one_folder()
    {
        var single = Path.Combine(root, "single");
        Assert.Equal(ExitCodes.Ok, await Launch("--data-dir", single));
        Assert.True(File.Exists(Path.Combine(single, GameLauncher.LogFileName)));
        Assert.True(File.Exists(Path.Combine(single, "headless" + JitProfile.Extension)));
        // The XDG variables are set here as well, so a file sent to one of them would show up as a
        // second folder under the root.
        Assert.Equal(["single"], Directory.GetDirectories(root).Select(Path.GetFileName));
    }

    private async Task<int> Launch(params string[] more)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in (string[])[Path.Combine(AppContext.BaseDirectory, "SushiFocus.dll"), "--headless", "--frames", "2", .. more]) start.ArgumentList.Add(argument);
        foreach (var (variable, folder) in new[] { ("XDG_DATA_HOME", "data"), ("XDG_CONFIG_HOME", "config"), ("XDG_STATE_HOME", "state"), ("XDG_CACHE_HOME", "cache") })
            start.Environment[variable] = Path.Combine(root, folder);
        using var process = Process.Start(start)!;
        // Both pipes are drained while the game runs; a full pipe would block the child and the
        // wait below would run into its limit.
        _ = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        // A launch that hangs ends in a cancellation exception after one minute.
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        await process.WaitForExitAsync(limit.Token);
        return process.ExitCode;
    }
}
