using System.Numerics;

namespace SushiFocus.Engine.Rendering;

/// <summary>
/// Triangle mesh data on the CPU: positions, normals, texture coordinates, optional vertex colours and
/// 16-bit indices. Backends upload it once per <see cref="Version"/>.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, ushort[] indices, Mathematics.Color[]? colors = null)
    {
        if (normals.Length != vertices.Length || uvs.Length != vertices.Length)
            throw new ArgumentException($"Mesh '{name}': normals and uvs must match the {vertices.Length} vertices.");
        if (colors is not null && colors.Length != vertices.Length)
            throw new ArgumentException($"Mesh '{name}': colours must match the {vertices.Length} vertices.");
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh '{name}': index count {indices.Length} is not a multiple of 3.");
        foreach (var i in indices)
        {
            if (i >= vertices.Length) throw new ArgumentException($"Mesh '{name}': index {i} is outside its {vertices.Length} vertices.");
        }
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        Colors = colors;
        Bounds = BoundingBox.Of(vertices);
    }

    public string Name { get; }
    public Vector3[] Vertices { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public ushort[] Indices { get; }
    public Mathematics.Color[]? Colors { get; }
    public BoundingBox Bounds { get; }

    /// <summary>Bumped by <see cref="MarkChanged"/> after the arrays were edited in place.</summary>
    public int Version { get; private set; }

    public int TriangleCount => Indices.Length / 3;

    public void MarkChanged() => Version++;
}
