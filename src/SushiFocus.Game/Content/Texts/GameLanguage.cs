namespace SushiFocus.Game.Content.Texts;

/// <summary>The languages the game speaks, by the codes the "Game:Language" setting takes; Japanese is the default.</summary>
public static class GameLanguage
{
    public const string Japanese = "ja";
    public const string English = "en";

    public static IReadOnlyList<string> All { get; } = [Japanese, English];

    /// <summary>The known code the text names (any case, white space trimmed), or null.</summary>
    public static string? Find(string? text) =>
        All.FirstOrDefault(code => string.Equals(code, text?.Trim(), StringComparison.OrdinalIgnoreCase));
}
