using System.Numerics;
using SushiFocus.Engine.Mathematics;

namespace SushiFocus.Engine.Rendering.Meshes;

/// <summary>
/// Bakes posed meshes into as few meshes as 16-bit indices allow: positions and normals go through each
/// part's matrix, mirrored parts keep their outward winding, texture coordinates and vertex colours are
/// kept (white for parts without). A part never straddles two output meshes.
/// </summary>
public static class MeshMerger
{
    public static List<Mesh> Merge(string name, IReadOnlyList<(Mesh Mesh, Matrix4x4 Pose)> parts)
    {
        var merged = new List<Mesh>();
        var withColors = parts.Any(p => p.Mesh.Colors is not null);
        var first = 0;
        while (first < parts.Count)
        {
            var vertices = 0;
            var end = first;
            // A single part over the limit still forms a mesh of its own.
            while (end < parts.Count && (end == first || vertices + parts[end].Mesh.Vertices.Length <= MeshAccumulator.MaxVertices))
            {
                vertices += parts[end].Mesh.Vertices.Length;
                end++;
            }
            merged.Add(Bake(name, parts, first, end, vertices, withColors));
            first = end;
        }
        return merged;
    }

    private static Mesh Bake(string name, IReadOnlyList<(Mesh Mesh, Matrix4x4 Pose)> parts, int first, int end, int vertexCount, bool withColors)
    {
        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var colors = withColors ? new Color[vertexCount] : null;
        var indices = new List<ushort>();
        var at = 0;
        for (var p = first; p < end; p++)
        {
            var (mesh, pose) = parts[p];
            var normalMatrix = Matrix4x4.Invert(pose, out var inverse) ? Matrix4x4.Transpose(inverse) : pose;
            for (var v = 0; v < mesh.Vertices.Length; v++)
            {
                positions[at + v] = Vector3.Transform(mesh.Vertices[v], pose);
                var n = Vector3.TransformNormal(mesh.Normals[v], normalMatrix);
                normals[at + v] = n.LengthSquared() > 0f ? Vector3.Normalize(n) : n;
                uvs[at + v] = mesh.Uvs[v];
                if (colors is not null) colors[at + v] = mesh.Colors?[v] ?? Color.White;
            }
            var mirrored = pose.GetDeterminant() < 0f;
            var source = mesh.Indices;
            for (var i = 0; i < source.Length; i += 3)
            {
                indices.Add((ushort)(at + source[i]));
                indices.Add((ushort)(at + source[mirrored ? i + 2 : i + 1]));
                indices.Add((ushort)(at + source[mirrored ? i + 1 : i + 2]));
            }
            at += mesh.Vertices.Length;
        }
        return new Mesh(name, positions, normals, uvs, [.. indices], colors);
    }
}
