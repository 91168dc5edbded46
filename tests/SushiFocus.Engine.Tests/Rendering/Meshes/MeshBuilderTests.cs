/*
 * Checks the meshes made by MeshBuilder against geometry worked out by hand. Shapes pairs a name
 * with the volume it should enclose, and Build turns that name into a mesh, so one table feeds
 * both the winding and the volume theory. Further tests cover exact normals, flat shapes, huge
 * segment counts and bad sizes. The last two also listen to the static Log through a temporary
 * sink, which must be removed again.
 */
using System.Numerics;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Rendering.Meshes;

namespace SushiFocus.Engine.Tests.Rendering.Meshes;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// Points are radius and height. The profile starts and ends at radius 0, so the turned shape
    /// is closed and has a volume: a frustum widening from 1 to 1.5 over a height of 2.
    /// </summary>
    private static readonly Vector2[] CupProfile = [new(0f, 0f), new(1f, 0f), new(1.5f, 2f), new(0f, 2f)];

    // Builder, and the volume it should enclose (0 for open, flat meshes).
    public static TheoryData<string, float> Shapes => new()
    {
        { "box", 2f * 3f * 4f },
        { "rounded box", RoundedBoxVolume(new Vector3(2f, 3f, 4f), 0.5f) },
        { "flat-edged rounded box", 2f * 3f * 4f },
        { "cylinder", MathF.PI * 0.5f * 0.5f * 2f },
        { "tapered cylinder", FrustumVolume(1f, 0.6f, 0.3f) },
        { "cone", FrustumVolume(1f, 0f, 2f) },
        { "sphere", 4f / 3f * MathF.PI * 8f },
        { "torus", 2f * MathF.PI * MathF.PI * 2f * 0.25f },
        { "smooth lathe", FrustumVolume(1f, 1.5f, 2f) },
        { "sharp lathe", FrustumVolume(1f, 1.5f, 2f) },
        { "disc", 0f },
        { "plane", 0f },
    };

    /// <summary>
    /// Taken from Shapes so that a new row there reaches the winding test too; it also needs an arm
    /// in Build, which throws on an unknown name.
    /// </summary>
    public static TheoryData<string> ShapeNames => new(Shapes.Select(row => (string)row[0]));

    private static Mesh Build(string shape) => shape switch
    {
        "box" => MeshBuilder.Box(new Vector3(2f, 3f, 4f)),
        "rounded box" => MeshBuilder.RoundedBox(new Vector3(2f, 3f, 4f), 0.5f, 8),
        "flat-edged rounded box" => MeshBuilder.RoundedBox(new Vector3(2f, 3f, 4f), 0f, 8),
        "cylinder" => MeshBuilder.Cylinder(0.5f, 2f, 64),
        "tapered cylinder" => MeshBuilder.Cylinder(1f, 0.6f, 0.3f, 64),
        "cone" => MeshBuilder.Cylinder(1f, 0f, 2f, 64),
        "sphere" => MeshBuilder.Sphere(2f, 96, 48),
        "torus" => MeshBuilder.Torus(2f, 0.5f, 96, 48),
        "smooth lathe" => MeshBuilder.Lathe(CupProfile, 64, smooth: true),
        "sharp lathe" => MeshBuilder.Lathe(CupProfile, 64, smooth: false),
        "disc" => MeshBuilder.Disc(1.5f, 32),
        "plane" => MeshBuilder.Plane(new Vector2(2f, 3f), 4),
        _ => throw new ArgumentOutOfRangeException(nameof(shape)),
    };

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void Triangles_are_wound_against_their_unit_vertex_normals(string shape)
    {
        var mesh = Build(shape);
        Assert.NotEmpty(mesh.Indices);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 4));
        Assert.All(mesh.Uvs, uv => Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f, $"uv {uv}"));
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            // The cross product's direction gives the side the triangle is wound for, and its
            // length is twice the area, so zero means a collapsed triangle. The builders wind
            // against the normals, hence the negative dot product expected at each corner.
            var geometric = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            Assert.True(geometric.Length() > 0f, $"{shape}: triangle {t / 3} has no area");
            var unit = Vector3.Normalize(geometric);
            foreach (var i in new[] { a, b, c })
            {
                Assert.True(Vector3.Dot(unit, mesh.Normals[i]) < 0f, $"{shape}: triangle {t / 3} faces along normal {mesh.Normals[i]}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Closed_shapes_enclose_their_volume_with_normals_pointing_out(string shape, float volume)
    {
        var mesh = Build(shape);
        // With triangles wound against the outward normal the divergence sum comes out negative.
        var signed = 0f;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Indices[t]], mesh.Vertices[mesh.Indices[t + 1]], mesh.Vertices[mesh.Indices[t + 2]]);
            // Signed volume of the tetrahedron between the origin and the triangle. Over a closed
            // mesh the parts outside the shape cancel out, and a flat mesh through the origin adds
            // nothing.
            signed += Vector3.Dot(a, Vector3.Cross(b, c)) / 6f;
        }
        // Facets cut inside a true curve, so 1% is allowed: a 64-sided cylinder loses about 0.16%.
        // The fixed 1e-3 keeps a tolerance for shapes of volume 0.
        Assert.Equal(-volume, signed, MathF.Max(1e-3f, volume * 0.01f));
        var centroid = mesh.Bounds.Center;
        // This check needs a shape whose surface faces away from its centre everywhere. A torus
        // would fail it, because the normals on its inner side point towards the middle.
        if (shape is "box" or "rounded box" or "sphere" or "cylinder")
        {
            for (var i = 0; i < mesh.Vertices.Length; i++)
                Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Vertices[i] - centroid) > 0f, $"{shape}: normal {i} points inwards");
        }
    }

    [Fact]
    public void Flat_meshes_face_up_and_span_their_size()
    {
        var plane = MeshBuilder.Plane(new Vector2(2f, 3f), 4);
        var disc = MeshBuilder.Disc(1.5f, 32);
        Assert.All(plane.Normals.Concat(disc.Normals), n => Assert.Equal(Vector3.UnitY, n));
        Assert.Equal(new BoundingBox(new Vector3(-1f, 0f, -1.5f), new Vector3(1f, 0f, 1.5f)), plane.Bounds);
        Assert.Equal(3f, disc.Bounds.Size.X, 4);
        // Four cells along each side need five rows of five vertices.
        Assert.Equal(25, plane.Vertices.Length);
    }

    [Fact]
    public void Curved_surfaces_carry_exact_normals()
    {
        var sphere = MeshBuilder.Sphere(2f, 16, 8);
        for (var i = 0; i < sphere.Vertices.Length; i++) AssertSameDirection(sphere.Vertices[i] / 2f, sphere.Normals[i]);
        // A radius of 1 on a cube of size 2 leaves no flat part, so the result is a unit sphere
        // and each position is also its normal.
        var rounded = MeshBuilder.RoundedBox(new Vector3(2f), 1f, 6);
        for (var i = 0; i < rounded.Vertices.Length; i++) AssertSameDirection(rounded.Vertices[i], rounded.Normals[i]);
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("torus")]
    [InlineData("lathe")]
    [InlineData("rounded box")]
    [InlineData("plane")]
    public void Huge_counts_are_clamped_to_16_bit_indices_with_a_warning(string shape)
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            // The radius switches between 1 and 2 from point to point, so the profile bends at
            // each inner point and is itself long, not just the segment count.
            var longProfile = Enumerable.Range(0, 600).Select(i => new Vector2(1f + i % 2, i * 0.01f)).ToArray();
            var mesh = shape switch
            {
                "sphere" => MeshBuilder.Sphere(1f, 100_000, 100_000),
                "torus" => MeshBuilder.Torus(1f, 0.2f, 100_000, 100_000),
                "lathe" => MeshBuilder.Lathe(longProfile, 10_000, smooth: false),
                "rounded box" => MeshBuilder.RoundedBox(Vector3.One, 0.2f, 100_000),
                _ => MeshBuilder.Plane(Vector2.One, 100_000),
            };
            Assert.InRange(mesh.Vertices.Length, 1, ushort.MaxValue);
            Assert.Contains(sink.Entries, e => e.Level == LogLevel.Warning);
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    /// <summary>
    /// The widths are those of the fallbacks: the box goes back to 1 and the sphere to radius 2 / 2
    /// = 1. The rounded box keeps its size of 1, as only its radius of 5 is too large.
    /// </summary>
    [Theory]
    [InlineData("box", 1f)]
    [InlineData("sphere", 2f)]
    [InlineData("rounded box", 1f)]
    [InlineData("cylinder", 2f)]
    [InlineData("lathe", 2f)]
    public void Bad_sizes_fall_back_with_a_warning_instead_of_throwing(string shape, float expectedWidth)
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            var mesh = shape switch
            {
                "box" => MeshBuilder.Box(new Vector3(float.NaN, -2f, 0f)),
                "sphere" => MeshBuilder.Sphere(-3f),
                "rounded box" => MeshBuilder.RoundedBox(Vector3.One, 5f),
                "cylinder" => MeshBuilder.Cylinder(0f, 0f, 1f),
                _ => MeshBuilder.Lathe([Vector2.One]),
            };
            Assert.Equal(expectedWidth, mesh.Bounds.Size.X, 3);
            Assert.NotEmpty(mesh.Indices);
            Assert.Contains(sink.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Mesh builder", StringComparison.Ordinal));
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    /// <summary>
    /// Only the expected vector is normalised, so an actual normal of the wrong length fails as
    /// well as one pointing the wrong way.
    /// </summary>
    private static void AssertSameDirection(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(Vector3.Normalize(expected), actual) < 1e-3f, $"expected {Vector3.Normalize(expected)}, got {actual}");

    /// <summary>
    /// Cone cut off between two radii. A top of 0 gives a full cone: radius 1 and height 2 make
    /// 2π/3, about 2.09.
    /// </summary>
    private static float FrustumVolume(float bottom, float top, float height) =>
        MathF.PI * height / 3f * (bottom * bottom + bottom * top + top * top);

    /// <summary>
    /// Adds up the inner box, six face slabs, quarter cylinders along the edges and eight corners
    /// that form one sphere. For 2 x 3 x 4 with r = 0.5 the inner box is 1 x 2 x 3, giving 6 + 11 +
    /// 4.71 + 0.52, about 22.24.
    /// </summary>
    private static float RoundedBoxVolume(Vector3 size, float r)
    {
        var c = size - new Vector3(2f * r);
        return c.X * c.Y * c.Z + 2f * r * (c.X * c.Y + c.Y * c.Z + c.X * c.Z) + MathF.PI * r * r * (c.X + c.Y + c.Z) + 4f / 3f * MathF.PI * r * r * r;
    }
}
