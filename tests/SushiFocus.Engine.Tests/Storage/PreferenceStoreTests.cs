/*
 * Checks the store's everyday contract, partly on stores opened directly and partly through Prefs,
 * which works on the fixture's data directory. Values are written and then read from the same
 * store, from a reopened one or from the SQL table itself. The tests cover exact round trips,
 * mismatched kinds, awkward keys, deletion, NaN, damaged files and use after closing. In the last
 * three, problems must show up in the log and not as exceptions, so those tests attach a log sink
 * first.
 */
using Microsoft.Data.Sqlite;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Storage;

namespace SushiFocus.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly HeadlessFixture fx = new();

    public void Dispose() => fx.Dispose();

    private string DbPath => Path.Combine(fx.DataDirectory, PreferenceStore.FileName);

    /// <summary>
    /// Edge cases for the round trip: the lowest int, the smallest positive float, the lowest
    /// finite float, infinity, text outside ASCII and an empty string.
    /// </summary>
    public static TheoryData<string, object> Values => new()
    {
        { "int", 42 },
        { "int", int.MinValue },
        { "float", 0.1f },
        { "float", float.Epsilon },
        { "float", -3.4028235e38f },
        { "float", float.PositiveInfinity },
        { "string", "寿司 🍣 with 'quotes'" },
        { "string", "" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Values_survive_a_reopen_exactly(string kind, object value)
    {
        // Closed before the next store opens, so the value read below has been through the file.
        using (var store = PreferenceStore.Open(fx.DataDirectory)) Set(store, "k", kind, value);
        using var reopened = PreferenceStore.Open(fx.DataDirectory);
        // Shows that the value is really stored and not supplied as a default.
        Assert.True(reopened.HasKey("k"));
        Assert.Equal(value, Get(reopened, "k", kind));
    }

    [Fact]
    public void Reading_a_key_of_another_kind_gives_the_default()
    {
        Prefs.SetInt("score", 7);
        Prefs.SetFloat("speed", 1.5f);
        // "12" would parse as a number, so getting -1 for it below shows that reads do not convert
        // between kinds. In the same way the int 7 is not widened to a float.
        Prefs.SetString("name", "12");
        Assert.Equal(-1f, Prefs.GetFloat("score", -1f));
        Assert.Equal("none", Prefs.GetString("score", "none"));
        Assert.Equal(-1, Prefs.GetInt("speed", -1));
        Assert.Equal(-1, Prefs.GetInt("name", -1));
        Assert.Equal(7, Prefs.GetInt("score"));
    }

    [Fact]
    public void Setting_a_key_to_another_kind_replaces_it()
    {
        Prefs.SetInt("x", 3);
        Prefs.SetString("x", "three");
        // A key holds one kind at a time, so the int is gone and the default 0 comes back.
        Assert.Equal(0, Prefs.GetInt("x"));
        Assert.Equal("three", Prefs.GetString("x"));
    }

    [Theory]
    [InlineData("'; DROP TABLE prefs; --")]
    [InlineData("\" OR 1=1 --")]
    [InlineData("key' , 'int', 1); DELETE FROM prefs; --")]
    [InlineData("$key")]
    public void A_key_full_of_quotes_and_sql_words_is_just_a_key(string key)
    {
        // A witness: if the text of the key ran as SQL, this row could be dropped, deleted or
        // changed.
        Prefs.SetInt("other", 5);
        Prefs.SetString(key, "v");
        Assert.Equal("v", Prefs.GetString(key));
        Assert.Equal(5, Prefs.GetInt("other"));
        Prefs.DeleteKey(key);
        Assert.False(Prefs.HasKey(key));
        Assert.True(Prefs.HasKey("other"));
    }

    [Fact]
    public void Delete_key_and_delete_all_remove_only_what_they_say()
    {
        Prefs.SetInt("a", 1);
        Prefs.SetInt("b", 2);
        Prefs.DeleteKey("a");
        Assert.False(Prefs.HasKey("a"));
        Assert.Equal(2, Prefs.GetInt("b"));
        Prefs.DeleteAll();
        Assert.False(Prefs.HasKey("b"));
        Assert.Equal(9, Prefs.GetInt("b", 9));
    }

    [Fact]
    public void The_file_has_the_expected_table_and_kinds()
    {
        // 0.25 is exact in binary, so the float equals the double read from the file. With 0.1f
        // the two would differ.
        Prefs.SetFloat("f", 0.25f);
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DbPath, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        // typeof gives SQLite's storage class, so both the kind label and the way the number is
        // stored are checked.
        command.CommandText = "SELECT kind, typeof(value), value FROM prefs WHERE key = 'f'";
        using var reader = command.ExecuteReader();
        Assert.True(reader.Read());
        Assert.Equal("float", reader.GetString(0));
        Assert.Equal("real", reader.GetString(1));
        Assert.Equal(0.25, reader.GetDouble(2));
    }

    [Fact]
    public void Nan_is_refused_with_a_warning_and_the_old_value_stays()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            Prefs.SetFloat("volume", 0.5f);
            Prefs.SetFloat("volume", float.NaN);
            Assert.Equal(0.5f, Prefs.GetFloat("volume"));
            Assert.True(log.Contains(LogLevel.Warning, "volume"));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    /// <summary>
    /// The first text has no SQLite signature at all. The second begins with the right signature
    /// and breaks after it, so a check of the opening bytes alone would not catch it.
    /// </summary>
    [Theory]
    [InlineData("this is not a database, just some text that happens to be here")]
    [InlineData("SQLite format 3\0 followed by a broken header and nothing else of worth........")]
    public void A_damaged_file_is_set_aside_and_a_fresh_store_works(string garbage)
    {
        File.WriteAllText(DbPath, garbage);
        // A journal left behind could be taken for the new file's own, so it has to move as well.
        File.WriteAllText(DbPath + "-wal", "stale journal");
        var log = new MemoryLogSink();
        // Attached before Open, because the damage is found and logged during that call.
        Log.AddSink(log);
        try
        {
            using var store = PreferenceStore.Open(fx.DataDirectory);
            Assert.True(log.Contains(LogLevel.Error, "damaged"));
            var moved = Directory.GetFiles(fx.DataDirectory, PreferenceStore.FileName + ".damaged-*");
            var main = Assert.Single(moved, f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));
            Assert.Equal(garbage, File.ReadAllText(main));
            // The journal takes the main file's new name plus its suffix, so the two stay a pair.
            Assert.Equal("stale journal", File.ReadAllText(main + "-wal"));
            Assert.Equal(DbPath, store.FilePath);
            store.SetInt("fresh", 1);
            Assert.Equal(1, store.GetInt("fresh"));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void Failures_after_the_store_is_closed_are_logged_not_thrown()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var store = PreferenceStore.Open(fx.DataDirectory);
            store.Dispose();
            store.SetInt("late", 1);
            // The late write was not kept, so the caller's default of 4 comes back and not 1.
            Assert.Equal(4, store.GetInt("late", 4));
            Assert.True(log.Contains(LogLevel.Error, "late"));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    /// <summary>
    /// Unboxing needs the exact type, so a row of Values whose kind and value disagree fails here
    /// with an InvalidCastException.
    /// </summary>
    private static void Set(PreferenceStore store, string key, string kind, object value)
    {
        switch (kind)
        {
            case "int": store.SetInt(key, (int)value); break;
            case "float": store.SetFloat(key, (float)value); break;
            default: store.SetString(key, (string)value); break;
        }
    }

    private static object Get(PreferenceStore store, string key, string kind) => kind switch
    {
        "int" => store.GetInt(key),
        "float" => store.GetFloat(key),
        _ => store.GetString(key),
    };
}
