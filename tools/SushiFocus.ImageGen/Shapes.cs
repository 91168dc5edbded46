using System.Numerics;

namespace SushiFocus.ImageGen;

/// <summary>Signed distance functions of the few shapes the button images are made of.</summary>
public static class Shapes
{
    public static Func<float, float, float> Circle(float cx, float cy, float radius) =>
        (x, y) => Vector2.Distance(new(x, y), new(cx, cy)) - radius;

    /// <summary>A rectangle centred on (cx, cy) with rounded corners.</summary>
    public static Func<float, float, float> RoundedBox(float cx, float cy, float halfWidth, float halfHeight, float radius) =>
        (x, y) =>
        {
            var qx = MathF.Abs(x - cx) - halfWidth + radius;
            var qy = MathF.Abs(y - cy) - halfHeight + radius;
            var outside = new Vector2(MathF.Max(qx, 0), MathF.Max(qy, 0)).Length();
            return outside + MathF.Min(MathF.Max(qx, qy), 0) - radius;
        };

    /// <summary>A thick segment with round ends.</summary>
    public static Func<float, float, float> Line(Vector2 a, Vector2 b, float halfThickness) =>
        (x, y) =>
        {
            var p = new Vector2(x, y);
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            return Vector2.Distance(p, a + t * ab) - halfThickness;
        };

    /// <summary>A ring arc around (cx, cy) opening to the right, spanning ±<paramref name="halfAngle"/> radians, cut square at its ends.</summary>
    public static Func<float, float, float> Arc(float cx, float cy, float radius, float halfThickness, float halfAngle) =>
        (x, y) =>
        {
            var d = new Vector2(x - cx, y - cy);
            var length = d.Length();
            var beyondEnd = (MathF.Abs(MathF.Atan2(d.Y, d.X)) - halfAngle) * length;
            return MathF.Max(MathF.Abs(length - radius) - halfThickness, beyondEnd);
        };

    /// <summary>The convex polygon with the given corners, in either winding.</summary>
    public static Func<float, float, float> Polygon(params Vector2[] corners)
    {
        var centre = corners.Aggregate(Vector2.Zero, (sum, c) => sum + c) / corners.Length;
        return (x, y) =>
        {
            var p = new Vector2(x, y);
            var distance = float.MinValue;
            for (var i = 0; i < corners.Length; i++)
            {
                var a = corners[i];
                var edge = corners[(i + 1) % corners.Length] - a;
                var normal = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
                if (Vector2.Dot(centre - a, normal) > 0) normal = -normal;
                distance = MathF.Max(distance, Vector2.Dot(p - a, normal));
            }
            return distance;
        };
    }
}
