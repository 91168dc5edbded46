/*
 * Checks the optional Reading and English columns of StageData and the two places that use them:
 * the line QuestionGloss puts under a question and the name shown in history lists. Table fills a
 * fresh component from CSV text. QuestionGloss.LineFor receives just the Japanese name and looks
 * up the row itself, so a table has to exist in the scene before it is called.
 */
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Play;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Tests.Play;

/// <summary>The reading and English columns of the question table and the line they give under the question.</summary>
public sealed class QuestionColumnsTests : IDisposable
{
    private readonly HeadlessFixture fx = new();

    public void Dispose() => fx.Dispose();

    private static StageData Table(string csv)
    {
        var data = new SceneObject("tables").AddComponent<StageData>();
        // The component already holds the shipped rows once it is added, so they are cleared
        // first; otherwise the given rows would mix with them.
        data.stages.Clear();
        data.CsvRead(csv);
        return data;
    }

    /// <summary>
    /// The last table ends its lines with a carriage return and a line feed, and English is the
    /// last column, so a carriage return left in the field would break the match with "tuna".
    /// </summary>
    [Theory]
    [InlineData("Id,Name\n0,まぐろ\n8,かっぱ巻き", "", "")]
    [InlineData("Id,Name,Reading,English\n0,まぐろ,maguro,tuna\n8,かっぱ巻き,kappamaki,cucumber roll", "maguro", "tuna")]
    [InlineData("Id,Name,Reading,English\r\n0,まぐろ,maguro,tuna\r\n8,かっぱ巻き,kappamaki,cucumber roll\r\n", "maguro", "tuna")]
    public void Both_the_old_and_the_new_table_give_the_same_ids_and_names(string csv, string reading, string english)
    {
        var data = Table(csv);
        Assert.Equal([(0, "まぐろ"), (8, "かっぱ巻き")], data.stages.Select(s => (s.Id, s.Name)));
        Assert.Equal((reading, english), (data.stages[0].Reading, data.stages[0].English));
    }

    // A row with a reading but no English name stays a plain two-column row.
    [Fact]
    public void Three_fields_are_read_as_a_name_without_a_reading()
    {
        var row = Assert.Single(Table("1,サーモン,sāmon").stages);
        Assert.Equal(("サーモン", "", ""), (row.Name, row.Reading, row.English));
    }

    /// <summary>
    /// English needs a reading for the taught line: with ",,tuna" the English name alone gives the
    /// plain "Tap this one!". In Japanese the extra columns change nothing.
    /// </summary>
    [Theory]
    [InlineData("ja", "0,まぐろ,maguro,tuna", "を タップ！")]
    [InlineData("en", "0,まぐろ,maguro,tuna", "maguro · tuna — tap it!")]
    [InlineData("en", "0,まぐろ", "Tap this one!")]
    [InlineData("en", "0,まぐろ,,tuna", "Tap this one!")]
    public void The_line_under_the_question_teaches_the_name_in_English_only(string language, string csv, string line)
    {
        UserSettings.Of(fx.Host).SetLanguage(language);
        // The returned component is not needed here; creating it is what makes the row available
        // to LineFor.
        Table(csv);
        Assert.Equal(line, QuestionGloss.LineFor("まぐろ"));
    }

    [Fact]
    public void The_line_follows_the_question_and_the_language_on_the_next_frame()
    {
        Table("0,まぐろ,maguro,tuna\n2,えび,ebi,shrimp");
        var question = new SceneObject("question").AddComponent<Text>();
        var line = new SceneObject("line").AddComponent<Text>();
        QuestionGloss.Attach(question, line);
        question.Value = "まぐろ";
        // The line is refreshed during a frame, so every change of question or language below is
        // followed by one before the check.
        fx.Host.RunFrame();
        Assert.Equal("を タップ！", line.Value);
        UserSettings.Of(fx.Host).SetLanguage("en");
        fx.Host.RunFrame();
        Assert.Equal("maguro · tuna — tap it!", line.Value);
        question.Value = "えび";
        fx.Host.RunFrame();
        Assert.Equal("ebi · shrimp — tap it!", line.Value);
    }

    [Fact]
    public void The_shipped_table_has_a_reading_and_an_English_name_for_every_sushi()
    {
        var data = new SceneObject("tables").AddComponent<StageData>();
        // No frame is run: the table is read as soon as the component is added.
        Assert.Equal(16, data.stages.Count);
        Assert.All(data.stages, s => Assert.True(s.Reading.Length > 0 && s.English.Length > 0, $"{s.Id} {s.Name}"));
    }

    [Fact]
    public void History_lists_name_a_sushi_by_its_reading_in_English_and_by_its_Japanese_name_otherwise()
    {
        var row = Assert.Single(Table("0,まぐろ,maguro,tuna").stages);
        Assert.Equal("まぐろ", row.ListName);
        UserSettings.Of(fx.Host).SetLanguage("en");
        // The same row object now gives another name, so ListName is worked out at each access
        // from the current language and not fixed when the row is read.
        Assert.Equal("maguro", row.ListName);
    }
}
