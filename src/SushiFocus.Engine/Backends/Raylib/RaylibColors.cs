using EngineColor = SushiFocus.Engine.Mathematics.Color;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>Engine colours as raylib's 8-bit colours, clamped to the displayable range.</summary>
internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(EngineColor c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * 255f);
}
