/*
 * Draws labels in the shared window, and builds separate font atlases, to check glyph coverage,
 * text placement and atlas rebuilds. The drawing tests capture a frame and measure the bright
 * pixels in a region, which works because the frame is cleared to black and the text is white. The
 * atlas tests count Builds instead, to tell when glyphs were baked anew. The window's own font
 * atlas is shared with the other window tests, so characters drawn by one test stay loaded for the
 * next.
 */
using SushiFocus.Engine.Backends.Raylib;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;

namespace SushiFocus.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class TextDrawingTests(WindowFixture fx)
{
    /// <summary>
    /// The tests that read or prepare this font need it installed at this path; they have no skip
    /// for a missing file.
    /// </summary>
    private const string NotoCollection = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";

    [WindowFact]
    public void TheSystemJapaneseFontIsLoadedNotTheBuiltInOne()
    {
        var info = fx.Backend.Font.Info;
        Assert.False(info.IsFallback);
        Assert.True(File.Exists(info.Path));
        Assert.True(fx.Backend.Font.HasGlyph('ま'));
        Assert.True(fx.Backend.Font.HasGlyph('A'));
    }

    [WindowFact]
    public void JapaneseLabelLeavesGlyphPixelsInItsRectangle()
    {
        var frame = fx.NewFrame();
        // Without a camera the frame holds just the label, so each bright pixel can be taken for
        // text.
        frame.HasCamera = false;
        var rect = new RectF(20, 800, 500, 120);
        frame.Ui.Add(UiDrawCommand.Label(rect, RichText.Parse("まぐろ サーモン 寿司"), 48, Color.White, TextAlignment.MiddleCenter));
        var image = fx.Capture(frame, "label");
        var glyphs = Pixels.Bright(image, 20, 800, 520, 920);
        Assert.True(glyphs.Count > 800, $"only {glyphs.Count} glyph pixels");
        // The rectangle has 60,000 pixels; real strokes leave gaps, so 30,000 or more would point
        // to solid boxes in place of glyphs.
        Assert.True(glyphs.Count < 500 * 120 / 2, "the label looks like a filled block");
        Assert.True(fx.Backend.Font.HasGlyph('寿'));
        Assert.Equal(0, Pixels.Bright(image, 0, 0, 540, 780).Count);
    }

    // The layouts' sizes are visual: an ideograph asked for at 200 has the design ink height and sits
    // the design distance below the top of its line, whichever font the window found.
    [WindowFact]
    public void AnIdeographIsDrawnAtTheDesignInkHeightAndTop()
    {
        var frame = fx.NewFrame();
        frame.HasCamera = false;
        frame.Ui.Add(UiDrawCommand.Label(new RectF(40, 100, 460, 400), RichText.Parse("国"), 200, Color.White, TextAlignment.UpperLeft));
        var ink = Pixels.Bright(fx.Capture(frame, "ink-height"), 40, 100, 500, 500);
        Assert.InRange(ink.Bottom - ink.Top, FontMetrics.DesignInkHeight * 200 * 0.95f, FontMetrics.DesignInkHeight * 200 * 1.05f);
        // Half of the extra line spacing lies above the text, followed by the font's own gap above
        // the ink; both are fractions of the font size, hence the factor 200. The rectangle starts
        // at row 100, which is subtracted from the measured top below.
        var top = 200 * ((TextLayout.DefaultLineSpacing - 1) / 2 + FontMetrics.DesignInkTop);
        Assert.InRange(ink.Top - 100, top - 4, top + 4);
    }

    [WindowTheory]
    [InlineData(TextAlignment.UpperLeft, 0, 0)]
    [InlineData(TextAlignment.MiddleCenter, 1, 1)]
    [InlineData(TextAlignment.LowerRight, 2, 2)]
    [InlineData(TextAlignment.LowerLeft, 0, 2)]
    public void AlignmentPlacesTextInTheMatchingThirdOfTheRectangle(TextAlignment alignment, int column, int row)
    {
        var frame = fx.NewFrame();
        frame.HasCamera = false;
        var rect = new RectF(30, 90, 480, 450);
        frame.Ui.Add(UiDrawCommand.Label(rect, RichText.Parse("寿司"), 40, Color.White, alignment));
        var glyphs = Pixels.Bright(fx.Capture(frame, $"align-{alignment}"), 30, 90, 510, 540);
        Assert.True(glyphs.Count > 100);
        // The centre of the ink is divided by a third of the width, 160 pixels, and the whole part
        // is the column: a centre at x = 270 gives 240 / 160 = 1.5, so column 1. Rows work the
        // same way with thirds of 150 pixels.
        Assert.Equal(column, (int)(((glyphs.Left + glyphs.Right) / 2f - rect.X) / (rect.Width / 3)));
        Assert.Equal(row, (int)(((glyphs.Top + glyphs.Bottom) / 2f - rect.Y) / (rect.Height / 3)));
    }

    [WindowFact]
    public void MarkupSizeIsScaledAndDrawnLarger()
    {
        var frame = fx.NewFrame();
        frame.HasCamera = false;
        frame.Ui.Add(UiDrawCommand.Label(new RectF(0, 0, 270, 300), RichText.Parse("鮨"), 30, Color.White, TextAlignment.UpperLeft, 2f));
        // The final argument scales sizes written in markup but not the label's own size, so this
        // glyph is drawn at 30 × 2 = 60 beside a plain one at 30.
        frame.Ui.Add(UiDrawCommand.Label(new RectF(270, 0, 270, 300), RichText.Parse("<size=30>鮨</size>"), 30, Color.White, TextAlignment.UpperLeft, 2f));
        var image = fx.Capture(frame, "markup");
        // Each label has its own half of the 540-pixel width, so the two glyphs can be measured
        // apart in one picture.
        var plain = Pixels.Bright(image, 0, 0, 270, 300);
        var marked = Pixels.Bright(image, 270, 0, 540, 300);
        var ratio = (marked.Bottom - marked.Top) / (float)(plain.Bottom - plain.Top);
        Assert.InRange(ratio, 1.8f, 2.2f);
    }

