using System.Numerics;

namespace SushiFocus.Engine.Rendering.Meshes;

/// <summary>Lathe profiles of the round primitives, with exact normals where the surface is curved.</summary>
internal static class RoundProfiles
{
    internal static ProfilePoint[] Sphere(float radius, int rings)
    {
        var points = new ProfilePoint[rings + 1];
        for (var k = 0; k <= rings; k++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * k / rings);
            var normal = new Vector2(sin, -cos);
            points[k] = new ProfilePoint(normal * radius, normal, (float)k / rings);
        }
        return points;
    }

    internal static ProfilePoint[] Torus(float radius, float tubeRadius, int tubeSegments)
    {
        var points = new ProfilePoint[tubeSegments + 1];
        for (var k = 0; k <= tubeSegments; k++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * k / tubeSegments);
            var normal = new Vector2(cos, sin);
            points[k] = new ProfilePoint(new Vector2(radius, 0f) + normal * tubeRadius, normal, (float)k / tubeSegments);
        }
        return points;
    }

    /// <summary>Bottom cap, side and top cap of a (possibly tapered) cylinder centred on the origin.</summary>
    internal static Vector2[] Cylinder(float bottomRadius, float topRadius, float height) =>
    [
        new(0f, -height / 2f),
        new(bottomRadius, -height / 2f),
        new(topRadius, height / 2f),
        new(0f, height / 2f),
    ];
}
