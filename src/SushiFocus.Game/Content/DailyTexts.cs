using SushiFocus.Game.Content.Texts;

namespace SushiFocus.Game.Content;

/// <summary>Every player-facing text of the daily challenge, in one place, in the current language.</summary>
public static class DailyTexts
{
    public static string CardHeading => GameText.Get("daily.heading");
    public static string Practice => GameText.Get("daily.practice");
    public static string Counted => GameText.Get("daily.counted");
    public static string CorrectFormat => GameText.Get("daily.correct");
    public static string BrainAgeFormat => GameText.Get("daily.brainage");
    public static string ReactionFormat => GameText.Get("daily.reaction");
    public static string StreakFormat => GameText.Get("daily.streak");
    public static string Copy => GameText.Get("daily.copy");
    public static string Copied => GameText.Get("daily.copied");
    public static string Home => GameText.Get("daily.home");
    public static string CalendarHeading => GameText.Get("daily.calendar");

    /// <summary>The first line of the shared text: game, date, score, brain age, reaction, streak.</summary>
    public static string ShareFormat => GameText.Get("daily.share");
    public const string NoFigure = "--";
}
