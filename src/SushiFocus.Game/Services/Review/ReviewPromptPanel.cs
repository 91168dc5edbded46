/*
 * Builds the review prompt's whole object tree in the constructor and keeps it until Close
 * destroys it. Show is the only way to create one, and the newest open prompt is held in the
 * static Current. Star taps only record and paint a rating, while both buttons lead to Close,
 * which tears the tree down and then runs the Closed handlers. The review service completes its
 * launch operations from those handlers, so a launch stays pending until Close runs.
 */
using System.Numerics;
using R3;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Content;
using SushiFocus.Game.Content.Texts;

namespace SushiFocus.Game.Services.Review;

/// <summary>
/// The desktop review prompt: a dimmed screen with a panel, a request line, five stars to pick a
/// rating and OK / later buttons. It sits above every screen and swallows taps; either button closes it.
/// </summary>
public sealed class ReviewPromptPanel
{
    public static string Message => GameText.Get("review.message");
    public const int StarCount = 5;
    private const int PromptSortOrder = 30000;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Color StarOff = new(0.75f, 0.75f, 0.75f);
    private static readonly Color StarOn = new(1f, 0.75f, 0.1f);

    private readonly SceneObject root;
    private readonly Image[] stars = new Image[StarCount];
    /// <summary>
    /// Starts with the callback given to Show, so that one runs before handlers added through
    /// Closed.
    /// </summary>
    private Action? closed;
    private bool isOpen = true;

    private ReviewPromptPanel(Action onClosed)
    {
        closed = onClosed;
        Current = this;
        root = UiObjects.Create("Review prompt");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = PromptSortOrder;
        canvas.InPortraitColumn = true;
        // A scene change must not take the prompt away while the flow waits for it.
        SceneObject.DontDestroyOnLoad(root);
        UiBuild.Panel(UiBuild.Stretched("Dim", root.Transform), new Color(0f, 0f, 0f, 0.5f));
        var panel = Box("Panel", root.Transform, Vector2.Zero, new Vector2(840, 620), Color.White);
        panel.CornerRadius = 32;
        Caption(panel.Transform, new TextKey("review.message"), new Vector2(0, 200), new Vector2(780, 100), 48, Color.Black);
        for (var i = 0; i < StarCount; i++)
        {
            // A fresh local per pass: the click handler runs after the loop, when a captured i
            // would be 5 for each star.
            var rating = i + 1;
            // The 2 is the middle index of five stars, giving x = -280, -140, 0, 140, 280; another
            // StarCount needs another offset to stay symmetric.
            var star = Box($"Star {rating}", panel.Transform, new Vector2((i - 2) * 140, 40), new Vector2(120, 120), StarOff);
            stars[i] = star;
            Caption(star.Transform, new TextKey("review.star"), Vector2.Zero, new Vector2(120, 120), 80, Color.White);
            star.SceneObject.AddComponent<Button>().OnClick.Subscribe(_ => Rate(rating));
        }
        OkButton = AddButton(panel.Transform, "OK", new TextKey("review.ok"), new Vector2(170, -200), new Color(0.2f, 0.55f, 0.95f));
        LaterButton = AddButton(panel.Transform, "Later", new TextKey("review.later"), new Vector2(-170, -200), new Color(0.6f, 0.6f, 0.6f));
    }

    /// <summary>Raised once, when the prompt closes.</summary>
    public event Action? Closed
    {
        add
        {
            // A handler added after closing is dropped without being called, so subscribe while
            // IsOpen is true.
            if (isOpen) closed += value;
        }
        remove => closed -= value;
    }

    /// <summary>The picked rating, 0 while no star was chosen.</summary>
    public int Rating { get; private set; }

    public bool IsOpen => isOpen;

    /// <summary>The prompt that is open, or null; Esc answers it with its later button.</summary>
    public static ReviewPromptPanel? Current { get; private set; }

    public Button OkButton { get; }

    public Button LaterButton { get; }

    internal static ReviewPromptPanel Show(Action onClosed) => new(onClosed);

    public void Close()
    {
        if (!isOpen) return;
        // Cleared before the handlers run, so a handler that calls Close again returns at once.
        isOpen = false;
        // A prompt created later may have taken Current, and closing this one must not clear it.
        if (ReferenceEquals(Current, this)) Current = null;
        SceneObject.Destroy(root);
        closed?.Invoke();
        closed = null;
    }

    private void Rate(int rating)
    {
        Rating = rating;
        // Repaints the full row so a lower pick dims stars lit earlier: rating 3 lights indexes 0
        // to 2.
        for (var i = 0; i < StarCount; i++) stars[i].Color = i < rating ? StarOn : StarOff;
    }

    private Button AddButton(Transform parent, string name, TextKey label, Vector2 position, Color color)
    {
        var o = Box(name, parent, position, new Vector2(300, 110), color);
        o.CornerRadius = 24;
        Caption(o.Transform, label, Vector2.Zero, new Vector2(300, 110), 44, Color.White);
        var button = o.SceneObject.AddComponent<Button>();
        button.OnClick.Subscribe(_ => Close());
        return button;
    }

    private static Image Box(string name, Transform parent, Vector2 position, Vector2 size, Color color) =>
        UiBuild.Panel(UiBuild.Placed(name, parent, Middle, position, size), color);

    private static void Caption(Transform parent, TextKey value, Vector2 position, Vector2 size, float fontSize, Color color) =>
        UiBuild.Label(UiBuild.Placed("Label", parent, Middle, position, size), value, fontSize, color);
}
