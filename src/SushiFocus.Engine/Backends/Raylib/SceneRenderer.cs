using System.Numerics;
using Raylib_cs;
using SushiFocus.Engine.Rendering;
using static Raylib_cs.Raylib;
using EngineTexture = SushiFocus.Engine.Rendering.Texture;
using RaylibMaterial = Raylib_cs.Material;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>Paints the frame's meshes with the lit shader under the frame's camera, depth-tested.</summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private readonly Shader shader;
    private readonly RaylibMaterial material;
    private readonly GpuCache<Rendering.Mesh, Raylib_cs.Mesh> meshes = GpuUploads.MeshCache();
    private readonly GpuCache<EngineTexture, Texture2D> textures;
    private MaterialUniforms? sent;
    private readonly int lightDirection, lightColor, ambientColor, viewPosition, glossiness, lit, uvOffset, uvScale;

    public SceneRenderer(GpuCache<EngineTexture, Texture2D> textures)
    {
        this.textures = textures;
        shader = LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        material = LoadMaterialDefault();
        material.Shader = shader;
        lightDirection = GetShaderLocation(shader, "lightDirection");
        lightColor = GetShaderLocation(shader, "lightColor");
        ambientColor = GetShaderLocation(shader, "ambientColor");
        viewPosition = GetShaderLocation(shader, "viewPosition");
        glossiness = GetShaderLocation(shader, "glossiness");
        lit = GetShaderLocation(shader, "lit");
        uvOffset = GetShaderLocation(shader, "uvOffset");
        uvScale = GetShaderLocation(shader, "uvScale");
    }

    public int CachedMeshes => meshes.Count;

    public void Draw(FrameDrawData frame, long frameIndex)
    {
        if (!frame.HasCamera || frame.Meshes.Count == 0) return;
        BeginCamera(frame);

        SetVector3(lightDirection, frame.LightDirection);
        SetVector3(lightColor, new Vector3(frame.LightColor.R, frame.LightColor.G, frame.LightColor.B));
        SetVector3(ambientColor, new Vector3(frame.AmbientColor.R, frame.AmbientColor.G, frame.AmbientColor.B));
        SetVector3(viewPosition, frame.CameraPosition);

        Rendering.Material? previous = null;
        foreach (var command in frame.Meshes)
        {
            var m = command.Material;
            if (!ReferenceEquals(m, previous)) SetMaterial(m, frameIndex);
            previous = m;
            DrawMesh(meshes.Get(command.Mesh, frameIndex), material, Matrix4x4.Transpose(command.World));
        }
        EndMode3D();
    }

    // Runs of meshes sharing a material skip the uniform uploads; the shader keeps its uniforms
    // between draws and frames, so only values that changed are sent.
    private void SetMaterial(Rendering.Material m, long frameIndex)
    {
        material.Maps[(int)MaterialMapIndex.Diffuse].Texture =
            m.MainTexture is { } t ? textures.Get(t, frameIndex) : GpuUploads.WhiteTexture;
        material.Maps[(int)MaterialMapIndex.Diffuse].Color = RaylibColors.ToRaylib(m.Color);
        var uniforms = new MaterialUniforms(m.Lit ? 1 : 0, Math.Max(0f, m.Glossiness), m.MainTextureOffset, m.MainTextureScale);
        if (sent == uniforms) return;
        if (sent?.Lit != uniforms.Lit) SetShaderValue(shader, lit, uniforms.Lit, ShaderUniformDataType.Int);
        if (sent?.Glossiness != uniforms.Glossiness) SetShaderValue(shader, glossiness, uniforms.Glossiness, ShaderUniformDataType.Float);
        if (sent?.UvOffset != uniforms.UvOffset) SetShaderValue(shader, uvOffset, uniforms.UvOffset, ShaderUniformDataType.Vec2);
        if (sent?.UvScale != uniforms.UvScale) SetShaderValue(shader, uvScale, uniforms.UvScale, ShaderUniformDataType.Vec2);
        sent = uniforms;
    }

    private readonly record struct MaterialUniforms(int Lit, float Glossiness, Vector2 UvOffset, Vector2 UvScale);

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
        UnloadShader(shader);
    }

    // A shake moves the picture by whole pixels: in clip space that is an offset scaled by w.
    private static Matrix4x4 ShakeInClipSpace(FrameDrawData frame)
    {
        if (frame.ShakeOffset == Vector2.Zero || frame.ScreenWidth <= 0 || frame.ScreenHeight <= 0) return Matrix4x4.Identity;
        return Matrix4x4.CreateTranslation(
            2f * frame.ShakeOffset.X / frame.ScreenWidth,
            -2f * frame.ShakeOffset.Y / frame.ScreenHeight,
            0f);
    }

    private void SetVector3(int location, Vector3 value) => SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);
}
