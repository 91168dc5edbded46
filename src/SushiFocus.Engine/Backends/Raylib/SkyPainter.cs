using System.Numerics;
using SushiFocus.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>Paints a sky material over the whole screen: zenith to horizon to ground, then the sun or moon disc.</summary>
internal static class SkyPainter
{
    private const float HorizonHeight = 0.55f;
    private const float DiscRadius = 0.06f;

    public static void Paint(SkyMaterial sky, int width, int height)
    {
        var horizon = (int)(height * HorizonHeight);
        DrawRectangleGradientV(0, 0, width, horizon, RaylibColors.ToRaylib(sky.Zenith), RaylibColors.ToRaylib(sky.Horizon));
        DrawRectangleGradientV(0, horizon, width, height - horizon, RaylibColors.ToRaylib(sky.Horizon), RaylibColors.ToRaylib(sky.Ground));
        if (sky.SunColor.A <= 0f) return;
        var centre = new Vector2(sky.SunPosition.X * width, sky.SunPosition.Y * height);
        DrawCircleV(centre, DiscRadius * Math.Min(width, height), RaylibColors.ToRaylib(sky.SunColor));
    }
}
