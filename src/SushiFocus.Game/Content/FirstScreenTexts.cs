namespace SushiFocus.Game.Content;

/// <summary>
/// The texts of the splash and the title, kept in one place: the layouts show them, and the window's
/// first font atlas is made to hold them, so neither screen waits on a rebuild as it appears.
/// </summary>
public static class FirstScreenTexts
{
    public const string GameName = "寿司フォーカス";
    public const string Loading = "読み込み中…";
    public const string Tagline = "回転寿司で集中力チェック！";
    public const string Start = "スタート";
    public const string Sound = "サウンド";
    public const string ReviewGlyph = "★";
    public const string Review = "レビュー";
    public const string PointsGlyph = "P";
    public const string Points = "ポイント";
    public const string InfoGlyph = "i";
    public const string Info = "お知らせ";
    public const string RankingGlyph = "王";
    public const string Ranking = "ランキング";
    public const string PointsBadge = "!";
    public const string History = "きろく";
    public const string Settings = "せってい";

    // The word in the banner placeholder the title opens with.
    private const string BannerAd = "バナー広告";

    public static readonly IReadOnlyList<string> All =
    [
        GameName, Loading, Tagline, Start, Sound, ReviewGlyph, Review, PointsGlyph, Points,
        InfoGlyph, Info, RankingGlyph, Ranking, PointsBadge, History, Settings, BannerAd,
    ];
}
