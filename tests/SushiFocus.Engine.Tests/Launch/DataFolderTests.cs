/*
 * Launches the game headless with data folders that cannot be used, or a screenshot path that
 * cannot be written, and checks the exit code. Each test prepares its obstacle on the real file
 * system, then calls Launch, which parses a command line and runs GameLauncher in this process.
 * The data folder tests also look for the matching error in the log sink, which the constructor
 * attaches and Dispose removes, because Log is shared by the whole process.
 */
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Tests.Storage;
using SushiFocus.Launch;

namespace SushiFocus.Engine.Tests.Launch;

// Each unusable data folder ends the launch with its own code and a message naming the place, never a crash.
public sealed class DataFolderTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "sushifocus-tests", Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink log = new();

    public DataFolderTests()
    {
        Directory.CreateDirectory(root);
        Log.AddSink(log);
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }

    [Theory]
    [InlineData("", ExitCodes.DataFolderEmpty, "empty path")]
    [InlineData("  ", ExitCodes.DataFolderEmpty, "empty path")]
    [InlineData("{root}/a-file", ExitCodes.DataFolderIsFile, "is a file")]
    [InlineData("{root}/a-file/below", ExitCodes.DataFolderCannotBeMade, "cannot be made")]
    [InlineData("/proc/sushifocus-data", ExitCodes.DataFolderCannotBeMade, "cannot be made")]
    [InlineData("{root}/logged", ExitCodes.LogFileIsFolder, GameLauncher.LogFileName)]
    public void An_unusable_data_folder_ends_the_launch_with_its_own_code_and_message(string folder, int code, string said)
    {
        // Both obstacles are made for every row. A path below "a-file" cannot be created because
        // its parent is a file, and "logged" holds a folder under the very name the log file
        // needs.
        File.WriteAllText(Path.Combine(root, "a-file"), "not a folder");
        Directory.CreateDirectory(Path.Combine(root, "logged", GameLauncher.LogFileName));
        Assert.Equal(code, Launch(folder.Replace("{root}", root, StringComparison.Ordinal)));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(said, StringComparison.Ordinal));
    }

    [Fact]
    public void A_data_folder_nothing_can_be_written_in_ends_the_launch_with_its_own_code()
    {
        var folder = Path.Combine(root, "locked");
        Directory.CreateDirectory(folder);
        // The immutable flag stops even root from creating files in the folder, which permission
        // bits would not. It needs Linux and the right to set it.
        Tool.Run("chattr", "+i", folder);
        try
        {
            Assert.Equal(ExitCodes.DataFolderReadOnly, Launch(folder));
            Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Nothing can be written", StringComparison.Ordinal));
        }
        finally
        {
            // Cleared even when an assertion fails, since Dispose could not delete the folder
            // while the flag is set.
            Tool.Run("chattr", "-i", folder);
        }
    }

    [Fact]
    public void A_data_folder_on_a_full_disk_ends_the_launch_with_its_own_code_and_leaves_the_saves_alone()
    {
        using var disk = new SmallDisk();
        // The save has to be written before the disk is filled, while there is still room for it.
        File.WriteAllText(Path.Combine(disk.Folder, "prefs.db"), "saved");
        disk.Fill();
        Assert.Equal(ExitCodes.DiskFull, Launch(disk.Folder));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("is full", StringComparison.Ordinal));
        // The exact list also shows that the failed launch left no file of its own behind. It is
        // sorted because GetFiles promises no order.
        Assert.Equal(["filler", "prefs.db"], Directory.GetFiles(disk.Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_ends_with_its_own_code()
    {
        var shot = Path.Combine(root, "missing-folder", "shot.png");
        // The folder of the picture does not exist, so the write at the end fails while the data
        // folder itself is fine.
        Assert.Equal(ExitCodes.ScreenshotNotWritten, Launch(Path.Combine(root, "data"), "--demo", "--frames", "2", "--screenshot", shot));
        Assert.False(File.Exists(shot));
    }

    private static int Launch(string folder, params string[] more)
    {
        // The extra arguments follow the defaults, so "--frames" may occur twice, and the parser
        // must accept that. The folder is passed as an argument of its own, which lets an empty or
        // blank path reach the launcher unchanged.
        var (options, error) = LaunchOptions.Parse(["--headless", "--frames", "1", .. more, "--data-dir", folder]);
        Assert.Null(error);
        return GameLauncher.Run(options!);
    }
}
