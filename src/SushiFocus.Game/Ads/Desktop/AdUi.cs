using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;

namespace SushiFocus.Game.Ads.Desktop;

/// <summary>Small building blocks shared by the stand-in ads and the reward-points portal.</summary>
public static class AdUi
{
    public static readonly Color MaxColor = new(0.16f, 0.42f, 0.86f);
    public static readonly Color FiveColor = new(0.93f, 0.55f, 0.1f);
    public static readonly Color RewardPointsColor = new(0.75f, 0.1f, 0.2f);
    public static readonly Color LabelColor = Color.White;

    /// <summary>A centred label filling its parent that lets the pointer through.</summary>
    public static Text Label(Transform parent, string value, float size)
    {
        var o = UiObjects.Create("Label", parent);
        ((RectTransform)o.Transform).StretchToParent();
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = LabelColor;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A square "×" button in the top-right corner of its parent.</summary>
    public static Button CloseButton(Transform parent, float size)
    {
        var o = UiObjects.Create("Close", parent);
        var rect = (RectTransform)o.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new System.Numerics.Vector2(1f, 1f);
        rect.AnchoredPosition = new System.Numerics.Vector2(-size * 0.4f, -size * 0.4f);
        rect.SizeDelta = new System.Numerics.Vector2(size);
        var image = o.AddComponent<Image>();
        image.Color = new Color(0f, 0f, 0f, 0.6f);
        image.CornerRadius = size / 2;
        Label(o.Transform, "×", size * 0.7f);
        return o.AddComponent<Button>();
    }
}
