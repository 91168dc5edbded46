/*
 * Fills the next screen's card and links its presenter to the screens that follow. Build copies
 * the select and result presenters from the host, so both must be set there first. The card comes
 * from ConfirmScreenLayout.Card, and changes to that method show here too. The next button and the
 * video button occupy the same slot, and the video button starts inactive so that one of them
 * shows.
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
/// Lays out the next screen: a card with the stage counter in large type and the progress note, and
/// below it the next button or, in its place, the video button, both clear of the rectangle ad below the
/// card; sets every reference the screen needs.
/// </summary>
public static class NextScreenLayout
{
    public static readonly TextKey MovieAdCaption = new("next.movie.button");
    public static readonly TextKey MovieAdNote = new("next.movie.note");

    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 CardSize = new(960, 820);

    public static void Build(NextPresenter next, BasePresenter host, AdManager adManager)
    {
        var root = next.fixScreenRateObject.Transform;
        next.selectPresenter = host.selectPresenter;
        next.resultPresenter = host.resultPresenter;
        next.adManager = adManager;
        var page = UiBuild.Stretched("Page", root);
        var (inside, title) = ConfirmScreenLayout.Card(page, new Vector2(0, -600), CardSize, MainSceneBuilder.Tuna, null);
        next.titleText = title;
        // Card made this title; only its size is changed here, for the large stage counter.
        title.FontSize = 132;
        UiBuild.Panel(UiBuild.Placed("Rule", inside, Top, new Vector2(0, -300), new Vector2(700, 8)), MainSceneBuilder.Tuna.WithAlpha(0.35f), 4).RaycastTarget = false;
        next.rankingText = UiBuild.Label(UiBuild.Placed("RankingText", inside, Top, new Vector2(0, -420), new Vector2(860, 140)), "", 72, MainSceneBuilder.Ink);
        next.nextButton = UiBuild.CaptionButton(inside, "NextButton", new Vector2(0.5f, 0f), new Vector2(0, 140), new Vector2(700, 190), MainSceneBuilder.Tuna, NextPresenter.NextCaption);
        // Relies on CaptionButton naming its label object "Caption". If that name changes, Find
        // has nothing to return and building the scene fails here.
        next.nextCaptionText = next.nextButton.Transform.Find("Caption")!.SceneObject.GetComponent<Text>()!;
        next.nextMovieAdButton = MovieAdButton(inside);
    }

    private static Button MovieAdButton(Transform inside)
    {
        // Same anchor and offset as the next button, but 60 units wider, so activating both would
        // stack them.
        var button = UiBuild.CaptionButton(inside, "NextMovieAdButton", new Vector2(0.5f, 0f), new Vector2(0, 140), new Vector2(760, 190), ConfirmScreenLayout.Nori, MovieAdCaption);
        var o = button.SceneObject;
        UiBuild.Panel(UiBuild.Placed("PlayMark", o.Transform, new Vector2(0f, 0.5f), new Vector2(80, 0), new Vector2(96, 96)), ConfirmScreenLayout.Rice, 48).RaycastTarget = false;
        // A child of the button, so it appears and disappears with it. It sits 20 to 90 above the
        // button's top edge, which is 495 to 565 below the card's top; the ranking text ends at
        // 490.
        UiBuild.Label(UiBuild.Placed("Note", o.Transform, Top, new Vector2(0, 55), new Vector2(760, 70)), MovieAdNote, 44, MainSceneBuilder.Ink);
        o.SetActive(false);
        return button;
    }
}
