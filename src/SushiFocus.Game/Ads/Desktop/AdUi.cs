using System.Numerics;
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

    // Share of the parent kept clear on every side of a label.
    private const float LabelInset = 0.06f;

    // Widths in ems, taken large enough for any CJK font: some fill the whole em with every kana and
    // kanji and give Latin letters more than half of it.
    private const float WideGlyphEms = 1f;
    private const float NarrowGlyphEms = 0.62f;

    /// <summary>A centred label in its parent, clear of the edges, that lets the pointer through; size it with <see cref="Fit"/>.</summary>
    public static Text Label(Transform parent, string value)
    {
        var o = UiObjects.Create("Label", parent);
        var rect = (RectTransform)o.Transform;
        rect.StretchToParent();
        rect.AnchorMin = new Vector2(LabelInset);
        rect.AnchorMax = new Vector2(1f - LabelInset);
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.Color = LabelColor;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// The font size at which every line of the label fits its box whatever CJK font draws it; the label's
    /// box must be laid out already.
    /// </summary>
    public static void Fit(Text label)
    {
        var rect = (RectTransform)label.Transform;
        var scale = rect.ScreenScale;
        if (scale.X <= 0f || scale.Y <= 0f) return;
        var box = new Vector2(rect.ScreenRect.Width / scale.X, rect.ScreenRect.Height / scale.Y);
        label.FontSize = FittingSize(label.Value, box, label.LineSpacing);
    }

    /// <summary>The largest font size at which the lines of <paramref name="value"/> fit a box of the given size.</summary>
    public static float FittingSize(string value, Vector2 box, float lineSpacing)
    {
        var lines = value.Split('\n');
        var widest = lines.Max(WidthInEms);
        var byHeight = box.Y / (lines.Length * Math.Max(1f, lineSpacing));
        var byWidth = widest > 0f ? box.X / widest : byHeight;
        return Math.Max(1f, Math.Min(byHeight, byWidth));
    }

    /// <summary>A square "×" button in the top-right corner of its parent.</summary>
    public static Button CloseButton(Transform parent)
    {
        var o = UiObjects.Create("Close", parent);
        var rect = (RectTransform)o.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(1f, 1f);
        var image = o.AddComponent<Image>();
        image.Color = new Color(0f, 0f, 0f, 0.6f);
        Label(o.Transform, "×");
        return o.AddComponent<Button>();
    }

    /// <summary>Sizes a close button made by <see cref="CloseButton"/>, a little in from its corner.</summary>
    public static void SizeCloseButton(Button close, float size)
    {
        var rect = (RectTransform)close.Transform;
        rect.AnchoredPosition = new Vector2(-size * 0.4f, -size * 0.4f);
        rect.SizeDelta = new Vector2(size);
        close.SceneObject.GetComponent<Image>()!.CornerRadius = size / 2;
        Fit(close.SceneObject.GetComponentInChildren<Text>(includeInactive: true)!);
    }

    private static float WidthInEms(string line)
    {
        var ems = 0f;
        foreach (var c in line) ems += c < 0x80 ? NarrowGlyphEms : WideGlyphEms;
        return ems;
    }
}
