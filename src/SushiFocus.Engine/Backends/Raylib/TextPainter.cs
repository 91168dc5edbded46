using System.Numerics;
using System.Text;
using SushiFocus.Engine.Rendering;
using static Raylib_cs.Raylib;
using RaylibFont = Raylib_cs.Font;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>Lays rich text out inside its rectangle (nine anchors, line spacing, runs on a shared baseline) and draws it.</summary>
internal sealed unsafe class TextPainter(FontAtlas atlas)
{
    // Share of a glyph box above the baseline; runs of different sizes line up on it.
    private const float Ascent = 0.85f;
    private const float DefaultLineSpacing = 1.15f;

    // Run strings live as long as their parsed text, so their UTF-8 copies are kept by identity
    // instead of being converted on every draw.
    private readonly GpuCache<string, byte[]> utf8 = new(NullTerminatedUtf8, _ => { }, _ => 0);
    private readonly List<PlacedRun> placed = [];

    public void Paint(in UiDrawCommand command, long frameIndex)
    {
        placed.Clear();
        Layout(command, frameIndex, placed);
        var font = atlas.Font;
        foreach (var run in placed) Draw(font, run);
    }

    public static void Draw(RaylibFont font, in PlacedRun run)
    {
        fixed (byte* text = run.Utf8) DrawTextEx(font, (sbyte*)text, run.Position, run.Size, 0, run.Color);
    }

    /// <summary>Appends the command's runs, positioned, to <paramref name="output"/>.</summary>
    public void Layout(in UiDrawCommand command, long frameIndex, List<PlacedRun> output)
    {
        if (command.Text is not { } text) return;
        var color = RaylibColors.ToRaylib(command.Color);
        if (color.A == 0) return;
        var font = atlas.Font;
        var spacing = command.LineSpacing > 0 ? command.LineSpacing : DefaultLineSpacing;
        var lines = text.Lines;

        var total = 0f;
        for (var l = 0; l < lines.Count; l++) total += LineSize(lines[l], command) * spacing;
        var column = (int)command.Alignment % 3;
        var row = (int)command.Alignment / 3;
        var y = command.Rect.Y + row switch
        {
            0 => 0f,
            1 => (command.Rect.Height - total) / 2f,
            _ => command.Rect.Height - total,
        };

        for (var l = 0; l < lines.Count; l++)
        {
            var line = lines[l];
            var size = LineSize(line, command);
            var top = y + (size * spacing - size) / 2f;
            var first = output.Count;
            var width = 0f;
            for (var r = 0; r < line.Count; r++)
            {
                var runSize = RunSize(line[r], command);
                var bytes = utf8.Get(line[r].Text, frameIndex);
                output.Add(new PlacedRun(bytes, new Vector2(width, top + (size - runSize) * Ascent), runSize, color));
                fixed (byte* p = bytes) width += MeasureTextEx(font, (sbyte*)p, runSize, 0).X;
            }
            var x = command.Rect.X + column switch
            {
                0 => 0f,
                1 => (command.Rect.Width - width) / 2f,
                _ => command.Rect.Width - width,
            };
            for (var i = first; i < output.Count; i++)
            {
                var p = output[i].Position;
                output[i] = output[i] with { Position = new Vector2(MathF.Round(x + p.X), MathF.Round(p.Y)) };
            }
            y += size * spacing;
        }
    }

    public void Sweep(long frameIndex, long maxIdleFrames) => utf8.Sweep(frameIndex, maxIdleFrames);

    private static byte[] NullTerminatedUtf8(string text)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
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
