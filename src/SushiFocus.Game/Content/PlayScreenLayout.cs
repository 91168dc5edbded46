/*
 * Builds the play screen's widgets and stores them on the select presenter. Build needs the
 * presenter's fixScreenRateObject to be set, and calls one helper each for the question card, the
 * time gauge and the how-to dialog; the last two return a pair that is assigned to two fields at
 * once. Gauge and dialog start inactive, so the question card alone is active after building. The
 * vertical offsets are bound by the 440-unit limit above the dishes.
 */
using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Content.Texts;

namespace SushiFocus.Game.Content;

/// <summary>
/// Lays out the play screen on its fixed-ratio root (question card, time gauge, how-to dialog) and sets
/// every reference the screen needs. Card and gauge end above the farthest dish of a full row, whose
/// sushi tops sit 440 units below the top in the play pose at any window shape.
/// </summary>
public static class PlayScreenLayout
{
    public static readonly TextKey HowToTitle = new("play.howto.title");
    public static readonly TextKey HowToBody = new("play.howto.body");

    /// <summary>
    /// The shadow and the gauge track repeat the red, green and blue of MainSceneBuilder.Ink with
    /// their own alpha, so a change to Ink does not reach them.
    /// </summary>
    private static readonly Color Shadow = new(0.25f, 0.16f, 0.14f, 0.25f);
    private static readonly Color GaugeTrack = new(0.25f, 0.16f, 0.14f, 0.8f);
    private static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(SelectPresenter select, ConfirmPresenter confirm, AdManager? adManager)
    {
        var root = select.fixScreenRateObject.Transform;
        select.confirmPresenter = confirm;
        select.adManager = adManager;
        select.questionText = QuestionCard(root);
        (select.timerGaugeObject, select.timerGaugeImage) = Gauge(root);
        (select.howToDialog, select.howToOkButton) = HowToDialog(root);
    }

    private static Text QuestionCard(Transform root)
    {
        // The same size as the card but 12 units lower, so only a strip shows beneath it. The
        // shadow ends at 222 + 135 = 357, before the gauge begins at 370.
        UiBuild.Panel(UiBuild.Placed("QuestionShadow", root, Top, new Vector2(0, -222), new Vector2(940, 270)), Shadow, 60);
        var card = UiBuild.Panel(UiBuild.Placed("QuestionCard", root, Top, new Vector2(0, -210), new Vector2(940, 270)), MainSceneBuilder.Paper, 60);
        card.RaycastTarget = false;
        var question = UiBuild.Label(UiBuild.Placed("Question", card.Transform, Top, new Vector2(0, -100), new Vector2(900, 170)), "", 140, MainSceneBuilder.Tuna);
        var prompt = UiBuild.Label(UiBuild.Placed("Prompt", card.Transform, Top, new Vector2(0, -215), new Vector2(900, 70)), "", 60, MainSceneBuilder.Ink);
        // The prompt is not returned or stored on the presenter; this call is what ties it to the
        // question.
        QuestionGloss.Attach(question, prompt);
        return question;
    }

    // The bar's pivot sits at its left end, so a smaller horizontal scale shortens it towards the left.
    private static (SceneObject, Image) Gauge(Transform root)
    {
        // Centred at 392 and 44 high, the track ends at 414, which leaves 26 units before the 440
        // limit.
        var track = UiBuild.Placed("TimerGauge", root, Top, new Vector2(0, -392), new Vector2(900, 44));
        UiBuild.Panel(track, GaugeTrack, 22).RaycastTarget = false;
        // With the pivot moved to the left end, x = 10 is the bar's left edge: it runs from 10 to
        // 890 in the 900-wide track, with a margin of 10 at each end. About a central pivot it
        // would stick out on the left.
        var bar = UiBuild.Placed("TimerGaugeBar", track.Transform, new Vector2(0f, 0.5f), new Vector2(10, 0), new Vector2(880, 26));
        ((RectTransform)bar.Transform).Pivot = new Vector2(0f, 0.5f);
        var image = UiBuild.Panel(bar, Color.White, 13);
        image.RaycastTarget = false;
        // The bar is a child of the track, so switching the returned track object on or off covers
        // both.
        track.SetActive(false);
        return (track, image);
    }

    private static (CanvasGroup, Button) HowToDialog(Transform root)
    {
        var dialog = UiBuild.Stretched("HowToDialog", root);
        var group = dialog.AddComponent<CanvasGroup>();
        // Covers the whole root and, unlike the decorative panels, is left as a raycast target.
        UiBuild.Panel(dialog, Dim);
        var card = UiBuild.Panel(UiBuild.Placed("HowToCard", dialog.Transform, Centre, new Vector2(0, 40), new Vector2(900, 980)), MainSceneBuilder.Paper, 56);
        var inside = card.Transform;
        UiBuild.Label(UiBuild.Placed("Title", inside, Top, new Vector2(0, -120), new Vector2(820, 120)), HowToTitle, 88, MainSceneBuilder.Tuna);
        UiBuild.Panel(UiBuild.Placed("Rule", inside, Top, new Vector2(0, -205), new Vector2(700, 8)), MainSceneBuilder.Tuna.WithAlpha(0.35f), 4).RaycastTarget = false;
        // The body box reaches from 250 to 690 below the card's top and the button starts at 770,
        // so longer text has 80 units to spare.
        UiBuild.Label(UiBuild.Placed("Body", inside, Top, new Vector2(0, -470), new Vector2(820, 440)), HowToBody, 54, MainSceneBuilder.Ink).LineSpacing = 1.35f;
        var ok = UiBuild.CaptionButton(inside, "OkButton", new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(520, 160), MainSceneBuilder.Tuna, new TextKey("play.howto.ok"));
        dialog.SetActive(false);
        return (group, ok);
    }

}
