/*
 * Follows the confirm screen from a cleared or missed stage to where its buttons lead: the next
 * screen, a retry of the same stage or the title. ConfirmNextRig loads the main scene with
 * scripted ads and taps the real buttons, so the input path and the presenters are exercised
 * together. Tests call Show directly in place of playing a stage, and assert on active objects,
 * saved counters and recorded ad calls.
 */
using SushiFocus.Engine.Storage;
using SushiFocus.Game.App;
using SushiFocus.Game.Play;
using SushiFocus.Game.Screens;

namespace SushiFocus.Game.Tests.Screens;

public sealed class ConfirmFlowTests : IDisposable
{
    private readonly ConfirmNextRig rig;

    public ConfirmFlowTests() => rig = new ConfirmNextRig();

    private ConfirmPresenter Confirm => rig.Host.confirmPresenter;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_clear_shows_the_asked_sushi_with_celebration_and_no_other_popup()
    {
        // The miss is shown first so that its popup and sushi name are there to be replaced; the
        // clear must hide the one and overwrite the other.
        Confirm.Show(isClear: false, "えび");
        Confirm.Show(isClear: true, "サーモン");
        Assert.True(Confirm.clearPopup.ActiveSelf);
        Assert.False(Confirm.missPopup.ActiveSelf);
        Assert.False(Confirm.retryPopup.ActiveSelf);
        Assert.Equal("サーモン", Confirm.clearText.Value);
        Assert.True(PolygonObjectManager.Instance!.particle.IsEmitting);
        Assert.Contains("ShowMrec " + FBConfigValue.MaxRectangleId, rig.Max.Calls);
    }

    [Fact]
    public void A_miss_then_retry_plays_the_same_stage_again_and_both_attempts_count()
    {
        Prefs.SetInt(PrefsKey.TotalPlayStage, 7);
        GlobalParams.StageNumber = 12;
        Confirm.Show(isClear: false, "いくら");
        rig.Fx.Host.RunFrame();
        Assert.True(Confirm.missPopup.ActiveSelf);
        Assert.False(Confirm.clearPopup.ActiveSelf);

        rig.Tap(Confirm.missButton);
        Assert.False(Confirm.missPopup.ActiveSelf);
        Assert.True(Confirm.retryPopup.ActiveSelf);
        rig.Tap(Confirm.retryButton);
        Assert.False(Confirm.SceneObject.ActiveSelf);
        Assert.True(rig.Host.selectPresenter.SceneObject.ActiveSelf);

        // The second Show stands for the second attempt. Each Show adds one to the total, so 7
        // becomes 9, while the stage stays at 12 and the retry popup left active by the first
        // round has to be hidden.
        Confirm.Show(isClear: false, "いくら");
        Assert.Equal(9, Prefs.GetInt(PrefsKey.TotalPlayStage));
        Assert.Equal(12, GlobalParams.StageNumber);
        Assert.False(Confirm.retryPopup.ActiveSelf);
    }

    [Fact]
    public void The_title_button_goes_back_through_the_fade_and_keeps_the_stage()
    {
        GlobalParams.StageNumber = 33;
        Confirm.Show(isClear: false, "いくら");
        rig.Fx.Host.RunFrame();
        rig.Tap(Confirm.missButton);
        rig.Tap(Confirm.topButton);
        // During the fade the screen is still active but takes no input, which keeps a second tap
        // from starting another transition; the switch to the title happens only when the fade
        // ends, within the 0.6 seconds run below.
        Assert.False(Confirm.canvasGroup.Interactable);
        Assert.True(Confirm.SceneObject.ActiveSelf);
        rig.Fx.Host.RunSeconds(0.6f);
        Assert.False(Confirm.SceneObject.ActiveSelf);
        Assert.True(rig.Host.titlePresenter.SceneObject.ActiveSelf);
        Assert.Equal(33, GlobalParams.StageNumber);
    }

    [Fact]
    public void Without_a_network_the_clear_button_shows_the_error_and_stays_until_it_is_back()
    {
        Confirm.Show(isClear: true, "たまご");
        rig.Fx.Host.RunFrame();
        // Set after the screen is up, so the network must be checked at the press and not when the
        // screen opens.
        ConfirmNextRig.SetOffline(true);
        rig.Tap(Confirm.clearButton);
        Assert.True(rig.ShowsNetworkErrorOk);
        Assert.True(Confirm.SceneObject.ActiveSelf);
        Assert.False(rig.Host.nextPresenter.SceneObject.ActiveSelf);
        Assert.Contains("ShowBanner " + FBConfigValue.MaxBannerId, rig.Max.Calls);

        ConfirmNextRig.SetOffline(false);
        // Closing the dialog does not carry out the refused press, so the clear button has to be
        // tapped again.
        rig.Tap(rig.Host.dialogPresenter.okButton);
        Assert.False(rig.ShowsNetworkErrorOk);
        rig.Tap(Confirm.clearButton);
        Assert.False(Confirm.SceneObject.ActiveSelf);
        Assert.True(rig.Host.nextPresenter.SceneObject.ActiveSelf);
    }
}
