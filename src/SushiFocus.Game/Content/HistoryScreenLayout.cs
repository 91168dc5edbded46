/*
 * Fills the history presenter with its widgets, laid out by fixed offsets from the edges of the
 * root. Build needs a presenter whose fixScreenRateObject is already set; it passes presenter and
 * root to one method per card, and each stores its plot or texts back on the presenter. CardAt,
 * Legend, PlotAt and EmptyText do the repeated placing, with heights counted down from the
 * parent's top edge as negative numbers. Nothing is measured at run time, so a change to one
 * card's height must be carried by hand into the tops of the cards below.
 */
using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Content.Texts;

namespace SushiFocus.Game.Content;

/// <summary>
/// Lays out the history screen on its fixed-ratio root: a heading with the back button, four cards
/// (runs over time, the search scatter, the fatigue curve, the misses) and the export button with its
/// message, all above the banner's strip; every widget the presenter fills is set on it.
/// </summary>
public static class HistoryScreenLayout
{
    /// <summary>
    /// Title and legend share a card's top row: the title box ends 510 from the left edge and the
    /// first swatch starts at 1000 - 382 = 618, so a card more than 108 units narrower makes them
    /// meet.
    /// </summary>
    private const float CardWidth = 1000f;
    /// <summary>
    /// Centred in the card, this leaves (1000 - 860) / 2 = 70 units free on either side of a plot.
    /// </summary>
    private const float PlotWidth = 860f;
    private const float SmallText = 36f;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Color Card = MainSceneBuilder.Paper.WithAlpha(0.95f);
    private static readonly Color Muted = MainSceneBuilder.Ink.WithAlpha(0.7f);

    public static HistoryPresenter Build(HistoryPresenter presenter, TitlePresenter titlePresenter)
    {
        var root = presenter.fixScreenRateObject.Transform;
        presenter.titlePresenter = titlePresenter;
        // The backdrop is created before its siblings and is no raycast target, so this full-size
        // panel does not stand in the way of the buttons.
        UiBuild.Panel(UiBuild.Stretched("Backdrop", root), MainSceneBuilder.Paper.WithAlpha(0.55f)).RaycastTarget = false;

        var heading = UiBuild.Placed("Heading", root, Top, new Vector2(60, -110), new Vector2(520, 120));
        UiBuild.Panel(heading, MainSceneBuilder.Tuna, 60).RaycastTarget = false;
        UiBuild.Label(UiBuild.Stretched("Caption", heading.Transform), new TextKey("title.history"), 76, Color.White);
        presenter.backButton = UiBuild.CaptionButton(root, "BackButton", new Vector2(0f, 1f), new Vector2(150, -110), new Vector2(220, 110),
            MainSceneBuilder.Ink, new TextKey("history.back"), fontSize: 52);

        RunsCard(presenter, root);
        SearchCard(presenter, root);
        TenthsCard(presenter, root);
        MissedCard(presenter, root);

        // Counted up from the bottom edge, the message takes 395 to 485 and the button below it
        // 280 to 390, which keeps the lowest 280 units free.
        presenter.exportText = UiBuild.Label(UiBuild.Placed("ExportMessage", root, Bottom, new Vector2(0, 440), new Vector2(CardWidth, 90)), "", 30, MainSceneBuilder.Ink);
        presenter.exportButton = UiBuild.CaptionButton(root, "ExportButton", Bottom, new Vector2(0, 335), new Vector2(560, 110),
            new Color(0.42f, 0.6f, 0.2f), new TextKey("history.export"), fontSize: 50);
        return presenter;
    }

    private static void RunsCard(HistoryPresenter presenter, Transform root)
    {
        var card = CardAt("RunsCard", root, -205, 390, new TextKey("history.runs.title"));
        // RateColor and AgeColor belong to the presenter, so the legend follows when those colours
        // are changed there.
        Legend(card, -50, (new TextKey("history.rate"), HistoryPresenter.RateColor), (new TextKey("history.age"), HistoryPresenter.AgeColor));
        presenter.runsPlot = PlotAt(card, -105, 210);
        // The labels under the plot are 50 high and centred 40 above the card's bottom, so they
        // reach from 325 to 375 below its top; the plot ends at 315.
        presenter.runsStartText = UiBuild.Label(UiBuild.Placed("FirstDay", card, new Vector2(0f, 0f), new Vector2(210, 40), new Vector2(300, 50)), "", SmallText, Muted, TextAlignment.MiddleLeft);
        presenter.runsEndText = UiBuild.Label(UiBuild.Placed("LastDay", card, new Vector2(1f, 0f), new Vector2(-210, 40), new Vector2(300, 50)), "", SmallText, Muted, TextAlignment.MiddleRight);
        presenter.runsBestText = UiBuild.Label(UiBuild.Placed("Best", card, Bottom, new Vector2(130, 40), new Vector2(380, 50)), "", SmallText, HistoryPresenter.BestColor);
        // The message is centred on the plot it stands in for: -105 - 210 / 2 = -210.
        presenter.runsEmptyText = EmptyText(card, -210, new TextKey("history.runs.empty"));
    }

