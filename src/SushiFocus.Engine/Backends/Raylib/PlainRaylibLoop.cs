using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>
/// The baseline for the renderer benchmark: boxes drawn with raylib's own 3D calls and default
/// material, no engine in between. Uses the open window, or opens a hidden one for the run.
/// </summary>
public static class PlainRaylibLoop
{
    /// <summary>Draws <paramref name="boxes"/> boxes for <paramref name="frames"/> frames; returns each frame's seconds.</summary>
    public static double[] Run(int boxes, int frames, int width = 540, int height = 960)
    {
        var ownsWindow = !IsWindowReady();
        if (ownsWindow)
        {
            SetTraceLogLevel(TraceLogLevel.Warning);
            SetConfigFlags(ConfigFlags.HiddenWindow | ConfigFlags.Msaa4xHint);
            InitWindow(width, height, "SushiFocus benchmark");
            SetTargetFPS(0);
        }
        var camera = new Camera3D(new Vector3(0, 8, -14), Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective);
        var side = (int)MathF.Ceiling(MathF.Sqrt(Math.Max(1, boxes)));
        var times = new double[Math.Max(0, frames)];
        var last = Stopwatch.GetTimestamp();
        for (var f = 0; f < times.Length; f++)
        {
            BeginDrawing();
            ClearBackground(Color.SkyBlue);
            BeginMode3D(camera);
            for (var i = 0; i < boxes; i++)
            {
                var position = new Vector3((i % side - side / 2f) * 0.6f, 0, (i / side - side / 2f) * 0.6f);
                DrawCube(position, 0.4f, 0.4f, 0.4f, Color.Orange);
            }
            EndMode3D();
            EndDrawing();
            var now = Stopwatch.GetTimestamp();
            times[f] = (now - last) / (double)Stopwatch.Frequency;
            last = now;
        }
        if (ownsWindow) CloseWindow();
        return times;
    }
}