    [WindowFact]
    public void NewCodepointsGrowTheAtlasOnceForAllTextsOfAFrame()
    {
        var font = fx.Backend.Font;
        // This needs a character that no other test has drawn through the shared window; using 鰻
        // in another label there would make the result depend on test order.
        Assert.False(font.HasGlyph('鰻'));
        var builds = font.Builds;
        var frame = fx.NewFrame();
        frame.Ui.Add(UiDrawCommand.Label(new RectF(0, 0, 540, 100), RichText.Parse("鰻"), 40, Color.White, TextAlignment.UpperLeft));
        frame.Overlay.Add(UiDrawCommand.Label(new RectF(0, 100, 540, 100), RichText.Parse("鯖 鰹"), 40, Color.White, TextAlignment.UpperLeft));
        fx.Backend.Draw(frame);
        fx.Backend.Draw(frame);
        // One rebuild must cover the new characters of both the Ui and the Overlay lists, and the
        // second draw of the same frame must add none.
        Assert.Equal(builds + 1, font.Builds);
        Assert.True(font.HasGlyph('鰻') && font.HasGlyph('鯖') && font.HasGlyph('鰹'));
    }

    [WindowFact]
    public void AFaceExtractedFromACollectionLoadsWithRealGlyphs()
    {
        var collection = File.ReadAllBytes(NotoCollection);
        Assert.True(TrueTypeCollection.IsCollection(collection));
        var path = Path.Combine(fx.Folder, "face.otf");
        File.WriteAllBytes(path, TrueTypeCollection.ExtractFace(collection, 1));
        // The extracted file holds a single face, so it is opened at index 0 although it was face
        // 1 of the collection.
        using var atlas = new FontAtlas(new FontSource(path, 0), 32);
        Assert.False(atlas.Info.IsFallback);
        Assert.True(atlas.Info.GlyphCount > 300);
        Assert.True(atlas.HasGlyph('ま') && atlas.HasGlyph('Z'));
    }

    // A preparation is taken only by the font and size it was made for; any other atlas bakes its own.
    [WindowTheory]
    [InlineData(32, 32)]
    [InlineData(24, 32)]
    public void APreparedFontServesOnlyTheAtlasItWasMadeFor(int preparedSize, int atlasSize)
    {
        FontAtlas.Prepare(NotoCollection, 0, preparedSize);
        using var atlas = new FontAtlas(new FontSource(NotoCollection, 0), atlasSize);
        Assert.False(atlas.Info.IsFallback);
        // The count is 1 whether the preparation was used or not, so the size check that follows
        // is what shows that a 24-pixel preparation did not end up in a 32-pixel atlas.
        Assert.Equal(1, atlas.Builds);
        Assert.Equal(atlasSize, atlas.Info.BaseSize);
        Assert.True(atlas.HasGlyph('ま') && atlas.HasGlyph('Z'));
        // Require asks for characters and Refresh bakes them; the rebuild must keep the earlier
        // glyphs as well as add the new ones.
        atlas.Require("寿司");
        atlas.Refresh();
        Assert.Equal(2, atlas.Builds);
        Assert.True(atlas.HasGlyph('寿') && atlas.HasGlyph('ま'));
    }

    [WindowFact]
    public void TextsGivenToThePreparationDrawWithoutAnotherRebuild()
    {
        FontAtlas.Prepare(NotoCollection, 0, 32, ["寿司", "読み込み中"]);
        using var atlas = new FontAtlas(new FontSource(NotoCollection, 0), 32);
        // を is in neither prepared text, so the count stays at 1 only if the atlas has it from the
        // start, as it has ま.
        atlas.Require("寿司を読み込み中");
        atlas.Refresh();
        Assert.Equal(1, atlas.Builds);
        Assert.True(atlas.HasGlyph('寿') && atlas.HasGlyph('読') && atlas.HasGlyph('ま'));
        // 鰻 was not prepared, which shows that an atlas made from a preparation can still grow.
        atlas.Require("鰻");
        atlas.Refresh();
        Assert.Equal(2, atlas.Builds);
        Assert.True(atlas.HasGlyph('鰻') && atlas.HasGlyph('寿'));
    }

    [WindowTheory]
    [InlineData("garbage")]
    [InlineData("truncated-collection")]
    [InlineData("missing-face")]
    public void ADamagedFontFallsBackWithoutCrashing(string damage)
    {
        var path = Path.Combine(fx.Folder, damage + ".ttc");
        var collection = File.ReadAllBytes(NotoCollection);
        // The missing-face case writes the collection intact; its damage is the request for face
        // 99 below.
        File.WriteAllBytes(path, damage switch
        {
            "garbage" => "definitely not a font"u8.ToArray(),
            "truncated-collection" => collection[..4096],
            _ => collection,
        });
        using var atlas = new FontAtlas(new FontSource(path, damage == "missing-face" ? 99 : 0), 32);
        Assert.True(atlas.Info.IsFallback);
        // Even the fallback must offer basic Latin letters, so text can still be drawn when the
        // font file is unusable.
        Assert.True(atlas.HasGlyph('A'));
    }
}
