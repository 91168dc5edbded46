/*
 * Checks how the result screen reveals a rate: the label of the current run must agree in both
 * places where it appears, and the review request must wait for the end of the count-up.
 * OpenResult stops at the moment of opening, so a test can step through the reveal, while
 * FinishRun runs past its end.
 */
using SushiFocus.Engine.Storage;
using SushiFocus.Game.App;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Services.Review;

namespace SushiFocus.Game.Tests.Screens;

public sealed class ResultRevealTests
{
    /// <summary>
    /// 199 of 200 is 99.5: both labels read 100% while the ranking stores 99.
    /// </summary>
    [Theory]
    [InlineData(151, 200, "76%")]
    [InlineData(5, 200, "3%")]
    [InlineData(199, 200, "100%")]
    [InlineData(1, 3, "33%")]
    public void The_run_reads_the_same_in_the_rate_and_in_the_best_list_while_the_stored_rate_is_cut_down(int correct, int stages, string label)
    {
        using var rig = new ResultRig(remote: (FBConfigKey.TotalStage, stages.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        // 1 is below the lowest stored rate of the rows, 2 for 5 of 200, so the current run takes
        // first place.
        PrefsUtility.SetList(PrefsKey.CorrectRanking, new List<int> { 1 });
        rig.FinishRun(correct, stages);
        Assert.Equal(label, rig.Result.correctRateText.Value);
        Assert.Equal(label, rig.Result.firstRateText.Value);
        Assert.Equal("1%", rig.Result.secondRateText.Value);
        Assert.Equal([(int)ResultPresenter.CorrectRate(correct, stages), 1], ResultRig.Ranking);
    }

    [Fact]
    public void An_older_run_with_the_same_stored_rate_keeps_its_stored_figure()
    {
        using var rig = new ResultRig();
        // Equal to what 151 of 200 stores. The new run goes first with its rounded 76%, and the
        // older one must not borrow that label.
        PrefsUtility.SetList(PrefsKey.CorrectRanking, new List<int> { 75 });
        rig.FinishRun(151);
        Assert.Equal(["76%", "75%"], new[] { rig.Result.firstRateText.Value, rig.Result.secondRateText.Value });
    }

    [Fact]
    public void The_rate_counts_up_and_only_then_is_the_review_asked_for()
    {
        using var rig = new ResultRig();
        rig.OpenResult(151);
        var seen = new List<string>();
        var host = rig.Fx.Host;
        // Stops 0.05 seconds short of the end of the reveal, so the final label and the review
        // request must not appear in this loop; the 0.2 seconds run afterwards cross the end.
        while (host.Clock.Seconds < ResultPresenter.RevealSeconds - 0.05)
        {
            host.RunFrame();
            seen.Add(rig.Result.correctRateText.Value);
            Assert.Equal(0, DesktopReviewSetup.Current.Requests);
            Assert.Null(DesktopReviewSetup.Current.Prompt);
        }
        Assert.Equal("0%", seen[0]);
        Assert.NotEqual("76%", seen[^1]);
        // Checking the first and last values alone would accept a label that sits at 0% and then
        // jumps.
        Assert.True(seen.Distinct().Count() > 5, "the rate jumped instead of counting: " + string.Join(' ', seen.Distinct()));

        host.RunSeconds(0.2);
        Assert.Equal("76%", rig.Result.correctRateText.Value);
        Assert.Equal(1, DesktopReviewSetup.Current.Requests);
        Assert.Equal(1, Prefs.GetInt(PrefsKey.IsShowReviewDialog));
    }

    [Fact]
    public void Leaving_before_the_count_up_ends_keeps_the_review_for_the_next_result()
    {
        using var rig = new ResultRig();
        rig.OpenResult(120);
        // Leaves once the fade-in time has passed but before the count-up is complete.
        rig.Fx.Host.RunSeconds(ResultPresenter.FadeSeconds);
        rig.Result.TransitionTitle();
        // Runs beyond the moment when the request would have come, to show that leaving cancelled
        // it rather than delayed it.
        rig.Fx.Host.RunSeconds(ResultPresenter.RevealSeconds);
        Assert.Equal(0, DesktopReviewSetup.Current.Requests);
        // The flag must stay unset, or the next result would never ask.
        Assert.NotEqual(1, Prefs.GetInt(PrefsKey.IsShowReviewDialog));

        rig.FinishRun(130);
        Assert.Equal(1, DesktopReviewSetup.Current.Requests);
    }
}
