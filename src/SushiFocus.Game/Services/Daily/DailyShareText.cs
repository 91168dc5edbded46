using System.Globalization;
using SushiFocus.Game.Content;

namespace SushiFocus.Game.Services.Daily;

/// <summary>The short text a daily result is shared as: one line of figures, then one line of squares per five stages.</summary>
public static class DailyShareText
{
    public static string Build(DailyResult result, int streak)
    {
        var head = string.Format(CultureInfo.InvariantCulture, DailyTexts.ShareFormat, result.Date, result.FirstTryCorrect, result.Stages,
            result.BrainAge?.ToString(CultureInfo.InvariantCulture) ?? DailyTexts.NoFigure, Seconds(result.MedianSeconds), streak);
        return string.Join("\n", DailyMarks.Lines(result.Marks).Prepend(head));
    }

    /// <summary>Seconds to two places, or "--" without a timed answer.</summary>
    public static string Seconds(double? seconds) =>
        seconds is { } s && double.IsFinite(s) ? s.ToString("F2", CultureInfo.InvariantCulture) : DailyTexts.NoFigure;
}
