/*
 * Measures how different two sRGB colours look. Each channel is made linear, the three are mixed
 * into XYZ relative to the white point and bent by a cube-root curve, and the difference is the
 * straight-line distance between two results.
 */
using System.Numerics;
using SushiFocus.Engine.Mathematics;

namespace SushiFocus.Game.Tests.Content;

/// <summary>sRGB colours in CIE L*a*b* (D65) and their 1976 colour difference ΔE*ab.</summary>
public static class CieLab
{
    public static Vector3 FromSrgb(Color c)
    {
        var r = Linear(c.R);
        var g = Linear(c.G);
        var b = Linear(c.B);
        // Dividing by the white point brings white to about x = y = z = 1, hence L* 100 with a*
        // and b* near 0.
        var x = (0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f;
        var y = 0.2126f * r + 0.7152f * g + 0.0722f * b;
        var z = (0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f;
        var (fx, fy, fz) = (F(x), F(y), F(z));
        return new Vector3(116f * fy - 16f, 500f * (fx - fy), 200f * (fy - fz));
    }

    public static float DeltaE(Color a, Color b) => Vector3.Distance(FromSrgb(a), FromSrgb(b));

    private static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    /// <summary>
    /// The branches meet at t = 216/24389, where both give 6/29.
    /// </summary>
    private static float F(float t) => t > 216f / 24389f ? MathF.Cbrt(t) : (24389f / 27f * t + 16f) / 116f;
}
