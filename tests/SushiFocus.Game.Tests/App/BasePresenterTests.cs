/*
 * Loads the main scene on a headless host and checks what BasePresenter sets up at start, what
 * Reset clears, and how it passes on fades and dialog requests. Start registers the scenes, loads
 * the main one and returns the live instance. Saved values are read during that load, so a test
 * that needs them writes Prefs before calling Start. Time moves only when a test runs frames or
 * seconds on the host.
 */
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Storage;
using SushiFocus.Game.App;
using SushiFocus.Game.Content;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Tests.App;

public sealed class BasePresenterTests : IDisposable
{
    private readonly HeadlessFixture fx = new();

    public void Dispose() => fx.Dispose();

    private BasePresenter Start()
    {
        GameScenes.Register();
        fx.Host.LoadFirstScene(GameScenes.MainSceneBuildIndex);
        return BasePresenter.Instance!;
    }

    [Fact]
    public void Fresh_install_starts_on_the_splash_at_stage_one_unmuted_and_adds_the_stage_scene_a_frame_later()
    {
        // A leftover value in the static field, so that reading 1 after the load proves it was
        // overwritten and not merely left at a default.
        GlobalParams.StageNumber = 77;
        var host = Start();
        Assert.True(host.splashPresenter.SceneObject.ActiveSelf);
        foreach (var screen in new ScreenPresenter[] { host.dialogPresenter, host.titlePresenter, host.selectPresenter, host.confirmPresenter, host.nextPresenter, host.resultPresenter })
        {
            Assert.False(screen.SceneObject.ActiveSelf, screen.Name);
        }
        Assert.Equal(1, GlobalParams.StageNumber);
        Assert.False(SoundManager.Instance!.volume.mute);
        // The stage scene is absent straight after the load and present after one frame, so code
        // that needs it cannot run in the same frame as the load.
        Assert.Null(SceneManager.GetSceneByBuildIndex(BasePresenter.StageSceneBuildIndex));
        fx.Host.RunFrame();
        Assert.NotNull(SceneManager.GetSceneByBuildIndex(BasePresenter.StageSceneBuildIndex));
    }

    [Fact]
    public void Saved_stage_and_mute_flag_are_restored_whatever_the_stage_value()
    {
        // 999 must come back unchanged: the restore applies no upper limit to the saved stage.
        Prefs.SetInt(PrefsKey.StageNumber, 999);
        PrefsUtility.SetBool(PrefsKey.IsMute, true);
        Start();
        Assert.Equal(999, GlobalParams.StageNumber);
        Assert.True(SoundManager.Instance!.volume.mute);
    }

    [Fact]
    public void Reset_starts_a_new_run_and_keeps_everything_else_any_number_of_times()
    {
        var host = Start();
        Prefs.SetInt(PrefsKey.StageNumber, 31);
        Prefs.SetInt(PrefsKey.TotalPlayStage, 40);
        Prefs.SetFloat(PrefsKey.AnswerTime, 12.5f);
        PrefsUtility.SetList(PrefsKey.CorrectCount, new List<bool> { true, false });
        Prefs.SetInt(PrefsKey.TotalClearCount, 9);
        PrefsUtility.SetBool(PrefsKey.IsMute, true);
        GlobalParams.StageNumber = 31;

        host.Reset();
        // The second call runs on values that are already cleared and must leave the same result.
        host.Reset();

        Assert.Equal(1, Prefs.GetInt(PrefsKey.StageNumber));
        Assert.Equal(0, Prefs.GetInt(PrefsKey.TotalPlayStage));
        Assert.Equal(0f, Prefs.GetFloat(PrefsKey.AnswerTime));
        // An emptied list is stored as a JSON object with an empty target array; the key is not
        // removed.
        Assert.Equal("{\"target\":[]}", Prefs.GetString(PrefsKey.CorrectCount));
        Assert.Equal(1, GlobalParams.StageNumber);
        // The clear count and the mute flag belong to the player and not to the run, so they
        // outlive the reset.
        Assert.Equal(9, Prefs.GetInt(PrefsKey.TotalClearCount));
        Assert.True(PrefsUtility.GetBool(PrefsKey.IsMute, false));
    }

    [Fact]
    public void Transition_fades_reach_their_alpha_in_half_a_second_and_call_the_caller_back()
    {
        var host = Start();
        var done = 0;
        // The counter shows that the callback fires once, within the same half second in which
        // alpha reaches exactly 1.
        host.ShowTransitionImage(0.5f).OnComplete(() => done++);
        fx.Host.RunSeconds(0.5);
        Assert.Equal(1f, host.transitionImage.Color.A);
        Assert.Equal(1, done);
        host.HideTransitionImage(0.5f);
        fx.Host.RunSeconds(0.5);
        Assert.Equal(0f, host.transitionImage.Color.A);
    }

    [Fact]
    public void Dialog_requests_go_to_the_dialog_screen_and_an_unknown_type_is_rejected()
    {
        var host = Start();
        host.ShowDialog(Enums.DialogType.Continue);
        Assert.True(host.dialogPresenter.SceneObject.ActiveSelf);
        Assert.Equal(Enums.DialogType.Continue, host.dialogPresenter.showType);
        // The cast makes a value outside the known dialog types, which must throw and not leave an
        // empty dialog on screen.
        Assert.Throws<ArgumentOutOfRangeException>(() => host.ShowDialog((Enums.DialogType)7));
    }
}
