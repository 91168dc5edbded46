using System.Numerics;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.UI;

/// <summary>
/// A screen overlay for the UI below it, over the whole window or, with <see cref="InPortraitColumn"/>,
/// over the window's <see cref="PortraitColumn"/>. Layout works in reference units scaled to that area:
/// the width ratio and the height ratio to <see cref="ReferenceResolution"/> are blended in log space by
/// <see cref="MatchWidthOrHeight"/> (0 follows the width, 1 the height). Canvases with a higher
/// <see cref="SortOrder"/> draw on top and are hit first; equal orders keep creation order.
/// A canvas inside another one is laid out, drawn and hit as an ordinary part of the outer canvas.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080, 1920);

    private static long nextSequence;
    private Vector2 referenceResolution = DefaultReferenceResolution;
    private float matchWidthOrHeight = 0.5f;
    private bool inPortraitColumn;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (float.IsFinite(value.X) && float.IsFinite(value.Y) && value.X > 0 && value.Y > 0) referenceResolution = value;
            else Log.Warning($"UI: canvas '{Name}' reference resolution {value} is not a positive size; keeping {referenceResolution}.");
            RectTransform.InvalidateAll();
        }
    }

    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set
        {
            matchWidthOrHeight = UiGuard.Clamped01(value, 0.5f, "MatchWidthOrHeight");
            RectTransform.InvalidateAll();
        }
    }

    public int SortOrder { get; set; }

    /// <summary>Lays the canvas out in the portrait column instead of the whole window.</summary>
    public bool InPortraitColumn
    {
        get => inPortraitColumn;
        set
        {
            inPortraitColumn = value;
            RectTransform.InvalidateAll();
        }
    }

    /// <summary>The part of the window the canvas covers, in screen pixels.</summary>
    public RectF Area
    {
        get
        {
            var screen = GameHost.CurrentOrNull?.ScreenSize ?? referenceResolution;
            return inPortraitColumn ? PortraitColumn.For(screen.X, screen.Y) : new RectF(0, 0, screen.X, screen.Y);
        }
    }

    /// <summary>Screen pixels per reference unit for the current window size.</summary>
    public float ScaleFactor
    {
        get
        {
            var area = Area;
            var logWidth = MathF.Log(Math.Max(1f, area.Width) / referenceResolution.X);
            var logHeight = MathF.Log(Math.Max(1f, area.Height) / referenceResolution.Y);
            return MathF.Exp(logWidth + (logHeight - logWidth) * matchWidthOrHeight);
        }
    }

    internal long Sequence { get; private set; }

    protected internal override void OnEnterWorld()
    {
        if (Transform is not RectTransform) Log.Warning($"UI: canvas '{Name}' sits on a plain transform; create it with UiObjects.Create.");
        Sequence = Interlocked.Increment(ref nextSequence);
        GameHost.Current.Ui.Register(this);
        RectTransform.InvalidateAll();
    }

    protected internal override void OnLeaveWorld()
    {
        GameHost.CurrentOrNull?.Ui.Unregister(this);
        RectTransform.InvalidateAll();
    }
}
