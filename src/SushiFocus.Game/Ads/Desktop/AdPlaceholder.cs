using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;

namespace SushiFocus.Game.Ads.Desktop;

/// <summary>A stand-in ad panel with its label; placed by pixel rectangle and removed when hidden.</summary>
public sealed class AdPlaceholder
{
    private readonly SceneObject panel;

    private AdPlaceholder(SceneObject panel, Text label)
    {
        this.panel = panel;
        Label = label;
    }

    public Text Label { get; }

    public RectTransform Rect => (RectTransform)panel.Transform;

    public bool IsShown => !panel.IsDestroyed && panel.ActiveSelf;

    internal static AdPlaceholder Create(AdPlaceholderLayer layer, string name, RectF pixels, Color color, string label)
    {
        var panel = UiObjects.Create(name, layer.Root);
        var image = panel.AddComponent<Image>();
        image.Color = color;
        // Presses on the ad land on the ad, as they would on a real one.
        image.RaycastTarget = true;
        var text = AdUi.Label(panel.Transform, label, 40);
        var placeholder = new AdPlaceholder(panel, text);
        placeholder.MoveTo(pixels);
        return placeholder;
    }

    /// <summary>Moves the panel to a pixel rectangle (top-left origin, Y down).</summary>
    public void MoveTo(RectF pixels)
    {
        var rect = Rect;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(pixels.X, -pixels.Y);
        rect.SizeDelta = new Vector2(pixels.Width, pixels.Height);
    }

    public void Remove()
    {
        if (panel.IsDestroyed) return;
        panel.SetActive(false);
        SceneObject.Destroy(panel);
    }
}
