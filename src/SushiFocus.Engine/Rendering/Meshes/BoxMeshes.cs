using System.Numerics;

namespace SushiFocus.Engine.Rendering.Meshes;

/// <summary>Boxes with optionally rounded edges, six faces each with its own 0..1 texture square.</summary>
internal static class BoxMeshes
{
    internal const int MaxSegments = 32;

    // Outward normal, then the face's right and up as seen from outside.
    private static readonly (Vector3 Normal, Vector3 Right, Vector3 Up)[] Faces =
    [
        (Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
        (-Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        (Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
        (-Vector3.UnitY, -Vector3.UnitX, Vector3.UnitZ),
        (Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY),
        (-Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY),
    ];

    /// <summary>
    /// Each face is a grid whose points are pushed out from the inner core box by the radius, so the
    /// rounded edges and corners are shared by neighbouring faces without seams in shape or shading.
    /// </summary>
    internal static Mesh Build(string name, Vector3 size, float radius, int segments)
    {
        var half = size / 2f;
        var core = half - new Vector3(radius);
        var mesh = new MeshAccumulator();
        foreach (var (normal, right, up) in Faces)
        {
            var depth = Vector3.Dot(Vector3.Abs(normal), half);
            var across = Coordinates(Vector3.Dot(Vector3.Abs(right), half), radius, segments);
            var along = Coordinates(Vector3.Dot(Vector3.Abs(up), half), radius, segments);
            var first = mesh.VertexCount;
            foreach (var v in along)
            {
                foreach (var u in across)
                {
                    var onFace = normal * depth + right * u + up * v;
                    var inner = Vector3.Clamp(onFace, -core, core);
                    var n = radius > 0f ? Vector3.Normalize(onFace - inner) : normal;
                    var uv = new Vector2(Fraction(u, across), 1f - Fraction(v, along));
                    mesh.AddVertex(radius > 0f ? inner + n * radius : onFace, n, uv);
                }
            }
            mesh.AddGrid(first, across.Length - 1, along.Length - 1);
        }
        return mesh.ToMesh(name);
    }

    // Flat faces need only their corners; a rounded band gets the segments between face and core.
    private static float[] Coordinates(float half, float radius, int segments)
    {
        if (radius <= 0f) return [-half, half];
        var values = new float[2 * (segments + 1)];
        for (var k = 0; k <= segments; k++)
        {
            values[k] = -half + radius * k / segments;
            values[segments + 1 + k] = half - radius + radius * k / segments;
        }
        return values;
    }

    private static float Fraction(float value, float[] range) => (value - range[0]) / (range[^1] - range[0]);
}
