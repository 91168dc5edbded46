using System.Numerics;
using SushiFocus.Engine.Rendering;

namespace SushiFocus.Game.Content.Restaurant;

/// <summary>
/// A flat band facing up that follows a closed racetrack: two straight lanes joined by half circles.
/// Texture v runs along the loop, one repeat per <c>repeatLength</c>, so scrolling v moves the band
/// forward on one lane and back on the other like a real conveyor.
/// </summary>
public static class RibbonMesh
{
    public static Mesh Racetrack(float laneOffset, float length, float halfWidth, float repeatLength, int turnSegments = 16)
    {
        var centre = Loop(laneOffset, length, turnSegments);
        var n = centre.Count;
        var vertices = new Vector3[(n + 1) * 2];
        var uvs = new Vector2[vertices.Length];
        var travelled = 0f;
        for (var i = 0; i <= n; i++)
        {
            var p = centre[i % n];
            var next = centre[(i + 1) % n];
            var prev = centre[(i + n - 1) % n];
            var tangent = Vector2.Normalize(next - prev);
            var side = new Vector2(tangent.Y, -tangent.X) * halfWidth;
            if (i > 0) travelled += Vector2.Distance(centre[i - 1], p);
            var v = travelled / repeatLength;
            vertices[i * 2] = new Vector3(p.X + side.X, 0, p.Y + side.Y);
            vertices[i * 2 + 1] = new Vector3(p.X - side.X, 0, p.Y - side.Y);
            uvs[i * 2] = new Vector2(0, v);
            uvs[i * 2 + 1] = new Vector2(1, v);
        }
        var indices = new List<ushort>();
        for (var i = 0; i < n; i++)
        {
            var a = (ushort)(i * 2);
            AddFacingUp(indices, vertices, a, (ushort)(a + 1), (ushort)(a + 2));
            AddFacingUp(indices, vertices, (ushort)(a + 1), (ushort)(a + 3), (ushort)(a + 2));
        }
        var normals = Enumerable.Repeat(Vector3.UnitY, vertices.Length).ToArray();
        return new Mesh("conveyor belt", vertices, normals, uvs, [.. indices]);
    }

    // The lanes run along +Z at x = ±offset from z = 0 to z = length, joined round both ends.
    private static List<Vector2> Loop(float offset, float length, int turnSegments)
    {
        var points = new List<Vector2>();
        var straight = Math.Max(2, (int)(length / 0.1f));
        for (var i = 0; i < straight; i++) points.Add(new Vector2(offset, length * i / straight));
        for (var i = 0; i < turnSegments; i++)
        {
            var a = MathF.PI * i / turnSegments;
            points.Add(new Vector2(offset * MathF.Cos(a), length + offset * MathF.Sin(a)));
        }
        for (var i = 0; i < straight; i++) points.Add(new Vector2(-offset, length - length * i / straight));
        for (var i = 0; i < turnSegments; i++)
        {
            var a = MathF.PI + MathF.PI * i / turnSegments;
            points.Add(new Vector2(offset * MathF.Cos(a), offset * MathF.Sin(a)));
        }
        return points;
    }

    // Triangles are wound so that cross(b - a, c - a) points down, away from the visible top.
    private static void AddFacingUp(List<ushort> indices, Vector3[] v, ushort a, ushort b, ushort c)
    {
        var up = Vector3.Cross(v[b] - v[a], v[c] - v[a]).Y > 0;
        indices.Add(a);
        indices.Add(up ? c : b);
        indices.Add(up ? b : c);
    }
}
