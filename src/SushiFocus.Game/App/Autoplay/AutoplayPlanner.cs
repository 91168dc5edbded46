using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads.Desktop;
using SushiFocus.Game.Play;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Services.Review;

namespace SushiFocus.Game.App.Autoplay;

/// <summary>
/// Looks at what is on screen, topmost first (a full-screen ad, the dialog overlay, then the current
/// screen), and names what a player would press next; null while nothing is to be pressed (fades,
/// countdowns, the splash).
/// </summary>
public static class AutoplayPlanner
{
    public static AutoplayTarget? Next(BasePresenter screens)
    {
        if (AdPlaceholderLayer.Current.IsFullScreenShowing)
        {
            var ad = SceneObject.FindFirstActive<FullScreenAdView>();
            return ad is { CanClose: true } ? Press(ad.CloseButton) : null;
        }
        if (DesktopReviewSetup.Current.Prompt is { IsOpen: true } review) return Press(review.LaterButton);
        if (Shown(screens.dialogPresenter)) return Dialog(screens.dialogPresenter);
        if (Shown(screens.titlePresenter)) return Press(screens.titlePresenter.startButton);
        if (Shown(screens.selectPresenter)) return Play(screens.selectPresenter);
        if (Shown(screens.confirmPresenter)) return Confirm(screens.confirmPresenter);
        if (Shown(screens.nextPresenter)) return Next(screens.nextPresenter);
        if (Shown(screens.resultPresenter)) return Press(screens.resultPresenter.homeButton);
        if (Shown(screens.nextPresenter.dailyCard)) return DailyCard(screens.nextPresenter.dailyCard);
        return null;
    }

    /// <summary>The screen is up and takes input (not fading out).</summary>
    public static bool Shown(ScreenPresenter screen) =>
        !screen.IsDestroyed && screen.SceneObject.ActiveInHierarchy && screen.canvasGroup.Interactable;

    private static AutoplayTarget? Dialog(DialogPresenter dialog)
    {
        if (dialog.RetryDialog.ActiveSelf) return Press(dialog.yesButton);
        if (dialog.trackingDialog1.ActiveSelf) return Press(dialog.trackingDialog1OkButton);
        if (dialog.trackingDialog2.ActiveSelf) return Press(dialog.trackingDialog2CloseButton);
        if (!dialog.errorDialog.ActiveSelf) return null;
        return Press(dialog.okButton) ?? Press(dialog.retryButton);
    }

    private static AutoplayTarget? Play(SelectPresenter select)
    {
        if (select.howToDialog.SceneObject.ActiveSelf) return Press(select.howToOkButton);
        if (!select.IsGameStart || PolygonObjectManager.Instance is not { } stage) return null;
        // One key per attempt: a retry has one more tapped sushi than the attempt before it.
        var first = stage.showSushi.Count > 0 ? stage.showSushi[0] : null;
        return AutoplayTarget.Sushi(first, stage.tapSushiNames.Count, GlobalParams.StageNumber);
    }

    private static AutoplayTarget? Confirm(ConfirmPresenter confirm)
    {
        if (confirm.popupImage.SceneObject.ActiveInHierarchy) return Press(confirm.popupCloseButton);
        if (confirm.showPopup) return null;
        if (confirm.retryPopup.ActiveSelf) return Press(confirm.retryButton);
        if (confirm.clearPopup.ActiveSelf) return Press(confirm.clearButton);
        if (confirm.missPopup.ActiveSelf) return Press(confirm.missButton);
        return null;
    }

    /// <summary>How long the player looks at the day's card after copying it before going home.</summary>
    public const double DailyCardReadSeconds = 4;

    // A player copies the day's result, reads the card a moment, then goes home.
    private static AutoplayTarget? DailyCard(DailyCardPresenter card)
    {
        if (double.IsNaN(card.CopiedAtSeconds)) return Press(card.copyButton);
        return GameHost.Current.Clock.Seconds - card.CopiedAtSeconds >= DailyCardReadSeconds ? Press(card.homeButton) : null;
    }

    private static AutoplayTarget? Next(NextPresenter next) =>
        Press(next.nextButton) ?? Press(next.nextMovieAdButton);

    private static AutoplayTarget? Press(Button button) =>
        button.SceneObject.ActiveInHierarchy && button.IsInteractableInHierarchy ? AutoplayTarget.Press(button) : null;
}
