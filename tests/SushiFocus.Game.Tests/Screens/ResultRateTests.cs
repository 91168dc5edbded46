/*
 * Checks how a run's outcomes become a rate, a label, an age with comments and an entry in the
 * best list. The first tests call the static CorrectRate and RateLabel directly; the rest go
 * through ResultRig.FinishRun and read the screen and the saved ranking. Two forms of the rate
 * exist side by side: the label rounds halves up, while the ranking stores the whole part only.
 */
using SushiFocus.Engine.Platform;
using SushiFocus.Game.App;
using SushiFocus.Game.Screens;

namespace SushiFocus.Game.Tests.Screens;

public sealed class ResultRateTests
{
    /// <summary>
    /// 5 of 200 is 2.5 and must read 3%; .NET's default rounding to even would give 2%.
    /// </summary>
    [Theory]
    [InlineData(151, 200, 75.5f, "76%")]
    [InlineData(5, 200, 2.5f, "3%")]
    [InlineData(1, 3, 33.333336f, "33%")]
    [InlineData(0, 200, 0f, "0%")]
    [InlineData(200, 200, 100f, "100%")]
    public void The_rate_is_the_share_of_first_attempt_clears_and_its_label_rounds_halves_up(int correct, long total, float rate, string label)
    {
        using var fx = new HeadlessFixture();
        Assert.Equal(rate, ResultPresenter.CorrectRate(correct, total));
        Assert.Equal(label, ResultPresenter.RateLabel(rate));
    }

    [Theory]
    [InlineData(10, 0)]
    [InlineData(0, 0)]
    [InlineData(10, -5)]
    public void A_run_length_of_zero_or_less_counts_as_rate_zero_with_a_warning(int correct, long total)
    {
        // The log is shared by the whole process, so the sink is added before the fixture starts
        // and removed in finally even when an assert fails.
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            using var fx = new HeadlessFixture();
            var rate = ResultPresenter.CorrectRate(correct, total);
            Assert.Equal(0f, rate);
            // Floating-point division by zero does not throw: 10/0 would give infinity and 0/0
            // NaN, and either would spoil the label and the ranking.
            Assert.True(float.IsFinite(rate));
            // The warning has to name the setting, so that a bad remote value can be traced.
            Assert.True(log.Contains(LogLevel.Warning, FBConfigKey.TotalStage));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    /// <summary>
    /// 151 of 200 is 75.5, shown as 76% but stored as 75. In the last two rows the run length is
    /// unusable, so ten clears still count as rate 0 and get the same age and comment as no clears.
    /// </summary>
    [Theory]
    [InlineData(151, 200, "200", "45<size=100>才</size>", "76%", 75, "なかなかの腕前")]
    [InlineData(200, 200, "200", "20<size=100>才</size>", "100%", 100, "完璧な集中力！")]
    [InlineData(0, 200, "200", "80<size=100>才</size>", "0%", 0, "のんびり屋さんの脳")]
    [InlineData(19, 20, "20", "25<size=100>才</size>", "95%", 95, "ほぼ完璧！")]
    [InlineData(10, 200, "0", "80<size=100>才</size>", "0%", 0, "のんびり屋さんの脳")]
    [InlineData(10, 200, "-3", "80<size=100>才</size>", "0%", 0, "のんびり屋さんの脳")]
    public void Show_fills_the_age_comments_and_rate_from_the_saved_outcomes_and_remote_run_length(
        int correct, int stages, string totalStage, string age, string rate, int stored, string firstComment)
    {
        using var rig = new ResultRig(remote: (FBConfigKey.TotalStage, totalStage));
        rig.FinishRun(correct, stages);

        Assert.Equal(age, rig.Result.ageText.Value);
        Assert.StartsWith(firstComment + "\n", rig.Result.commentText.Value);
        // The comment is made of three lines, of which only the first is compared by text.
        Assert.Equal(3, rig.Result.commentText.Value.Split('\n').Length);
        Assert.Equal(rate, rig.Result.correctRateText.Value);
        Assert.Equal([stored], ResultRig.Ranking);
    }

    [Fact]
    public void Best_rates_collect_every_run_best_first_and_the_list_is_never_shortened()
    {
        using var rig = new ResultRig();
        // Reads the labels again at each call, so every run is checked against the current screen.
        string[] Shown() => [rig.Result.firstRateText.Value, rig.Result.secondRateText.Value, rig.Result.thirdRateText.Value];

        // This run's entry reads as its rate label (75.5 shows as 76 %), the ones before it as stored.
        rig.FinishRun(151);
        Assert.Equal(["76%", "----", "----"], Shown());
        Assert.Equal([75], ResultRig.Ranking);

        rig.FinishRun(160);
        // The earlier run now reads 75%, because only its whole part was saved; its 76% could be
        // shown only while it was the current run.
        Assert.Equal(["80%", "75%", "----"], Shown());

        rig.FinishRun(100);
        rig.FinishRun(181);
        Assert.Equal(["91%", "80%", "75%"], Shown());
        // 100 of 200 stores 50, which drops out of the three shown places but stays in the list.
        // 181 of 200 is 90.5, shown as 91% and stored as 90.
        Assert.Equal([90, 80, 75, 50], ResultRig.Ranking);
    }

    [Fact]
    public void A_saved_ranking_out_of_order_is_stored_back_sorted_with_the_new_rate()
    {
        using var rig = new ResultRig();
        // Seeded out of order on purpose: 140 of 200 adds 70, and the whole list must be sorted,
        // not just the new entry placed.
        PrefsUtility.SetList(PrefsKey.CorrectRanking, new List<int> { 40, 95, 60 });
        rig.FinishRun(140);
        Assert.Equal([95, 70, 60, 40], ResultRig.Ranking);
        Assert.Equal("95%", rig.Result.firstRateText.Value);
        Assert.Equal("70%", rig.Result.secondRateText.Value);
        Assert.Equal("60%", rig.Result.thirdRateText.Value);
    }
}
