using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using SushiFocus.Engine.Rendering;
using static Raylib_cs.Raylib;
using RaylibMaterial = Raylib_cs.Material;
using RaylibMesh = Raylib_cs.Mesh;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>
/// The baseline for the renderer benchmark: the window's last frame replayed with bare raylib calls in
/// the same window — its meshes uploaded once and drawn with raylib's default material, the same sky,
/// UI quads and text — with no scene, tweens, collection or caches in between.
/// </summary>
public static class PlainRaylibLoop
{
    /// <summary>Replays the window's last frame for <paramref name="frames"/> frames; returns each frame's seconds.</summary>
    public static double[] Replay(RaylibBackend window, int frames)
    {
        var frame = window.LastFrame ?? throw new InvalidOperationException("The window has not drawn a frame to replay.");
        var meshes = GpuUploads.MeshCache();
        var textures = GpuUploads.TextureCache();
        var material = LoadMaterialDefault();
        var draws = new List<(RaylibMesh Mesh, Color Color, Matrix4x4 World)>(frame.Meshes.Count);
        foreach (var command in frame.Meshes)
        {
            draws.Add((meshes.Get(command.Mesh, 0), RaylibColors.ToRaylib(command.Material.Color), Matrix4x4.Transpose(command.World)));
        }
        var runs = new List<PlacedRun>();
        var ui = new List<(UiDrawCommand Quad, Texture2D? Gpu, int FirstRun, int RunCount)>();
        foreach (var command in frame.Ui.Concat(frame.Overlay))
        {
            var first = runs.Count;
            if (command.Kind == UiDrawKind.Text) window.Text.Layout(command, 0, runs);
            var gpu = command.Kind == UiDrawKind.Quad && command.Texture is { } t ? textures.Get(t, 0) : (Texture2D?)null;
            ui.Add((command, gpu, first, runs.Count - first));
        }
        var font = window.Font.Font;
        var times = new double[Math.Max(0, frames)];
        for (var f = 0; f < times.Length; f++)
        {
            var start = Stopwatch.GetTimestamp();
            BeginDrawing();
            ClearBackground(RaylibColors.ToRaylib(frame.ClearColor));
            if (frame.Sky is { } sky) SkyPainter.Paint(sky, GetScreenWidth(), GetScreenHeight());
            if (frame.HasCamera)
            {
                SceneRenderer.BeginCamera(frame);
                foreach (var (mesh, color, world) in draws)
                {
                    unsafe { material.Maps[(int)MaterialMapIndex.Diffuse].Color = color; }
                    DrawMesh(mesh, material, world);
                }
                EndMode3D();
            }
            foreach (var (quad, gpu, firstRun, runCount) in ui)
            {
                if (quad.Kind == UiDrawKind.Quad) UiPainter.DrawQuad(quad, gpu);
                for (var i = firstRun; i < firstRun + runCount; i++) TextPainter.Draw(font, runs[i]);
            }
            EndDrawing();
            times[f] = Stopwatch.GetElapsedTime(start).TotalSeconds;
        }
        meshes.Clear();
        textures.Clear();
        unsafe { MemFree(material.Maps); }
        return times;
    }
}
