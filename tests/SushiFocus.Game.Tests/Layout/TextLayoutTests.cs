/*
 * Pins how TextLayout sizes and places labels, using the metrics of the two real fonts that
 * LayoutAuditTests names. One test compares the fonts' visual size; the others pass a label
 * command to TextLayout.Arrange and check the returned fit factor and the runs it fills in. Both
 * font files must be installed, because the shared static metrics are loaded from them before any
 * test runs.
 */
using SushiFocus.Engine.Backends.Raylib;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Rendering;
using SushiFocus.Game.Content;

namespace SushiFocus.Game.Tests.Layout;

public sealed class TextLayoutTests
{
    private static readonly FontMetrics Noto = FontMetricsLoader.Load(new FontSource(LayoutAuditTests.NotoPath, 0))!;
    private static readonly FontMetrics Ipa = FontMetricsLoader.Load(new FontSource(LayoutAuditTests.IpaPath, 0))!;

    // Unscaled, IPA Gothic's kana and ideographs come out about 1.4 times as wide and tall as Noto's.
    [Theory]
    [InlineData(FirstScreenTexts.GameName)]
    [InlineData("あなたの脳年齢は...")]
    [InlineData("動画を見て つぎへ")]
    [InlineData("ざんねん…")]
    public void Both_fonts_give_the_same_visual_size(string text)
    {
        // Measured at the size that is really drawn, which is the nominal size times the font's
        // own raster scale.
        var noto = Noto.Measure(text, 100 * Noto.RasterScale);
        var ipa = Ipa.Measure(text, 100 * Ipa.RasterScale);
        Assert.InRange(ipa / noto, 0.85f, 1.15f);
        // A font about 1.4 times too large needs a scale near 1 / 1.4 = 0.71, which lies inside
        // this range.
        Assert.InRange(Ipa.RasterScale, 0.65f, 0.78f);
        Assert.Equal(1f, Noto.RasterScale, 3);
    }

    [Theory]
    [InlineData(LayoutAuditTests.NotoPath)]
    [InlineData(LayoutAuditTests.IpaPath)]
    public void A_label_too_wide_for_its_box_shrinks_to_fit_and_stays_centred(string font)
    {
        var metrics = font == LayoutAuditTests.NotoPath ? Noto : Ipa;
        var box = new RectF(100, 50, 360, 120);
        var command = UiDrawCommand.Label(box, RichText.Parse("つぎのステージへ"), 72, Color.White, TextAlignment.MiddleCenter);
        var runs = new List<PlacedText>();
        var fit = TextLayout.Arrange(command, metrics, runs);
        var run = Assert.Single(runs);
        // A fit below 0.99 proves that the label did shrink.
        Assert.InRange(fit, TextLayout.ShrinkFloor, 0.99f);
        // Shrinking has to stop as soon as the text fits, so nearly the full 360 is used. At 355
        // the spare 5 splits into 2.5 per side, which puts the left edge at 102.5, within the
        // range below.
        Assert.InRange(run.Width, 355f, 360f);
        Assert.InRange(run.Position.X, 100f, 103f);
    }

    [Fact]
    public void A_label_that_does_not_fit_even_at_the_floor_is_drawn_at_the_floor_and_logged_once()
    {
        var logs = new MemoryLogSink();
        Log.AddSink(logs);
        try
        {
            // The random ending makes the text new to the process, so a once-per-label log cannot
            // have been used up by an earlier run.
            var text = RichText.Parse("とても長い説明文が小さな枠に入りきらない " + Guid.NewGuid().ToString("N")[..6]);
            var command = UiDrawCommand.Label(new RectF(0, 0, 120, 40), text, 36, Color.White, TextAlignment.MiddleCenter);
            var runs = new List<PlacedText>();
            Assert.Equal(TextLayout.ShrinkFloor, TextLayout.Arrange(command, Noto, runs));
            Assert.Equal(36 * TextLayout.ShrinkFloor, runs[0].Size, 3);
            // Arranged again with the same command to show that a repeated frame adds no second
            // log entry.
            TextLayout.Arrange(command, Noto, runs);
            Assert.Single(logs.Entries, e => e.Message.Contains("does not fit its 120×40 box"));
        }
        finally
        {
            // The log is shared by the process, so the sink is removed even when an assertion
            // fails.
            Log.RemoveSink(logs);
        }
    }

    [Fact]
    public void A_label_that_fits_keeps_its_size_and_each_run_its_markup_size()
    {
        var command = UiDrawCommand.Label(new RectF(0, 0, 900, 300), RichText.Parse("50<size=40>才</size>"), 100, Color.White, TextAlignment.MiddleCenter, 2f);
        var runs = new List<PlacedText>();
        Assert.Equal(1f, TextLayout.Arrange(command, Ipa, runs));
        Assert.Equal(100 * Ipa.RasterScale, runs[0].Size, 3);
        // The markup size 40 is doubled by the final argument 2, giving 80, while the base size
        // 100 is not multiplied.
        Assert.Equal(80 * Ipa.RasterScale, runs[1].Size, 3);
        // The smaller run has to start where the first one ends, within one unit.
        Assert.InRange(runs[1].Position.X - (runs[0].Position.X + runs[0].Width), -1f, 1f);
    }
}
