using Raylib_cs;
using SushiFocus.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>
/// Reads a face's metrics the way the rasteriser sees them, without a window: the reference ideograph's
/// ink at a large size, and glyph advances at the atlas size (rounded as the atlas rounds them), read
/// once per codepoint. The drawn text and the measured text therefore agree to the pixel.
/// </summary>
internal sealed unsafe class FaceMetrics
{
    // 国 fills its ideographic box in every Japanese font; measured large so rounding does not matter.
    private const int ReferenceCodepoint = 0x56FD;
    private const int ReferenceSize = 256;

    private readonly FontFace face;
    private readonly int baseSize;
    private readonly Dictionary<int, float> advances = [];
    private readonly Lock gate = new();

    public FaceMetrics(FontFace face, int baseSize)
    {
        this.face = face;
        this.baseSize = baseSize;
        var (inkHeight, inkTop) = Reference(face);
        Metrics = new FontMetrics(inkHeight, inkTop, Advance);
    }

    public FontMetrics Metrics { get; }

    /// <summary>Takes advances already known from a baked atlas of the same size.</summary>
    public void Learn(GlyphInfo* glyphs, int count)
    {
        lock (gate)
        {
            for (var i = 0; i < count; i++) advances[glyphs[i].Value] = AdvanceOf(glyphs[i]);
        }
    }

    private float Advance(int codepoint)
    {
        lock (gate)
        {
            if (advances.TryGetValue(codepoint, out var known)) return known;
            var glyph = Load(face, baseSize, codepoint);
            var advance = glyph is { } g ? AdvanceOf(g) : 0f;
            advances[codepoint] = advance;
            return advance;
        }
    }

    // A glyph without an advance moves the pen by its image width, as raylib draws it.
    private float AdvanceOf(in GlyphInfo glyph) => (glyph.AdvanceX != 0 ? glyph.AdvanceX : glyph.Image.Width) / (float)baseSize;

    private static (float InkHeight, float InkTop) Reference(FontFace face) =>
        Load(face, ReferenceSize, ReferenceCodepoint) is { } g
            ? (g.Image.Height / (float)ReferenceSize, g.OffsetY / (float)ReferenceSize)
            : (0f, 0f);

    private static GlyphInfo? Load(FontFace face, int size, int codepoint)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = face.Bytes)
        {
            glyphs = LoadFontData(data, face.Bytes.Length, size, &codepoint, 1, FontType.Default);
        }
        if (glyphs is null) return null;
        var glyph = glyphs[0];
        UnloadFontData(glyphs, 1);
        // Only the image's size is kept; its pixels are gone with the font data.
        return glyph with { Image = glyph.Image with { Data = null } };
    }
}
