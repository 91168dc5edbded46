/*
 * Plays the game through keyboard focus and key presses alone, using DesktopRig to list the tab
 * order, press buttons and answer stages. The first two tests compare the tab order with what is
 * on screen, on the title and on a stage. The last one goes through a whole run, with a miss and a
 * retry, and checks what was recorded.
 */
using SushiFocus.Engine.Storage;
using SushiFocus.Game.App;

namespace SushiFocus.Game.Tests.App;

public sealed class KeyboardPlayTests : IDisposable
{
    /// <summary>
    /// Three stages keep the run short. The loop bound and the last-stage check below rely on this
    /// number.
    /// </summary>
    private readonly DesktopRig rig = new((FBConfigKey.TotalStage, "3"), (FBConfigKey.Camouflage, "true"));

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Tab_visits_every_title_button_once_from_the_top_row_down()
    {
        var title = rig.Screens.titlePresenter;
        var buttons = new List<Engine.UI.Button>();
        title.SceneObject.GetComponentsInChildren(buttons);
        // Hidden buttons must not take focus, so they are left out. Button names have to be unique
        // here, because a duplicate key makes ToDictionary throw.
        var shown = buttons.Where(b => b.SceneObject.ActiveInHierarchy).ToDictionary(b => b.Name);

        var order = rig.TabOrder();

        Assert.Equal(shown.Keys.Order(), order.Order());
        var rows = order.Select(n => ((Engine.UI.RectTransform)shown[n].Transform).ScreenRect).ToList();
        // Allows neighbours in one row but no jump upwards. With the previous centre at 100, a
        // next button ending at 120 passes and one ending at 90 fails.
        for (var i = 1; i < rows.Count; i++) Assert.True(rows[i].Bottom > rows[i - 1].Center.Y, $"{order[i]} reads before {order[i - 1]}");
    }

    [Fact]
    public void On_a_stage_the_focus_goes_over_every_dish_and_not_over_the_screen_below()
    {
        rig.PressByKeyboard(rig.Screens.titlePresenter.startButton);
        rig.PressByKeyboard(rig.Select.howToOkButton);
        Assert.True(rig.Select.IsGameStart);
        var dishes = Game.Play.PolygonObjectManager.Instance!.showSushi.Count;
        Assert.Equal(Enumerable.Range(0, dishes).Select(i => $"dish {i}"), rig.TabOrder());
    }

    [Fact]
    public void A_whole_run_is_played_to_the_result_and_back_to_the_title_with_the_keyboard_alone()
    {
        var s = rig.Screens;
        // The review prompt would cover the result screen.
        Prefs.SetInt(PrefsKey.IsShowReviewDialog, 1);
        rig.PressByKeyboard(s.titlePresenter.startButton);
        rig.PressByKeyboard(s.selectPresenter.howToOkButton);
        // A miss first, then the retry, so both confirm popups are crossed by keyboard.
        rig.AnswerByKeyboard(correct: false);
        Assert.True(rig.Host.RunUntil(() => s.confirmPresenter.missPopup.ActiveInHierarchy, 60));
        rig.PressByKeyboard(s.confirmPresenter.missButton);
        rig.PressByKeyboard(s.confirmPresenter.retryButton);
        for (var stage = 1; stage <= 3; stage++)
        {
            Assert.True(rig.Host.RunUntil(() => s.selectPresenter.IsGameStart, 60), $"stage {stage} did not start");
            Assert.Equal(stage, GlobalParams.StageNumber);
            rig.AnswerByKeyboard(correct: true);
            Assert.True(rig.Host.RunUntil(() => s.confirmPresenter.clearPopup.ActiveInHierarchy, 60));
            rig.PressByKeyboard(s.confirmPresenter.clearButton);
            Assert.True(s.nextPresenter.SceneObject.ActiveSelf);
            // On the last stage the next button must be the only stop. Its real name is mapped to
            // a fixed text, and any other name would show up in the comparison.
            if (stage == 3) Assert.Equal(["nextButton"], rig.TabOrder().Select(n => n == s.nextPresenter.nextButton.Name ? "nextButton" : n));
            rig.PressByKeyboard(s.nextPresenter.nextButton);
        }
        // Being active is not enough: the result screen must also be interactable before its home
        // button is pressed.
        Assert.True(rig.Host.RunUntil(() => s.resultPresenter.SceneObject.ActiveSelf && s.resultPresenter.canvasGroup.Interactable, 120));
        rig.PressByKeyboard(s.resultPresenter.homeButton);
        Assert.True(rig.Host.RunUntil(() => s.titlePresenter.SceneObject.ActiveSelf, 120));
        // First attempts: a miss, then two clears.
        Assert.Equal([2 * 100 / 3], PrefsUtility.GetList<int>(PrefsKey.CorrectRanking));
        // The retried stage counts as a clear, so the total is 3, while the ranking uses first
        // attempts only: 2 * 100 / 3 = 66 in whole numbers.
        Assert.Equal(3, Prefs.GetInt(PrefsKey.TotalClearCount));
        Assert.Equal(1, GlobalParams.StageNumber);
    }
}
