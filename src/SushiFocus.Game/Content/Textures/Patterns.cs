using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;

namespace SushiFocus.Game.Content.Textures;

/// <summary>Procedural textures of the scene, each painted once from a function of the texture coordinates (0..1, v down).</summary>
public static class Patterns
{
    public static Texture Paint(string name, int width, int height, Func<float, float, Color> pixel)
    {
        var px = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var c = pixel((x + 0.5f) / width, (y + 0.5f) / height);
                var i = (y * width + x) * 4;
                px[i] = ToByte(c.R);
                px[i + 1] = ToByte(c.G);
                px[i + 2] = ToByte(c.B);
                px[i + 3] = ToByte(c.A);
            }
        }
        return new Texture(name, width, height, px);
    }

    /// <summary>Conveyor slats: one plate per texture repeat along v, with a dark seam and a soft sheen.</summary>
    public static Texture Slats(Color plate, Color seam) => Paint("belt slats", 16, 32, (u, v) =>
    {
        if (v < 0.08f) return seam;
        var sheen = 1f + 0.12f * MathF.Sin(v * MathF.PI) - 0.08f * MathF.Abs(u - 0.5f);
        return Scale(plate, sheen);
    });

    /// <summary>Wooden planks along u with a grain that wanders from plank to plank.</summary>
    public static Texture Planks(Color light, Color dark, int planks) => Paint("planks", 128, 128, (u, v) =>
    {
        var row = MathF.Floor(v * planks);
        var inRow = v * planks - row;
        if (inRow < 0.04f) return Scale(dark, 0.7f);
        var grain = 0.5f + 0.5f * MathF.Sin((u * 9f + row * 1.7f) * MathF.Tau + MathF.Sin(u * 23f + row) * 1.5f);
        return Color.Lerp(light, dark, 0.25f * grain + 0.15f * (row % 2));
    });

    /// <summary>Fish flesh: a base colour crossed by soft diagonal lines (sinew, fat or stripes).</summary>
    public static Texture Streaks(string name, Color flesh, Color line, int lines, float width) => Paint(name, 64, 64, (u, v) =>
    {
        var t = (u * 0.8f + v * 0.6f) * lines;
        var d = MathF.Abs(t - MathF.Round(t));
        var k = Math.Clamp(1f - d / width, 0f, 1f);
        return Color.Lerp(flesh, line, k * k);
    });

    /// <summary>Fine knife scoring: two sets of thin diagonal lines crossing over a pale flesh.</summary>
    public static Texture Scored(string name, Color flesh, Color score, int lines) => Paint(name, 128, 128, (u, v) =>
    {
        var k = MathF.Max(Line((u + v) * lines, 0.12f), Line((u - v) * lines, 0.12f));
        return Color.Lerp(flesh, score, k);
    });

    /// <summary>A flesh with a darker band along one long side (v near 0) that fades into it.</summary>
    public static Texture Banded(string name, Color flesh, Color band, float width) => Paint(name, 32, 64, (u, v) =>
    {
        var k = Math.Clamp((width - v) / (width * 0.5f), 0f, 1f);
        return Color.Lerp(flesh, band, k);
    });

    /// <summary>A pale middle with a coloured rim round every edge, as the skin round a slice.</summary>
    public static Texture Rimmed(string name, Color middle, Color rim, float width) => Paint(name, 64, 64, (u, v) =>
    {
        var edge = MathF.Min(MathF.Min(u, 1f - u), MathF.Min(v, 1f - v));
        // A gently scalloped inner edge reads as skin rather than a painted frame.
        var wave = width * (1f + 0.2f * MathF.Sin((u + v) * MathF.Tau * 3f));
        return edge < wave ? rim : middle;
    });

    /// <summary>Horizontal bands along v, for paper lanterns with their ribs.</summary>
    public static Texture Ribs(Color paper, Color rib, int ribs) => Paint("lantern ribs", 8, 64, (u, v) =>
    {
        var t = v * ribs;
        var d = MathF.Abs(t - MathF.Round(t));
        var glow = 1f - 0.35f * MathF.Abs(v - 0.5f);
        return d < 0.08f ? rib : Scale(paper, glow);
    });

    /// <summary>A cloth panel with a round emblem in its lower half, for the curtain over the kitchen door.</summary>
    public static Texture Emblem(Color cloth, Color mark) => Paint("curtain emblem", 64, 128, (u, v) =>
    {
        var dx = u - 0.5f;
        var dy = (v - 0.62f) * 0.5f;
        var r = MathF.Sqrt(dx * dx + dy * dy);
        return r is > 0.2f and < 0.3f ? mark : cloth;
    });

    // 1 on a line of the repeating pattern t, falling to 0 at the given half-width.
    private static float Line(float t, float halfWidth)
    {
        var d = MathF.Abs(t - MathF.Round(t));
        return Math.Clamp(1f - d / halfWidth, 0f, 1f);
    }

    private static Color Scale(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    private static byte ToByte(float value) => (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);
}
