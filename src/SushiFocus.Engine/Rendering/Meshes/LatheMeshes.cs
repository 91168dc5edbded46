using System.Numerics;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Engine.Rendering.Meshes;

/// <summary>
/// Surfaces of revolution about the Y axis. A profile lists (radius, height) points with the outside on
/// the right of travel (up the outside from the bottom, in towards the axis on top).
/// </summary>
internal static class LatheMeshes
{
    internal const int MaxSegments = 256;

    /// <summary>Revolves strips of profile points; each strip is shaded smoothly, strips meet at hard edges.</summary>
    internal static Mesh Revolve(string name, IReadOnlyList<ProfilePoint[]> strips, int segments)
    {
        var rows = strips.Sum(s => s.Length);
        var fitting = MeshAccumulator.MaxVertices / rows - 1;
        if (segments > fitting)
        {
            Log.Warning($"Mesh builder: {segments} segments of {rows} profile points exceed 16-bit indices; using {fitting}.");
            segments = fitting;
        }
        var mesh = new MeshAccumulator();
        foreach (var strip in strips)
        {
            var first = mesh.VertexCount;
            foreach (var p in strip)
            {
                for (var i = 0; i <= segments; i++)
                {
                    var angle = MathF.Tau * i / segments;
                    var (sin, cos) = MathF.SinCos(angle);
                    var position = new Vector3(p.Position.X * cos, p.Position.Y, p.Position.X * sin);
                    var normal = new Vector3(p.Normal.X * cos, p.Normal.Y, p.Normal.X * sin);
                    mesh.AddVertex(position, normal, new Vector2((float)i / segments, 1f - p.V));
                }
            }
            mesh.AddGrid(first, segments, strip.Length - 1);
        }
        return mesh.ToMesh(name);
    }

    /// <summary>Strips for a plain profile: one smooth strip, or one strip per segment for hard edges.</summary>
    internal static List<ProfilePoint[]> Strips(IReadOnlyList<Vector2> profile, bool smooth)
    {
        var v = TextureRows(profile);
        var strips = new List<ProfilePoint[]>();
        if (!smooth)
        {
            for (var i = 0; i + 1 < profile.Count; i++)
            {
                var n = SegmentNormal(profile[i], profile[i + 1]);
                if (n == Vector2.Zero) continue;
                strips.Add([new(profile[i], n, v[i]), new(profile[i + 1], n, v[i + 1])]);
            }
            return strips;
        }
        var points = new ProfilePoint[profile.Count];
        for (var i = 0; i < profile.Count; i++)
        {
            var before = i > 0 ? SegmentNormal(profile[i - 1], profile[i]) : Vector2.Zero;
            var after = i + 1 < profile.Count ? SegmentNormal(profile[i], profile[i + 1]) : Vector2.Zero;
            var sum = before + after;
            points[i] = new ProfilePoint(profile[i], sum == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(sum), v[i]);
        }
        strips.Add(points);
        return strips;
    }

    /// <summary>Right-hand normal of a segment; zero for a segment of no length.</summary>
    private static Vector2 SegmentNormal(Vector2 from, Vector2 to)
    {
        var d = to - from;
        return d.LengthSquared() < 1e-12f ? Vector2.Zero : Vector2.Normalize(new Vector2(d.Y, -d.X));
    }

    // Rows follow the length along the profile, so textures do not stretch on long segments.
    private static float[] TextureRows(IReadOnlyList<Vector2> profile)
    {
        var v = new float[profile.Count];
        for (var i = 1; i < profile.Count; i++) v[i] = v[i - 1] + Vector2.Distance(profile[i - 1], profile[i]);
        var total = v[^1];
        for (var i = 0; i < v.Length; i++) v[i] = total > 0f ? v[i] / total : 0f;
        return v;
    }
}
