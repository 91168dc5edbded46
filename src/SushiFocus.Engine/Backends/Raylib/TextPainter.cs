using System.Numerics;
using SushiFocus.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>Lays rich text out inside its rectangle (nine anchors, line spacing, runs on a shared baseline) and draws it.</summary>
internal sealed class TextPainter(FontAtlas atlas)
{
    // Share of a glyph box above the baseline; runs of different sizes line up on it.
    private const float Ascent = 0.85f;
    private const float DefaultLineSpacing = 1.15f;

    public void Paint(in UiDrawCommand command)
    {
        if (command.Text is not { } text) return;
        var font = atlas.Font;
        var color = RaylibColors.ToRaylib(command.Color);
        if (color.A == 0) return;
        var spacing = command.LineSpacing > 0 ? command.LineSpacing : DefaultLineSpacing;

        var total = 0f;
        foreach (var line in text.Lines) total += LineSize(line, command) * spacing;
        var column = (int)command.Alignment % 3;
        var row = (int)command.Alignment / 3;
        var y = command.Rect.Y + row switch
        {
            0 => 0f,
            1 => (command.Rect.Height - total) / 2f,
            _ => command.Rect.Height - total,
        };

        foreach (var line in text.Lines)
        {
            var size = LineSize(line, command);
            var width = 0f;
            foreach (var run in line) width += MeasureTextEx(font, run.Text, RunSize(run, command), 0).X;
            var x = command.Rect.X + column switch
            {
                0 => 0f,
                1 => (command.Rect.Width - width) / 2f,
                _ => command.Rect.Width - width,
            };
            var top = y + (size * spacing - size) / 2f;
            foreach (var run in line)
            {
                var runSize = RunSize(run, command);
                DrawTextEx(font, run.Text, new Vector2(MathF.Round(x), MathF.Round(top + (size - runSize) * Ascent)), runSize, 0, color);
                x += MeasureTextEx(font, run.Text, runSize, 0).X;
            }
            y += size * spacing;
        }
    }

    private static float RunSize(TextRun run, in UiDrawCommand command) =>
        run.Size > 0 ? run.Size * (command.MarkupScale > 0 ? command.MarkupScale : 1f) : command.FontSize;

    // An empty line still takes the label's own height.
    private static float LineSize(IReadOnlyList<TextRun> line, in UiDrawCommand command)
    {
        var size = line.Count == 0 ? command.FontSize : 0f;
        foreach (var run in line) size = Math.Max(size, RunSize(run, command));
        return size;
    }
}
