using System.Globalization;
using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Content;
using SushiFocus.Game.Content.Texts;

namespace SushiFocus.Game.Screens;

/// <summary>
/// The card over a paused stage: "一時停止中" with how to go on, then the 3-2-1 count before play
/// resumes. It dims the stage and takes every press, so nothing under it is touched while it shows.
/// </summary>
public sealed class PauseOverlay
{
    public static string PausedTitle => GameText.Get("pause.title");
    public static readonly TextKey ResumeHint = new("pause.hint");

    private static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private readonly SceneObject root;
    private readonly Text title;
    private readonly Text hint;

    /// <summary>Builds the overlay, hidden, as the last child of the screen root so it paints over the whole stage UI.</summary>
    public PauseOverlay(Transform screenRoot)
    {
        root = UiBuild.Stretched("PauseOverlay", screenRoot);
        UiBuild.Panel(root, Dim);
        var card = UiBuild.Panel(UiBuild.Placed("PauseCard", root.Transform, Centre, Vector2.Zero, new Vector2(820, 520)), MainSceneBuilder.Paper, 56);
        title = UiBuild.Label(UiBuild.Placed("Title", card.Transform, Centre, new Vector2(0, 70), new Vector2(760, 220)), PausedTitle, 96, MainSceneBuilder.Tuna);
        hint = UiBuild.Label(UiBuild.Placed("Hint", card.Transform, Centre, new Vector2(0, -130), new Vector2(760, 100)), ResumeHint, 52, MainSceneBuilder.Ink);
        root.SetActive(false);
    }

    public bool IsShowing => root.ActiveSelf;

    /// <summary>What the card says now: the paused title or the number of the count.</summary>
    public string Title => title.Value;

    public void ShowPaused()
    {
        root.SetActive(true);
        title.Value = PausedTitle;
        hint.SceneObject.SetActive(true);
    }

    public void ShowCount(int left)
    {
        root.SetActive(true);
        title.Value = left.ToString(CultureInfo.InvariantCulture);
        hint.SceneObject.SetActive(false);
    }

    public void Hide() => root.SetActive(false);
}
