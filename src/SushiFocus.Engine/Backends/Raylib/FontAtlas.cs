using SushiFocus.Engine.Platform;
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
    private readonly HashSet<int> codepoints = [];
    private readonly byte[]? faceBytes;
    private readonly string fileType = ".ttf";
    private readonly FontSource? source;
    private readonly int baseSize;
    private bool dirty = true;
    private bool ownsFont;

    public FontAtlas(FontSource? source, int baseSize = 64)
    {
        this.baseSize = Math.Clamp(baseSize, 8, 256);
        SeedCodepoints();
        if (source is { } s)
        {
            try
            {
                faceBytes = TrueTypeCollection.ExtractFace(File.ReadAllBytes(s.Path), s.FaceIndex);
                fileType = faceBytes.AsSpan(0, 4).SequenceEqual("OTTO"u8) ? ".otf" : ".ttf";
                this.source = s;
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
        Font = GetFontDefault();
        Info = new FontInfo(null, 0, true, Font.GlyphCount, Font.BaseSize);
        Refresh();
    }

    public RaylibFont Font { get; private set; }

    public FontInfo Info { get; private set; }

    /// <summary>Atlas rebuilds so far, the first load included.</summary>
    public int Builds { get; private set; }

    /// <summary>Notes the codepoints of a text; the next <see cref="Refresh"/> adds the missing ones.</summary>
    public void Require(string text)
    {
        if (faceBytes is null) return;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 32 && codepoints.Add(rune.Value)) dirty = true;
        }
    }

    /// <summary>True when the atlas has a real (non-empty) glyph for the codepoint.</summary>
    public unsafe bool HasGlyph(int codepoint)
    {
        var index = GetGlyphIndex(Font, codepoint);
        return index >= 0 && index < Font.GlyphCount && Font.Glyphs[index].Value == codepoint &&
               Font.Recs[index].Width > 0 && Font.Recs[index].Height > 0;
    }

    /// <summary>Rebuilds the atlas if texts brought new codepoints since the last build.</summary>
    public void Refresh()
    {
        if (!dirty || faceBytes is null || source is not { } s) return;
        dirty = false;
        var loaded = LoadFontFromMemory(fileType, faceBytes, baseSize, codepoints.ToArray(), codepoints.Count);
        Builds++;
        if (loaded.Texture.Id == 0 || loaded.Texture.Id == GetFontDefault().Texture.Id)
        {
            Log.Error($"Font '{s.Path}' face {s.FaceIndex} did not load; text falls back to the built-in ASCII font.");
            return;
        }
        GenTextureMipmaps(ref loaded.Texture);
        SetTextureFilter(loaded.Texture, Raylib_cs.TextureFilter.Trilinear);
        ReleaseFont();
        Font = loaded;
        ownsFont = true;
        Info = new FontInfo(s.Path, s.FaceIndex, false, loaded.GlyphCount, loaded.BaseSize);
    }

    public void Dispose() => ReleaseFont();

    private void ReleaseFont()
    {
        if (ownsFont) UnloadFont(Font);
        ownsFont = false;
    }

    private void SeedCodepoints()
    {
        for (var c = 0x20; c <= 0x7E; c++) codepoints.Add(c);
        // CJK punctuation, hiragana, katakana; the tall vertical repeat marks 〱〲 overflow the atlas cell.
        for (var c = 0x3000; c <= 0x30FF; c++)
        {
            if (c is not (0x3031 or 0x3032)) codepoints.Add(c);
        }
        for (var c = 0xFF01; c <= 0xFF5E; c++) codepoints.Add(c); // full-width ASCII
        foreach (var rune in "×÷±°…‥―‐「」『』【】・〜♪★☆○●◎△▲□■←→↑↓".EnumerateRunes()) codepoints.Add(rune.Value);
    }
}
