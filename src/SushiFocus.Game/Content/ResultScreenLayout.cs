/*
 * Creates the result screen's widgets under the presenter's fixed-ratio root and stores on the
 * presenter those it will fill or listen to. Build wires the title presenter and ad manager first,
 * then adds the heading, three cards and the home button. Each card helper gets its background
 * from CardAt and places its labels relative to that card, so a card can move without touching its
 * contents. Texts that depend on a result start empty, while fixed captions use text keys.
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
/// Lays out the result screen on its fixed-ratio root: a heading, a card with the brain age in very
/// large type and its comments, the rate, a small card of the three best rates and the home button
/// above the banner; every widget the presenter fills is set on it.
/// </summary>
public static class ResultScreenLayout
{
    /// <summary>
    /// Anchors are fractions of the parent, with y = 1 at its upper edge, so offsets from Top are
    /// negative to go down and those from Bottom positive to go up.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Color Card = MainSceneBuilder.Paper.WithAlpha(0.95f);
    private static readonly Color Gold = new(0.85f, 0.62f, 0.1f);
    private static readonly Color Silver = new(0.55f, 0.58f, 0.62f);
    private static readonly Color Bronze = new(0.68f, 0.4f, 0.2f);

    public static ResultPresenter Build(ResultPresenter presenter, TitlePresenter titlePresenter, AdManager adManager)
    {
        // The presenter must already have its fixed-ratio object, since everything below hangs
        // from it.
        var root = presenter.fixScreenRateObject.Transform;
        presenter.titlePresenter = titlePresenter;
        presenter.adManager = adManager;

        var heading = UiBuild.Placed("Heading", root, Top, new Vector2(0, -150), new Vector2(700, 120));
        UiBuild.Panel(heading, MainSceneBuilder.Tuna, 60);
        UiBuild.Label(UiBuild.Stretched("Caption", heading.Transform), new TextKey("result.heading"), 76, Color.White);

        // The card centres and heights are chosen together: they span -260 to -940, -970 to -1150
        // and -1180 to -1510, leaving gaps of 30. Changing one height means moving the cards below
        // it.
        AgeCard(presenter, root);
        RateCard(presenter, root);
        BestRatesCard(presenter, root);
        presenter.homeButton = HomeButton(root);
        return presenter;
    }

    private static void AgeCard(ResultPresenter presenter, Transform root)
    {
        var card = CardAt("AgeCard", root, -600, 680).Transform;
        UiBuild.Label(UiBuild.Placed("AgeHeading", card, Top, new Vector2(0, -75), new Vector2(800, 90)), new TextKey("result.age.heading"), 60, MainSceneBuilder.Ink);
        presenter.ageText = UiBuild.Label(UiBuild.Placed("Age", card, Top, new Vector2(0, -270), new Vector2(880, 280)), "", 260, MainSceneBuilder.Tuna);
        // Lets markup inside the age string style parts of it instead of showing as plain
        // characters.
        presenter.ageText.RichText = true;
        UiBuild.Panel(UiBuild.Placed("Divider", card, Top, new Vector2(0, -440), new Vector2(760, 6)), MainSceneBuilder.Tuna.WithAlpha(0.3f), 3).RaycastTarget = false;
        presenter.commentText = UiBuild.Label(UiBuild.Placed("Comments", card, Top, new Vector2(0, -555), new Vector2(860, 190)), "", 46, MainSceneBuilder.Ink);
    }

    private static void RateCard(ResultPresenter presenter, Transform root)
    {
        var card = CardAt("RateCard", root, -1060, 180).Transform;
        // Anchored to the left edge and the rate to the right, each with a 40 margin; on a 940
        // wide card that leaves 120 between them.
        UiBuild.Label(UiBuild.Placed("RateHeading", card, new Vector2(0f, 0.5f), new Vector2(200, 0), new Vector2(320, 120)), new TextKey("result.rate.heading"), 60, MainSceneBuilder.Ink);
        presenter.correctRateText = UiBuild.Label(UiBuild.Placed("Rate", card, new Vector2(1f, 0.5f), new Vector2(-250, 0), new Vector2(420, 160)), "", 120, MainSceneBuilder.Tuna);
    }

    private static void BestRatesCard(ResultPresenter presenter, Transform root)
    {
        var card = CardAt("BestRatesCard", root, -1345, 330).Transform;
        UiBuild.Label(UiBuild.Placed("BestHeading", card, Top, new Vector2(0, -55), new Vector2(600, 80)), new TextKey("result.best.heading"), 52, MainSceneBuilder.Ink);
        presenter.firstRateText = BestRateRow(card, 1, Gold);
        presenter.secondRateText = BestRateRow(card, 2, Silver);
        presenter.thirdRateText = BestRateRow(card, 3, Bronze);
    }

    private static Text BestRateRow(Transform card, int place, Color medal)
    {
        // Places 1, 2 and 3 land at -140, -215 and -290, a pitch equal to the row height. The
        // third ends at -327.5 on a card 330 high, so another row needs a taller card.
        var y = -65 - 75 * place;
        UiBuild.Label(UiBuild.Placed($"Place{place}", card, Top, new Vector2(-180, y), new Vector2(200, 75)), new TextKey("result.place", place), 54, medal);
        return UiBuild.Label(UiBuild.Placed($"BestRate{place}", card, Top, new Vector2(150, y), new Vector2(300, 75)), "", 54, MainSceneBuilder.Ink);
    }

    private static Button HomeButton(Transform root)
    {
        // Centred 300 above the bottom edge, the button starts at 230, which keeps the strip below
        // it free for the banner.
        return UiBuild.CaptionButton(root, "HomeButton", Bottom, new Vector2(0, 300), new Vector2(560, 140), MainSceneBuilder.Tuna, new TextKey("result.home"), fontSize: 68);
    }

    private static SceneObject CardAt(string name, Transform root, float y, float height)
    {
        var card = UiBuild.Placed(name, root, Top, new Vector2(0, y), new Vector2(940, height));
        // The background is only decoration, so it is kept out of pointer hits.
        UiBuild.Panel(card, Card, 44).RaycastTarget = false;
        return card;
    }
}
