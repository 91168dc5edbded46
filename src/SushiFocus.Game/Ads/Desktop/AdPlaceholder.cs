using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;

namespace SushiFocus.Game.Ads.Desktop;

/// <summary>
/// A stand-in ad panel with its label, placed by a placement that gives its pixel rectangle; the layer asks
/// the placement again when the window changes. Removed when hidden.
/// </summary>
public sealed class AdPlaceholder
{
    private readonly SceneObject panel;
    private readonly AdPlaceholderLayer layer;
    private Func<RectF> placement;

    private AdPlaceholder(AdPlaceholderLayer layer, SceneObject panel, Text label, Func<RectF> placement)
    {
        this.layer = layer;
        this.panel = panel;
        this.placement = placement;
        Label = label;
    }

    public Text Label { get; }

    public RectTransform Rect => (RectTransform)panel.Transform;

    public bool IsShown => !panel.IsDestroyed && panel.ActiveSelf;

    internal static AdPlaceholder Create(AdPlaceholderLayer layer, Transform parent, string name, Func<RectF> placement, Color color, string label)
    {
        var panel = UiObjects.Create(name, parent);
        var image = panel.AddComponent<Image>();
        image.Color = color;
        // Presses on the ad land on the ad, as they would on a real one.
        image.RaycastTarget = true;
        var text = AdUi.Label(panel.Transform, label);
        var placeholder = new AdPlaceholder(layer, panel, text, placement);
        placeholder.Relayout();
        return placeholder;
    }

    /// <summary>Moves the panel to where the placement says (window pixels, top-left origin, Y down).</summary>
    public void MoveTo(Func<RectF> where)
    {
        placement = where;
        Relayout();
    }

    /// <summary>Asks the placement again and fits the label to the panel.</summary>
    public void Relayout()
    {
        if (panel.IsDestroyed) return;
        var pixels = placement();
        var rect = Rect;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(pixels.X, -pixels.Y);
        rect.SizeDelta = new Vector2(pixels.Width, pixels.Height);
        AdUi.Fit(Label);
    }

    public void Remove()
    {
        layer.Forget(this);
        if (panel.IsDestroyed) return;
        panel.SetActive(false);
        SceneObject.Destroy(panel);
    }
}
