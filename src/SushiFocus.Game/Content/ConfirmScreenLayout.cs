/*
 * Builds the widget tree of the confirm screen under its fixed-ratio root and hands the finished
 * widgets to the presenter. Build copies the screen links from the host, then calls one method per
 * popup; each starts a hidden object through Popup, dresses it with Card and returns its widgets
 * as a tuple that Build unpacks into the presenter's fields. The ad frame comes last so that it
 * lies over the cards. Nothing here shows a popup or reacts to a button.
 */
using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads;
using SushiFocus.Game.App;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Content.Texts;

namespace SushiFocus.Game.Content;

/// <summary>
/// Lays out the confirm screen: the clear, miss and retry cards in the upper half (the rectangle ad takes
/// the lower half) and the popup ad frame over everything; sets every reference the screen needs.
/// </summary>
public static class ConfirmScreenLayout
{
    public static readonly TextKey ClearHeading = new("confirm.clear.heading");
    public static readonly TextKey MissHeading = new("confirm.miss.heading");
    public static readonly TextKey RetryHeading = new("confirm.retry.heading");
    public static readonly TextKey ClearCaption = new("confirm.clear.button");
    public static readonly TextKey MissCaption = new("confirm.miss.button");
    public static readonly TextKey RetryCaption = new("confirm.retry.button");
    public static readonly TextKey TopCaption = new("confirm.top.button");
    public static readonly TextKey CloseCaption = new("confirm.close.button");

    public static readonly Color Rice = new(0.98f, 0.84f, 0.42f);
    public static readonly Color Nori = new(0.2f, 0.3f, 0.26f);
    public static readonly Color Shadow = new(0.25f, 0.16f, 0.14f, 0.28f);
    private static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    /// <summary>
    /// Anchors are fractions of the parent, with y running upwards: offsets from Top go down with
    /// negative y, offsets from Bottom go up with positive y.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>
    /// Positions are centres, so a card 760 high at -520 runs from 140 to 900 below the top of the
    /// root. A taller or lower card moves towards the half that the rectangle ad takes.
    /// </summary>
    private static readonly Vector2 CardCentre = new(0, -520);
    private static readonly Vector2 CardSize = new(920, 760);

    /// <summary>
    /// Needs the presenter's fixScreenRateObject to be set already, since everything is built under
    /// its transform.
    /// </summary>
    public static void Build(ConfirmPresenter confirm, BasePresenter host, AdManager adManager)
    {
        var root = confirm.fixScreenRateObject.Transform;
        // These links are copied once, so the host must have its own set before this call; a later
        // change on the host does not reach the confirm screen.
        confirm.titlePresenter = host.titlePresenter;
        confirm.selectPresenter = host.selectPresenter;
        confirm.nextPresenter = host.nextPresenter;
        confirm.adManager = adManager;
        (confirm.clearPopup, confirm.clearText, confirm.clearButton) = ClearPopup(root);
        (confirm.missPopup, confirm.missText, confirm.missButton) = MissPopup(root);
        (confirm.retryPopup, confirm.retryButton, confirm.topButton) = RetryPopup(root);
        (confirm.popupImage, confirm.popupCanvasGroup, confirm.popupCloseButton) = PopupFrame(root);
    }

    /// <summary>A cream card with a soft shadow and a coloured header band carrying the heading.</summary>
    public static (Transform Inside, Text Heading) Card(SceneObject popup, Vector2 position, Vector2 size, Color band, TextKey? heading)
    {
        var holder = popup.Transform;
        // The shadow has the card's size but sits 14 lower, so only a strip below the card shows.
        // It is made before the card to lie beneath it.
        UiBuild.Panel(UiBuild.Placed("Shadow", holder, Top, position + new Vector2(0, -14), size), Shadow, 64).RaycastTarget = false;
        var card = UiBuild.Panel(UiBuild.Placed("Card", holder, Top, position, size), MainSceneBuilder.Paper, 64);
        var inside = card.Transform;
        // The band is 60 narrower than the card, leaving 30 at each side, and its top edge is also
        // 30 below the card's: 125 - 190 / 2 = 30. It ends at 220, so content placed from Top has
        // to start below that.
        UiBuild.Panel(UiBuild.Placed("Band", inside, Top, new Vector2(0, -125), new Vector2(size.X - 60, 190)), band, 50).RaycastTarget = false;
        var label = UiBuild.Label(UiBuild.Placed("Heading", inside, Top, new Vector2(0, -125), new Vector2(size.X - 80, 170)), "", 120, Color.White);
        // With a key the label gets its text through LocalizedText; with null it stays blank, and
        // the caller writes to the returned label.
        if (heading is { } key) LocalizedText.Attach(label, key);
        return (inside, label);
    }

