using System.Diagnostics;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Storage;
using SushiFocus.Game.App;
using SushiFocus.Game.Services.RemoteConfig;
using SushiFocus.Game.Tests.Services.RemoteConfig;
using Xunit.Abstractions;

namespace SushiFocus.Game.Tests.EndToEnd;

public sealed class AutoplayRunTests(ITestOutputHelper output)
{
    [Fact]
    public void A_whole_run_of_the_default_length_ends_on_the_result_with_the_progress_saved()
    {
        var watch = Stopwatch.StartNew();
        using var rig = new AutoplayRig(0.9f, seed: 20240611);
        Assert.True(rig.PlayOneRun(maxFrames: 200_000), "the run did not reach the result screen");
        output.WriteLine($"200 stages: {rig.Host.FrameCount} frames, {rig.Host.Clock.Seconds:F0} s of game time, {watch.Elapsed.TotalSeconds:F1} s real time");

        var tally = rig.Player.Tally;
        Assert.Equal(200, tally.FirstAttempts);
        Assert.Equal(1, tally.Results);
        // Seeded, so the share of right answers is fixed; it must sit near the asked accuracy.
        Assert.InRange(tally.FirstAttemptClears, 160, 195);
        AssertSavedRun(tally.Clears, tally.FirstAttemptClears * 100 / 200);
    }

    [Fact]
    public void A_remote_run_length_of_ten_ends_the_run_after_ten_stages()
    {
        using var server = new LocalConfigServer("""{"AndroidTotalStage": 10}""");
        using var rig = new AutoplayRig(0.9f, seed: 7, (RemoteConfigService.UrlSetting, server.Url));
        Assert.True(rig.PlayOneRun(maxFrames: 50_000), "the run did not reach the result screen");

        var tally = rig.Player.Tally;
        Assert.True(server.Requests >= 1);
        Assert.Equal(10, tally.FirstAttempts);
        Assert.Equal(1, tally.Results);
        AssertSavedRun(tally.Clears, tally.FirstAttemptClears * 100 / 10);
    }

    private static void AssertSavedRun(int clears, int rate)
    {
        Assert.Equal(1, Prefs.GetInt(PrefsKey.StageNumber));
        Assert.Equal("""{"target":[]}""", Prefs.GetString(PrefsKey.CorrectCount));
        Assert.Equal([rate], PrefsUtility.GetList<int>(PrefsKey.CorrectRanking));
        Assert.Equal(clears, Prefs.GetInt(PrefsKey.TotalClearCount));
        Assert.Equal(1, Prefs.GetInt(PrefsKey.ClearContinueDays));
        Assert.Equal(Application.ShortDateText(Application.LocalNow), Prefs.GetString(PrefsKey.BeforeClearDay));
    }
}
