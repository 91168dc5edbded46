using System.Collections.Concurrent;
using System.Numerics;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Engine.Rendering;

/// <summary>
/// Places a label's runs inside its rectangle (nine anchors, line spacing, runs of different sizes on a
/// shared baseline) with a font's own metrics. A label too big for its rectangle shrinks to fit, down to
/// <see cref="ShrinkFloor"/> of its size; one that does not fit even then is logged once.
/// </summary>
public static class TextLayout
{
    public const float ShrinkFloor = 0.6f;
    public const float DefaultLineSpacing = 1.15f;

    // Share of a line box above the baseline; runs of different sizes line up on it.
    private const float Ascent = 0.85f;

    private static readonly ConcurrentDictionary<string, bool> ReportedOverflows = new();

    /// <summary>Appends the command's runs, placed, to <paramref name="output"/> and returns the share of its size the label is drawn at.</summary>
    public static float Arrange(in UiDrawCommand command, FontMetrics metrics, List<PlacedText> output)
    {
        if (command.Text is not { } text) return 1f;
        var spacing = command.LineSpacing > 0 ? command.LineSpacing : DefaultLineSpacing;
        var (width, height) = NaturalSize(text, command, metrics, spacing);
        var fit = Fit(command, width, height);
        var lines = text.Lines;
        var column = (int)command.Alignment % 3;
        var row = (int)command.Alignment / 3;
        var rect = command.Rect;
        var total = height * fit;
        var y = rect.Y + row switch
        {
            0 => 0f,
            1 => (rect.Height - total) / 2f,
            _ => rect.Height - total,
        };
        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var size = LineSize(line, command) * fit;
            var top = y + (size * spacing - size) / 2f;
            var first = output.Count;
            var x = 0f;
            for (var r = 0; r < line.Count; r++)
            {
                var runSize = RunSize(line[r], command) * fit;
                var raster = runSize * metrics.RasterScale;
                var runWidth = metrics.Measure(line[r].Text, raster);
                var runTop = top + (size - runSize) * Ascent + runSize * metrics.InkShift;
                output.Add(new PlacedText(line[r].Text, new Vector2(x, runTop), raster, runWidth));
                x += runWidth;
            }
            var left = rect.X + column switch
            {
                0 => 0f,
                1 => (rect.Width - x) / 2f,
                _ => rect.Width - x,
            };
            for (var i = first; i < output.Count; i++)
            {
                var p = output[i].Position;
                output[i] = output[i] with { Position = new Vector2(MathF.Round(left + p.X), MathF.Round(p.Y)) };
            }
            y += size * spacing;
        }
        return fit;
    }

    /// <summary>The label's width and height at its own size: the widest line and the sum of the line heights.</summary>
    public static (float Width, float Height) NaturalSize(RichText text, in UiDrawCommand command, FontMetrics metrics, float spacing)
    {
        var width = 0f;
        var height = 0f;
        foreach (var line in text.Lines)
        {
            var x = 0f;
            foreach (var run in line) x += metrics.Measure(run.Text, RunSize(run, command) * metrics.RasterScale);
            width = Math.Max(width, x);
            height += LineSize(line, command) * spacing;
        }
        return (width, height);
    }

    private static float Fit(in UiDrawCommand command, float width, float height)
    {
        var rect = command.Rect;
        var fit = 1f;
        if (width > rect.Width) fit = Math.Min(fit, rect.Width / width);
        if (height > rect.Height) fit = Math.Min(fit, rect.Height / height);
        if (!(fit < 1f)) return 1f;
        if (fit >= ShrinkFloor) return fit;
        if (command.Text is { } text && ReportedOverflows.TryAdd(text.Source, true))
        {
            Log.Warning($"UI: text \"{text.Source.ReplaceLineEndings(" ")}\" does not fit its {rect.Width:0}×{rect.Height:0} box even at {ShrinkFloor:P0} of its size.");
        }
        return ShrinkFloor;
    }

    private static float RunSize(TextRun run, in UiDrawCommand command) =>
        run.Size > 0 ? run.Size * (command.MarkupScale > 0 ? command.MarkupScale : 1f) : command.FontSize;

    // An empty line still takes the label's own height.
    private static float LineSize(IReadOnlyList<TextRun> line, in UiDrawCommand command)
    {
        var size = line.Count == 0 ? command.FontSize : 0f;
        for (var r = 0; r < line.Count; r++) size = Math.Max(size, RunSize(line[r], command));
        return size;
    }
}
