/*
 * Covers how StageData turns CSV text into rows and how it hands rows out by id or at random. Most
 * cases go through the Table helper, which empties a new component and feeds it a small CSV, so
 * that row counts and line numbers in log messages depend only on the text in the test. The last
 * test reads the shipped table instead, through StageData.Instance.
 */
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Play;

namespace SushiFocus.Game.Tests.Play;

public sealed class StageDataTests : IDisposable
{
    private readonly HeadlessFixture fx = new();
    private readonly MemoryLogSink log = new();

    public StageDataTests() => Log.AddSink(log);

    public void Dispose()
    {
        Log.RemoveSink(log);
        fx.Dispose();
    }

    /// <summary>
    /// The first case has no terminator after its last row and the others do, so both endings must
    /// yield two rows. Names are compared exactly, which means that a leftover carriage return
    /// would fail the test.
    /// </summary>
    [Theory]
    [InlineData("LF", "Id,Name\n3,たまご\n7,コーン")]
    [InlineData("CRLF", "Id,Name\r\n3,たまご\r\n7,コーン\r\n")]
    [InlineData("CR", "Id,Name\r3,たまご\r7,コーン\r")]
    [InlineData("mixed, blank lines", "\n3,たまご\r\n\r\n7,コーン\n\n")]
    public void Every_line_end_gives_the_same_rows_and_no_terminator_stays_in_a_name(string _, string csv)
    {
        var data = Table(csv);
        Assert.Equal([(3, "たまご"), (7, "コーン")], data.stages.Select(s => (s.Id, s.Name)));
    }

    [Theory]
    [InlineData("12", 12)]
    [InlineData(" 12 ", 12)]
    [InlineData("\t12", 12)]
    [InlineData("-3", -3)]
    [InlineData("+7", 7)]
    [InlineData("007", 7)]
    public void Integer_ids_allow_surrounding_space_and_a_sign(string field, int id)
    {
        var data = Table($"{field},いか");
        Assert.Equal(id, Assert.Single(data.stages).Id);
    }

    /// <summary>
    /// Covers a header, fractions, exponents, hex, trailing letters and an empty field. "+ 5" fails
    /// because the sign must touch the digits, and 99999999999 because it overflows a 32-bit
    /// integer; overflow skips the line like the rest and does not throw.
    /// </summary>
    [Theory]
    [InlineData("Id")]
    [InlineData("1.5")]
    [InlineData("1e3")]
    [InlineData("0x1F")]
    [InlineData("12a")]
    [InlineData("")]
    [InlineData("+ 5")]
    [InlineData("99999999999")]
    [InlineData("# comment")]
    public void A_line_whose_id_is_not_an_integer_is_skipped_with_a_note(string field)
    {
        // The valid second line shows that a bad line neither stops the reading nor adds a row.
        // Line numbers in the note count from 1.
        var data = Table($"{field},いか\n1,サーモン");
        Assert.Equal(1, Assert.Single(data.stages).Id);
        Assert.True(log.Contains(LogLevel.Info, "Master/question: line 1 skipped, the id is not an integer"));
    }

    [Fact]
    public void An_id_without_a_name_field_is_skipped_and_extra_fields_are_ignored()
    {
        var data = Table("4\n5,うに,extra,more");
        var row = Assert.Single(data.stages);
        Assert.Equal((5, "うに"), (row.Id, row.Name));
        Assert.True(log.Contains(LogLevel.Info, "Master/question: line 1 skipped, no name field"));
    }

    [Fact]
    public void Names_keep_their_surrounding_spaces_and_empty_names_count()
    {
        // "2," has a name field that happens to be empty, so it counts as a row, unlike a line
        // holding just an id with no comma.
        var data = Table("1,  えび \n2,");
        Assert.Equal(["  えび ", ""], data.stages.Select(s => s.Name));
    }

    [Fact]
    public void Duplicate_ids_stay_separate_rows_and_the_first_names_the_id()
    {
        // Both rows are kept because the table does not merge ids; GetStageName returns the first
        // match, and null for an id that is not there.
        var data = Table("6,ねぎとろ\n6,ねぎとろ巻き");
        Assert.Equal(2, data.stages.Count);
        Assert.Equal("ねぎとろ", data.GetStageName(6));
        Assert.Null(data.GetStageName(9));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void Asking_for_no_rows_gives_an_empty_list(int indexes)
    {
        Assert.Empty(Table("1,a\n2,b").CreateStageData(indexes));
    }

    [Fact]
    public void Drawn_rows_have_pairwise_different_ids_even_when_the_file_repeats_one()
    {
        // Four of the seven rows share id 1, so picking three different rows by position would
        // often repeat it. Four distinct ids exist, so three can be met for each of the 50 seeds.
        var data = Table("1,a\n1,a\n1,a\n1,a\n2,b\n3,c\n4,d");
        for (var seed = 0; seed < 50; seed++)
        {
            EngineRandom.InitState(seed);
            var drawn = data.CreateStageData(3);
            Assert.Equal(3, drawn.Count);
            Assert.Equal(3, drawn.Select(s => s.Id).Distinct().Count());
        }
    }

    [Fact]
    public void Asking_for_more_ids_than_the_table_holds_ends_with_each_id_once_and_an_error()
    {
        // Four rows but only three distinct ids: the draw has to stop at three and log the
        // shortfall instead of looping in search of a fourth.
        var data = Table("1,a\n1,a\n2,b\n3,c");
        var drawn = data.CreateStageData(5);
        Assert.Equal([1, 2, 3], drawn.Select(s => s.Id).Order());
        Assert.True(log.Contains(LogLevel.Error, "5 different sushi asked for, but the table holds only 3"));
    }

    [Fact]
    public void Random_rows_reach_every_row_and_an_empty_table_gives_none()
    {
        var data = Table("1,a\n2,b\n3,c");
        // No seed is set here; with three rows and a roughly even draw, 200 tries make missing one
        // of them vanishingly unlikely.
        var seen = Enumerable.Range(0, 200).Select(_ => data.GetRandomStage()!.Id).ToHashSet();
        Assert.Equal([1, 2, 3], seen.Order());

        // The header's id is not an integer, so the line is skipped and the table ends up with no
        // rows.
        Assert.Null(Table("Id,Name").GetRandomStage());
        Assert.True(log.Contains(LogLevel.Error, "Master/question holds no rows"));
    }

    [Fact]
    public void The_shipped_table_is_read_at_creation_with_the_sixteen_sushi()
    {
        string[] names = ["まぐろ", "サーモン", "えび", "たまご", "いくら", "うに", "ねぎとろ", "コーン",
            "かっぱ巻き", "鉄火巻き", "いか", "たこ", "はまち", "あなご", "ほたて", "ツナマヨ"];
        var data = StageData.Instance!;
        // A lower bound, so rows may be added to the table, while ids 0 to 15 stay tied to the
        // names above in that order.
        Assert.True(data.stages.Select(s => s.Id).Distinct().Count() >= 16);
        for (var id = 0; id < names.Length; id++) Assert.Equal(names[id], data.GetStageName(id));
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
    }

    // The component reads the shipped table when it is created; each case starts from an empty one.
    private static StageData Table(string csv)
    {
        var data = new SceneObject("tables").AddComponent<StageData>();
        data.stages.Clear();
        data.CsvRead(csv);
        return data;
    }
}
