using System.Numerics;

namespace SushiFocus.Engine.Rendering;

/// <summary>The six planes of a view-projection, normalised, with inward normals; a sphere outside any plane is unseen.</summary>
internal readonly struct ViewFrustum
{
    private readonly Plane left, right, bottom, top, near, far;

    // Row vectors: a clip coordinate is the dot of the point with a column; OpenGL keeps -w ≤ x, y, z ≤ w.
    public ViewFrustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Of(w + x);
        right = Of(w - x);
        bottom = Of(w + y);
        top = Of(w - y);
        near = Of(w + z);
        far = Of(w - z);
    }

    public bool MaySee(Vector3 centre, float radius) =>
        Inside(left, centre, radius) && Inside(right, centre, radius) && Inside(bottom, centre, radius)
        && Inside(top, centre, radius) && Inside(near, centre, radius) && Inside(far, centre, radius);

    /// <summary>Whether a mesh with these bounds, placed by <paramref name="world"/>, may show on screen.</summary>
    public bool MaySee(BoundingBox bounds, Matrix4x4 world)
    {
        var centre = Vector3.Transform(bounds.Center, world);
        var scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).LengthSquared(), new Vector3(world.M31, world.M32, world.M33).LengthSquared()));
        return MaySee(centre, bounds.Size.Length() / 2f * MathF.Sqrt(scale));
    }

    private static bool Inside(Plane plane, Vector3 centre, float radius) => Plane.DotCoordinate(plane, centre) >= -radius;

    private static Plane Of(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));
}
