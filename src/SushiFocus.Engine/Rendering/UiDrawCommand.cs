using SushiFocus.Engine.Mathematics;

namespace SushiFocus.Engine.Rendering;

/// <summary>
/// One UI element to paint, in back-to-front order, in screen pixels. Colour alpha already includes
/// every canvas group above it. Text sizes are in screen pixels, already scaled with the canvas.
/// </summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;

    /// <summary>Target rectangle in screen pixels (top-left origin).</summary>
    public RectF Rect;

    public Color Color;

    /// <summary>Texture for a quad; null paints the plain colour.</summary>
    public Texture? Texture;

    /// <summary>Region of the texture in 0..1 texture coordinates (top-left origin).</summary>
    public RectF Uv;

    /// <summary>Rotation in degrees about the rectangle's centre, clockwise on screen.</summary>
    public float Rotation;

    /// <summary>Corner radius in pixels for rounded quads.</summary>
    public float CornerRadius;

    public RichText? Text;

    /// <summary>Font size in screen pixels for runs without their own size.</summary>
    public float FontSize;

    /// <summary>Multiplier applied to run sizes given by markup (the canvas scale).</summary>
    public float MarkupScale;

    public TextAlignment Alignment;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing;

    /// <summary>The UI object that painted this, for checks and tools; null for commands made by hand.</summary>
    public Scenes.SceneObject? Source;

    public static UiDrawCommand Quad(RectF rect, Color color, Texture? texture = null, float cornerRadius = 0) => new()
    {
        Kind = UiDrawKind.Quad,
        Rect = rect,
        Color = color,
        Texture = texture,
        Uv = new RectF(0, 0, 1, 1),
        CornerRadius = cornerRadius,
    };

    public static UiDrawCommand Label(RectF rect, RichText text, float fontSize, Color color, TextAlignment alignment, float markupScale = 1f) => new()
    {
        Kind = UiDrawKind.Text,
        Rect = rect,
        Color = color,
        Text = text,
        FontSize = fontSize,
        MarkupScale = markupScale,
        Alignment = alignment,
        LineSpacing = 1.15f,
    };
}
