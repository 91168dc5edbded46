namespace SushiFocus.Game.Content;

/// <summary>Every player-facing text of the daily challenge, in one place.</summary>
public static class DailyTexts
{
    public const string TitleButton = "きょうの挑戦";
    public const string CardHeading = "きょうの挑戦";
    public const string Practice = "練習（記録されません）";
    public const string Counted = "きょうの記録";
    public const string CorrectFormat = "一発正解 {0}/{1}";
    public const string BrainAgeFormat = "脳年齢 {0}才";
    public const string ReactionFormat = "反応 {0}秒";
    public const string StreakFormat = "連続 {0}日";
    public const string Copy = "コピー";
    public const string Copied = "コピーしました";
    public const string Home = "ホームへ";
    public const string CalendarHeading = "きょうの挑戦の記録";
    public const string CalendarEmpty = "まだ記録がありません";

    /// <summary>The first line of the shared text: game, date, score, brain age, reaction, streak.</summary>
    public const string ShareFormat = "寿司フォーカス {0} 🍣 {1}/{2} 脳年齢{3}才 反応{4}秒 🔥{5}";
    public const string ShareGameName = "寿司フォーカス";
    public const string NoFigure = "--";
}
