using System.Numerics;
using SushiFocus.Engine.Backends.Raylib;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;

namespace SushiFocus.ImageGen;

/// <summary>
/// The game's icon, a tuna nigiri on a blue-rimmed dish seen from above, drawn afresh at every size so that
/// the small ones stay sharp; names are "sushifocus-{size}".
/// </summary>
public static class IconImages
{
    // The drawing is laid out on a 256-pixel square and scaled to each size.
    private const float Design = 256f;

    private static readonly Color Shadow = new(0.3f, 0.16f, 0.1f, 0.3f);
    private static readonly Color Rim = new(0.16f, 0.34f, 0.78f);
    private static readonly Color Porcelain = new(0.97f, 0.97f, 0.95f);
    private static readonly Color Rice = new(0.99f, 0.98f, 0.93f);
    private static readonly Color RiceShade = new(0.78f, 0.74f, 0.66f);
    private static readonly Color Tuna = new(0.8f, 0.08f, 0.15f);
    private static readonly Color Sinew = new(0.96f, 0.56f, 0.6f);

    public static IEnumerable<Texture> All() => WindowIcon.Sizes.Select(Icon);

    public static Texture Icon(int size)
    {
        var k = size / Design;
        Vector2 P(float x, float y) => new(x * k, y * k);
        var canvas = new Canvas(size);
        canvas.Fill(Shapes.Circle(128 * k, 134 * k, 120 * k), Shadow);
        canvas.Fill(Shapes.Circle(128 * k, 128 * k, 118 * k), Rim);
        canvas.Fill(Shapes.Circle(128 * k, 128 * k, 98 * k), Porcelain);
        // Rice peeks out below the slab, which lies along the same diagonal.
        canvas.Fill(Shapes.Line(P(80, 166), P(180, 124), 34 * k), RiceShade);
        canvas.Fill(Shapes.Line(P(80, 160), P(180, 118), 33 * k), Rice);
        var (from, to) = (new Vector2(72, 146), new Vector2(184, 100));
        canvas.Fill(Shapes.Line(from * k, to * k, 34 * k), Tuna);
        // Slanted lines of sinew across the slab, kept inside it; below 32 pixels they would only muddy the red.
        if (size < 32) return canvas.ToTexture(WindowIcon.Name(size));
        var along = Vector2.Normalize(to - from);
        var slant = Vector2.Normalize(new Vector2(along.Y, -along.X) + 0.4f * along);
        foreach (var t in new[] { 0.3f, 0.5f, 0.7f })
        {
            var centre = Vector2.Lerp(from, to, t);
            canvas.Fill(Shapes.Line((centre - 24 * slant) * k, (centre + 24 * slant) * k, 3.5f * k), Sinew);
        }
        return canvas.ToTexture(WindowIcon.Name(size));
    }
}
