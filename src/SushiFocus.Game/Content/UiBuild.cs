using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Content.Texts;

namespace SushiFocus.Game.Content;

/// <summary>Small helpers the scene builders use to lay out UI objects on the 1080×1920 reference canvas.</summary>
public static class UiBuild
{
    /// <summary>A canvas laid out in the portrait column, or over the whole window with <paramref name="wholeWindow"/>.</summary>
    public static SceneObject Canvas(string name, int sortOrder, bool wholeWindow = false)
    {
        var o = UiObjects.Create(name);
        var canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.InPortraitColumn = !wholeWindow;
        return o;
    }

    /// <summary>An object whose rectangle fills its parent.</summary>
    public static SceneObject Stretched(string name, Transform parent)
    {
        var o = UiObjects.Create(name, parent);
        ((RectTransform)o.Transform).StretchToParent();
        return o;
    }

    /// <summary>An object of a fixed size placed relative to an anchor of its parent (Y up).</summary>
    public static SceneObject Placed(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var o = UiObjects.Create(name, parent);
        var rect = (RectTransform)o.Transform;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return o;
    }

    public static Image Panel(SceneObject o, Color color, float cornerRadius = 0)
    {
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public static Text Label(SceneObject o, string value, float size, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A label that shows its key in the current language and follows every change of language.</summary>
    public static Text Label(SceneObject o, TextKey key, float size, Color color, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var text = Label(o, "", size, color, alignment);
        LocalizedText.Attach(text, key);
        return text;
    }

    /// <summary>A pill-shaped button with a white caption; radius and caption size follow the height unless given.</summary>
    public static Button CaptionButton(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, string caption,
        float? cornerRadius = null, float? fontSize = null) =>
        Captioned(parent, name, anchor, position, size, color, caption, cornerRadius, fontSize).Button;

    /// <summary>The pill-shaped button with a caption that follows the language.</summary>
    public static Button CaptionButton(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, TextKey caption,
        float? cornerRadius = null, float? fontSize = null)
    {
        var (button, text) = Captioned(parent, name, anchor, position, size, color, "", cornerRadius, fontSize);
        LocalizedText.Attach(text, caption);
        return button;
    }

    private static (Button Button, Text Caption) Captioned(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, string caption,
        float? cornerRadius, float? fontSize)
    {
        var o = Placed(name, parent, anchor, position, size);
        Panel(o, color, cornerRadius ?? size.Y / 2);
        var text = Label(Stretched("Caption", o.Transform), caption, fontSize ?? MathF.Min(72, size.Y * 0.45f), Color.White);
        return (o.AddComponent<Button>(), text);
    }
}
