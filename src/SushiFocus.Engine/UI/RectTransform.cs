using System.Numerics;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.UI;

/// <summary>
/// A transform laid out inside its parent's rectangle. Layout values are in canvas reference units
/// with Y pointing up: anchors and pivot run from (0, 0) at the bottom-left to (1, 1) at the top-right,
/// and <see cref="AnchoredPosition"/> moves the pivot away from its anchor point. The screen rectangle
/// includes the canvas scale and the local scales of this object and its ancestors, each about its
/// pivot. It is recomputed only after this transform, an ancestor, a canvas or the screen changed.
/// A root rectangle (no rectangle above) covers its canvas's area: the whole screen or the portrait column. LocalPosition and rotation play no part in layout.
/// </summary>
public sealed class RectTransform : Transform
{
    private static int layoutEpoch;
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 sizeDelta = new(100f);
    private Vector2 anchoredPosition;
    private int cachedVersion = -1;
    private int cachedEpoch;
    private Vector2 cachedScreen;
    private Vector2 size;
    private Vector2 pivotScreen;
    private Vector2 screenScale;
    private RectF screenRect;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set { anchorMin = UiGuard.Finite(value, anchorMin, "AnchorMin"); MarkDirty(); }
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set { anchorMax = UiGuard.Finite(value, anchorMax, "AnchorMax"); MarkDirty(); }
    }

    public Vector2 Pivot
    {
        get => pivot;
        set { pivot = UiGuard.Finite(value, pivot, "Pivot"); MarkDirty(); }
    }

    /// <summary>Size beyond the span between the anchors; with both anchors equal it is the size itself.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set { sizeDelta = UiGuard.Finite(value, sizeDelta, "SizeDelta"); MarkDirty(); }
    }

    /// <summary>Offset of the pivot from its anchor point, in reference units, Y up.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set { anchoredPosition = UiGuard.Finite(value, anchoredPosition, "AnchoredPosition"); MarkDirty(); }
    }

    /// <summary>The rectangle's size in reference units, before any scale.</summary>
    public Vector2 RectSize
    {
        get { EnsureLayout(); return size; }
    }

    /// <summary>The drawn and hit-tested rectangle in screen pixels (top-left origin).</summary>
    public RectF ScreenRect
    {
        get { EnsureLayout(); return screenRect; }
    }

    /// <summary>Screen pixels per reference unit here: canvas scale times every local scale down to this one.</summary>
    public Vector2 ScreenScale
    {
        get { EnsureLayout(); return screenScale; }
    }

    /// <summary>Fills the parent: anchors at its corners, no extra size, no offset.</summary>
    public void StretchToParent()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        MarkDirty();
    }

    /// <summary>Maps a point given in reference units from the pivot (Y up) to screen pixels.</summary>
    public Vector2 PivotToScreen(Vector2 local)
    {
        EnsureLayout();
        return pivotScreen + new Vector2(local.X * screenScale.X, -local.Y * screenScale.Y);
    }

    /// <summary>Every cached layout is stale after a canvas setting changed.</summary>
    internal static void InvalidateAll() => Interlocked.Increment(ref layoutEpoch);

    protected internal override void OnCloned(Component source) => cachedVersion = -1;

    private void EnsureLayout()
    {
        var screen = GameHost.CurrentOrNull?.ScreenSize ?? Canvas.DefaultReferenceResolution;
        if (cachedVersion == Version && cachedEpoch == layoutEpoch && cachedScreen == screen) return;
        if (Parent is RectTransform parent) LayOutInside(parent);
        else LayOutOnScreen(screen);
        var width = size.X * screenScale.X;
        var height = size.Y * screenScale.Y;
        var x = pivotScreen.X - pivot.X * width;
        var y = pivotScreen.Y - (1f - pivot.Y) * height;
        // A negative scale mirrors the rectangle; keep it a proper rectangle for hits and drawing.
        if (width < 0) { x += width; width = -width; }
        if (height < 0) { y += height; height = -height; }
        screenRect = new RectF(x, y, width, height);
        cachedVersion = Version;
        cachedEpoch = layoutEpoch;
        cachedScreen = screen;
    }

    private void LayOutOnScreen(Vector2 screen)
    {
        var canvas = SceneObject.GetComponent<Canvas>() ?? Parent?.SceneObject.GetComponent<Canvas>();
        var factor = canvas?.ScaleFactor ?? 1f;
        var area = canvas?.Area ?? new RectF(0, 0, screen.X, screen.Y);
        screenScale = new Vector2(factor);
        size = new Vector2(area.Width, area.Height) / factor;
        pivotScreen = new Vector2(area.X + pivot.X * area.Width, area.Y + (1f - pivot.Y) * area.Height);
    }

    private void LayOutInside(RectTransform parent)
    {
        var parentSize = parent.RectSize;
        var parentMin = -parent.pivot * parentSize;
        var anchorSpan = parentSize * (anchorMax - anchorMin);
        size = Vector2.Max(Vector2.Zero, anchorSpan + sizeDelta);
        var local = parentMin + parentSize * anchorMin + anchorSpan * pivot + anchoredPosition;
        pivotScreen = parent.PivotToScreen(local);
        screenScale = parent.screenScale * new Vector2(LocalScale.X, LocalScale.Y);
    }
}
