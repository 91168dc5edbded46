/*
 * Runs the move of old files out of the data folder against four real temporary folders and
 * compares what lies on disk afterwards. The table of old files drives the full move, the repeated
 * run and the single-folder case; the other tests provoke a name clash, a locked destination and a
 * full disk. Each test also reads the shared log through a memory sink, which is added in the
 * constructor and removed on disposal. The rule behind all of them is that a file is either moved
 * whole or left where it was.
 */
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Tests.Storage;
using SushiFocus.Launch;

namespace SushiFocus.Engine.Tests.Launch;

// An older version kept everything in the data folder; its files move once to where they belong, and none is lost.
public sealed class FolderMoveTests : IDisposable
{
    // Each old file and the folder it belongs in now: d(ata), c(onfig), s(tate), k (cache).
    private static readonly (string File, char Folder)[] OldFiles =
    [
        ("settings.json", 'c'), ("sushifocus.log", 's'), ("sushifocus_001.log", 's'), ("analytics.jsonl", 's'),
        ("analytics_002.jsonl", 's'), ("renderer.txt", 'k'), ("game.jitprofile", 'k'), ("bench-play.jitprofile", 'k'),
        ("window-size.txt", 'k'), ("prefs.db", 'd'), ("prefs.db-wal", 'd'), ("remote-config.json", 'd'), ("history.db", 'd'),
    ];

    private readonly string root = Path.Combine(Path.GetTempPath(), "sushifocus-tests", Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink log = new();
    private readonly HostFolders folders;

    public FolderMoveTests()
    {
        folders = new HostFolders(Path.Combine(root, "data"), Path.Combine(root, "config"), Path.Combine(root, "state"), Path.Combine(root, "cache"));
        foreach (var folder in (string[])[folders.Data, folders.Config, folders.State, folders.Cache]) Directory.CreateDirectory(folder);
        // The log is shared by the whole process, so this sink has to be removed again in Dispose.
        Log.AddSink(log);
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        try { Directory.Delete(root, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void Every_old_file_moves_to_its_kind_of_folder_with_its_content_and_a_second_run_changes_nothing()
    {
        // Each file's content carries its own name, so a file that lands under another's name is
        // noticed.
        foreach (var (file, _) in OldFiles) File.WriteAllText(Path.Combine(folders.Data, file), "old " + file);
        FolderMove.Run(folders);
        var after = Snapshot();
        // Compares full paths and contents, so a file left behind, copied twice or added fails the
        // test as well.
        Assert.Equal(OldFiles.ToDictionary(o => Path.Combine(Folder(o.Folder), o.File), o => "old " + o.File), after);
        Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);

        FolderMove.Run(folders);
        Assert.Equal(after, Snapshot());
        // One entry for each file that moved: 9 of the 13, as four belong in the data folder. The
        // count is taken after both runs, so it also shows that the second one logged nothing.
        Assert.Equal(OldFiles.Count(o => o.Folder != 'd'), log.Entries.Count);
    }

    [Fact]
    public void A_file_already_at_the_destination_is_not_overwritten_and_the_old_one_stays()
    {
        File.WriteAllText(Path.Combine(folders.Data, "settings.json"), "old");
        File.WriteAllText(Path.Combine(folders.Config, "settings.json"), "new");
        // A second file without a clash shows that the refused one doesn't stop the rest.
        File.WriteAllText(Path.Combine(folders.Data, "renderer.txt"), "llvmpipe");
        FolderMove.Run(folders);
        Assert.Equal("old", File.ReadAllText(Path.Combine(folders.Data, "settings.json")));
        Assert.Equal("new", File.ReadAllText(Path.Combine(folders.Config, "settings.json")));
        Assert.Equal("llvmpipe", File.ReadAllText(Path.Combine(folders.Cache, "renderer.txt")));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("already exists", StringComparison.Ordinal) && e.Message.Contains(folders.Config, StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_that_cannot_be_moved_stays_where_it_is_and_the_others_still_move()
    {
        File.WriteAllText(Path.Combine(folders.Data, "sushifocus.log"), "old log");
        File.WriteAllText(Path.Combine(folders.Data, "renderer.txt"), "llvmpipe");
        // The immutable flag keeps new entries out of the folder even for root, whom plain
        // permission bits would not stop.
        Tool.Run("chattr", "+i", folders.State);
        try
        {
            FolderMove.Run(folders);
        }
        finally
        {
            // Cleared even when the move throws, because an immutable folder could not be deleted
            // in Dispose.
            Tool.Run("chattr", "-i", folders.State);
        }
        Assert.Equal("old log", File.ReadAllText(Path.Combine(folders.Data, "sushifocus.log")));
        Assert.Empty(Directory.GetFileSystemEntries(folders.State));
        Assert.Equal("llvmpipe", File.ReadAllText(Path.Combine(folders.Cache, "renderer.txt")));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("stays where it is", StringComparison.Ordinal));
    }

    [Fact]
    public void A_copy_to_another_disk_cut_short_by_a_full_disk_leaves_the_file_whole_and_no_part_behind()
    {
        // The profile of 256 KiB cannot fit on a disk of 64 KB, so the copy has to break off
        // partway.
        using var disk = new SmallDisk(kilobytes: 64);
        var onDisk = folders with { Cache = disk.Folder };
        var profile = new byte[256 * 1024];
        // The fixed seed gives the same bytes on each run, and varied bytes make a partial or
        // damaged copy show in the comparison.
        new Random(7).NextBytes(profile);
        File.WriteAllBytes(Path.Combine(folders.Data, "game.jitprofile"), profile);
        FolderMove.Run(onDisk);
        Assert.Equal(profile, File.ReadAllBytes(Path.Combine(folders.Data, "game.jitprofile")));
        // A partial copy left here could be taken for the real file by the next run, which does
        // not overwrite what it finds.
        Assert.Empty(Directory.GetFileSystemEntries(disk.Folder));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("could not be moved", StringComparison.Ordinal));

        // Once there is room, the next launch moves it.
        using var roomy = new SmallDisk(kilobytes: 1024);
        // The source is still whole after the failed attempt, so the same call with a larger disk
        // completes the move.
        FolderMove.Run(folders with { Cache = roomy.Folder });
        Assert.Equal(profile, File.ReadAllBytes(Path.Combine(roomy.Folder, "game.jitprofile")));
        Assert.False(File.Exists(Path.Combine(folders.Data, "game.jitprofile")));
    }

    [Fact]
    public void With_one_folder_for_everything_nothing_moves()
    {
        foreach (var (file, _) in OldFiles) File.WriteAllText(Path.Combine(folders.Data, file), file);
        var before = Snapshot();
        // All four kinds now share one folder, so source and destination are the same path. The
        // empty log below shows that this isn't reported as a clash.
        FolderMove.Run(HostFolders.Single(folders.Data));
        Assert.Equal(before, Snapshot());
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// Turns the table's letter into a folder of this test; 'd' falls to the default arm.
    /// </summary>
    private string Folder(char kind) => kind switch { 'c' => folders.Config, 's' => folders.State, 'k' => folders.Cache, _ => folders.Data };

    /// <summary>
    /// Maps each file's full path under the root to its text, so two states of the disk can be
    /// compared without regard to listing order.
    /// </summary>
    private Dictionary<string, string> Snapshot() =>
        Directory.GetFiles(root, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllText);
}
