/*
 * Guards the seeds that decide each day's stages: fixed dates must keep their exact values, nearby
 * dates and stages must not share a seed, and the culture of the machine must not matter.
 * DailySeed.Of gives the seed of a date, and ForStage gives the one for a stage on that date.
 */
using SushiFocus.Game.Services.Daily;

namespace SushiFocus.Game.Tests.Daily;

public sealed class DailySeedTests
{
    // Pinned: a change here would give players different stages on the same day.
    [Theory]
    [InlineData(2026, 12, 30, 1757854437252606647UL, -1308146000, -1173016922)]
    [InlineData(2027, 1, 1, 16555414375628597224UL, -724903205, 1849499778)]
    [InlineData(2024, 2, 29, 13271696346957796716UL, 535920457, 1393799962)]
    public void The_seeds_of_fixed_dates_stay_as_they_were(int year, int month, int day, ulong dateSeed, int stage1, int stage20)
    {
        var date = new DateOnly(year, month, day);
        Assert.Equal(dateSeed, DailySeed.Of(date));
        Assert.Equal(stage1, DailySeed.ForStage(date, 1));
        Assert.Equal(stage20, DailySeed.ForStage(date, 20));
    }

    [Fact]
    public void Neighbouring_dates_and_the_stages_of_one_date_all_get_different_seeds()
    {
        // Add returns false for a value already present, so the first repeat fails. The range
        // covers 12 dates across the change of year.
        var seeds = new HashSet<int>();
        for (var day = new DateOnly(2026, 12, 25); day <= new DateOnly(2027, 1, 5); day = day.AddDays(1))
            for (var stage = 1; stage <= DailySession.DefaultStages; stage++)
                Assert.True(seeds.Add(DailySeed.ForStage(day, stage)), $"{DailySeed.DateText(day)} stage {stage} repeats a seed");
    }

    [Fact]
    public void The_seed_reads_the_date_as_digits_whatever_the_culture()
    {
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // This culture uses a non-Gregorian calendar by default, so formatting the date with
            // the current culture would give another year and another seed.
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("ar-SA");
            Assert.Equal("2026-12-30", DailySeed.DateText(new DateOnly(2026, 12, 30)));
            Assert.Equal(1757854437252606647UL, DailySeed.Of(new DateOnly(2026, 12, 30)));
        }
        finally
        {
            // Restored even when an assertion fails, so that later tests on this thread do not
            // inherit the culture.
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }
}
