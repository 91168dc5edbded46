using System.Numerics;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;

namespace SushiFocus.Game.Ads.Desktop;

/// <summary>
/// The canvas above every screen on which the desktop ad networks draw their stand-in ads. Its
/// reference size follows the window, so one reference unit is one screen pixel and the pixel
/// rectangles of the ad networks are used as given. One layer per host, kept across scene loads.
/// </summary>
public sealed class AdPlaceholderLayer : Behaviour
{
    public const int SortOrder = 30_000;

    private Canvas canvas = null!;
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

    /// <summary>A labelled panel at a pixel rectangle (top-left origin), shown at once.</summary>
    public AdPlaceholder ShowPanel(string name, RectF pixels, Color color, string label) =>
        AdPlaceholder.Create(this, name, pixels, color, label);

    /// <summary>A full-screen ad that blocks the game; with a countdown the reward comes first and only then the close button.</summary>
    public FullScreenAdView ShowFullScreen(string name, Color color, string label, FullScreenAdOptions options) =>
        showing = FullScreenAdView.Create(this, name, color, label, options);

    protected override void Awake()
    {
        canvas = SceneObject.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        canvas.MatchWidthOrHeight = 0f;
        FollowWindow();
    }

    protected override void Update() => FollowWindow();

    private void FollowWindow()
    {
        var screen = GameHost.Current.ScreenSize;
        var size = new Vector2(Math.Max(1f, screen.X), Math.Max(1f, screen.Y));
        if (canvas.ReferenceResolution != size) canvas.ReferenceResolution = size;
    }

    private sealed class Holder
    {
        public AdPlaceholderLayer? Layer { get; set; }
    }
}
