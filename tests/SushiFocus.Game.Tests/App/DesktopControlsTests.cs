/*
 * Plays the desktop keys and window events against the main scene of a DesktopRig: Esc on dialogs,
 * the title and a running attempt, the full-screen and quit keys, and pausing when the window is
 * lost. Each test starts on the title screen; those about an attempt go on through StartStage. Esc
 * goes to whatever is in front, so the tests check that one press has a single effect. Newly shown
 * screens ignore presses at first, which is why PressGuard.Settle comes before a key that must
 * count.
 */
using SushiFocus.Engine.Input;
using SushiFocus.Engine.Storage;
using SushiFocus.Game.App;
using SushiFocus.Game.Screens;

namespace SushiFocus.Game.Tests.App;

public sealed class DesktopControlsTests : IDisposable
{
    private readonly DesktopRig rig = new();

    public void Dispose() => rig.Dispose();

    private DialogPresenter Dialog => rig.Screens.dialogPresenter;

    [Theory]
    [InlineData(Enums.DialogType.NetWorkErrorRetry)]
    [InlineData(Enums.DialogType.NetWorkErrorOk)]
    [InlineData(Enums.DialogType.GameCenterError)]
    [InlineData(Enums.DialogType.AppUpdate)]
    [InlineData(Enums.DialogType.Continue)]
    [InlineData(Enums.DialogType.Tracking1)]
    [InlineData(Enums.DialogType.Tracking2)]
    public void Esc_closes_each_dialog_without_opening_the_store_or_resetting_the_run_and_not_while_it_is_appearing(Enums.DialogType type)
    {
        // 37 differs from the value 1 that a reset would write, so an unwanted reset would show in
        // the check below.
        Prefs.SetInt(PrefsKey.StageNumber, 37);
        GlobalParams.StageNumber = 37;
        rig.Screens.ShowDialog(type);
        rig.Host.RunFrame();
        // This press comes a frame after the dialog was shown and must be ignored; the same key
        // closes it once the guard has settled.
        rig.Key(Key.Escape);
        Assert.True(Dialog.SceneObject.ActiveSelf);

        PressGuard.Settle(rig.Host);
        rig.Key(Key.Escape);
        Assert.False(Dialog.SceneObject.ActiveSelf);
        Assert.Empty(rig.OpenedUrls);
        Assert.Equal(37, Prefs.GetInt(PrefsKey.StageNumber));
        Assert.True(rig.Screens.titlePresenter.SceneObject.ActiveSelf);
        // The press that closed the dialog must not also reach the title behind it, where Esc
        // would open the quit question.
        Assert.False(rig.Controls.QuitDialog!.IsShowing);
    }

