/*
 * Checks how the preference store behaves when its file is locked, cannot be opened, is read-only,
 * sits on a full disk or is damaged, and how transactions reach the file. Most fault tests write
 * through the store while the fault lasts, read the values back from memory, then lift the fault
 * and call WriteBack. The file is read through a separate SQLite connection, so values held in the
 * store's memory cannot hide a missing write. A log sink attached for each test records the
 * warnings and errors that the assertions count.
 */
using Microsoft.Data.Sqlite;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Storage;

namespace SushiFocus.Engine.Tests.Storage;

// A healthy file that cannot take writes keeps every value: in memory first, then back in the file.
public sealed class PreferenceFaultTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sushifocus-tests", Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink log = new();

    public PreferenceFaultTests()
    {
        Directory.CreateDirectory(folder);
        Log.AddSink(log);
    }

    private string DbPath => Path.Combine(folder, PreferenceStore.FileName);

    public void Dispose()
    {
        // Detached before the delete, so that a delete failing with something other than an
        // IOException cannot leave the sink attached.
        Log.RemoveSink(log);
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    [Fact]
    public void A_file_locked_by_another_process_keeps_new_values_in_memory_and_takes_them_once_free()
    {
        SaveHealthy(folder, ("best", 80));
        using var store = PreferenceStore.Open(folder);
        using (var other = Connect(DbPath))
        {
            // Takes SQLite's write lock at once without changing data: the store's writes are
            // refused while other connections can still read.
            Exec(other, "BEGIN IMMEDIATE");
            store.SetInt("best", 90);
            store.SetInt("streak", 3);
            // Set twice to show that the later held value wins: 4, not 3.
            store.SetInt("streak", 4);
            Assert.Equal((90, 4), (store.GetInt("best"), store.GetInt("streak")));
            Assert.True(store.IsHoldingValues);
            // The file still says 80, so the 90 read above came from memory.
            Assert.Equal(80, ReadFile(DbPath, "best"));
            Exec(other, "ROLLBACK");
        }
        Assert.True(store.WriteBack());
        Assert.Equal((90L, 4L), (ReadFile(DbPath, "best"), ReadFile(DbPath, "streak")));
        AssertOneWarningAndNothingMoved();
    }

    [Fact]
    public void A_file_that_cannot_be_opened_for_writing_is_left_in_place_and_read()
    {
        SaveHealthy(folder, ("best", 80), ("days", 2));
        // Where the shared-memory file must go stands a folder, so SQLite cannot open the store (error 14).
        Directory.CreateDirectory(DbPath + "-shm");
        using var store = PreferenceStore.Open(folder);
        Assert.Equal((80, 2), (store.GetInt("best"), store.GetInt("days")));
        store.SetInt("best", 95);
        Assert.Equal(95, store.GetInt("best"));
        // The folder still blocks SQLite, so the write back reports false and 95 stays held.
        Assert.False(store.WriteBack());

        // Clearing the obstacle is enough: the same store recovers without being reopened.
        Directory.Delete(DbPath + "-shm");
        Assert.True(store.WriteBack());
        // "days" was not set again, so its 2 shows that the write back leaves other values alone.
        Assert.Equal((95L, 2L), (ReadFile(DbPath, "best"), ReadFile(DbPath, "days")));
        AssertOneWarningAndNothingMoved();
    }

    [Fact]
    public void A_read_only_file_keeps_new_values_in_memory_and_takes_them_once_writable()
    {
        SaveHealthy(folder, ("best", 80));
        // The immutable flag stops writes even by root, which plain permission bits would not.
        Tool.Run("chattr", "+i", DbPath);
        try
        {
            using var store = PreferenceStore.Open(folder);
            // Writes 0 to 64, so the last value is 64, and the 65 refused writes must still log
            // one warning between them.
            for (var i = 0; i < 65; i++) store.SetInt("answer", i);
            Assert.Equal((80, 64), (store.GetInt("best"), store.GetInt("answer")));
            Assert.False(store.WriteBack());
            Tool.Run("chattr", "-i", DbPath);
            Assert.True(store.WriteBack());
            Assert.Equal(64L, ReadFile(DbPath, "answer"));
            AssertOneWarningAndNothingMoved();
        }
        finally
        {
            // Also runs when the test fails early, since a file left immutable could not be
            // deleted in Dispose. Clearing the flag a second time does no harm.
            Tool.Run("chattr", "-i", DbPath);
        }
    }

    [Fact]
    public void A_full_disk_keeps_the_saved_file_and_every_new_value_until_there_is_room()
    {
        using var disk = new SmallDisk();
        // Saved before the disk is filled, as there would be no room for it afterwards.
        SaveHealthy(disk.Folder, ("best", 80), ("days", 5));
        disk.Fill();
        var path = Path.Combine(disk.Folder, PreferenceStore.FileName);
        using (var store = PreferenceStore.Open(disk.Folder))
        {
            Assert.Equal((80, 5), (store.GetInt("best"), store.GetInt("days")));
            // The strings grow from 200 to 249 characters, so each write carries a new value.
            for (var i = 0; i < 50; i++) store.SetString("answers", new string('x', 200 + i));
            store.SetInt("best", 91);
            Assert.Equal(91, store.GetInt("best"));
            Assert.False(store.WriteBack());
            Assert.True(File.Exists(path));
            disk.Free();
            Assert.True(store.WriteBack());
        }
        Assert.Equal((91L, 5L), (ReadFile(path, "best"), ReadFile(path, "days")));
        Assert.Empty(Directory.GetFiles(disk.Folder, PreferenceStore.FileName + ".damaged-*"));
        // Checked directly because AssertOneWarningAndNothingMoved looks only at entries and files
        // of the other folder, not the small disk's.
        Assert.True(log.Contains(LogLevel.Warning, "kept in memory"));
    }

    [Fact]
    public void A_file_damaged_while_values_are_held_is_set_aside_and_a_new_one_gets_every_value()
    {
        using var store = PreferenceStore.Open(folder);
        store.SetInt("best", 80);
        store.SetString("name", "tuna");
        using (var other = Connect(DbPath))
        {
            // With the lock taken, 85 can only be held in memory, so the store has a pending value
            // when the damage comes. The lock goes before that, leaving the damage as the one
            // fault.
            Exec(other, "BEGIN IMMEDIATE");
            store.SetInt("best", 85);
            Exec(other, "ROLLBACK");
        }
        // Overwrites the first 100 bytes, which are the SQLite header, and leaves the rest of the
        // file as it was.
        using (var damage = new FileStream(DbPath, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
            damage.Write(Enumerable.Repeat((byte)'x', 100).ToArray());

        // The first try finds the damage, the next sets the file aside; the background retry may take either.
        Assert.True(store.WriteBack() || store.WriteBack());
        // The filter drops the journal companions, which may be moved along with the main file.
        var moved = Assert.Single(Directory.GetFiles(folder, PreferenceStore.FileName + ".damaged-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));
        Assert.StartsWith("xxxx", File.ReadAllText(moved));
        Assert.Equal(85L, ReadFile(DbPath, "best"));
        using var reopened = PreferenceStore.Open(folder);
        // "tuna" was saved before the lock and not held, so finding it shows that the new file
        // gets the store's other values as well as the pending ones.
        Assert.Equal("tuna", reopened.GetString("name"));
    }

    [Fact]
    public void A_transaction_that_fails_part_way_leaves_every_value_as_it_was()
    {
        using (var store = PreferenceStore.Open(folder))
        {
            store.SetInt("best", 80);
            store.SetInt("stage", 200);
            // The exception must reach the caller, and both the overwrite and the delete must be
            // undone.
            Assert.Throws<InvalidOperationException>(() => store.InTransaction(() =>
            {
                store.SetInt("best", 90);
                store.DeleteKey("stage");
                // Inside the transaction the store already sees its own changes.
                Assert.Equal((90, false), (store.GetInt("best"), store.HasKey("stage")));
                throw new InvalidOperationException("stopped half way");
            }));
            Assert.Equal((80, 200), (store.GetInt("best"), store.GetInt("stage")));
            store.InTransaction(() =>
            {
                store.SetInt("best", 90);
                // A nested call is allowed, and its value is saved along with the outer one's.
                store.InTransaction(() => store.SetInt("stage", 1));
            });
        }
        Assert.Equal((90L, 1L), (ReadFile(DbPath, "best"), ReadFile(DbPath, "stage")));
    }

    [Fact]
    public void A_transaction_reaches_the_file_as_one_commit()
    {
        using var store = PreferenceStore.Open(folder);
        store.SetInt("best", 80);
        using var other = Connect(DbPath);
        store.InTransaction(() =>
        {
            store.SetInt("best", 90);
            store.SetInt("stage", 1);
            // Nothing of it is in the file before the transaction ends.
            Assert.Equal(80, ReadFile(DbPath, "best"));
            Assert.Null(ReadFile(DbPath, "stage"));
        });
        Assert.Equal((90L, 1L), (ReadFile(DbPath, "best"), ReadFile(DbPath, "stage")));
    }

    private void AssertOneWarningAndNothingMoved()
    {
        // Other tests log at the same time; only this folder's entries count.
        var mine = log.Entries.Where(e => e.Message.Contains(folder, StringComparison.Ordinal)).ToList();
        // One warning is expected per fault, however many writes it refused.
        Assert.Single(mine, e => e.Level == LogLevel.Warning && e.Message.Contains("kept in memory", StringComparison.Ordinal));
        Assert.DoesNotContain(mine, e => e.Level == LogLevel.Error);
        Assert.Empty(Directory.GetFiles(folder, PreferenceStore.FileName + ".damaged-*"));
    }

    private static void SaveHealthy(string directory, params (string Key, int Value)[] values)
    {
        // Closed on return, so a test applies its fault to a file that this store no longer has
        // open.
        using var store = PreferenceStore.Open(directory);
        foreach (var (key, value) in values) store.SetInt(key, value);
    }

    private static long? ReadFile(string path, string key)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        // SQLite integers arrive as long, so a missing key and a value that is not an integer both
        // give null.
        return command.ExecuteScalar() is long value ? value : null;
    }

    private static SqliteConnection Connect(string path)
    {
        // Without pooling, disposing a connection really closes it, so no idle one keeps the file
        // open between checks.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private static void Exec(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
