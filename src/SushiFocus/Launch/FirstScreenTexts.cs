namespace SushiFocus.Launch;

/// <summary>
/// Texts the splash and the title show as the game starts, so the window's first font atlas already
/// holds their glyphs and neither screen waits on a rebuild. A text missing here still shows, one
/// rebuild later.
/// </summary>
public static class FirstScreenTexts
{
    public static readonly IReadOnlyList<string> All =
    [
        // The splash.
        "寿司フォーカス", "読み込み中…",
        // The title and its buttons.
        "回転寿司で集中力チェック！", "スタート", "サウンド", "★", "レビュー", "P", "ポイント", "i", "お知らせ", "王", "ランキング", "!",
        // The banner the title opens with.
        "バナー広告",
    ];
}
