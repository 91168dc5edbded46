using System.Numerics;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Engine.Rendering.Meshes;

/// <summary>
/// Builds primitive meshes centred on the origin with outward unit normals, 0..1 texture coordinates
/// and at most 65535 vertices. Triangles appear counter-clockwise on screen when their outside faces
/// the camera. Bad sizes fall back to 1 and counts are clamped, with a warning.
/// </summary>
public static class MeshBuilder
{
    // Leaves room for a few segments around within 16-bit indices, even with hard edges.
    private const int MaxProfilePoints = 4096;

    public static Mesh Box(Vector3 size) => BoxMeshes.Build("Box", CheckedSize(size), 0f, 1);

    /// <summary>A box whose edges and corners are rounded with the radius (at most half the smallest side).</summary>
    public static Mesh RoundedBox(Vector3 size, float radius, int segments = 4)
    {
        size = CheckedSize(size);
        radius = MeshInput.NonNegative(radius, "corner radius");
        var largest = MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2f;
        if (radius > largest)
        {
            Log.Warning($"Mesh builder: corner radius {radius} does not fit a box of {size}; using {largest}.");
            radius = largest;
        }
        return BoxMeshes.Build("RoundedBox", size, radius, MeshInput.Count(segments, 1, BoxMeshes.MaxSegments, "corner segments"));
    }

    /// <summary>A capped cylinder standing on the Y axis.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24) => Cylinder(radius, radius, height, segments);

    /// <summary>A capped cylinder with different bottom and top radii (a cone when one is 0), for dishes and cups.</summary>
    public static Mesh Cylinder(float bottomRadius, float topRadius, float height, int segments = 24)
    {
        bottomRadius = MeshInput.NonNegative(bottomRadius, "bottom radius");
        topRadius = MeshInput.NonNegative(topRadius, "top radius");
        if (bottomRadius == 0f && topRadius == 0f)
        {
            Log.Warning("Mesh builder: a cylinder needs a radius above 0; using 1.");
            bottomRadius = topRadius = 1f;
        }
        var profile = RoundProfiles.Cylinder(bottomRadius, topRadius, MeshInput.Positive(height, 1f, "height"));
        return LatheMeshes.Revolve("Cylinder", LatheMeshes.Strips(profile, smooth: false), RoundSegments(segments));
    }

    public static Mesh Sphere(float radius, int segments = 24, int rings = 12)
    {
        var profile = RoundProfiles.Sphere(MeshInput.Positive(radius, 1f, "radius"), MeshInput.Count(rings, 2, 128, "rings"));
        return LatheMeshes.Revolve("Sphere", [profile], RoundSegments(segments));
    }

    /// <summary>A ring lying in the XZ plane: <paramref name="radius"/> to the middle of a tube of <paramref name="tubeRadius"/>.</summary>
    public static Mesh Torus(float radius, float tubeRadius, int segments = 32, int tubeSegments = 12)
    {
        radius = MeshInput.Positive(radius, 1f, "radius");
        tubeRadius = MeshInput.Positive(tubeRadius, radius / 4f, "tube radius");
        var profile = RoundProfiles.Torus(radius, tubeRadius, MeshInput.Count(tubeSegments, 3, 128, "tube segments"));
        return LatheMeshes.Revolve("Torus", [profile], RoundSegments(segments));
    }

    /// <summary>A flat round disc facing +Y.</summary>
    public static Mesh Disc(float radius, int segments = 24) =>
        FlatMeshes.Disc(MeshInput.Positive(radius, 1f, "radius"), RoundSegments(segments));

    /// <summary>A flat rectangle in the XZ plane facing +Y; size is (X, Z).</summary>
    public static Mesh Plane(Vector2 size, int subdivisions = 1) =>
        FlatMeshes.Plane(
            new Vector2(MeshInput.Positive(size.X, 1f, "plane width"), MeshInput.Positive(size.Y, 1f, "plane depth")),
            MeshInput.Count(subdivisions, 1, FlatMeshes.MaxSubdivisions, "subdivisions"));

    /// <summary>
    /// Revolves a (radius, height) profile about the Y axis. Trace the outside from the bottom up, then in
    /// over the top, so the outside lies on the right; smooth shading averages normals at the points.
    /// </summary>
    public static Mesh Lathe(IReadOnlyList<Vector2> profile, int segments = 32, bool smooth = true)
    {
        var points = CheckedProfile(profile);
        return LatheMeshes.Revolve("Lathe", LatheMeshes.Strips(points, smooth), RoundSegments(segments));
    }

    private static int RoundSegments(int segments) => MeshInput.Count(segments, 3, LatheMeshes.MaxSegments, "segments");

    private static Vector3 CheckedSize(Vector3 size) => new(
        MeshInput.Positive(size.X, 1f, "size X"),
        MeshInput.Positive(size.Y, 1f, "size Y"),
        MeshInput.Positive(size.Z, 1f, "size Z"));

    private static Vector2[] CheckedProfile(IReadOnlyList<Vector2>? profile)
    {
        if (profile is null || profile.Count < 2)
        {
            Log.Warning("Mesh builder: a lathe profile needs at least two points; using a unit cylinder.");
            return RoundProfiles.Cylinder(1f, 1f, 1f);
        }
        if (profile.Count > MaxProfilePoints) Log.Warning($"Mesh builder: a lathe profile of {profile.Count} points is cut to {MaxProfilePoints}.");
        var points = new Vector2[Math.Min(profile.Count, MaxProfilePoints)];
        for (var i = 0; i < points.Length; i++)
        {
            var p = profile[i];
            var fixedPoint = new Vector2(float.IsFinite(p.X) ? MathF.Abs(p.X) : 0f, float.IsFinite(p.Y) ? p.Y : 0f);
            if (fixedPoint != p) Log.Warning($"Mesh builder: lathe point {p} must have a finite radius of 0 or more; using {fixedPoint}.");
            points[i] = fixedPoint;
        }
        return points;
    }
}
