/*
 * Pins down how PrefsUtility turns bools, lists, dictionaries and records into stored preferences
 * and back. Each test gets its own headless host, and a memory sink catches the warnings. Values
 * are often written through PrefsUtility and read raw through Prefs, or the other way round, so
 * the stored form is tested as well as the round trip. Unreadable data gives an empty or null
 * result and a warning instead of an exception.
 */
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Storage;
using SushiFocus.Game.App;

namespace SushiFocus.Game.Tests.App;

public sealed class PrefsUtilityTests : IDisposable
{
    private readonly HeadlessFixture fx = new();
    private readonly MemoryLogSink log = new();

    /// <summary>
    /// Field initialisers run before this body, so the host already exists and its start-up
    /// messages are not in the log.
    /// </summary>
    public PrefsUtilityTests() => Log.AddSink(log);

    public void Dispose()
    {
        Log.RemoveSink(log);
        fx.Dispose();
    }

    /// <summary>
    /// An absent key returns the default passed by the caller, so the expected column also fixes
    /// the values of the PrefsDefaultValue constants.
    /// </summary>
    [Theory]
    [InlineData(PrefsKey.StageNumber, PrefsDefaultValue.StageNumber, 1)]
    [InlineData(PrefsKey.MovieAdCount, PrefsDefaultValue.MovieAdCount, 0)]
    [InlineData(PrefsKey.TotalPlayStage, 0, 0)]
    [InlineData(PrefsKey.ClearContinueDays, 0, 0)]
    [InlineData(PrefsKey.GameCenterRank, 0, 0)]
    [InlineData(PrefsKey.TotalClearCount, 0, 0)]
    public void Fresh_install_reads_the_int_defaults(string key, int defaultValue, int expected)
    {
        Assert.Equal(expected, Prefs.GetInt(key, defaultValue));
    }

    [Fact]
    public void Fresh_install_reads_every_other_key_as_its_empty_default()
    {
        Assert.False(PrefsUtility.GetBool(PrefsKey.IsMute, PrefsDefaultValue.IsMute));
        Assert.False(PrefsUtility.GetBool(PrefsKey.IsShowReviewDialog, false));
        Assert.Equal(0f, Prefs.GetFloat(PrefsKey.AnswerTime));
        Assert.Equal("", Prefs.GetString(PrefsKey.BeforeClearDay, PrefsDefaultValue.BeforeClearDay));
        Assert.Empty(PrefsUtility.GetList<bool>(PrefsKey.CorrectCount));
        Assert.Empty(PrefsUtility.GetList<int>(PrefsKey.CorrectRanking));
        // A missing key is normal on a fresh install and must not be logged, unlike malformed
        // data.
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// Because each value equals its field name, and field names within a class are unique, no two
    /// keys can collide. Adding a key means changing the count here.
    /// </summary>
    [Fact]
    public void Every_key_is_its_own_name_and_the_twelve_are_distinct()
    {
        var fields = typeof(PrefsKey).GetFields();
        Assert.Equal(12, fields.Length);
        Assert.All(fields, f => Assert.Equal(f.Name, f.GetValue(null)));
    }

    /// <summary>
    /// A stored value wins over the default whatever it is: -1 with a default of true still reads
    /// false.
    /// </summary>
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(0, true, false)]
    [InlineData(2, false, false)]
    [InlineData(-1, true, false)]
    public void A_stored_bool_is_true_only_for_exactly_one(int stored, bool defaultValue, bool expected)
    {
        Prefs.SetInt(PrefsKey.IsMute, stored);
        Assert.Equal(expected, PrefsUtility.GetBool(PrefsKey.IsMute, defaultValue));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void SetBool_stores_one_or_zero(bool state, int stored)
    {
        PrefsUtility.SetBool(PrefsKey.IsMute, state);
        // The fallback of -5 tells a stored 0 from a key that was never written.
        Assert.Equal(stored, Prefs.GetInt(PrefsKey.IsMute, -5));
    }

    [Fact]
    public void Absent_bool_yields_the_callers_default()
    {
        Assert.True(PrefsUtility.GetBool(PrefsKey.IsMute, true));
    }

    /// <summary>
    /// Adding to the returned list must not affect the next read, so callers have to store a
    /// changed list themselves with SetList.
    /// </summary>
    [Fact]
    public void GetList_on_an_absent_key_returns_a_fresh_empty_list_and_stores_nothing()
    {
        var first = PrefsUtility.GetList<bool>(PrefsKey.CorrectCount);
        first.Add(true);
        Assert.Empty(PrefsUtility.GetList<bool>(PrefsKey.CorrectCount));
        Assert.False(Prefs.HasKey(PrefsKey.CorrectCount));
    }

    /// <summary>
    /// Compares the exact text, because lists already stored have to stay readable. A JSON list
    /// sits under "target" and is never stored bare.
    /// </summary>
    [Fact]
    public void Lists_are_stored_as_the_exact_wrapper_texts()
    {
        PrefsUtility.SetList(PrefsKey.CorrectCount, new List<bool> { true, false, true });
        Assert.Equal("""{"target":[true,false,true]}""", Prefs.GetString(PrefsKey.CorrectCount));

        PrefsUtility.SetList(PrefsKey.CorrectRanking, new List<int> { 85, 60 });
        Assert.Equal("""{"target":[85,60]}""", Prefs.GetString(PrefsKey.CorrectRanking));
    }

    /// <summary>
    /// An empty list differs from an absent key: both read as empty, but only the stored one makes
    /// HasKey true.
    /// </summary>
    [Fact]
    public void An_empty_list_is_stored_and_makes_the_key_present()
    {
        PrefsUtility.SetList(PrefsKey.CorrectCount, new List<bool>());
        Assert.True(Prefs.HasKey(PrefsKey.CorrectCount));
        Assert.Equal("""{"target":[]}""", Prefs.GetString(PrefsKey.CorrectCount));
        Assert.Empty(PrefsUtility.GetList<bool>(PrefsKey.CorrectCount));
    }

    /// <summary>
    /// The list comes back in stored order, and sorting is left to the caller. Here 85, 60 plus 90
    /// is sorted downwards to 90, 85, 60.
    /// </summary>
    [Fact]
    public void A_list_read_changed_and_stored_again_round_trips_in_order()
    {
        PrefsUtility.SetList(PrefsKey.CorrectRanking, new List<int> { 85, 60 });
        var ranking = PrefsUtility.GetList<int>(PrefsKey.CorrectRanking);
        ranking.Add(90);
        ranking.Sort((a, b) => b.CompareTo(a));
        PrefsUtility.SetList(PrefsKey.CorrectRanking, ranking);
        Assert.Equal([90, 85, 60], PrefsUtility.GetList<int>(PrefsKey.CorrectRanking));
    }

    /// <summary>
    /// One bad element spoils the whole list: [true,"x"] reads as empty, not as [true]. A bare
    /// array, a null target and an empty text count as malformed too.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"target":null}""")]
    [InlineData("""{"target":[true,"x"]}""")]
    [InlineData("""[true,false]""")]
    [InlineData("")]
    public void A_malformed_stored_list_reads_empty_warns_with_the_key_and_stays_stored(string text)
    {
        Prefs.SetString(PrefsKey.CorrectCount, text);
        Assert.Empty(PrefsUtility.GetList<bool>(PrefsKey.CorrectCount));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(PrefsKey.CorrectCount));
        // Reading does not repair or erase the bad text, which stays until something is written
        // over it.
        Assert.Equal(text, Prefs.GetString(PrefsKey.CorrectCount));
    }

