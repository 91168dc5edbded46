using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Rendering;
using RaylibFont = Raylib_cs.Font;
using static Raylib_cs.Raylib;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>
/// The text font's glyph atlas. It holds only codepoints seen in text (seeded with ASCII, kana and
/// punctuation) and rebuilds at most once per <see cref="Refresh"/> when new ones turn up, so any
/// Japanese text stays drawable without baking the whole font. Needs an open window.
/// </summary>
public sealed class FontAtlas : IDisposable
{
    public const int DefaultBaseSize = 64;

    private static Task<PreparedFont?>? prepared;
    private readonly HashSet<int> codepoints = SeedCodepoints();
    private readonly FontFace? face;
    private readonly FaceMetrics? faceMetrics;
    private readonly int baseSize;
    private bool dirty = true;
    private bool ownsFont;
    private RaylibFont font;
    private AtlasBake? pending;

    public FontAtlas(FontSource? source, int baseSize = DefaultBaseSize)
    {
        this.baseSize = Clamp(baseSize);
        font = GetFontDefault();
        Info = new FontInfo(null, 0, true, font.GlyphCount, font.BaseSize);
        var early = TakePrepared(source, this.baseSize);
        if (source is { } s)
        {
            try
            {
                face = early?.Face ?? FontFace.Read(s);
                faceMetrics = early?.Metrics ?? new FaceMetrics(face, this.baseSize);
                if (early?.Bake is { } bake)
                {
                    codepoints.UnionWith(early.Codepoints);
                    Install(bake);
                }
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Log.Error($"Font '{s.Path}' face {s.FaceIndex} could not be read ({e.Message}). {FontLocator.MissingFontMessage}");
            }
        }
        else
        {
            Log.Error(FontLocator.MissingFontMessage);
        }
        Metrics = faceMetrics?.Metrics ?? DefaultFontMetrics();
        if (dirty) Rebuild();
    }

    /// <summary>
    /// Finds, reads and bakes the font on a worker so that the work overlaps opening the window; the
    /// next atlas made for the same font and size takes the result. The atlas also holds the characters
    /// of <paramref name="texts"/>, the ones the first screens are known to show. Touches no window state.
    /// </summary>
    public static void Prepare(string? configuredPath, int configuredFace = 0, int baseSize = DefaultBaseSize, IEnumerable<string>? texts = null)
    {
        var size = Clamp(baseSize);
        var codepoints = SeedCodepoints();
        foreach (var text in texts ?? []) AddCodepoints(codepoints, text);
        var work = Task.Run(() =>
        {
            if (FontLocator.Locate(configuredPath, configuredFace, report: false) is not { } source) return null;
            var face = FontFace.Read(source);
            return new PreparedFont(face, size, codepoints, AtlasBake.Bake(face, size, [.. codepoints]), new FaceMetrics(face, size));
        });
        Interlocked.Exchange(ref prepared, work)?.ContinueWith(DiscardPrepared, TaskScheduler.Default);
    }

    /// <summary>The atlas as a raylib font; an atlas not yet on the GPU is sent there on first use.</summary>
    public RaylibFont Font
    {
        get
        {
            UploadPending();
            return font;
        }
    }

    public FontInfo Info { get; private set; }

    /// <summary>The font's measures, which the text painter lays text out with.</summary>
    public FontMetrics Metrics { get; }

    /// <summary>Atlas rebuilds so far, the first load included.</summary>
    public int Builds { get; private set; }

    /// <summary>Notes the codepoints of a text; the next <see cref="Refresh"/> adds the missing ones.</summary>
    public void Require(string text)
    {
        if (face is not null && AddCodepoints(codepoints, text)) dirty = true;
    }

    /// <summary>True when the atlas has a real (non-empty) glyph for the codepoint.</summary>
    public unsafe bool HasGlyph(int codepoint)
    {
        var f = Font;
        var index = GetGlyphIndex(f, codepoint);
        return index >= 0 && index < f.GlyphCount && f.Glyphs[index].Value == codepoint &&
               f.Recs[index].Width > 0 && f.Recs[index].Height > 0;
    }

