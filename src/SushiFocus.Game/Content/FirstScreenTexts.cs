using SushiFocus.Game.Content.Texts;

namespace SushiFocus.Game.Content;

/// <summary>
/// The texts of the splash and the title, kept in one place: the layouts show them in the current
/// language, and the window's first font atlas is made to hold their Japanese forms (Latin glyphs come
/// in on demand), so neither screen waits on a rebuild as it appears. The game's name is the same in
/// every language.
/// </summary>
public static class FirstScreenTexts
{
    public const string GameName = "寿司フォーカス";
    public const string ReviewGlyph = "★";
    public const string PointsGlyph = "P";
    public const string InfoGlyph = "i";
    public const string RankingGlyph = "王";
    public const string PointsBadge = "!";

    /// <summary>The keys of the splash's and the title's texts, and of the word in the banner placeholder the title opens with.</summary>
    public static IReadOnlyList<string> Keys { get; } =
    [
        "splash.loading", "title.tagline", "title.start", "title.sound", "title.review", "title.points",
        "title.info", "title.ranking", "title.history", "title.settings", "title.daily", "ads.banner",
    ];

    /// <summary>The Japanese forms of every text, read from the text table beside the program (no host needed).</summary>
    public static IReadOnlyList<string> All => [GameName, ReviewGlyph, PointsGlyph, InfoGlyph, RankingGlyph, PointsBadge, .. JapaneseTexts()];

    private static IEnumerable<string> JapaneseTexts()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Resources", TextBook.Folder, GameLanguage.Japanese + ".json");
        string? json = null;
        try { json = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        var table = TextTable.Parse(path, json);
        return Keys.Select(table.Find).OfType<string>();
    }
}
