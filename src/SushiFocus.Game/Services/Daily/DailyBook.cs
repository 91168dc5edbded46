using System.Globalization;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Serialization;
using SushiFocus.Engine.Storage;
using SushiFocus.Game.App;

namespace SushiFocus.Game.Services.Daily;

/// <summary>
/// The counted daily results, one per date, under their own saved key (never the normal run's). The first
/// finished try of a date is kept; later ones are refused, so they stay practice.
/// </summary>
public static class DailyBook
{
    public const string ResultsKey = "DailyResults";

    /// <summary>Where an unreadable book is kept before a new score starts a fresh one.</summary>
    public const string UnreadableKey = "DailyResultsUnreadable";

    public static List<DailyResult> All() =>
        PrefsUtility.GetList<DailyResult>(ResultsKey).Where(r => r is not null && TryParse(r.Date, out _)).ToList();

    public static DailyResult? Find(DateOnly date)
    {
        var text = DailySeed.DateText(date);
        return All().FirstOrDefault(r => r.Date == text);
    }

    /// <summary>Keeps the result as its date's score; false (nothing stored) when the date already has one.</summary>
    public static bool TryRecord(DailyResult result)
    {
        var all = All();
        if (all.Any(r => r.Date == result.Date)) return false;
        KeepIfUnreadable();
        all.Add(result);
        all.Sort((a, b) => string.CompareOrdinal(a.Date, b.Date));
        PrefsUtility.SetList(ResultsKey, all);
        return true;
    }

    /// <summary>Days in a row with a counted result, ending on <paramref name="date"/>, or on the day before while the date is still open.</summary>
    public static int Streak(DateOnly date)
    {
        var played = All().Select(r => r.Date).ToHashSet(StringComparer.Ordinal);
        var day = played.Contains(DailySeed.DateText(date)) ? date : date.AddDays(-1);
        var streak = 0;
        while (played.Contains(DailySeed.DateText(day)))
        {
            streak++;
            day = day.AddDays(-1);
        }
        return streak;
    }

    // A book that does not read back is put aside rather than overwritten, so no score is lost for good.
    private static void KeepIfUnreadable()
    {
        if (!Prefs.HasKey(ResultsKey)) return;
        var text = Prefs.GetString(ResultsKey);
        if (Json.TryFromJson<Serialization<DailyResult>>(text, out var book, out _) && book.target is not null) return;
        Log.Warning($"The saved daily results are unreadable; they are kept under '{UnreadableKey}' and a new book is started.");
        Prefs.SetString(UnreadableKey, text);
    }

    public static bool TryParse(string? text, out DateOnly date) =>
        DateOnly.TryParseExact(text, "yyyy'-'MM'-'dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
}
