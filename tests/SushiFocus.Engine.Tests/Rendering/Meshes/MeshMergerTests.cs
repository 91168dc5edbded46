/*
 * Checks that MeshMerger bakes posed parts into as few shared buffers as 16-bit indices allow it
 * to fill with whole parts. Small cases use one known triangle, so positions, normals, indices and
 * colours can be compared by hand. The splitting test uses large spheres and compares totals
 * instead.
 */
using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Rendering.Meshes;

namespace SushiFocus.Engine.Tests.Rendering.Meshes;

public sealed class MeshMergerTests
{
    // One triangle in the XY plane facing -Z, wound counter-clockwise seen from -Z.
    private static Mesh Triangle(Color[]? colors = null) => new("tri",
        [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)],
        [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
        [new(0, 0), new(0, 1), new(1, 0)],
        [0, 1, 2], colors);

    /// <summary>
    /// Normal from the winding alone, ignoring the stored ones. For Triangle it is -Z, the same as
    /// its vertex normals.
    /// </summary>
    private static Vector3 FaceNormal(Mesh m, int triangle)
    {
        var (a, b, c) = (m.Vertices[m.Indices[3 * triangle]], m.Vertices[m.Indices[3 * triangle + 1]], m.Vertices[m.Indices[3 * triangle + 2]]);
        return Vector3.Normalize(Vector3.Cross(b - a, c - a));
    }

    [Fact]
    public void Parts_are_baked_into_their_poses_with_their_own_indices()
    {
        // Row vectors apply the left matrix first, so the part turns and then moves. Its last
        // corner (1, 0, 0) turns to (0, 0, -1) and lands at (5, 0, -1).
        var turn = Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(5, 0, 0);
        var merged = Assert.Single(MeshMerger.Merge("m", [(Triangle(), Matrix4x4.CreateScale(2, 3, 4)), (Triangle(), turn)]));

        Assert.Equal(6, merged.Vertices.Length);
        Assert.Equal(new Vector3(0, 3, 0), merged.Vertices[1]);
        Assert.Equal(new Vector3(5, 0, -1), merged.Vertices[5], new Vector3Comparer());
        Assert.Equal(new ushort[] { 0, 1, 2, 3, 4, 5 }, merged.Indices);
        Assert.Equal(new Vector2(0, 1), merged.Uvs[4]);
        // Vertex normals follow the turn and stay unit length, whatever the scale.
        Assert.Equal(-Vector3.UnitZ, merged.Normals[0], new Vector3Comparer());
        Assert.Equal(Vector3.UnitX * -1, merged.Normals[3], new Vector3Comparer());
    }

    [Fact]
    public void A_mirrored_part_keeps_its_faces_pointing_out()
    {
        // Back faces are culled, so the winding must relate to the normal as in the source.
        var merged = Assert.Single(MeshMerger.Merge("m", [(Triangle(), Matrix4x4.CreateScale(-1, 1, 1))]));

        Assert.Equal(-Vector3.UnitZ, merged.Normals[0], new Vector3Comparer());
        // Mirroring X alone would flip the face normal to +Z while the vertex normal stays at -Z,
        // turning the dot product from 1 to -1. The merger has to reverse the winding to keep it
        // at 1.
        Assert.Equal(Vector3.Dot(FaceNormal(Triangle(), 0), -Vector3.UnitZ), Vector3.Dot(FaceNormal(merged, 0), merged.Normals[0]), 4);
    }

    [Fact]
    public void Colours_are_kept_and_parts_without_them_turn_white()
    {
        var red = new Color(1, 0, 0);
        var merged = Assert.Single(MeshMerger.Merge("m", [(Triangle(), Matrix4x4.Identity), (Triangle([red, red, red]), Matrix4x4.Identity)]));

        Assert.Equal([Color.White, Color.White, Color.White, red, red, red], merged.Colors!);
        // With no coloured part at all, the merged mesh carries no colour array.
        Assert.Null(Assert.Single(MeshMerger.Merge("plain", [(Triangle(), Matrix4x4.Identity)])).Colors);
    }

    [Fact]
    public void Meshes_split_before_16_bit_indices_overflow_and_no_part_straddles_two()
    {
        // Four of these would need about 66,000 vertices, over the limit of 65,535, so nine parts
        // cannot fit in one mesh.
        var big = MeshBuilder.Sphere(1f, 128, 127); // about 16,500 vertices
        var parts = Enumerable.Range(0, 9).Select(i => (big, Matrix4x4.CreateTranslation(3 * i, 0, 0))).ToList();

        var merged = MeshMerger.Merge("m", parts);

        Assert.True(merged.Count > 1);
        Assert.All(merged, m => Assert.True(m.Vertices.Length <= ushort.MaxValue));
        // A remainder of zero means only whole spheres went in; the sums below show that none was
        // lost or doubled.
        Assert.All(merged, m => Assert.Equal(0, m.Vertices.Length % big.Vertices.Length));
        Assert.Equal(9 * big.Vertices.Length, merged.Sum(m => m.Vertices.Length));
        Assert.Equal(9 * big.Indices.Length, merged.Sum(m => m.Indices.Length));
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-5f;
        /// <summary>
        /// Vectors that count as equal within the tolerance must share a hash, and a constant is
        /// the simple way to ensure it.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
