using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;

namespace SushiFocus.Engine.Tests.UI;

/// <summary>A headless host at the reference resolution with one canvas, plus builders for elements.</summary>
public sealed class UiTestScene : IDisposable
{
    public UiTestScene(int width = 1080, int height = 1920)
    {
        Fx = new HeadlessFixture(width, height);
        Canvas = NewCanvas("canvas", 0);
    }

    public HeadlessFixture Fx { get; }

    public Canvas Canvas { get; }

    public Canvas NewCanvas(string name, int sortOrder)
    {
        var canvas = UiObjects.Create(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A centre-anchored element with an image, positioned in reference units.</summary>
    public Image Box(string name, Vector2 position, Vector2 size, Transform? parent = null, Color? color = null)
    {
        var o = UiObjects.Create(name, parent ?? Canvas.Transform);
        var rect = (RectTransform)o.Transform;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        var image = o.AddComponent<Image>();
        image.Color = color ?? Color.White;
        return image;
    }

    public Button ButtonBox(string name, Vector2 position, Vector2 size, Transform? parent = null) =>
        Box(name, position, size, parent).SceneObject.AddComponent<Button>();

    /// <summary>Screen point of a reference-unit offset from the screen centre (Y up).</summary>
    public Vector2 Screen(Vector2 reference)
    {
        var scale = Canvas.ScaleFactor;
        return new Vector2(Fx.Host.ScreenWidth / 2f + reference.X * scale, Fx.Host.ScreenHeight / 2f - reference.Y * scale);
    }

    /// <summary>Runs frames until what is on screen now has been shown long enough to take a press.</summary>
    public void Settle() => Fx.Host.RunSeconds(Button.PressGuardSeconds + 1.0 / 30);

    /// <summary>Lets the screen settle, then presses and releases at the point.</summary>
    public void Tap(Vector2 reference)
    {
        Settle();
        Fx.Backend.Tap(Screen(reference));
        Fx.Host.RunFrames(2);
    }

    public void Dispose() => Fx.Dispose();
}
