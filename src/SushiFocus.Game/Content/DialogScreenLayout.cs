using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Content.Texts;

namespace SushiFocus.Game.Content;

/// <summary>
/// Lays out the dialog overlay: a dimmed backdrop that takes every press, the shared error card, the
/// continue card and the two tracking cards, each a rounded card with captioned buttons; every panel,
/// button and text the dialog screen uses is set on it.
/// </summary>
public static class DialogScreenLayout
{
    private static readonly Color Backdrop = Color.Black.WithAlpha(0.55f);
    private static readonly Color Accept = new(0.86f, 0.3f, 0.2f);
    private static readonly Color Decline = new(0.55f, 0.47f, 0.42f);
    private static readonly Vector2 Middle = new(0.5f);
    private static readonly Vector2 ButtonSize = new(360, 150);

    public static DialogPresenter Build(DialogPresenter dialog)
    {
        // On the screen object itself so it paints under the cards and covers the whole window.
        UiBuild.Panel(dialog.SceneObject, Backdrop);
        var root = dialog.fixScreenRateObject.Transform;

        dialog.errorDialog = Card("ErrorDialog", root);
        dialog.errorDialogTitleText = Title(dialog.errorDialog, null);
        dialog.errorDialogDetailText = Detail(dialog.errorDialog, null);
        dialog.okButton = CaptionedButton("OkButton", dialog.errorDialog, 0, new TextKey("dialog.ok"), Accept);
        dialog.retryButton = CaptionedButton("RetryButton", dialog.errorDialog, 0, new TextKey("dialog.retry"), Accept);

        dialog.RetryDialog = Card("ContinueDialog", root);
        Title(dialog.RetryDialog, new TextKey("dialog.resume.title"));
        Detail(dialog.RetryDialog, new TextKey("dialog.resume.detail"));
        dialog.yesButton = CaptionedButton("YesButton", dialog.RetryDialog, 200, new TextKey("dialog.yes"), Accept);
        dialog.noButton = CaptionedButton("NoButton", dialog.RetryDialog, -200, new TextKey("dialog.no"), Decline);

        dialog.trackingDialog1 = Card("TrackingDialog1", root);
        Title(dialog.trackingDialog1, new TextKey("dialog.tracking1.title"));
        Detail(dialog.trackingDialog1, new TextKey("dialog.tracking1.detail"));
        dialog.trackingDialog1OkButton = CaptionedButton("OkButton", dialog.trackingDialog1, 0, new TextKey("dialog.ok"), Accept);

        dialog.trackingDialog2 = Card("TrackingDialog2", root);
        Title(dialog.trackingDialog2, new TextKey("dialog.tracking2.title"));
        Detail(dialog.trackingDialog2, new TextKey("dialog.tracking2.detail"));
        dialog.trackingDialog2SettingButton = CaptionedButton("SettingButton", dialog.trackingDialog2, 200, new TextKey("dialog.settings"), Accept);
        dialog.trackingDialog2CloseButton = CaptionedButton("CloseButton", dialog.trackingDialog2, -200, new TextKey("dialog.close"), Decline);
        return dialog;
    }

    private static SceneObject Card(string name, Transform root)
    {
        var card = UiBuild.Placed(name, root, Middle, Vector2.Zero, new Vector2(900, 860));
        UiBuild.Panel(card, MainSceneBuilder.Paper, cornerRadius: 48);
        return card;
    }

    // Without a key the label stays blank for the screen to fill in when it shows.
    private static Text Title(SceneObject card, TextKey? key) =>
        Keyed(UiBuild.Label(UiBuild.Placed("Title", card.Transform, new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(820, 120)), "", 80, MainSceneBuilder.Tuna), key);

    private static Text Detail(SceneObject card, TextKey? key) =>
        Keyed(UiBuild.Label(UiBuild.Placed("Detail", card.Transform, Middle, new Vector2(0, 40), new Vector2(820, 420)), "", 52, MainSceneBuilder.Ink), key);

    private static Text Keyed(Text text, TextKey? key)
    {
        if (key is { } k) LocalizedText.Attach(text, k);
        return text;
    }

    private static Button CaptionedButton(string name, SceneObject card, float x, TextKey caption, Color color)
    {
        return UiBuild.CaptionButton(card.Transform, name, new Vector2(0.5f, 0f), new Vector2(x, 130), ButtonSize, color, caption, cornerRadius: 40, fontSize: 60);
    }
}
