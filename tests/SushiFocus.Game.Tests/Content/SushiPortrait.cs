/*
 * Draws a template into a small square picture in software, so that tests can compare looks
 * without a graphics device. The constructor turns the view rotation into three axes, and Paint
 * walks the object tree, projecting each mesh onto them. Triangle then fills pixels against a
 * depth buffer. The pixel array is complete once the constructor returns, and coverage, mean
 * colour and overlap are all read from it.
 */
using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Game.Tests.Content;

/// <summary>
/// A sushi template painted flat (unlit, depth-tested) in a parallel view along the play camera's gaze:
/// which pixels it covers and their albedo, from the material colour, the texture and vertex colours.
/// </summary>
public sealed class SushiPortrait
{
    public const int Size = 96;

    // Metres across the square view; a nigiri is 0.22 m long.
    private const float Extent = 0.3f;
    /// <summary>
    /// This point lands in the middle of the picture.
    /// </summary>
    private static readonly Vector3 Centre = new(0, 0.06f, 0);

    /// <summary>
    /// Null marks a pixel that nothing covers, which keeps the background out of the mean colour
    /// and the outline.
    /// </summary>
    private readonly Color?[] pixels = new Color?[Size * Size];
    private readonly float[] depth = new float[Size * Size];

    public SushiPortrait(SceneObject template, Quaternion view)
    {
        // Must come before painting: with the default depth of 0, surfaces at a positive depth
        // would be rejected.
        Array.Fill(depth, float.PositiveInfinity);
        var right = Vector3.Transform(Vector3.UnitX, view);
        var up = Vector3.Transform(Vector3.UnitY, view);
        var forward = Vector3.Transform(Vector3.UnitZ, view);
        Paint(template.Transform, right, up, forward);
    }

    public bool Covers(int x, int y) => pixels[y * Size + x] is not null;

    public int Coverage => pixels.Count(p => p is not null);

    /// <summary>The mean of the covered pixels' sRGB values.</summary>
    public Color MeanColor
    {
        get
        {
            var sum = Vector3.Zero;
            var n = 0;
            foreach (var p in pixels)
            {
                if (p is not { } c) continue;
                sum += new Vector3(c.R, c.G, c.B);
                n++;
            }
            // With nothing covered the divisor becomes 1 instead of 0, and the result is black.
            sum /= Math.Max(1, n);
            return new Color(sum.X, sum.Y, sum.Z);
        }
    }

    /// <summary>Overlap of the two silhouettes over their union (1 = the same outline).</summary>
    public static float Overlap(SushiPortrait a, SushiPortrait b)
    {
        int both = 0, either = 0;
        for (var i = 0; i < Size * Size; i++)
        {
            var pa = a.pixels[i] is not null;
            var pb = b.pixels[i] is not null;
            if (pa && pb) both++;
            if (pa || pb) either++;
        }
        // Two empty portraits count as the same outline, which also avoids dividing by zero.
        return either == 0 ? 1f : both / (float)either;
    }

    private void Paint(Transform node, Vector3 right, Vector3 up, Vector3 forward)
    {
        // An inactive node hides its whole subtree, because the walk stops before reaching the
        // children.
        if (!node.SceneObject.ActiveSelf) return;
        if (node.SceneObject.GetComponent<MeshFilter>()?.Mesh is { } mesh && node.SceneObject.GetComponent<MeshRenderer>()?.Material is { } material)
        {
            var world = node.LocalToWorldMatrix;
            var screen = new Vector3[mesh.Vertices.Length];
            for (var i = 0; i < screen.Length; i++)
            {
                var p = Vector3.Transform(mesh.Vertices[i], world) - Centre;
                // Maps metres to pixels: 0 along right gives X = 48, and 0.15, half the extent,
                // gives 96. The up axis is subtracted because rows count downwards. Z keeps the
                // distance along the gaze for the depth test.
                screen[i] = new Vector3((Vector3.Dot(p, right) / Extent + 0.5f) * Size, (0.5f - Vector3.Dot(p, up) / Extent) * Size, Vector3.Dot(p, forward));
            }
            for (var t = 0; t < mesh.Indices.Length; t += 3) Triangle(mesh, material, screen, mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
        }
        foreach (var child in node.Children) Paint(child, right, up, forward);
    }

    private void Triangle(Mesh mesh, Material material, Vector3[] s, int i0, int i1, int i2)
    {
        var (a, b, c) = (s[i0], s[i1], s[i2]);
        var area = Edge(a, b, c);
        // A triangle seen edge-on has almost no area, and dividing by it would give useless
        // weights.
        if (MathF.Abs(area) < 1e-9f) return;
        // The bounding box is clamped to the picture, so parts outside the view are cut off and
        // the array index stays in range.
        var minX = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        var maxX = Math.Min(Size - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        var minY = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        var maxY = Math.Min(Size - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var p = new Vector3(x + 0.5f, y + 0.5f, 0);
                // Dividing by the signed area makes the weights positive inside the triangle
                // whichever way it is wound, so back faces are painted too and the depth test
                // decides.
                var w0 = Edge(b, c, p) / area;
                var w1 = Edge(c, a, p) / area;
                var w2 = 1f - w0 - w1;
                if (w0 < 0 || w1 < 0 || w2 < 0) continue;
                var z = w0 * a.Z + w1 * b.Z + w2 * c.Z;
                var k = y * Size + x;
                // At equal depth the surface painted first stays.
                if (z >= depth[k]) continue;
                depth[k] = z;
                var color = material.Color;
                if (material.MainTexture is { } texture) color *= Texel(texture, w0 * mesh.Uvs[i0] + w1 * mesh.Uvs[i1] + w2 * mesh.Uvs[i2]);
                // The first corner's colour is used for the whole triangle, without blending
                // between corners.
                if (mesh.Colors is { } colors) color *= colors[i0];
                pixels[k] = color;
            }
        }
    }

    /// <summary>
    /// Twice the signed area of the triangle a, b, p; the sign tells on which side of the line a-b
    /// the point lies.
    /// </summary>
    private static float Edge(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static Color Texel(Texture texture, Vector2 uv)
    {
        // The texture repeats: U = 1.25 on a width of 8 reads column 2, and -0.25 reads column 6.
        // A tiny negative U can round up to exactly 1, and the remainder then brings it back to
        // column 0.
        var x = (int)MathF.Floor((uv.X - MathF.Floor(uv.X)) * texture.Width) % texture.Width;
        var y = (int)MathF.Floor((uv.Y - MathF.Floor(uv.Y)) * texture.Height) % texture.Height;
        var i = (y * texture.Width + x) * 4;
        return Color.FromBytes(texture.Pixels[i], texture.Pixels[i + 1], texture.Pixels[i + 2], texture.Pixels[i + 3]);
    }
}
