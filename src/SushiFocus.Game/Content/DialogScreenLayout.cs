using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Screens;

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
        dialog.errorDialogTitleText = Title(dialog.errorDialog, DialogPresenter.ErrorTitle);
        dialog.errorDialogDetailText = Detail(dialog.errorDialog, DialogPresenter.NetworkErrorDetail);
        dialog.okButton = CaptionedButton("OkButton", dialog.errorDialog, 0, "OK", Accept);
        dialog.retryButton = CaptionedButton("RetryButton", dialog.errorDialog, 0, "リトライ", Accept);

        dialog.RetryDialog = Card("ContinueDialog", root);
        Title(dialog.RetryDialog, "つづきから");
        Detail(dialog.RetryDialog, "前回のステージから\n再開しますか？\n「いいえ」でステージ1から");
        dialog.yesButton = CaptionedButton("YesButton", dialog.RetryDialog, 200, "はい", Accept);
        dialog.noButton = CaptionedButton("NoButton", dialog.RetryDialog, -200, "いいえ", Decline);

        dialog.trackingDialog1 = Card("TrackingDialog1", root);
        Title(dialog.trackingDialog1, "お知らせ");
        Detail(dialog.trackingDialog1, "あなたに合った広告を\n表示するため、次の画面で\nトラッキングの許可を\nお願いします");
        dialog.trackingDialog1OkButton = CaptionedButton("OkButton", dialog.trackingDialog1, 0, "OK", Accept);

        dialog.trackingDialog2 = Card("TrackingDialog2", root);
        Title(dialog.trackingDialog2, "トラッキング");
        Detail(dialog.trackingDialog2, "トラッキングは\n端末の設定から\nいつでも変更できます");
        dialog.trackingDialog2SettingButton = CaptionedButton("SettingButton", dialog.trackingDialog2, 200, "設定", Accept);
        dialog.trackingDialog2CloseButton = CaptionedButton("CloseButton", dialog.trackingDialog2, -200, "閉じる", Decline);
        return dialog;
    }

    private static SceneObject Card(string name, Transform root)
    {
        var card = UiBuild.Placed(name, root, Middle, Vector2.Zero, new Vector2(900, 860));
        UiBuild.Panel(card, MainSceneBuilder.Paper, cornerRadius: 48);
        return card;
    }

    private static Text Title(SceneObject card, string value) =>
        UiBuild.Label(UiBuild.Placed("Title", card.Transform, new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(820, 120)), value, 80, MainSceneBuilder.Tuna);

    private static Text Detail(SceneObject card, string value) =>
        UiBuild.Label(UiBuild.Placed("Detail", card.Transform, Middle, new Vector2(0, 40), new Vector2(820, 420)), value, 52, MainSceneBuilder.Ink);

    private static Button CaptionedButton(string name, SceneObject card, float x, string caption, Color color)
    {
        return UiBuild.CaptionButton(card.Transform, name, new Vector2(0.5f, 0f), new Vector2(x, 130), ButtonSize, color, caption, cornerRadius: 40, fontSize: 60);
    }
}
