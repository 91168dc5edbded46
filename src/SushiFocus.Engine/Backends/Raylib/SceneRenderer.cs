using System.Numerics;
using Raylib_cs;
using SushiFocus.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineTexture = SushiFocus.Engine.Rendering.Texture;
using RaylibMaterial = Raylib_cs.Material;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>Paints the frame's meshes with the lit shader (textured or plain form) under the frame's camera, depth-tested.</summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private readonly LitProgram textured = new(textured: true);
    private readonly LitProgram plain = new(textured: false);
    private RaylibMaterial material; // a struct: its shader is switched per draw
    private readonly GpuCache<Rendering.Mesh, Raylib_cs.Mesh> meshes = GpuUploads.MeshCache();
    private readonly GpuCache<EngineTexture, Texture2D> textures;

    public SceneRenderer(GpuCache<EngineTexture, Texture2D> textures)
    {
        this.textures = textures;
        material = LoadMaterialDefault();
    }

    public int CachedMeshes => meshes.Count;

    /// <summary>
    /// Draws the meshes, with the frame's sky painted in behind the opaque ones, skipping those
    /// <paramref name="mayTouch"/> rules out (by index); false when there is no 3D view.
    /// </summary>
    public bool Draw(FrameDrawData frame, long frameIndex, Func<int, bool>? mayTouch = null)
    {
        if (!frame.HasCamera) return false;
        BeginCamera(frame);
        textured.SetFrame(frame);
        plain.SetFrame(frame);

        // Opaque meshes skip blending, which would read back every pixel they write.
        Rlgl.DisableColorBlend();
        var blending = false;
        var skyDone = frame.Sky is null;
        Rendering.Material? previous = null;
        for (var i = 0; i < frame.Meshes.Count; i++)
        {
            var command = frame.Meshes[i];
            var m = command.Material;
            if (!ReferenceEquals(m, previous))
            {
                // See-through meshes come after every opaque one, and must blend over the sky.
                if (!skyDone && m.IsSeeThrough)
                {
                    PaintSky(frame);
                    skyDone = true;
                }
                SetMaterial(m, frameIndex);
                if (m.IsSeeThrough != blending)
                {
                    blending = !blending;
                    if (blending) Rlgl.EnableColorBlend();
                    else Rlgl.DisableColorBlend();
                }
            }
            previous = m;
            // The material still switches, so the sky keeps its place in the order.
            if (mayTouch is not null && !mayTouch(i)) continue;
            DrawMesh(meshes.Get(command.Mesh, frameIndex), material, Matrix4x4.Transpose(command.World));
        }
        if (!skyDone) PaintSky(frame);
        Rlgl.EnableColorBlend();
        EndMode3D();
        return true;
    }

    private static void PaintSky(FrameDrawData frame)
    {
        Rlgl.EnableColorBlend();
        SkyPainter.Paint(frame.Sky!, frame.ScreenWidth, frame.ScreenHeight);
    }

    // Runs of meshes sharing a material skip the uniform uploads.
    private void SetMaterial(Rendering.Material m, long frameIndex)
    {
        var program = m.MainTexture is null ? plain : textured;
        material.Shader = program.Shader;
        material.Maps[(int)MaterialMapIndex.Diffuse].Texture =
            m.MainTexture is { } t ? textures.Get(t, frameIndex) : GpuUploads.WhiteTexture;
        material.Maps[(int)MaterialMapIndex.Diffuse].Color = RaylibColors.ToRaylib(m.Color);
        program.SetMaterial(m);
    }

    /// <summary>Switches raylib to the frame's camera and depth testing; <see cref="EndMode3D"/> switches back.</summary>
    public static void BeginCamera(FrameDrawData frame)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(frame.Projection * ShakeInClipSpace(frame)));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(frame.View));
        Rlgl.EnableDepthTest();
    }

    public void Sweep(long frameIndex, long maxIdleFrames) => meshes.Sweep(frameIndex, maxIdleFrames);

    public void Dispose()
    {
        meshes.Clear();
        MemFree(material.Maps);
        textured.Dispose();
        plain.Dispose();
    }

    // A shake moves the picture by whole pixels: in clip space that is an offset scaled by w.
    public static Matrix4x4 ShakeInClipSpace(FrameDrawData frame)
    {
        if (frame.ShakeOffset == Vector2.Zero || frame.ScreenWidth <= 0 || frame.ScreenHeight <= 0) return Matrix4x4.Identity;
        return Matrix4x4.CreateTranslation(
            2f * frame.ShakeOffset.X / frame.ScreenWidth,
            -2f * frame.ShakeOffset.Y / frame.ScreenHeight,
            0f);
    }
}
