/*
 * Builds a cube mesh for drawing tests from a table of face normals and colours. ColouredBox gives
 * each face four vertices of its own, 24 in all with 36 indices, because a shared corner could not
 * hold three normals and colours. The tests read the same table to know which colour each face
 * should show.
 */
using System.Numerics;
using SushiFocus.Engine.Rendering;
using EngineColor = SushiFocus.Engine.Mathematics.Color;

namespace SushiFocus.Window.Tests;

/// <summary>A unit box whose faces carry their own vertex colour, wound the engine's way.</summary>
public static class TestMeshes
{
    public static readonly (Vector3 Normal, EngineColor Color)[] Faces =
    [
        (Vector3.UnitY, new EngineColor(1, 0, 0)),
        (-Vector3.UnitZ, new EngineColor(0, 1, 0)),
        (-Vector3.UnitX, new EngineColor(0, 0, 1)),
        (Vector3.UnitX, new EngineColor(1, 1, 0)),
        (Vector3.UnitZ, new EngineColor(1, 0, 1)),
        (-Vector3.UnitY, new EngineColor(0, 1, 1)),
    ];

    public static Mesh ColouredBox()
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<EngineColor>();
        var indices = new List<ushort>();
        foreach (var (n, color) in Faces)
        {
            // The helper must not be parallel to the normal, or the cross product would be zero
            // and normalising it would give NaN.
            var helper = MathF.Abs(n.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY;
            // u and v are half an edge long and span the face: for the top, u = (0, 0, 0.5) and v
            // = (0.5, 0, 0), so the corners lie at ±0.5.
            var u = Vector3.Normalize(Vector3.Cross(helper, n)) * 0.5f;
            var v = Vector3.Cross(n, u);
            var first = (ushort)vertices.Count;
            foreach (var corner in new[] { -u - v, u - v, u + v, -u + v })
            {
                vertices.Add(n * 0.5f + corner);
                normals.Add(n);
                colors.Add(color);
            }
            // cross(b − a, c − a) points inwards: the engine's winding.
            indices.AddRange([first, (ushort)(first + 2), (ushort)(first + 1), first, (ushort)(first + 3), (ushort)(first + 2)]);
        }
        return new Mesh("box", [.. vertices], [.. normals], new Vector2[vertices.Count], [.. indices], [.. colors]);
    }
}
