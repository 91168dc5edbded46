using System.Numerics;

namespace SushiFocus.Engine.Rendering.Meshes;

/// <summary>
/// Collects vertices and triangles for a builder. Each triangle is wound so that its geometric normal
/// points away from its vertex normals (counter-clockwise on screen for outward faces); zero-area
/// triangles, as at poles and on the axis of a lathe, are dropped.
/// </summary>
internal sealed class MeshAccumulator
{
    internal const int MaxVertices = ushort.MaxValue;
    private const float MinimumArea = 1e-12f;
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<ushort> indices = new();

    internal int VertexCount => positions.Count;

    internal int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        if (positions.Count >= MaxVertices) throw new InvalidOperationException("Mesh builders must keep within 16-bit indices.");
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        uvs.Add(uv);
        return positions.Count - 1;
    }

    internal void AddTriangle(int a, int b, int c)
    {
        var geometric = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (geometric.LengthSquared() < MinimumArea) return;
        if (Vector3.Dot(geometric, normals[a] + normals[b] + normals[c]) > 0f) (b, c) = (c, b);
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>Triangulates a grid of vertices laid out row by row from <paramref name="first"/>.</summary>
    internal void AddGrid(int first, int columns, int rows)
    {
        var stride = columns + 1;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var i = first + row * stride + column;
                AddTriangle(i, i + 1, i + stride + 1);
                AddTriangle(i, i + stride + 1, i + stride);
            }
        }
    }

    internal Mesh ToMesh(string name) => new(name, positions.ToArray(), normals.ToArray(), uvs.ToArray(), indices.ToArray());
}
