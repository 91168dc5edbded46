using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Storage;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads.Desktop;
using SushiFocus.Game.App;
using SushiFocus.Game.Play;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Services;
using SushiFocus.Game.Services.Review;

namespace SushiFocus.Game.Tests.Screens;

public sealed class ResultFlowTests
{
    /// <summary>
    /// An absent flag, 0 and 2 all count as not yet asked; only exactly 1 suppresses the request.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(0, 1)]
    [InlineData(2, 1)]
    [InlineData(1, 0)]
    public void The_review_is_asked_for_only_while_the_flag_is_not_one(int? flag, int requests)
    {
        using var rig = new ResultRig();
        if (flag is { } value) Prefs.SetInt(PrefsKey.IsShowReviewDialog, value);

        rig.FinishRun(100);
        rig.Fx.Host.RunFrames(3);
        // The second run shows that the first request set the flag: the total stays at one instead
        // of reaching two.
        rig.FinishRun(100);
        rig.Fx.Host.RunFrames(3);

        Assert.Equal(requests, DesktopReviewSetup.Current.Requests);
        Assert.Equal(1, Prefs.GetInt(PrefsKey.IsShowReviewDialog));
    }

    [Fact]
    public void After_a_restart_the_review_stays_asked_and_the_best_rates_and_streak_remain()
    {
        // A unique folder keeps the saved data apart from that of other tests, and both rigs open
        // it to imitate a restart.
        var data = Path.Combine(Path.GetTempPath(), "sushifocus-tests", Guid.NewGuid().ToString("N"));
        try
        {
            // This rig has to be disposed before the second one opens the same folder.
            using (var first = new ResultRig(data))
            {
                first.FinishRun(150);
                first.Fx.Host.RunFrames(3);
                Assert.Equal(1, DesktopReviewSetup.Current.Requests);
            }
            // Disposed at the end of the try block, before finally deletes the folder.
            using var second = new ResultRig(data);
            second.FinishRun(90);
            second.Fx.Host.RunFrames(3);

            Assert.Equal(0, DesktopReviewSetup.Current.Requests);
            // 150 of 200 gives 75 and 90 of 200 gives 45. Both runs fall on the same day, so the
            // streak below stays at 1.
            Assert.Equal([75, 45], ResultRig.Ranking);
            Assert.Equal(1, ResultRig.StreakDays);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Show_resets_the_run_and_keeps_the_lifetime_values()
    {
        using var rig = new ResultRig();
        Prefs.SetInt(PrefsKey.StageNumber, 191);
        Prefs.SetInt(PrefsKey.TotalPlayStage, 200);
        Prefs.SetFloat(PrefsKey.AnswerTime, 321.5f);
        Prefs.SetInt(PrefsKey.TotalClearCount, 1234);
        GlobalParams.StageNumber = 200;

        rig.FinishRun(170);

        // The saved stage restarts at 1, not 0, because stages count from one.
        Assert.Equal(1, Prefs.GetInt(PrefsKey.StageNumber));
        Assert.Equal(0, Prefs.GetInt(PrefsKey.TotalPlayStage));
        Assert.Equal(0f, Prefs.GetFloat(PrefsKey.AnswerTime));
        // The outcomes are replaced by an empty list; the key itself stays.
        Assert.True(Prefs.HasKey(PrefsKey.CorrectCount));
        Assert.Empty(PrefsUtility.GetList<bool>(PrefsKey.CorrectCount));
        Assert.Equal(1, GlobalParams.StageNumber);
        // The result screen leaves the lifetime count as it was; the next screen raises it once
        // per cleared stage.
        Assert.Equal(1234, Prefs.GetInt(PrefsKey.TotalClearCount));
        Assert.Equal([85], ResultRig.Ranking);
    }

    /// <summary>
    /// Both rows configure the same action code, so camouflage alone decides whether it is logged.
    /// </summary>
    [Theory]
    [InlineData("false", new[] { "ACT42" })]
    [InlineData("true", new string[0])]
    public void The_reward_points_action_is_logged_once_unless_the_game_is_camouflaged(string camouflage, string[] logged)
    {
        using var rig = new ResultRig(remote: [(FBConfigKey.Camouflage, camouflage), (FBConfigKey.RakutenActionCode, "ACT42")]);
        rig.FinishRun(100);
        Assert.Equal(logged, DesktopRewardPoints.SharedInstance.LoggedActions);
    }

    [Fact]
    public void Show_reveals_the_screen_with_banner_particles_and_sound()
    {
        using var rig = new ResultRig();
        rig.FinishRun(100);
        rig.Fx.Host.RunSeconds(0.6);

        Assert.True(rig.Result.SceneObject.ActiveSelf);
        Assert.True(rig.Result.canvasGroup.Interactable);
        Assert.Equal(0f, rig.Host.transitionImage.Color.A);
        Assert.Contains(rig.Max.Calls, c => c.StartsWith("ShowBanner", StringComparison.Ordinal));
        Assert.True(Particles.IsEmitting);
        Assert.Contains(ResultPresenter.ResultSe, rig.Fx.Backend.SimulatedAudio.PlayLog);
        // Looks in the drawn frame instead of the text field, which proves that 100 of 200 really
        // appears on screen as 50%.
        Assert.Contains(rig.Fx.Host.LastFrame.Ui, c => c.Kind == UiDrawKind.Text && c.Text!.Source == "50%");
    }

    [Fact]
    public void The_home_button_stops_input_and_fades_to_the_title_with_the_particles_stopped()
    {
        using var rig = new ResultRig();
        // The review prompt would cover the button.
        Prefs.SetInt(PrefsKey.IsShowReviewDialog, 1);
        rig.FinishRun(100);
        rig.Fx.Host.RunSeconds(0.6);
        // The tap goes through the backend at a screen position, so it reaches the button only if
        // nothing covers it.
        var centre = ((RectTransform)rig.Result.homeButton.Transform).ScreenRect.Center;

        rig.Fx.Backend.Tap(centre);
        rig.Fx.Host.RunFrames(2);
        // Two frames after the tap, input is already off while the screen is still visible; the
        // swap to the title comes only when the fade has ended.
        Assert.False(rig.Result.canvasGroup.Interactable);
        Assert.True(rig.Result.SceneObject.ActiveSelf);

        rig.Fx.Host.RunSeconds(0.6);
        Assert.False(rig.Result.SceneObject.ActiveSelf);
        Assert.True(rig.Host.titlePresenter.SceneObject.ActiveSelf);
        Assert.False(Particles.IsEmitting);
    }

    /// <summary>
    /// Looked up afresh on each use, so it needs a rig with the main scene loaded; ResultRig waits
    /// for an active PolygonObjectManager before its constructor returns.
    /// </summary>
    private static UiParticleEmitter Particles => SceneObject.FindFirstActive<PolygonObjectManager>()!.particle;
}
