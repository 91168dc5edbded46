using System.Numerics;
using Raylib_cs;
using SushiFocus.Engine.Rendering;
using EngineColor = SushiFocus.Engine.Mathematics.Color;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>
/// Paints a sky material over the whole screen: zenith to horizon to ground, then the sun or moon disc.
/// It lies on the far plane, so painted after the opaque meshes with depth testing on it fills only the
/// pixels they left empty instead of being shaded everywhere and then painted over.
/// </summary>
internal static class SkyPainter
{
    private const float HorizonHeight = 0.55f;
    private const float DiscRadius = 0.06f;
    private const int DiscSegments = 36;
    // In front of the cleared depth of 1, behind anything but what lies at the very end of the view.
    private const float FarDepth = 0.99999f;

    public static void Paint(SkyMaterial sky, int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        Rlgl.DrawRenderBatchActive();
        // Set directly: pushing the model-view stack would only redirect rlgl to a transform of its own.
        var projection = Rlgl.GetMatrixProjection();
        var modelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);

        // Normalised device coordinates: y is up, the screen spans -1 to 1.
        var horizon = 1f - 2f * HorizonHeight;
        Rlgl.Begin((int)DrawMode.Quads);
        Band(1f, horizon, sky.Zenith, sky.Horizon);
        Band(horizon, -1f, sky.Horizon, sky.Ground);
        Rlgl.End();
        if (sky.SunColor.A > 0f) Disc(sky, width, height);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(modelView);
    }

    // Counter-clockwise, so back-face culling keeps it.
    private static void Band(float top, float bottom, EngineColor topColor, EngineColor bottomColor)
    {
        Vertex(-1f, top, topColor);
        Vertex(-1f, bottom, bottomColor);
        Vertex(1f, bottom, bottomColor);
        Vertex(1f, top, topColor);
    }

    private static void Disc(SkyMaterial sky, int width, int height)
    {
        var radius = DiscRadius * Math.Min(width, height);
        var (rx, ry) = (2f * radius / width, 2f * radius / height);
        var (cx, cy) = (2f * sky.SunPosition.X - 1f, 1f - 2f * sky.SunPosition.Y);
        Rlgl.Begin((int)DrawMode.Triangles);
        for (var i = 0; i < DiscSegments; i++)
        {
            var a0 = MathF.Tau * i / DiscSegments;
            var a1 = MathF.Tau * (i + 1) / DiscSegments;
            Vertex(cx, cy, sky.SunColor);
            Vertex(cx + rx * MathF.Cos(a0), cy + ry * MathF.Sin(a0), sky.SunColor);
            Vertex(cx + rx * MathF.Cos(a1), cy + ry * MathF.Sin(a1), sky.SunColor);
        }
        Rlgl.End();
    }

    private static void Vertex(float x, float y, EngineColor color)
    {
        var c = RaylibColors.ToRaylib(color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex3f(x, y, FarDepth);
    }
}
