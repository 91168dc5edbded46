/*
 * Builds the title's UI objects in code under the presenter's own root and stores the resulting
 * buttons, badge image and ad manager on that presenter. Build runs the steps in order: the card,
 * the start button and the captioned buttons hang directly from the root, then IconButton fills
 * numbered slots in a row, and PointBadge attaches to one of those icons. The helpers keep no
 * state; size, colour and position come from the constants here and from UiBuild.
 */
using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads;
using SushiFocus.Game.Content.Texts;
using SushiFocus.Game.Screens;

namespace SushiFocus.Game.Content;

/// <summary>
/// Lays out the title over the 3D shop: the game's name on a card at the top, the daily challenge's button
/// above the big start button, the history button under it and a row of round captioned buttons near the bottom, clear of the banner. Sets every reference the title needs
/// except the play screen, which the scene builder sets once that screen exists.
/// </summary>
public static class TitleScreenLayout
{
    private const float IconSize = 170f;
    private const float IconRowY = 370f;
    /// <summary>
    /// Also the width of each caption, so neighbouring captions meet edge to edge while the
    /// 170-wide faces keep 30 between them. Five slots take 1000 of the canvas's 1080 units.
    /// </summary>
    private const float IconSpacing = 200f;

    /// <summary>
    /// Anchors are fractions of the parent with Y up, so offsets from Top are negative to move down
    /// into the screen and offsets from Bottom are positive.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Color Rice = new(1f, 0.98f, 0.94f);
    private static readonly Color Wasabi = new(0.42f, 0.6f, 0.2f);
    private static readonly Color Badge = new(0.9f, 0.16f, 0.12f);

    /// <summary>
    /// Needs fixScreenRateObject set beforehand, because its transform becomes the parent of
    /// everything built. The same presenter is handed back, now filled in.
    /// </summary>
    public static TitlePresenter Build(TitlePresenter title, AdManager adManager)
    {
        var root = title.fixScreenRateObject.Transform;
        NameCard(root);
        title.startButton = StartButton(root);
        // The explicit font size replaces UiBuild's default, which would be 120 × 0.45 = 54 here;
        // the corner radius is left to its default of half the height, 60.
        title.dailyButton = UiBuild.CaptionButton(root, "DailyButton", Bottom, new Vector2(0, 950), new Vector2(560, 120), Wasabi, new TextKey("title.daily"), fontSize: 60);
        title.historyButton = UiBuild.CaptionButton(root, "HistoryButton", Bottom, new Vector2(0, 530), new Vector2(360, 100), Wasabi, new TextKey("title.history"), fontSize: 54);
        // Above the name card, in the corner where desktop games keep their settings.
        title.settingsButton = UiBuild.CaptionButton(root, "SettingsButton", new Vector2(1f, 1f), new Vector2(-150, -80), new Vector2(240, 90), MainSceneBuilder.Ink, new TextKey("title.settings"), fontSize: 44);
        title.soundButton = IconButton(root, "Sound", 0, null, new TextKey("title.sound"));
        title.reviewButton = IconButton(root, "Review", 1, FirstScreenTexts.ReviewGlyph, new TextKey("title.review"));
        title.rakutenButton = IconButton(root, "Rakuten", 2, FirstScreenTexts.PointsGlyph, new TextKey("title.points"));
        title.infoButton = IconButton(root, "Info", 3, FirstScreenTexts.InfoGlyph, new TextKey("title.info"));
        title.gamecenterButton = IconButton(root, "GameCenter", 4, FirstScreenTexts.RankingGlyph, new TextKey("title.ranking"));
        // Must follow the creation of the button it sits on, since the badge becomes that button's
        // child.
        title.rakutenBadge = PointBadge(title.rakutenButton.Transform);
        title.adManager = adManager;
        return title;
    }

    private static void NameCard(Transform root)
    {
        var card = UiBuild.Placed("NameCard", root, Top, new Vector2(0, -330), new Vector2(980, 360));
        UiBuild.Panel(card, MainSceneBuilder.Paper.WithAlpha(0.92f), cornerRadius: 64).RaycastTarget = false;
        UiBuild.Label(UiBuild.Placed("Name", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(940, 200)), FirstScreenTexts.GameName, 150, MainSceneBuilder.Tuna);
        UiBuild.Label(UiBuild.Placed("Tagline", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -110), new Vector2(900, 80)), new TextKey("title.tagline"), 52, MainSceneBuilder.Ink);
    }

    // The button rests at scale 1 so the breathing pulse can take it to 1.1 and back.
    private static Button StartButton(Transform root)
    {
        var o = UiBuild.Placed("StartButton", root, Bottom, new Vector2(0, 720), new Vector2(760, 230));
        UiBuild.Panel(o, MainSceneBuilder.Tuna, cornerRadius: 115);
        var button = o.AddComponent<Button>();
        // Inset by 20 on every side; both radii are half their panel's height (115 and 95), so the
        // rounded ends stay parallel.
        var rim = UiBuild.Panel(UiBuild.Placed("Rim", o.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720, 190)), Rice.WithAlpha(0.18f), cornerRadius: 95);
        // The rim covers most of the button, so it ignores raycasts and leaves presses to the
        // panel beneath.
        rim.RaycastTarget = false;
        UiBuild.Label(UiBuild.Placed("Caption", o.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, 4), new Vector2(720, 190)), new TextKey("title.start"), 108, Rice);
        return button;
    }

    private static Button IconButton(Transform root, string name, int slot, string? glyph, TextKey caption)
    {
        // Slot 2 is the middle: slots 0 to 4 give x = -400, -200, 0, 200 and 400. A sixth slot
        // would land at 600, beyond the canvas's half width of 540.
        var x = (slot - 2) * IconSpacing;
        var o = UiBuild.Placed(name + "Button", root, Bottom, new Vector2(x, IconRowY), new Vector2(IconSize, IconSize));
        // With a glyph the radius of 85 makes the square face a disc. A null glyph gives a white,
        // square-cornered face and no glyph label.
        var face = UiBuild.Panel(o, glyph is null ? Color.White : Rice, cornerRadius: glyph is null ? 0 : IconSize / 2);
        face.PreserveAspect = true;
        var button = o.AddComponent<Button>();
        if (glyph is not null)
        {
            UiBuild.Label(UiBuild.Placed("Glyph", o.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(IconSize, IconSize)), glyph, 84, slot == 1 ? Wasabi : MainSceneBuilder.Tuna);
        }
        var label = UiBuild.Placed("Caption", o.Transform, new Vector2(0.5f, 0f), new Vector2(0, -36), new Vector2(IconSpacing, 56));
        UiBuild.Panel(label, MainSceneBuilder.Paper.WithAlpha(0.85f), cornerRadius: 28).RaycastTarget = false;
        UiBuild.Label(UiBuild.Placed("Text", label.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(IconSpacing, 56)), caption, 36, MainSceneBuilder.Ink);
        return button;
    }

    private static Image PointBadge(Transform portalButton)
    {
        // Anchored to the parent's top right corner and pulled 18 inward on both axes.
        var o = UiBuild.Placed("Badge", portalButton, new Vector2(1f, 1f), new Vector2(-18, -18), new Vector2(56, 56));
        var badge = UiBuild.Panel(o, Badge, cornerRadius: 28);
        badge.RaycastTarget = false;
        UiBuild.Label(UiBuild.Placed("Mark", o.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56, 56)), FirstScreenTexts.PointsBadge, 40, Color.White);
        // This is the disc's image only; the mark is a separate label on a child object.
        return badge;
    }
}
