/*
 * Checks the shipped Japanese and English tables against each other and against the game's source
 * code. The fixture loads the tables as the game does, and TextBook hands them out by language.
 * The last test scans the source files with a regular expression, so it needs the repository
 * around the test binaries and sees only keys written as literals in the calls that the pattern
 * knows.
 */
using System.Text.RegularExpressions;
using SushiFocus.Game.Content.Texts;

namespace SushiFocus.Game.Tests.Texts;

/// <summary>The text tables the game ships: both languages hold every key, with matching placeholders, and every key the code names.</summary>
public sealed partial class ShippedTextTablesTests : IDisposable
{
    private readonly HeadlessFixture fx = new();

    public void Dispose() => fx.Dispose();

    private TextTable Table(string language) => TextBook.Of(fx.Host).Table(language);

    [Fact]
    public void Every_key_has_a_Japanese_and_an_English_text()
    {
        var ja = Table(GameLanguage.Japanese);
        var en = Table(GameLanguage.English);
        // Guards the checks below, which would all pass on two empty tables.
        Assert.True(ja.Count > 100, $"only {ja.Count} Japanese texts were read");
        // Except works one way only, so both directions are needed to show that the key sets are
        // equal.
        Assert.Empty(ja.Keys.Except(en.Keys));
        Assert.Empty(en.Keys.Except(ja.Keys));
        Assert.DoesNotContain(ja.Keys, k => string.IsNullOrWhiteSpace(ja.Find(k)) || string.IsNullOrWhiteSpace(en.Find(k)));
    }

    // A placeholder one language lacks would drop a number; one it adds would show as written.
    [Fact]
    public void Both_forms_of_a_text_fill_in_the_same_placeholders()
    {
        var ja = Table(GameLanguage.Japanese);
        var en = Table(GameLanguage.English);
        // Sets are compared, so order and repetition do not count: "{0} of {1}" matches "{1}: {0},
        // {0}".
        var different = ja.Keys.Where(k => !Placeholders(ja.Find(k)!).SetEquals(Placeholders(en.Find(k) ?? ""))).ToList();
        // The Japanese prompt under a question leaves out the reading and the English name on purpose.
        Assert.Equal(["play.prompt.named"], different);
    }

    [Fact]
    public void The_English_texts_are_in_English()
    {
        var en = Table(GameLanguage.English);
        Assert.DoesNotContain(en.Keys, k => Kana().IsMatch(en.Find(k)!));
    }

    [Fact]
    public void Every_key_the_code_names_is_in_the_table()
    {
        var ja = Table(GameLanguage.Japanese);
        var source = Path.Combine(RepositoryRoot(), "src", "SushiFocus.Game");
        var named = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => NamedKey().Matches(File.ReadAllText(file)).Select(m => (File: Path.GetFileName(file), Key: m.Groups[1].Value)))
            .ToList();
        // Fails if the pattern or the source path stops matching; otherwise an empty list would
        // pass the next check.
        Assert.True(named.Count > 80, $"only {named.Count} keys were found in the code");
        Assert.DoesNotContain(named, n => ja.Find(n.Key) is null);
    }

    private static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(m => m.Groups[1].Value)];

    /// <summary>
    /// Climbs from the test binaries' folder to the first parent that holds the solution file, so
    /// the depth of the build output does not matter.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "SushiFocus.sln"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("The repository root was not found above the test binaries.");
    }

    /// <summary>
    /// Captures the number alone, with or without a format: both "{0}" and "{0:F1}" give "0".
    /// </summary>
    [GeneratedRegex(@"\{(\d+)[:}]")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Group 1 is the key: GameText.Get("play.prompt.named") yields play.prompt.named. A key with
    /// capitals, hyphens or underscores would not be matched.
    /// </summary>
    [GeneratedRegex(@"(?:TextKey\(|GameText\.(?:Get|Format)\(|Heading\(card, )""([a-z0-9.]+)""")]
    private static partial Regex NamedKey();

    [GeneratedRegex(@"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}]")]
    private static partial Regex Kana();
}