    [Fact]
    public void Esc_on_the_retry_dialog_keeps_it_open_while_the_network_is_down()
    {
        // With the network reported as down, Esc takes the same path as a retry that fails, so the
        // dialog stays.
        Engine.Platform.Application.ReachabilityOverride = Engine.Platform.NetworkReachability.NotReachable;
        rig.Screens.ShowDialog(Enums.DialogType.NetWorkErrorRetry);
        PressGuard.Settle(rig.Host);
        rig.Key(Key.Escape);
        Assert.True(Dialog.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Esc_on_the_title_asks_to_quit_no_keeps_the_game_and_yes_quits()
    {
        var quit = rig.Controls.QuitDialog!;
        rig.Key(Key.Escape);
        Assert.True(quit.IsShowing);
        PressGuard.Settle(rig.Host);
        // The second Esc answers no and leaves the game running. The third opens the question
        // again, so that yes can be chosen with the keyboard.
        rig.Key(Key.Escape);
        Assert.False(quit.IsShowing);
        Assert.False(rig.Host.HasQuit);

        rig.Key(Key.Escape);
        rig.PressByKeyboard(quit.YesButton);
        Assert.True(rig.Host.HasQuit);
    }

    /// <summary>
    /// Enter switches full screen only together with Alt, and Q quits only together with Control.
    /// The rows without a modifier make sure plain typing does neither.
    /// </summary>
    [Theory]
    [InlineData(Key.F11, KeyModifiers.None, 1, false)]
    [InlineData(Key.Enter, KeyModifiers.Alt, 1, false)]
    [InlineData(Key.Enter, KeyModifiers.None, 0, false)]
    [InlineData(Key.Q, KeyModifiers.Control, 0, true)]
    [InlineData(Key.Q, KeyModifiers.None, 0, false)]
    public void Window_keys_switch_full_screen_and_ctrl_q_quits(Key key, KeyModifiers modifiers, int toggles, bool quits)
    {
        rig.Key(key, modifiers);
        rig.Host.RunFrame();
        Assert.Equal(toggles, rig.Window.FullscreenToggles);
        Assert.Equal(quits, rig.Host.HasQuit);
    }

    [Fact]
    public void Esc_pauses_the_attempt_a_key_resumes_it_after_the_count_and_the_time_left_is_kept()
    {
        var select = StartStage();
        rig.Host.RunSeconds(1);
        rig.Key(Key.Escape);
        var spent = select.CurrentTime;
        Assert.True(select.IsPaused);
        Assert.True(rig.Host.Physics.Paused);
        Assert.Equal(PauseOverlay.PausedTitle, select.PauseOverlay!.Title);

        // Twenty seconds would be more than enough to use up the attempt if its clock ran, yet it
        // is still going with the same time spent.
        rig.Host.RunSeconds(20);
        Assert.True(select.IsGameStart);
        Assert.Equal(spent, select.CurrentTime);

        rig.Key(Key.Space);
        Assert.Equal("3", select.PauseOverlay.Title);
        // Stops 0.1 seconds before the count ends: the overlay shows its last number and the
        // attempt clock has not moved.
        rig.Host.RunSeconds(SelectPause.CountFrom * SelectPause.CountStepSeconds - 0.1);
        Assert.Equal(spent, select.CurrentTime);
        Assert.Equal("1", select.PauseOverlay.Title);
        rig.Host.RunSeconds(0.2);
        Assert.False(select.IsPaused);
        Assert.False(select.PauseOverlay.IsShowing);
        Assert.False(rig.Host.Physics.Paused);
        rig.Host.RunSeconds(0.5);
        // The 0.2 second step above ran up to 0.1 seconds past the count, and 0.5 more follow, so
        // about 0.6 is the most that can be added. The lower bound leaves room for frame rounding.
        Assert.InRange(select.CurrentTime, spent + 0.4f, spent + 0.6f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Losing_the_window_pauses_the_attempt_and_its_return_resumes_after_the_count(bool minimise)
    {
        var select = StartStage();
        rig.Host.RunSeconds(0.5);
        if (minimise) rig.Window.Minimized = true;
        else rig.Window.Focused = false;
        // The clock has to stand still for these 30 seconds, since an unanswered attempt runs out
        // within the ten seconds allowed at the end of this test.
        rig.Host.RunSeconds(30);
        Assert.True(select.IsPaused);
        Assert.True(select.IsGameStart);
        var spent = select.CurrentTime;

        rig.Window.Minimized = false;
        rig.Window.Focused = true;
        rig.Host.RunSeconds(SelectPause.CountFrom * SelectPause.CountStepSeconds + 0.1);
        Assert.False(select.IsPaused);
        // Only the 0.1 seconds after the count may be added, with 0.05 to spare for whole frames.
        Assert.InRange(select.CurrentTime, spent, spent + 0.15f);
        // 30 * 10 frames are ten seconds at 30 frames a second. Nobody answers, so the attempt
        // ends by itself and does not count as cleared.
        Assert.True(rig.Host.RunUntil(() => !select.IsGameStart, maxFrames: 30 * 10));
        Assert.False(select.LastAttempt!.Value.IsClear);
    }

    [Fact]
    public void The_reaction_time_runs_from_the_first_presented_frame_to_the_press_without_the_pause()
    {
        var select = StartStage();
        var reactions = new List<AttemptReaction>();
        select.AttemptEnded += reactions.Add;
        rig.Host.RunSeconds(0.4);
        rig.Key(Key.Escape);
        rig.Host.RunSeconds(7);
        rig.Key(Key.Enter);
        rig.Host.RunSeconds(SelectPause.CountFrom * SelectPause.CountStepSeconds + 0.1);
        rig.AnswerByKeyboard(correct: true);

        var attempt = Assert.Single(reactions);
        Assert.True(attempt.IsClear);
        Assert.Equal(2, attempt.StageNumber);
        // The frame-stepped clock and the press stamp agree to within a frame either way.
        Assert.InRange(attempt.ReactionSeconds, attempt.AnswerTime - 1.0 / 30 - 1e-6, attempt.AnswerTime + 1.0 / 30 + 1e-6);
        // The upper bound of 2 is far below the 7 seconds spent paused, so a pause counted into
        // the reaction would fail here.
        Assert.InRange(attempt.ReactionSeconds, 0.3, 2);
        Assert.Equal(attempt.ReactionSeconds, select.ReactionSeconds);
    }

    /// <summary>
    /// Goes from the title to a running attempt on stage 2. The stage number is set before the
    /// transition, the how-to dialog is switched off so that it does not cover the stage, and the
    /// final frame lets the attempt be presented before any key arrives.
    /// </summary>
    private SelectPresenter StartStage()
    {
        GlobalParams.StageNumber = 2;
        rig.Screens.titlePresenter.TransitionSelect();
        rig.Screens.selectPresenter.howToDialog.SceneObject.SetActive(false);
        rig.Screens.selectPresenter.GameStart();
        rig.Host.RunFrame();
        return rig.Screens.selectPresenter;
    }
}
