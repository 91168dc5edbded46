/*
 * Checks the numbers the game saves at the end of a run: the rate when the configured length no
 * longer matches the answers, a save cut off halfway, and the lifetime count at its upper limit.
 * The interrupted save is played over two rigs on one folder, after which the store is opened
 * directly to see what was written.
 */
using SushiFocus.Engine.Storage;
using SushiFocus.Game.Ads;
using SushiFocus.Game.Ads.Networks;
using SushiFocus.Game.App;

namespace SushiFocus.Game.Tests.Screens;

public sealed class ResultSaveTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so each gets its own folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "sushifocus-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Cases that never use the folder end up here too: deleting a missing directory throws
        // DirectoryNotFoundException, which is an IOException.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    /// <summary>
    /// The divisor is the larger of the answer count and the configured length. 140 of 150 gives
    /// 93% although the length is 10, which would give 1400%; 10 clears in 20 answers at length 200
    /// give 5%, not 50%.
    /// </summary>
    [Theory]
    [InlineData(150, 140, "10", "93%", 93)]
    [InlineData(200, 200, "20", "100%", 100)]
    [InlineData(30, 30, "1", "100%", 100)]
    [InlineData(20, 10, "200", "5%", 5)]
    public void The_rate_counts_over_the_answers_of_the_block_when_the_length_dropped_and_never_passes_100(
        int answers, int correct, string totalStage, string label, int stored)
    {
        using var rig = new ResultRig(remote: (FBConfigKey.TotalStage, totalStage));
        rig.FinishRun(correct, answers);
        Assert.Equal(label, rig.Result.correctRateText.Value);
        Assert.Equal([stored], ResultRig.Ranking);
    }

    [Fact]
    public void A_stop_between_the_best_rate_and_the_reset_saves_none_of_it_so_the_block_counts_once()
    {
        using (var rig = new ResultRig(folder))
        {
            // Makes Show throw when it logs the reward action, after the run's outcomes are stored
            // but before its save is complete.
            AdServices.Current.RewardPoints = new StoppingRewardPoints();
            PrefsUtility.SetList(PrefsKey.CorrectCount, Enumerable.Range(0, 200).Select(i => i < 151).ToList());
            Assert.Throws<StopHere>(rig.Result.Show);
        }
        using (var again = new ResultRig(folder))
        {
            // Nothing from the broken Show may remain: a saved rate next to outcomes that were not
            // reset would count the same run twice.
            Assert.Empty(ResultRig.Ranking);
            Assert.Equal(200, PrefsUtility.GetList<bool>(PrefsKey.CorrectCount).Count);
            Assert.Equal(0, ResultRig.StreakDays);
            again.Result.Show();
            // 151 of 200 is 75.5, stored once as 75, and the outcomes are cleared along with it.
            Assert.Equal([75], ResultRig.Ranking);
            Assert.Empty(PrefsUtility.GetList<bool>(PrefsKey.CorrectCount));
        }
        // Opened after the second rig has closed, so these values come from the folder and not
        // from a running game.
        using var reopened = PreferenceStore.Open(folder);
        Assert.Equal("{\"target\":[75]}", reopened.GetString(PrefsKey.CorrectRanking));
        Assert.Equal(1, reopened.GetInt(PrefsKey.StageNumber));
    }

    /// <summary>
    /// At int.MaxValue the count stays put; a plain unchecked addition would wrap to a negative
    /// number.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(41, 42)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void The_lifetime_clear_count_goes_up_by_one_and_never_wraps_negative(int saved, int next)
    {
        using var fx = new HeadlessFixture();
        Prefs.SetInt(PrefsKey.TotalClearCount, saved);
        Assert.Equal(next, PrefsUtility.IncrementCount(PrefsKey.TotalClearCount));
        Assert.Equal(next, Prefs.GetInt(PrefsKey.TotalClearCount));
    }

    /// <summary>
    /// Assert.Throws accepts only the exact type, so no other failure inside Show can pass for the
    /// planned stop.
    /// </summary>
    private sealed class StopHere : Exception;

    // Stands for the process being killed inside the result screen's save.
    private sealed class StoppingRewardPoints : IRewardPoints
    {
        public int UnclaimedPoints => 0;

        public void OpenPortal()
        {
        }

        public void LogAction(string actionCode) => throw new StopHere();
    }
}
