using Raylib_cs;
using static Raylib_cs.Raylib;
using RaylibFont = Raylib_cs.Font;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>
/// A glyph atlas rasterised on the CPU with its whole mipmap chain, ready to upload. Baking touches no
/// GL state, so it may run on any thread; only <see cref="Upload"/> needs the window's thread.
/// </summary>
internal sealed unsafe class AtlasBake : IDisposable
{
    private const int GlyphPadding = 4;
    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Image atlas;
    private readonly int count;
    private readonly int baseSize;

    private AtlasBake(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count, int baseSize)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
        this.count = count;
        this.baseSize = baseSize;
    }

    public int GlyphCount => count;

    public int BaseSize => baseSize;

    /// <summary>The atlas for the codepoints, or null when the face yields no glyphs.</summary>
    public static AtlasBake? Bake(FontFace face, int baseSize, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = face.Bytes)
        fixed (int* points = codepoints)
        {
            glyphs = LoadFontData(data, face.Bytes.Length, baseSize, points, codepoints.Length, FontType.Default);
        }
        if (glyphs is null) return null;
        Rectangle* recs;
        var image = GenImageFontAtlas(glyphs, &recs, codepoints.Length, baseSize, GlyphPadding, 0);
        // Glyph images become cut-outs of the atlas, as the font loader leaves them.
        for (var i = 0; i < codepoints.Length; i++)
        {
            UnloadImage(glyphs[i].Image);
            glyphs[i].Image = ImageFromImage(image, recs[i]);
        }
        return new AtlasBake(glyphs, recs, WithMipmaps(image), codepoints.Length, baseSize);
    }

    /// <summary>Hands the baked glyphs' advances to the face's metrics, so that they need not be read again.</summary>
    public void TeachAdvances(FaceMetrics metrics)
    {
        if (glyphs is not null) metrics.Learn(glyphs, count);
    }

    /// <summary>Sends the atlas to the GPU and hands the glyph data to the returned font; call once, on the window's thread.</summary>
    public RaylibFont Upload()
    {
        var texture = LoadTextureFromImage(atlas);
        SetTextureFilter(texture, TextureFilter.Trilinear);
        var font = new RaylibFont
        {
            BaseSize = baseSize,
            GlyphCount = count,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
        glyphs = null;
        recs = null;
        Dispose();
        return font;
    }

    public void Dispose()
    {
        if (atlas.Data is not null) UnloadImage(atlas);
        atlas = default;
        if (glyphs is not null) UnloadFontData(glyphs, count);
        glyphs = null;
        if (recs is not null) MemFree(recs);
        recs = null;
    }

    // A 2x2 box filter down to 1x1, as the GPU's mipmap generation does, but on this thread: the GPU
    // path costs a shader build on software GL the first time.
    private static Image WithMipmaps(Image image)
    {
        var bytesPerPixel = GetPixelDataSize(1, 1, image.Format);
        int levels = 1, total = 0;
        for (int w = image.Width, h = image.Height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2), levels++)
        {
            total += w * h * bytesPerPixel;
            if (w == 1 && h == 1) break;
        }
        var chain = (byte*)MemAlloc((uint)total);
        var level0 = image.Width * image.Height * bytesPerPixel;
        new Span<byte>(image.Data, level0).CopyTo(new Span<byte>(chain, level0));
        var src = chain;
        int sw = image.Width, sh = image.Height;
        for (var level = 1; level < levels; level++)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            var dst = src + sw * sh * bytesPerPixel;
            for (var y = 0; y < dh; y++)
            {
                var row0 = src + Math.Min(2 * y, sh - 1) * sw * bytesPerPixel;
                var row1 = src + Math.Min(2 * y + 1, sh - 1) * sw * bytesPerPixel;
                var outRow = dst + y * dw * bytesPerPixel;
                for (var x = 0; x < dw; x++)
                {
                    int x0 = Math.Min(2 * x, sw - 1) * bytesPerPixel, x1 = Math.Min(2 * x + 1, sw - 1) * bytesPerPixel;
                    for (var c = 0; c < bytesPerPixel; c++)
                        outRow[x * bytesPerPixel + c] = (byte)((row0[x0 + c] + row0[x1 + c] + row1[x0 + c] + row1[x1 + c] + 2) >> 2);
                }
            }
            src = dst;
            sw = dw;
            sh = dh;
        }
        var result = new Image { Data = chain, Width = image.Width, Height = image.Height, Mipmaps = levels, Format = image.Format };
        UnloadImage(image);
        return result;
    }
}
