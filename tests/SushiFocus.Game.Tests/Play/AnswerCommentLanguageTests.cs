/*
 * Checks which comments AnswerData puts in a row: the Japanese fields 3 to 5 or the English fields
 * 6 to 8. Each case sets the language first and only then reads its table, either one line through
 * Row or the shipped table on a frame.
 */
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Play;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Tests.Play;

/// <summary>The brain-age comments in English: optional columns after the Japanese ones.</summary>
public sealed class AnswerCommentLanguageTests : IDisposable
{
    private readonly HeadlessFixture fx = new();

    public void Dispose() => fx.Dispose();

    private static Answer Row(string line)
    {
        var data = new SceneObject("answers").AddComponent<AnswerData>();
        data.CsvRead(line);
        return Assert.Single(data.answers);
    }

    /// <summary>
    /// Seven fields keep all three comments Japanese although two English ones are there, while in
    /// a full eight only the empty field falls back: "Half,,Wasabi" gives Half|皿|Wasabi.
    /// </summary>
    [Theory]
    [InlineData("ja", "50,55,半分,皿,わさび,Half,Belt,Wasabi", "半分|皿|わさび")]
    [InlineData("en", "50,55,半分,皿,わさび,Half,Belt,Wasabi", "Half|Belt|Wasabi")]
    [InlineData("en", "50,55,半分,皿,わさび", "半分|皿|わさび")]
    [InlineData("en", "50,55,半分,皿,わさび,Half,Belt", "半分|皿|わさび")]
    [InlineData("en", "50,55,半分,皿,わさび,Half,,Wasabi", "Half|皿|Wasabi")]
    public void English_comments_show_in_English_and_a_missing_one_falls_back_to_Japanese(string language, string line, string shown)
    {
        UserSettings.Of(fx.Host).SetLanguage(language);
        var row = Row(line);
        Assert.Equal(shown, string.Join("|", row.comment1, row.comment2, row.comment3));
        Assert.Equal((50, 55), (row.totalPoint, row.imageNumber));
    }

    [Fact]
    public void Every_shipped_row_has_its_comments_in_English()
    {
        UserSettings.Of(fx.Host).SetLanguage("en");
        var data = new SceneObject("answers").AddComponent<AnswerData>();
        fx.Host.RunFrame();
        Assert.Equal(13, data.answers.Count);
        // The pattern needs at least one character and admits no Japanese, so an empty comment or
        // a fallback fails here.
        Assert.All(data.answers, a => Assert.All(new[] { a.comment1, a.comment2, a.comment3 }, c => Assert.Matches("^[A-Za-z' !?,.-]+$", c)));
    }
}
