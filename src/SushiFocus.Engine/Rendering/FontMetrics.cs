namespace SushiFocus.Engine.Rendering;

/// <summary>
/// What text layout needs to know of one font, in pixels per pixel of raster size: the ink height and
/// ink top of a full-height ideograph, and each codepoint's advance. From these it scales any font so
/// that its ideographs come out as tall as the layouts were drawn for.
/// </summary>
public sealed class FontMetrics
{
    // Ideograph ink height and top, as shares of the size, of the font the layouts were drawn with:
    // Noto Sans CJK JP, whose 国 as the rasteriser sizes it (line box = size) is 0.609 high, 0.25 down.
    public const float DesignInkHeight = 0.609375f;
    public const float DesignInkTop = 0.25f;

    private readonly Func<int, float> advance;

    /// <param name="inkHeight">Height of the reference ideograph's ink per pixel of raster size.</param>
    /// <param name="inkTop">Distance from the top of the line box to that ink per pixel of raster size.</param>
    /// <param name="advance">A codepoint's advance per pixel of raster size.</param>
    public FontMetrics(float inkHeight, float inkTop, Func<int, float> advance)
    {
        this.advance = advance;
        var usable = float.IsFinite(inkHeight) && inkHeight > 0.05f && float.IsFinite(inkTop);
        RasterScale = usable ? DesignInkHeight / inkHeight : 1f;
        // Shifts the raster so the ink top sits where the design font's would.
        InkShift = usable ? DesignInkTop - inkTop * RasterScale : 0f;
    }

    /// <summary>Raster size per unit of asked size.</summary>
    public float RasterScale { get; }

    /// <summary>Downward shift of the raster, per unit of asked size, that puts the ink where the layouts expect it.</summary>
    public float InkShift { get; }

    /// <summary>Width of the text drawn at the given raster size.</summary>
    public float Measure(string text, float rasterSize)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes()) width += advance(rune.Value);
        return width * rasterSize;
    }
}