    /// <summary>
    /// Switches the popup off before its card is added, so none of the cards is up until something
    /// activates it.
    /// </summary>
    private static SceneObject Popup(Transform root, string name)
    {
        var popup = UiBuild.Stretched(name, root);
        popup.SetActive(false);
        return popup;
    }

    /// <summary>
    /// The heading label is dropped because its key already fills it; the label handed back is the
    /// blank name plate, which Build stores as clearText.
    /// </summary>
    private static (SceneObject, Text, Button) ClearPopup(Transform root)
    {
        var popup = Popup(root, "ClearPopup");
        var (inside, _) = Card(popup, CardCentre, CardSize, MainSceneBuilder.Tuna, ClearHeading);
        // A corner radius of 105 is half the plate's height of 210, which rounds its ends fully;
        // change the two together.
        UiBuild.Panel(UiBuild.Placed("NamePlate", inside, Top, new Vector2(0, -370), new Vector2(780, 210)), Rice, 105).RaycastTarget = false;
        var name = UiBuild.Label(UiBuild.Placed("SushiName", inside, Top, new Vector2(0, -370), new Vector2(760, 200)), "", 120, MainSceneBuilder.Ink);
        var button = UiBuild.CaptionButton(inside, "ClearButton", Bottom, new Vector2(0, 125), new Vector2(560, 170), MainSceneBuilder.Tuna, ClearCaption);
        return (popup, name, button);
    }

    private static (SceneObject, Text, Button) MissPopup(Transform root)
    {
        var popup = Popup(root, "MissPopup");
        var (inside, _) = Card(popup, CardCentre, CardSize, Nori, MissHeading);
        // The body spans 260 to 500 below the card's top and the button starts at 760 - 210 = 550,
        // so 50 are left between them for a taller text.
        var body = UiBuild.Label(UiBuild.Placed("Body", inside, Top, new Vector2(0, -380), new Vector2(800, 240)), ConfirmPresenter.MissText, 64, MainSceneBuilder.Ink);
        body.LineSpacing = 1.3f;
        var button = UiBuild.CaptionButton(inside, "MissButton", Bottom, new Vector2(0, 125), new Vector2(560, 170), Nori, MissCaption);
        return (popup, body, button);
    }

    /// <summary>
    /// Both buttons have the same type, so the compiler does not notice a swap: the order must stay
    /// retry, then top, as Build unpacks it.
    /// </summary>
    private static (SceneObject, Button, Button) RetryPopup(Transform root)
    {
        var popup = Popup(root, "RetryPopup");
        var (inside, _) = Card(popup, CardCentre, CardSize, MainSceneBuilder.Tuna, RetryHeading);
        var retry = UiBuild.CaptionButton(inside, "RetryButton", Top, new Vector2(0, -360), new Vector2(640, 170), MainSceneBuilder.Tuna, RetryCaption);
        var top = UiBuild.CaptionButton(inside, "TopButton", Bottom, new Vector2(0, 125), new Vector2(640, 170), Nori, TopCaption);
        return (popup, retry, top);
    }

    // The dim layer catches every press, so nothing under the ad can be reached while it is up. The close
    // button sits below the board, clear of the popup ad that the board frames.
    private static (Image, CanvasGroup, Button) PopupFrame(Transform root)
    {
        var frame = UiBuild.Stretched("PopupFrame", root);
        // This panel keeps its raycast target, unlike the decorative ones, because it is what
        // stops the presses.
        var dim = UiBuild.Panel(frame, Dim);
        var group = frame.AddComponent<CanvasGroup>();
        UiBuild.Panel(UiBuild.Placed("AdBoard", frame.Transform, Centre, new Vector2(0, 0), new Vector2(1010, 800)), MainSceneBuilder.Paper, 48).RaycastTarget = false;
        // The board is 800 high and centred, so it ends at -400; the button's top edge is at -480
        // + 75 = -405. A taller board needs a lower button.
        var close = UiBuild.CaptionButton(frame.Transform, "CloseButton", Centre, new Vector2(0, -480), new Vector2(480, 150), Nori, CloseCaption);
        frame.SetActive(false);
        // The first item is the dim layer on the frame itself, not the board; Build stores it as
        // popupImage.
        return (dim, group, close);
    }
}
