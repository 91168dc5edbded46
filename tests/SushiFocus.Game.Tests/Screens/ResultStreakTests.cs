/*
 * Checks the streak of days with a finished run, which is kept as a day count and the date text of
 * the last clear. CheckClearAchievement compares that date with today on the rig's clock, saves
 * both values when the day is new and returns the name of the achievement reached, or null. Most
 * tests call it directly; the last one goes through the result screen.
 */
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Storage;
using SushiFocus.Game.App;

namespace SushiFocus.Game.Tests.Screens;

public sealed class ResultStreakTests : IDisposable
{
    private readonly ResultRig rig = new();

    public void Dispose() => rig.Dispose();

    // lastDay: days from today of the saved last clear day; null leaves it absent.
    [Theory]
    [InlineData(0, null, 1, "game_1stclear")]
    [InlineData(0, -1, 1, "game_1stclear")]
    [InlineData(1, -1, 2, "game_2daysclear")]
    [InlineData(3, -1, 4, "game_4daysclear")]
    [InlineData(6, -1, 7, "game_7daysclear")]
    [InlineData(7, -1, 8, null)]
    [InlineData(12, -1, 13, null)]
    [InlineData(4, -2, 1, null)]
    [InlineData(4, -30, 1, null)]
    [InlineData(4, 1, 1, null)]
    [InlineData(4, null, 1, null)]
    public void A_new_day_reports_what_the_streak_reaches_and_saves_it_with_today(int days, int? lastDay, int streak, string? reported)
    {
        // Only a clear dated yesterday extends the count, as in 3 to 4. A gap, a date in the
        // future or a missing date restarts it at 1, and that restart is reported only when the
        // saved count was 0. Beyond seven days the count goes on without a report.
        Prefs.SetInt(PrefsKey.ClearContinueDays, days);
        // Written with the same formatter and clock that give ResultRig.Today, so the offset alone
        // decides the case.
        if (lastDay is { } offset) Prefs.SetString(PrefsKey.BeforeClearDay, Application.ShortDateText(Application.LocalNow.AddDays(offset)));

        Assert.Equal(reported, rig.Result.CheckClearAchievement());
        Assert.Equal(streak, ResultRig.StreakDays);
        Assert.Equal(ResultRig.Today, ResultRig.LastClearDay);
    }

    [Fact]
    public void A_second_clear_on_the_same_day_reports_and_saves_nothing()
    {
        var yesterday = Application.ShortDateText(Application.LocalNow.AddDays(-1));
        Prefs.SetInt(PrefsKey.ClearContinueDays, 3);
        Prefs.SetString(PrefsKey.BeforeClearDay, yesterday);
        // Moves the saved date to today, which makes the next call the second one of the day.
        rig.Result.CheckClearAchievement();

        // Overwrites the count so that any write by the second call would show: it would leave 6
        // or 1, not 5.
        Prefs.SetInt(PrefsKey.ClearContinueDays, 5);
        Assert.Null(rig.Result.CheckClearAchievement());
        Assert.Equal(5, ResultRig.StreakDays);
        Assert.Equal(ResultRig.Today, ResultRig.LastClearDay);
    }

    [Fact]
    public void Seven_days_in_a_row_earn_every_achievement_once_then_a_gap_starts_over()
    {
        var reported = new List<string?>();
        for (var day = 1; day <= 8; day++)
        {
            reported.Add(rig.Result.CheckClearAchievement());
            // The repeated call on the same day must return null, so each day adds a pair to the
            // list.
            reported.Add(rig.Result.CheckClearAchievement());
            rig.SkipDays(1);
        }

        Assert.Equal(
        [
            "game_1stclear", null, "game_2daysclear", null, "game_3daysclear", null, "game_4daysclear", null,
            "game_5daysclear", null, "game_6daysclear", null, "game_7daysclear", null, null, null,
        ], reported);
        Assert.Equal(8, ResultRig.StreakDays);

        // The loop already ended one day after the last clear; this second day makes the gap that
        // breaks the streak.
        rig.SkipDays(1);
        // The restart is silent because the saved count was 8, not 0, yet the two-day achievement
        // below is reported again.
        Assert.Null(rig.Result.CheckClearAchievement());
        Assert.Equal(1, ResultRig.StreakDays);
        rig.SkipDays(1);
        Assert.Equal("game_2daysclear", rig.Result.CheckClearAchievement());
    }

    [Fact]
    public void Finishing_runs_counts_each_day_once_through_the_result_screen()
    {
        rig.FinishRun(120);
        Assert.Equal((1, ResultRig.Today), (ResultRig.StreakDays, ResultRig.LastClearDay));
        // A second finished run on the same day must leave the count at 1.
        rig.FinishRun(130);
        Assert.Equal(1, ResultRig.StreakDays);

        rig.SkipDays(1);
        // After the skip, the last clear dates from yesterday, so opening the result extends the
        // streak to 2.
        rig.FinishRun(140);
        Assert.Equal((2, ResultRig.Today), (ResultRig.StreakDays, ResultRig.LastClearDay));
    }
}
