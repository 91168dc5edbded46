/*
 * Builds a yes/no confirmation card once, in the constructor, under the dialog layer it is given;
 * afterwards only the root object's active flag changes. The backdrop and the card both belong to
 * that root, so one switch shows or hides them together. A click on yes asks the current game host
 * to quit, while a click on no goes through the same Hide that outside callers can use.
 */
using System.Numerics;
using R3;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Content;
using SushiFocus.Game.Services;
using SushiFocus.Game.Content.Texts;

namespace SushiFocus.Game.Screens;

/// <summary>
/// The desktop's "quit the game?" card, in the dialogs' look: yes quits the way the window's close
/// button does (every saved value is already on disk), no closes the card and leaves the title as it was.
/// </summary>
public sealed class QuitDialog
{
    public static readonly TextKey TitleText = new("quit.title");
    public static readonly TextKey Question = new("quit.question");

    private static readonly Color Backdrop = Color.Black.WithAlpha(0.55f);
    private static readonly Color Accept = new(0.86f, 0.3f, 0.2f);
    private static readonly Color Decline = new(0.55f, 0.47f, 0.42f);
    private static readonly Vector2 Middle = new(0.5f);
    private static readonly Vector2 ButtonSize = new(360, 150);

    /// <summary>
    /// Its active flag is the only record of whether the card is open, so no separate state has to
    /// be kept in step.
    /// </summary>
    private readonly SceneObject root;

    /// <summary>Builds the card, hidden, on the given dialog layer.</summary>
    public QuitDialog(Transform dialogLayer)
    {
        root = UiBuild.Stretched("QuitDialog", dialogLayer);
        UiBuild.Panel(root, Backdrop);
        // The scale goes on this inner object, not on the root, so the backdrop still covers the
        // whole layer when the card shrinks.
        var fixedRatio = UiBuild.Stretched("FixScreenRate", root.Transform);
        fixedRatio.Transform.LocalScale = Util.GetTabletCanvasScale();
        var card = UiBuild.Placed("QuitCard", fixedRatio.Transform, Middle, Vector2.Zero, new Vector2(900, 700));
        UiBuild.Panel(card, MainSceneBuilder.Paper, cornerRadius: 48);
        UiBuild.Label(UiBuild.Placed("Title", card.Transform, new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(820, 120)), TitleText, 80, MainSceneBuilder.Tuna);
        UiBuild.Label(UiBuild.Placed("Detail", card.Transform, Middle, new Vector2(0, 50), new Vector2(820, 200)), Question, 56, MainSceneBuilder.Ink);
        // Offsets of 200 and -200 put the button centres 400 apart, which leaves a gap of 40
        // between buttons 360 wide.
        YesButton = Captioned(card, "YesButton", 200, new TextKey("dialog.yes"), Accept);
        NoButton = Captioned(card, "NoButton", -200, new TextKey("dialog.no"), Decline);
        // AddTo ties each subscription to its own button, so it ends with that button.
        Util.TouchButton(YesButton, "", VibrationType.None, 1.2f).OnClick.Subscribe(_ => GameHost.Current.Quit()).AddTo(YesButton);
        Util.TouchButton(NoButton, "", VibrationType.None, 1.2f).OnClick.Subscribe(_ => Hide()).AddTo(NoButton);
        root.SetActive(false);
    }

    public Button YesButton { get; }

    public Button NoButton { get; }

    /// <summary>
    /// Reads the hierarchy, so it is false while the dialog layer is inactive, even after Show.
    /// </summary>
    public bool IsShowing => root.ActiveInHierarchy;

    public void Show() => root.SetActive(true);

    public void Hide() => root.SetActive(false);

    private static Button Captioned(SceneObject card, string name, float x, TextKey caption, Color color) =>
        UiBuild.CaptionButton(card.Transform, name, new Vector2(0.5f, 0f), new Vector2(x, 130), ButtonSize, color, caption, cornerRadius: 40, fontSize: 60);
}
