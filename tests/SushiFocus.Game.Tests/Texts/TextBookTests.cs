/*
 * Tests text lookup against small tables written to a temporary resource folder. Each test calls
 * Start with the JSON for one or both languages, which writes the files and then starts a fixture
 * on that folder, and afterwards reads through the static GameText. The log sink is added in the
 * constructor, so messages from loading are caught too.
 */
using SushiFocus.Engine.Platform;
using SushiFocus.Game.Content.Texts;

namespace SushiFocus.Game.Tests.Texts;

/// <summary>Lookups against tables written for the test: fallbacks, damaged files and placeholders.</summary>
public sealed class TextBookTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "sushifocus-tests", Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink log = new();
    /// <summary>
    /// Stays null until Start has run, so Dispose has to allow for a test that failed before that.
    /// </summary>
    private HeadlessFixture? fx;

    public TextBookTests()
    {
        Directory.CreateDirectory(Path.Combine(root, TextBook.Folder));
        Log.AddSink(log);
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        fx?.Dispose();
        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// The files must be written before the fixture is created on them. A null en writes no
    /// en.json, which is how the missing table is tested.
    /// </summary>
    private void Start(string language, string ja, string? en)
    {
        File.WriteAllText(Path.Combine(root, TextBook.Folder, "ja.json"), ja);
        if (en is not null) File.WriteAllText(Path.Combine(root, TextBook.Folder, "en.json"), en);
        fx = new HeadlessFixture(resourceRoot: root, settings: HeadlessFixture.Settings(("Game:Language", language)));
    }

    [Fact]
    public void A_text_missing_in_English_falls_back_to_Japanese_and_is_logged_once()
    {
        Start("en", """{ "a": "あ", "b": "い" }""", """{ "a": "A" }""");
        // "b" is fetched twice on purpose: both calls fall back, yet only one warning may be
        // logged.
        Assert.Equal(("A", "い", "い"), (GameText.Get("a"), GameText.Get("b"), GameText.Get("b")));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Text \"b\" is missing in Texts/en", StringComparison.Ordinal));
    }

    [Fact]
    public void A_key_in_no_table_shows_as_itself()
    {
        Start("en", """{ "a": "あ" }""", """{ "a": "A" }""");
        Assert.Equal("nowhere.key", GameText.Get("nowhere.key"));
        Assert.True(log.Contains(LogLevel.Warning, "Text \"nowhere.key\" is missing in Texts/ja"));
    }

    /// <summary>
    /// The three cases are valid JSON of the wrong shape, JSON that breaks off, and no file at all.
    /// </summary>
    [Theory]
    [InlineData("[\"not\", \"an object\"]", "is not a JSON object")]
    [InlineData("{ \"a\": ", "is not valid JSON")]
    [InlineData(null, "Texts/en could not be read")]
    public void A_damaged_or_missing_English_table_leaves_every_text_in_Japanese(string? en, string logged)
    {
        Start("en", """{ "a": "あ" }""", en);
        Assert.Equal("あ", GameText.Get("a"));
        Assert.True(log.Contains(LogLevel.Error, logged));
    }

    [Fact]
    public void A_non_string_entry_is_left_out_and_the_rest_is_read()
    {
        // The number under "a" is dropped, so that key falls back to Japanese while "b" still
        // loads. The trailing comma must be accepted too.
        Start("en", """{ "a": "あ", "b": "い" }""", """{ "a": 3, "b": "B", }""");
        Assert.Equal(("あ", "B"), (GameText.Get("a"), GameText.Get("b")));
        Assert.True(log.Contains(LogLevel.Warning, "\"a\" is not a string"));
    }

    /// <summary>
    /// Only one argument is passed, so {1} has nothing to fill it and the text comes back unchanged
    /// instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("ja", "{0}位", "1位")]
    [InlineData("en", "#{0}", "#1")]
    [InlineData("en", "#{1}", "#{1}")]
    public void Placeholders_are_filled_in_and_a_broken_one_shows_as_written(string language, string text, string shown)
    {
        // With two dollar signs only the doubled braces interpolate, so the single ones stay as
        // JSON and the text's own {0} arrives untouched.
        var json = $$"""{ "place": "{{text}}" }""";
        Start(language, json, json);
        Assert.Equal(shown, GameText.Format("place", 1));
    }
}
