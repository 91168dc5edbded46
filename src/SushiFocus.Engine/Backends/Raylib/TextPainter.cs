using System.Text;
using SushiFocus.Engine.Rendering;
using static Raylib_cs.Raylib;
using RaylibFont = Raylib_cs.Font;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>
/// Draws rich text as <see cref="TextLayout"/> places it with the atlas font's own metrics, so every
/// font shows the same visual size and a label too big for its rectangle shrinks to fit.
/// </summary>
internal sealed unsafe class TextPainter(FontAtlas atlas)
{
    // Run strings live as long as their parsed text, so their UTF-8 copies are kept by identity
    // instead of being converted on every draw.
    private readonly GpuCache<string, byte[]> utf8 = new(NullTerminatedUtf8, _ => { }, _ => 0);
    private readonly List<PlacedRun> placed = [];
    private readonly List<PlacedText> arranged = [];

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
        if (command.Text is null) return;
        var color = RaylibColors.ToRaylib(command.Color);
        if (color.A == 0) return;
        arranged.Clear();
        TextLayout.Arrange(command, atlas.Metrics, arranged);
        foreach (var run in arranged) output.Add(new PlacedRun(utf8.Get(run.Text, frameIndex), run.Position, run.Size, color));
    }

    public void Sweep(long frameIndex, long maxIdleFrames) => utf8.Sweep(frameIndex, maxIdleFrames);

    private static byte[] NullTerminatedUtf8(string text)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
        Encoding.UTF8.GetBytes(text, bytes);
        return bytes;
    }
}
