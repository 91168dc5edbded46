/*
 * Covers the popup ad that can open over the confirm screen: when it is due, how long it waits and
 * how it blocks the screen's buttons. Show decides at once whether an ad is due and sets
 * showPopup, the image follows after a random delay, and the close button clears both. Tests steer
 * this through the saved clear count and the remote cadence, and count the calls recorded by the
 * fake ad service.
 */
using SushiFocus.Engine.Storage;
using SushiFocus.Game.App;
using SushiFocus.Game.Screens;

namespace SushiFocus.Game.Tests.Screens;

public sealed class ConfirmPopupAdTests : IDisposable
{
    /// <summary>
    /// Matches the call text recorded by the fake, keyed on the popup's own ad id so that the
    /// screen's other rectangle ad is not counted.
    /// </summary>
    private const string PopupShow = "ShowMrec " + FBConfigValue.MaxPopupRectangleId;

    private readonly ConfirmNextRig rig;

    public ConfirmPopupAdTests() => rig = new ConfirmNextRig();

    private ConfirmPresenter Confirm => rig.Host.confirmPresenter;

    public void Dispose() => rig.Dispose();

    // One letter per confirm screen: P where a popup ad came up, '.' where none did.
    [Theory]
    [InlineData(60, 1, "....")]
    [InlineData(61, 1, "PPPP")]
    [InlineData(61, 3, "..P..P")]
    [InlineData(200, 2, ".P.P")]
    public void A_popup_ad_comes_at_the_cadence_once_the_clear_threshold_is_passed(int totalClearCount, int cadence, string expected)
    {
        // The scene is already loaded at this point, so the test relies on the cadence being read
        // when the screen is shown. With a cadence of 3, screens 1 and 2 stay plain, 3 brings the
        // ad, and counting starts over.
        rig.Remote.Values[FBConfigKey.PopupRectangleNum] = cadence.ToString();
        Prefs.SetInt(PrefsKey.TotalClearCount, totalClearCount);
        var seen = "";
        foreach (var _ in expected)
        {
            Confirm.Show(isClear: false, "まぐろ");
            // One second outlasts the longest delay of 749 ms, so an ad that is due must be up by
            // now.
            rig.Fx.Host.RunSeconds(1);
            var up = Confirm.popupImage.SceneObject.ActiveSelf;
            seen += up ? 'P' : '.';
            if (up)
            {
                // An open ad has to be closed before the next Show, or its image would still be
                // active and the following letter would be read wrongly.
                rig.Tap(Confirm.popupCloseButton);
                rig.Fx.Host.RunSeconds(0.2f);
                Assert.False(Confirm.showPopup);
                Assert.False(Confirm.popupImage.SceneObject.ActiveSelf);
            }
        }
        Assert.Equal(expected, seen);
        Assert.Equal(expected.Count(c => c == 'P'), rig.Max.Count(PopupShow));
    }

    [Fact]
    public void The_popup_ad_comes_up_between_250_and_749_ms_after_the_screen_opens()
    {
        // 61 is the lowest count that passes the threshold; 60 still gives no ad.
        Prefs.SetInt(PrefsKey.TotalClearCount, 61);
        Confirm.Show(isClear: true, "まぐろ");
        Assert.True(Confirm.showPopup);
        // Stops just short of the earliest moment, 250 ms. The further 0.55 seconds bring the
        // total to 0.79, past the latest one, so the test holds whatever delay is drawn.
        rig.Fx.Host.RunSeconds(0.24f);
        Assert.False(Confirm.popupImage.SceneObject.ActiveSelf);
        Assert.Equal(0, rig.Max.Count(PopupShow));
        rig.Fx.Host.RunSeconds(0.55f);
        Assert.True(Confirm.popupImage.SceneObject.ActiveSelf);
        Assert.Equal(1, rig.Max.Count(PopupShow));
    }

    [Fact]
    public void A_clear_press_while_the_popup_ad_is_pending_or_up_is_dropped_and_works_after_it_closes()
    {
        Prefs.SetInt(PrefsKey.TotalClearCount, 61);
        Confirm.Show(isClear: true, "まぐろ");
        rig.Fx.Host.RunFrame();
        // The ad is pending but not yet visible, so the press must be dropped on the strength of
        // showPopup and not of the image.
        rig.Tap(Confirm.clearButton);
        Assert.False(Confirm.popupImage.SceneObject.ActiveSelf);
        Assert.True(Confirm.SceneObject.ActiveSelf);
        Assert.False(rig.Host.nextPresenter.SceneObject.ActiveSelf);

        rig.Fx.Host.RunSeconds(1);
        rig.Tap(Confirm.clearButton);
        Assert.True(Confirm.SceneObject.ActiveSelf);
        rig.Tap(Confirm.popupCloseButton);
        rig.Fx.Host.RunSeconds(0.2f);
        // Closing the ad resets the counter that the cadence is measured against.
        Assert.Equal(0, Confirm.popupRectangleCount);

        rig.Tap(Confirm.clearButton);
        Assert.False(Confirm.SceneObject.ActiveSelf);
        Assert.True(rig.Host.nextPresenter.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Miss_retry_and_title_buttons_ignore_presses_while_the_popup_ad_is_pending()
    {
        Prefs.SetInt(PrefsKey.TotalClearCount, 61);
        Confirm.Show(isClear: false, "まぐろ");
        rig.Fx.Host.RunFrame();
        rig.Tap(Confirm.missButton);
        Assert.True(Confirm.missPopup.ActiveSelf);
        Assert.False(Confirm.retryPopup.ActiveSelf);

        // The miss button is blocked, so the retry popup is opened directly to bring the other two
        // buttons within reach.
        Confirm.HideMissPopup();
        Confirm.ShowRetryPopup();
        rig.Tap(Confirm.retryButton);
        rig.Tap(Confirm.topButton);
        rig.Fx.Host.RunSeconds(0.1f);
        Assert.True(Confirm.retryPopup.ActiveSelf);
        Assert.False(rig.Host.selectPresenter.SceneObject.ActiveSelf);
        // The title button turns this off when its fade starts, so a canvas that still takes input
        // shows that no fade began.
        Assert.True(Confirm.canvasGroup.Interactable);
    }
}
