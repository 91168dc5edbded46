/*
 * Creates the widgets of the daily result card and stores them on the presenter, which fills in
 * the figures later. Build places the fixed parts from top to bottom and leaves the repeated ones
 * to Squares and Calendar, which append to the presenter's lists in index order. Because those
 * lists only grow here, Build is meant to run once per presenter, with its fixScreenRateObject and
 * its lists already in place.
 */
using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Ads;
using SushiFocus.Game.Screens;
using SushiFocus.Game.Services.Daily;

namespace SushiFocus.Game.Content;

/// <summary>
/// Lays out the day's result card on its fixed-ratio root: the heading with the date, the figures, a grid of
/// five squares a row (room for the longest daily run), a two-week calendar strip, and the copy and home
/// buttons above the banner; every widget the presenter fills is set on it.
/// </summary>
public static class DailyCardLayout
{
    /// <summary>
    /// Two rows of seven, which is as many as fit: a third row would be centred at 140 - 2 * 78 =
    /// -16, across the card's bottom edge.
    /// </summary>
    public const int CalendarDays = 14;

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Color Card = MainSceneBuilder.Paper.WithAlpha(0.96f);
    private static readonly Color Muted = MainSceneBuilder.Ink.WithAlpha(0.7f);

    public static DailyCardPresenter Build(DailyCardPresenter presenter, TitlePresenter titlePresenter, AdManager adManager)
    {
        var root = presenter.fixScreenRateObject.Transform;
        presenter.titlePresenter = titlePresenter;
        presenter.adManager = adManager;
        // Made first so that everything else lies over it.
        UiBuild.Panel(UiBuild.Stretched("Backdrop", root), MainSceneBuilder.Paper.WithAlpha(0.55f)).RaycastTarget = false;

        var heading = UiBuild.Placed("Heading", root, Top, new Vector2(0, -120), new Vector2(900, 120));
        UiBuild.Panel(heading, MainSceneBuilder.Tuna, 60).RaycastTarget = false;
        // DailyTexts gives finished text in the language current at this call, not a key; the
        // label is kept on the presenter so that it can be written again.
        presenter.headingText = UiBuild.Label(UiBuild.Stretched("Caption", heading.Transform), DailyTexts.CardHeading, 60, Color.White);

        // The card runs from 820 - 590 = 230 to 1410 below the root's top, 50 under the heading,
        // which ends at 180.
        var card = UiBuild.Placed("Card", root, Top, new Vector2(0, -820), new Vector2(1000, 1180));
        UiBuild.Panel(card, Card, 48).RaycastTarget = false;
        var t = card.Transform;
        presenter.statusText = UiBuild.Label(UiBuild.Placed("Status", t, Top, new Vector2(0, -50), new Vector2(940, 60)), "", 40, Muted);
        presenter.ageText = UiBuild.Label(UiBuild.Placed("Age", t, Top, new Vector2(0, -145), new Vector2(940, 120)), "", 96, MainSceneBuilder.Tuna);
        presenter.correctText = UiBuild.Label(UiBuild.Placed("Correct", t, Top, new Vector2(0, -255), new Vector2(940, 70)), "", 54, MainSceneBuilder.Ink);
        // Reaction and streak share one row: 450 wide at -235 and 235, they leave a gap of 20 in
        // the middle.
        presenter.reactionText = UiBuild.Label(UiBuild.Placed("Reaction", t, Top, new Vector2(-235, -330), new Vector2(450, 60)), "", 46, MainSceneBuilder.Ink);
        presenter.streakText = UiBuild.Label(UiBuild.Placed("Streak", t, Top, new Vector2(235, -330), new Vector2(450, 60)), "", 46, MainSceneBuilder.Ink);
        Squares(presenter, t);
        Calendar(presenter, t);

        presenter.copyNoteText = UiBuild.Label(UiBuild.Placed("CopyNote", root, Bottom, new Vector2(0, 300), new Vector2(900, 60)), "", 38, Muted);
        // The buttons start 355 above the bottom and the copy note takes 270 to 330, so the space
        // below 270 stays free for the banner.
        presenter.copyButton = UiBuild.CaptionButton(root, "CopyButton", Bottom, new Vector2(-250, 420), new Vector2(440, 130),
            new Color(0.42f, 0.6f, 0.2f), DailyTexts.Copy, fontSize: 56);
        presenter.homeButton = UiBuild.CaptionButton(root, "HomeButton", Bottom, new Vector2(250, 420), new Vector2(440, 130),
            MainSceneBuilder.Ink, DailyTexts.Home, fontSize: 56);
        return presenter;
    }

    // The presenter places and sizes the squares for the run's length.
    private static void Squares(DailyCardPresenter presenter, Transform card)
    {
        // Subtracting half the height pins the grid's top edge at 390 whatever GridHeight is. The
        // calendar heading starts 1180 - 240 = 940 below the card's top, so a grid higher than 550
        // would run into it.
        var grid = UiBuild.Placed("Squares", card, Top, new Vector2(0, -390 - DailyCardPresenter.GridHeight / 2), new Vector2(940, DailyCardPresenter.GridHeight));
        for (var i = 0; i < DailySession.MaxStages; i++)
        {
            // Squares for the longest run are made up front, with no size and hidden, so a shorter
            // run just leaves the rest unused.
            var o = UiBuild.Placed("Square" + i, grid.Transform, Top, Vector2.Zero, Vector2.Zero);
            var square = UiBuild.Panel(o, DailyCardPresenter.NotPlayedColor, 18);
            square.RaycastTarget = false;
            o.SetActive(false);
            // Added in order, so the list index equals the number in the square's name.
            presenter.squares.Add(square);
        }
    }

    private static void Calendar(DailyCardPresenter presenter, Transform card)
    {
        UiBuild.Label(UiBuild.Placed("CalendarHeading", card, Bottom, new Vector2(0, 215), new Vector2(940, 50)), DailyTexts.CalendarHeading, 36, Muted);
        const float cell = 58f;
        for (var i = 0; i < CalendarDays; i++)
        {
            var row = i / 7;
            var col = i % 7;
            // Columns are 108 apart and centred on column 3, rows 78 apart, which leaves 20
            // between cells both ways. Cell 9 is row 1, column 2: x = -1 * 108 = -108, y = 140 -
            // 78 = 62.
            var o = UiBuild.Placed("Day" + i, card, Bottom, new Vector2((col - 3) * (cell + 50), 140 - row * (cell + 20)), new Vector2(cell + 30, cell));
            var face = UiBuild.Panel(o, DailyCardPresenter.NotPlayedColor, 14);
            face.RaycastTarget = false;
            presenter.calendarCells.Add(face);
            // The label is added in the same pass as its cell, so one index addresses both lists;
            // it stays blank until the presenter writes the day.
            presenter.calendarDays.Add(UiBuild.Label(UiBuild.Stretched("Day", o.Transform), "", 32, MainSceneBuilder.Ink));
        }
    }
}