    /// <summary>Rebuilds the atlas if texts brought new codepoints since the last build, and sends it to the GPU.</summary>
    public void Refresh()
    {
        if (dirty) Rebuild();
        UploadPending();
    }

    private void Rebuild()
    {
        if (face is null) return;
        var bake = AtlasBake.Bake(face, baseSize, [.. codepoints]);
        if (bake is null)
        {
            dirty = false;
            Builds++;
            Log.Error($"Font '{face.Source.Path}' face {face.Source.FaceIndex} did not load; text falls back to the built-in ASCII font.");
            return;
        }
        Install(bake);
    }

    // The upload waits for the first use, so that opening the window does not wait on it.
    private void Install(AtlasBake bake)
    {
        dirty = false;
        Builds++;
        pending?.Dispose();
        pending = bake;
        bake.TeachAdvances(faceMetrics!);
        Info = new FontInfo(face!.Source.Path, face.Source.FaceIndex, false, bake.GlyphCount, bake.BaseSize);
    }

    private void UploadPending()
    {
        if (pending is null) return;
        var loaded = pending.Upload();
        pending = null;
        ReleaseFont();
        font = loaded;
        ownsFont = true;
    }

    internal static int Clamp(int baseSize) => Math.Clamp(baseSize, 8, 256);

    // A preparation for another font or size is of no use here and is freed; one that failed is
    // simply redone here, where its error is reported.
    private static PreparedFont? TakePrepared(FontSource? source, int baseSize)
    {
        var work = Interlocked.Exchange(ref prepared, null);
        if (work is null) return null;
        ((Task)work).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        if (work.IsCompletedSuccessfully && work.Result is { } early && early.Face.Source == source && early.BaseSize == baseSize) return early;
        DiscardPrepared(work);
        return null;
    }

    private static void DiscardPrepared(Task<PreparedFont?> work)
    {
        if (work.IsCompletedSuccessfully) work.Result?.Bake?.Dispose();
    }

    public void Dispose()
    {
        pending?.Dispose();
        pending = null;
        ReleaseFont();
    }

    private void ReleaseFont()
    {
        if (ownsFont) UnloadFont(font);
        ownsFont = false;
    }

    // raylib's own ASCII font is not scaled: nothing to compare its glyphs with.
    private static unsafe FontMetrics DefaultFontMetrics()
    {
        var font = GetFontDefault();
        return new FontMetrics(FontMetrics.DesignInkHeight, FontMetrics.DesignInkTop, codepoint =>
        {
            var i = GetGlyphIndex(font, codepoint);
            var advance = font.Glyphs[i].AdvanceX != 0 ? font.Glyphs[i].AdvanceX : font.Recs[i].Width;
            return advance / (float)font.BaseSize;
        });
    }

    // Control characters have no glyph to bake.
    private static bool AddCodepoints(HashSet<int> codepoints, string text)
    {
        var added = false;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 32 && codepoints.Add(rune.Value)) added = true;
        }
        return added;
    }

    private static HashSet<int> SeedCodepoints()
    {
        var codepoints = new HashSet<int>();
        for (var c = 0x20; c <= 0x7E; c++) codepoints.Add(c);
        // CJK punctuation, hiragana, katakana; the tall vertical repeat marks 〱〲 overflow the atlas cell.
        for (var c = 0x3000; c <= 0x30FF; c++)
        {
            if (c is not (0x3031 or 0x3032)) codepoints.Add(c);
        }
        for (var c = 0xFF01; c <= 0xFF5E; c++) codepoints.Add(c); // full-width ASCII
        foreach (var rune in "×÷±°…‥―‐「」『』【】・〜♪★☆○●◎△▲□■←→↑↓".EnumerateRunes()) codepoints.Add(rune.Value);
        return codepoints;
    }
}
