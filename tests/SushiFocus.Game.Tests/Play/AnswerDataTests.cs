/*
 * Checks how AnswerData turns CSV lines into rows and how GetAnswer picks a row for a rate. Table
 * feeds text straight to CsvRead without running a frame, so those cases see just their own rows;
 * the cases on the shipped table run one frame to have it read. The log sink is registered with
 * the static Log in the constructor and must come off again in Dispose, or it would go on
 * collecting during later tests.
 */
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Play;

namespace SushiFocus.Game.Tests.Play;

public sealed class AnswerDataTests : IDisposable
{
    /// <summary>
    /// The thresholds stand out of order, 80, 0, 75, 50, so taking the first one that fits would
    /// fail: for a rate of 75 that is the row at 0 with age 80, where the expected row is the one
    /// at 75 with age 30. The header goes through the parser too and is dropped because its first
    /// field is no integer.
    /// </summary>
    private const string Thresholds = "totalPoint,imageNumber,c1,c2,c3\n80,20,a,b,c\n0,80,d,e,f\n75,30,g,h,i\n50,50,j,k,l";

    private readonly HeadlessFixture fx = new();
    private readonly MemoryLogSink log = new();

    public AnswerDataTests() => Log.AddSink(log);

    public void Dispose()
    {
        Log.RemoveSink(log);
        fx.Dispose();
    }

    [Theory]
    [InlineData(0f, 80)]
    [InlineData(49.99f, 80)]
    [InlineData(50f, 50)]
    [InlineData(74.9f, 50)]
    [InlineData(75f, 30)]
    [InlineData(79.999f, 30)]
    [InlineData(80f, 20)]
    [InlineData(100f, 20)]
    public void The_row_with_the_largest_threshold_not_above_the_rate_wins(float rate, int age)
    {
        Assert.Equal(age, Table(Thresholds).GetAnswer(rate)!.imageNumber);
    }

    /// <summary>
    /// The lowest threshold is 0, so even -0.001 lies under it. NaN compares false with every
    /// number and so reaches no threshold.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(-0.001f)]
    [InlineData(float.NaN)]
    public void A_rate_below_every_threshold_or_not_a_number_finds_none(float rate)
    {
        Assert.Null(Table(Thresholds).GetAnswer(rate));
    }

    [Fact]
    public void Of_two_equal_thresholds_the_earlier_row_wins()
    {
        // A rate of 70 reaches all four rows. The largest threshold is 60, held by two of them,
        // and the later one must not replace the earlier.
        var data = Table("0,80,a,b,c\n60,41,first,,\n60,42,second,,\n30,60,x,y,z");
        Assert.Equal("first", data.GetAnswer(70f)!.comment1);
    }

    [Theory]
    [InlineData("10,40,a,b", 0)]
    [InlineData("10,40,a,b,c", 1)]
    [InlineData("10,40,a,b,c,ignored,too", 1)]
    [InlineData("10,forty,a,b,c", 0)]
    [InlineData("ten,40,a,b,c", 0)]
    public void Answer_lines_need_five_fields_and_two_integers(string line, int rows)
    {
        Assert.Equal(rows, Table(line).answers.Count);
    }

    [Fact]
    public void Comments_are_taken_as_they_stand_and_the_last_carries_no_carriage_return()
    {
        // Spaces and a plus sign around the integers are accepted, whereas " one " keeps its
        // spaces and the empty fourth field stays as an empty comment.
        var row = Assert.Single(Table(" +5 , 70 , one ,,three\r\n").answers);
        Assert.Equal((5, 70, " one ", "", "three"), (row.totalPoint, row.imageNumber, row.comment1, row.comment2, row.comment3));
    }

    [Fact]
    public void Skipped_lines_are_noted_with_their_reason()
    {
        // Line numbers start at 1 and count the header. Both number fields of the header are bad,
        // yet the threshold is the one reported, so it is tested before the age.
        Table("head,er,a,b,c\n1,2,3\n1,x,a,b,c");
        Assert.True(log.Contains(LogLevel.Info, "Master/answer: line 1 skipped, the threshold is not an integer"));
        Assert.True(log.Contains(LogLevel.Info, "Master/answer: line 2 skipped, fewer than 5 fields"));
        Assert.True(log.Contains(LogLevel.Info, "Master/answer: line 3 skipped, the age is not an integer"));
    }

    [Fact]
    public void The_table_is_read_on_the_first_frame_and_completes_even_with_only_a_header()
    {
        var data = new SceneObject("answers").AddComponent<AnswerData>();
        Assert.False(data.IsComplete);
        fx.Host.RunFrame();
        Assert.True(data.IsComplete);

        // No frame runs for this table, so CsvRead itself must mark it complete, even with no
        // rows.
        var headerOnly = Table("totalPoint,imageNumber,comment1,comment2,comment3");
        Assert.True(headerOnly.IsComplete);
        Assert.Empty(headerOnly.answers);
        Assert.Null(headerOnly.GetRandomAnswer());
    }

    [Fact]
    public void The_shipped_table_gives_every_rate_an_age_from_80_down_to_20()
    {
        var data = new SceneObject("answers").AddComponent<AnswerData>();
        fx.Host.RunFrame();
        // A threshold of 0 or less guarantees a row for rate 0 and above, which the null-forgiving
        // lookups below depend on.
        Assert.Contains(data.answers, a => a.totalPoint <= 0);
        Assert.All(data.answers, a => Assert.InRange(a.imageNumber, 20, 80));
        Assert.All(data.answers, a => Assert.All(new[] { a.comment1, a.comment2, a.comment3 }, Assert.NotEmpty));
        Assert.Equal(80, data.GetAnswer(0f)!.imageNumber);
        Assert.Equal(20, data.GetAnswer(100f)!.imageNumber);
        // The 101 whole rates give 100 neighbouring pairs, each compared by the Zip below.
        var ages = Enumerable.Range(0, 101).Select(rate => data.GetAnswer(rate)!.imageNumber).ToArray();
        // A better rate never makes the brain older.
        Assert.All(ages.Zip(ages.Skip(1)), pair => Assert.True(pair.Second <= pair.First));
        Assert.DoesNotContain(log.Entries, e => e.Level >= LogLevel.Warning);
    }

    // Reading starts on the first frame, which these cases never run; each starts from an empty table.
    private static AnswerData Table(string csv)
    {
        var data = new SceneObject("answers").AddComponent<AnswerData>();
        data.CsvRead(csv);
        return data;
    }
}
