/*
 * Checks that the miss popup names the reason for the miss: time ran out, a wrong dish was tapped,
 * or a general text when no attempt came before. Stages are really played on the select screen, by
 * waiting or by tapping a dish, until the confirm screen opens on its own. StartStage brings the
 * game to that point.
 */
using System.Globalization;
using System.Numerics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Game.App;
using SushiFocus.Game.Play;
using SushiFocus.Game.Screens;

namespace SushiFocus.Game.Tests.Screens;

public sealed class ConfirmMissCauseTests : IDisposable
{
    private readonly ConfirmNextRig rig = new();

    private ConfirmPresenter Confirm => rig.Host.confirmPresenter;
    private SelectPresenter Select => rig.Host.selectPresenter;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void When_the_time_runs_out_the_miss_popup_says_so()
    {
        StartStage();
        // RunUntil returns false when the frame limit is hit, so the assertion also fails if the
        // stage never ends. The limit is 900 frames, 30 seconds of engine time.
        Assert.True(rig.Fx.Host.RunUntil(() => Confirm.SceneObject.ActiveSelf, maxFrames: 30 * 30));
        Assert.True(Confirm.missPopup.ActiveSelf);
        Assert.Equal(ConfirmPresenter.MissTimeOutText, Confirm.missText.Value);
    }

    [Fact]
    public void A_tap_on_another_dish_is_named_as_the_wrong_dish_and_a_time_out_after_it_as_a_time_out()
    {
        StartStage();
        // Dishes carry their sushi id as their name in invariant digits, so the first whose name
        // differs from the correct id is a wrong answer.
        var wrong = PolygonObjectManager.Instance!.showSushi.First(s => s.Name != Select.CorrectSushiId.ToString(CultureInfo.InvariantCulture));
        // Aims slightly above the dish's origin and projects that point to the screen, so the tap
        // goes through the same picking as a player's.
        var p = Camera.Main!.WorldToScreenPoint(wrong.Transform.Position + new Vector3(0, 0.03f, 0), rig.Fx.Host.ScreenSize);
        rig.Fx.Backend.Tap(new Vector2(p.X, p.Y));
        Assert.True(rig.Fx.Host.RunUntil(() => Confirm.SceneObject.ActiveSelf, maxFrames: 30 * 5));
        Assert.Equal(ConfirmPresenter.MissWrongDishText, Confirm.missText.Value);

        // The retry of the same stage runs out of time.
        rig.Tap(Confirm.missButton);
        rig.Tap(Confirm.retryButton);
        Select.howToDialog.SceneObject.SetActive(false);
        Select.GameStart();
        // The previous attempt ended on a wrong dish, so this fails if the cause is carried over
        // and not set anew for each attempt.
        Assert.True(rig.Fx.Host.RunUntil(() => Confirm.SceneObject.ActiveSelf, maxFrames: 30 * 30));
        Assert.Equal(ConfirmPresenter.MissTimeOutText, Confirm.missText.Value);
    }

    [Fact]
    public void A_miss_with_no_attempt_behind_it_keeps_the_general_text()
    {
        Confirm.Show(isClear: false, "いくら");
        Assert.True(Confirm.missPopup.ActiveSelf);
        Assert.Equal(ConfirmPresenter.MissText, Confirm.missText.Value);
    }

    /// <summary>
    /// Enters the select screen through the title's own transition, then hides the how-to dialog
    /// and calls GameStart by hand, since no one is there to dismiss it.
    /// </summary>
    private void StartStage()
    {
        GlobalParams.StageNumber = 3;
        rig.Host.titlePresenter.TransitionSelect();
        Select.howToDialog.SceneObject.SetActive(false);
        Select.GameStart();
        rig.Fx.Host.RunFrame();
    }
}
