/*
 * Checks the rules of the daily challenge: which try counts, what leaving midway restores, how
 * streaks are counted, what the shared text says and how a damaged book is handled. DailySession
 * runs a try and DailyBook keeps one result per date in Prefs, so the tests act through the
 * session or the book and then read both back. Each test works under its own headless fixture.
 */
using SushiFocus.Engine.Storage;
using SushiFocus.Engine.Tests;
using SushiFocus.Game.App;
using SushiFocus.Game.Services.Daily;

namespace SushiFocus.Game.Tests.Daily;

public sealed class DailyBookTests : IDisposable
{
    private readonly HeadlessFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Builds a result of 20 marks, the correct ones first and the rest wrong, so that the marks
    /// agree with the score.
    /// </summary>
    private static DailyResult Result(string date, int correct = 18) =>
        new(date, correct, 20, 32, 0.61, new string('G', correct) + new string('R', 20 - correct));

    [Fact]
    public void The_first_finished_try_of_a_date_is_its_score_and_later_tries_are_practice()
    {
        var date = new DateOnly(2026, 12, 30);
        var first = DailySession.Begin(date);
        Assert.False(first.IsPractice);
        var counted = first.Finish();
        Assert.True(counted.Counted);

        var again = DailySession.Begin(date);
        Assert.True(again.IsPractice);
        var practice = again.Finish();
        Assert.False(practice.Counted);
        Assert.Equal(counted.Result, Assert.Single(DailyBook.All()));
        // Even a perfect 20 is refused, because the date already has its result.
        Assert.False(DailyBook.TryRecord(Result("2026-12-30", 20)));
        Assert.Equal(counted.Result.FirstTryCorrect, DailyBook.Find(date)!.FirstTryCorrect);
    }

    [Fact]
    public void A_try_left_midway_counts_as_not_played_and_gives_the_normal_run_back()
    {
        // The normal run's stage exists both in Prefs and in memory, and Leave has to restore the
        // two of them.
        Prefs.SetInt(PrefsKey.StageNumber, 41);
        GlobalParams.StageNumber = 41;
        var session = DailySession.Begin(new DateOnly(2026, 12, 30));
        Assert.Equal(1, GlobalParams.StageNumber);
        // Begin takes the saved stage out of Prefs for the length of the daily try.
        Assert.False(Prefs.HasKey(PrefsKey.StageNumber));
        // Stands for progress saved during the daily try; Leave must overwrite the 7 with 41.
        Prefs.SetInt(PrefsKey.StageNumber, 7);
        session.Leave();

        Assert.Null(DailySession.Current);
        Assert.Equal(41, GlobalParams.StageNumber);
        Assert.Equal(41, Prefs.GetInt(PrefsKey.StageNumber));
        Assert.Empty(DailyBook.All());
        // Leaving did not use up the date, so the next try still counts.
        Assert.False(DailySession.Begin(new DateOnly(2026, 12, 30)).IsPractice);
    }

    /// <summary>
    /// A streak may end today or yesterday: days 28 and 29 still count 2 on the 30th, while 27 and
    /// 28 count 0. A gap cuts off what came before it, and the change of year does not.
    /// </summary>
    [Theory]
    [InlineData(new[] { "2026-12-28", "2026-12-29", "2026-12-30" }, "2026-12-30", 3)]
    [InlineData(new[] { "2026-12-26", "2026-12-27", "2026-12-29", "2026-12-30" }, "2026-12-30", 2)]
    [InlineData(new[] { "2026-12-28", "2026-12-29" }, "2026-12-30", 2)]
    [InlineData(new[] { "2026-12-27", "2026-12-28" }, "2026-12-30", 0)]
    [InlineData(new[] { "2026-12-31", "2027-01-01" }, "2027-01-01", 2)]
    [InlineData(new string[0], "2026-12-30", 0)]
    public void The_daily_streak_counts_days_in_a_row_and_a_gap_ends_it(string[] played, string today, int streak)
    {
        foreach (var date in played) Assert.True(DailyBook.TryRecord(Result(date)));
        Assert.True(DailyBook.TryParse(today, out var day));
        Assert.Equal(streak, DailyBook.Streak(day));
    }

    [Fact]
    public void The_shared_text_has_the_figures_line_and_a_line_of_squares_per_five_stages()
    {
        // Mark 7 is Y and mark 17 is R, so they show as the second square of rows two and four.
        // The median 0.614 is written with two decimals.
        var result = new DailyResult("2026-12-30", 18, 20, 32, 0.614, "GGGGGGYGGGGGGGGGRGGG");
        Assert.Equal(
            "寿司フォーカス 2026-12-30 🍣 18/20 脳年齢32才 反応0.61秒 🔥5\n🟩🟩🟩🟩🟩\n🟩🟨🟩🟩🟩\n🟩🟩🟩🟩🟩\n🟩🟥🟩🟩🟩",
            DailyShareText.Build(result, 5));
        // Missing figures are written as dashes, while a score of 0 is still written as a number.
        Assert.StartsWith("寿司フォーカス 2026-12-30 🍣 0/20 脳年齢--才 反応--秒 🔥1", DailyShareText.Build(result with { FirstTryCorrect = 0, BrainAge = null, MedianSeconds = null }, 1));
    }

    [Fact]
    public void A_damaged_saved_book_reads_as_empty_is_kept_aside_and_a_new_score_is_still_stored()
    {
        Prefs.SetString(DailyBook.ResultsKey, "{not json");
        Assert.Empty(DailyBook.All());
        Assert.Equal(0, DailyBook.Streak(new DateOnly(2026, 12, 30)));
        // Storing a score over an unreadable book first copies the old text to UnreadableKey, so
        // it is not lost.
        Assert.True(DailyBook.TryRecord(Result("2026-12-30")));
        Assert.Equal("{not json", Prefs.GetString(DailyBook.UnreadableKey));
        Assert.Equal(1, DailyBook.Streak(new DateOnly(2026, 12, 30)));
    }
}