    private static void SearchCard(HistoryPresenter presenter, Transform root)
    {
        var card = CardAt("SearchCard", root, -610, 400, new TextKey("history.search.title"));
        presenter.searchPlot = PlotAt(card, -100, 200);
        // These two captions are fixed here, not filled in later: the presenter's FewestDishes and
        // MostDishes go into the text as its argument, one under each end of the plot. They start
        // 300 below the card's top, exactly where the plot ends.
        UiBuild.Label(UiBuild.Placed("FewDishes", card, new Vector2(0f, 0f), new Vector2(110, 80), new Vector2(160, 40)), new TextKey("history.dishes", HistoryPresenter.FewestDishes), SmallText, Muted);
        UiBuild.Label(UiBuild.Placed("ManyDishes", card, new Vector2(1f, 0f), new Vector2(-110, 80), new Vector2(160, 40)), new TextKey("history.dishes", HistoryPresenter.MostDishes), SmallText, Muted);
        // Sits in the top right corner, where the runs and tenths cards have their legend, so this
        // card has no room for one as well.
        presenter.searchTopText = UiBuild.Label(UiBuild.Placed("TopTime", card, new Vector2(1f, 1f), new Vector2(-170, -50), new Vector2(260, 50)), "", 32, Muted, TextAlignment.MiddleRight);
        presenter.searchSlopeText = UiBuild.Label(UiBuild.Placed("Slope", card, Bottom, new Vector2(0, 32), new Vector2(900, 50)), "", 38, MainSceneBuilder.Tuna);
        presenter.searchEmptyText = EmptyText(card, -205, new TextKey("history.search.empty"));
    }

    private static void TenthsCard(HistoryPresenter presenter, Transform root)
    {
        var card = CardAt("TenthsCard", root, -1025, 330, new TextKey("history.tenths.title"));
        // Reaction time borrows AgeColor, so changing that colour affects both this card and the
        // runs card.
        Legend(card, -50, (new TextKey("history.rate"), HistoryPresenter.RateColor), (new TextKey("history.reaction"), HistoryPresenter.AgeColor));
        presenter.tenthsPlot = PlotAt(card, -100, 150);
        presenter.tenthsText = UiBuild.Label(UiBuild.Placed("Ends", card, Bottom, new Vector2(0, 40), new Vector2(900, 56)), "", SmallText, MainSceneBuilder.Ink);
        presenter.tenthsEmptyText = EmptyText(card, -175, new TextKey("history.empty"));
    }

    private static void MissedCard(HistoryPresenter presenter, Transform root)
    {
        // A null title leaves the heading out, and the single text takes up nearly the whole card.
        var card = CardAt("MissedCard", root, -1370, 170, null);
        presenter.missedText = UiBuild.Label(UiBuild.Placed("Missed", card, Middle, Vector2.Zero, new Vector2(940, 140)), "", 38, MainSceneBuilder.Ink);
    }

    /// <summary>
    /// Places a card by its top edge and returns its transform as the parent for the contents.
    /// </summary>
    private static Transform CardAt(string name, Transform root, float top, float height, TextKey? title)
    {
        // Placed positions the centre of the box, hence the half height. The runs card with top
        // -205 and height 390 is centred at -400 and ends at -595, 15 units above the search
        // card's top at -610.
        var card = UiBuild.Placed(name, root, Top, new Vector2(0, top - height / 2), new Vector2(CardWidth, height));
        UiBuild.Panel(card, Card, 40).RaycastTarget = false;
        if (title is { } key)
            UiBuild.Label(UiBuild.Placed("Title", card.Transform, new Vector2(0f, 1f), new Vector2(270, -50), new Vector2(480, 60)), key, 42, MainSceneBuilder.Ink, TextAlignment.MiddleLeft);
        return card.Transform;
    }

    /// <summary>
    /// Sets entries side by side, measured from the card's right edge. Two fit: a third would get x
    /// = 100, and its swatch and label would lie outside the card.
    /// </summary>
    private static void Legend(Transform card, float y, params (TextKey Label, Color Color)[] entries)
    {
        for (var i = 0; i < entries.Length; i++)
        {
            // Entry 0 gets x = -300, with its swatch centred at -370 and its label box from -355
            // to -205; entry 1 is the same, 200 further right.
            var x = -300f + i * 200f;
            var swatch = UiBuild.Placed("Swatch" + i, card, new Vector2(1f, 1f), new Vector2(x - 70, y), new Vector2(24, 24));
            UiBuild.Panel(swatch, entries[i].Color, 12).RaycastTarget = false;
            UiBuild.Label(UiBuild.Placed("Legend" + i, card, new Vector2(1f, 1f), new Vector2(x + 20, y), new Vector2(150, 50)), entries[i].Label, 32, MainSceneBuilder.Ink, TextAlignment.MiddleLeft);
        }
    }

    private static Plot PlotAt(Transform card, float top, float height)
    {
        // As with cards, top is the plot's upper edge and is turned into a centre: -100 with
        // height 150 gives -175.
        var o = UiBuild.Placed("Plot", card, Top, new Vector2(0, top - height / 2), new Vector2(PlotWidth, height));
        return o.AddComponent<Plot>();
    }

    /// <summary>
    /// Here y is the centre of the text and not its top edge, unlike the top passed to PlotAt.
    /// </summary>
    private static Text EmptyText(Transform card, float y, TextKey message) =>
        UiBuild.Label(UiBuild.Placed("Empty", card, Top, new Vector2(0, y), new Vector2(880, 130)), message, 40, Muted);
}