    /// <summary>
    /// The key exists but holds another type, which is treated like malformed text and not like an
    /// absent key.
    /// </summary>
    [Fact]
    public void A_list_key_holding_an_int_reads_empty_with_a_warning()
    {
        Prefs.SetInt(PrefsKey.CorrectRanking, 7);
        Assert.Empty(PrefsUtility.GetList<int>(PrefsKey.CorrectRanking));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(PrefsKey.CorrectRanking));
    }

    /// <summary>
    /// Keys and values go into two parallel lists in enumeration order, so "b" stays ahead of "a".
    /// </summary>
    [Fact]
    public void Dictionaries_round_trip_in_enumeration_order()
    {
        var stored = new Dictionary<string, int> { ["b"] = 2, ["a"] = 1 };
        PrefsUtility.SetDictionary("dict", stored);
        Assert.Equal("""{"keys":["b","a"],"values":[2,1]}""", Prefs.GetString("dict"));
        Assert.Equal(stored, PrefsUtility.GetDictionary<string, int>("dict"));
    }

    /// <summary>
    /// Pairs are made by position up to the shorter list, and the rest is dropped: three keys with
    /// two values give a=1,b=2. For a repeated key the first value wins, so a, a, b with 1, 2, 3
    /// gives a=1,b=3. A null list counts as empty.
    /// </summary>
    [Theory]
    [InlineData("""{"keys":["a","b","c"],"values":[1,2]}""", "a=1,b=2")]
    [InlineData("""{"keys":["a"],"values":[1,2,3]}""", "a=1")]
    [InlineData("""{"keys":[],"values":[1]}""", "")]
    [InlineData("""{"keys":["a","a","b"],"values":[1,2,3]}""", "a=1,b=3")]
    [InlineData("""{"keys":null,"values":[1]}""", "")]
    public void A_dictionary_is_rebuilt_from_the_common_prefix_of_its_lists(string text, string expected)
    {
        Prefs.SetString("dict", text);
        var read = PrefsUtility.GetDictionary<string, int>("dict");
        Assert.Equal(expected, string.Join(",", read.Select(p => $"{p.Key}={p.Value}")));
    }

    [Fact]
    public void GetDictionary_on_an_absent_or_malformed_key_is_empty()
    {
        Assert.Empty(PrefsUtility.GetDictionary<string, int>("dict"));
        // The text breaks off after the first name, so it cannot be parsed. The result is the same
        // as for an absent key, except for the warning.
        Prefs.SetString("dict", "{\"keys\":");
        Assert.Empty(PrefsUtility.GetDictionary<string, int>("dict"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'dict'"));
    }

    [Fact]
    public void Records_round_trip_and_bad_text_reads_default_with_a_warning()
    {
        PrefsUtility.SetObject("record", new Sample { name = "maguro", count = 3 });
        Assert.Equal("""{"name":"maguro","count":3}""", Prefs.GetString("record"));
        var read = PrefsUtility.GetObject<Sample>("record")!;
        Assert.Equal(("maguro", 3), (read.name, read.count));

        // Null stands for both an absent record and an unreadable one, and the warning is checked
        // for the unreadable one.
        Assert.Null(PrefsUtility.GetObject<Sample>("absent"));
        Prefs.SetString("record", "{broken");
        Assert.Null(PrefsUtility.GetObject<Sample>("record"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'record'"));
    }

#pragma warning disable IDE1006 // stored field names
    /// <summary>
    /// The public field names become the JSON names, in the order they are declared, so renaming or
    /// moving a field changes the stored text compared above.
    /// </summary>
    private sealed class Sample
    {
        public string name = "";
        public int count;
    }
#pragma warning restore IDE1006
}
