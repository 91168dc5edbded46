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
        var indexCount = 0;
        for (var p = first; p < end; p++) indexCount += parts[p].Mesh.Indices.Length;
        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uvs = new Vector2[vertexCount];
        var colors = withColors ? new Color[vertexCount] : null;
        var indices = new ushort[indexCount];
        int at = 0, written = 0;
        for (var p = first; p < end; p++)
        {
            var (mesh, pose) = parts[p];
            var normalMatrix = Matrix4x4.Invert(pose, out var inverse) ? Matrix4x4.Transpose(inverse) : pose;
            var sourcePositions = mesh.Vertices;
            var sourceNormals = mesh.Normals;
            for (var v = 0; v < sourcePositions.Length; v++)
            {
                positions[at + v] = Transform(sourcePositions[v], pose);
                normals[at + v] = Unit(TransformDirection(sourceNormals[v], normalMatrix));
            }
            mesh.Uvs.CopyTo(uvs, at);
            if (colors is not null)
            {
                if (mesh.Colors is { } own) own.CopyTo(colors, at);
                else colors.AsSpan(at, sourcePositions.Length).Fill(Color.White);
            }
            var mirrored = pose.GetDeterminant() < 0f;
            var source = mesh.Indices;
            for (var i = 0; i < source.Length; i += 3)
            {
                indices[written++] = (ushort)(at + source[i]);
                indices[written++] = (ushort)(at + source[mirrored ? i + 2 : i + 1]);
                indices[written++] = (ushort)(at + source[mirrored ? i + 1 : i + 2]);
            }
            at += sourcePositions.Length;
        }
        return new Mesh(name, positions, normals, uvs, indices, colors);
    }

    // Written out in place of the library's vector calls: batching runs at start-up, while those calls
    // are still unoptimised, and costs several times as much through them.
    private static Vector3 Transform(Vector3 p, in Matrix4x4 m) => new(
        p.X * m.M11 + p.Y * m.M21 + p.Z * m.M31 + m.M41,
        p.X * m.M12 + p.Y * m.M22 + p.Z * m.M32 + m.M42,
        p.X * m.M13 + p.Y * m.M23 + p.Z * m.M33 + m.M43);

    private static Vector3 TransformDirection(Vector3 d, in Matrix4x4 m) => new(
        d.X * m.M11 + d.Y * m.M21 + d.Z * m.M31,
        d.X * m.M12 + d.Y * m.M22 + d.Z * m.M32,
        d.X * m.M13 + d.Y * m.M23 + d.Z * m.M33);

    private static Vector3 Unit(Vector3 v)
    {
        var lengthSquared = v.X * v.X + v.Y * v.Y + v.Z * v.Z;
        if (lengthSquared <= 0f) return v;
        var length = MathF.Sqrt(lengthSquared);
        return new Vector3(v.X / length, v.Y / length, v.Z / length);
    }
}
