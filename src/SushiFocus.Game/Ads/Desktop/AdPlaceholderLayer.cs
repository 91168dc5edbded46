using System.Numerics;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;

namespace SushiFocus.Game.Ads.Desktop;

/// <summary>
/// The canvas above every screen on which the desktop ad networks draw their stand-in ads. Its
/// reference size follows the window, so one reference unit is one screen pixel and the pixel
/// rectangles of the ad networks are used as given. Full-screen ads always lie above every panel, so a
/// banner placed while one is up is covered and cannot be pressed. When the window changes, every
/// panel is placed again from its placement. One layer per host, kept across scene loads.
/// </summary>
public sealed class AdPlaceholderLayer : Behaviour
{
    public const int SortOrder = 30_000;

    private readonly List<AdPlaceholder> panels = [];
    private Canvas canvas = null!;
    private Transform panelRoot = null!;
    private Transform fullScreenRoot = null!;
    private FullScreenAdView? showing;

    /// <summary>The host's layer, created on first use.</summary>
    public static AdPlaceholderLayer Current
    {
        get
        {
            var holder = GameHost.Current.GetService(_ => new Holder());
            if (holder.Layer is { IsDestroyed: false } live) return live;
            var root = UiObjects.Create("AdPlaceholders");
            SceneObject.DontDestroyOnLoad(root);
            holder.Layer = root.AddComponent<AdPlaceholderLayer>();
            return holder.Layer;
        }
    }

    public Transform Root => Transform;

    /// <summary>True while a full-screen ad covers the game; a second one is refused meanwhile.</summary>
    public bool IsFullScreenShowing => showing is { IsShown: true };

    /// <summary>The panels on screen, bottom first.</summary>
    public IReadOnlyList<AdPlaceholder> Panels => panels;

    /// <summary>A labelled panel where the placement says (window pixels, top-left origin), shown at once.</summary>
    public AdPlaceholder ShowPanel(string name, Func<RectF> placement, Color color, string label)
    {
        var panel = AdPlaceholder.Create(this, panelRoot, name, placement, color, label);
        panels.Add(panel);
        return panel;
    }

    /// <summary>A full-screen ad that blocks the game; with a countdown the reward comes first and only then the close button.</summary>
    public FullScreenAdView ShowFullScreen(string name, Color color, string label, FullScreenAdOptions options) =>
        showing = FullScreenAdView.Create(fullScreenRoot, name, color, label, options);

    internal void Forget(AdPlaceholder panel) => panels.Remove(panel);

    protected override void Awake()
    {
        canvas = SceneObject.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        canvas.MatchWidthOrHeight = 0f;
        // Drawn and hit in child order, so the full-screen container must come second.
        panelRoot = Container("Panels");
        fullScreenRoot = Container("FullScreen");
        FollowWindow();
    }

    protected override void Update() => FollowWindow();

    private Transform Container(string name)
    {
        var o = UiObjects.Create(name, Transform);
        ((RectTransform)o.Transform).StretchToParent();
        return o.Transform;
    }

    private void FollowWindow()
    {
        var screen = GameHost.Current.ScreenSize;
        var size = new Vector2(Math.Max(1f, screen.X), Math.Max(1f, screen.Y));
        if (canvas.ReferenceResolution == size) return;
        canvas.ReferenceResolution = size;
        panels.RemoveAll(p => !p.IsShown);
        foreach (var panel in panels) panel.Relayout();
    }

    private sealed class Holder
    {
        public AdPlaceholderLayer? Layer { get; set; }
    }
}
