using System.Numerics;
using SushiFocus.Engine.Mathematics;

namespace SushiFocus.Engine.Rendering;

/// <summary>
/// Everything a backend needs to paint one frame, rebuilt each frame into reused lists:
/// the sky, the camera, the light, the meshes and the UI in painting order.
/// </summary>
public sealed class FrameDrawData
{
    public int ScreenWidth;
    public int ScreenHeight;
    public Color ClearColor = Color.Black;
    public SkyMaterial? Sky;
    public bool HasCamera;
    public Matrix4x4 View = Matrix4x4.Identity;
    public Matrix4x4 Projection = Matrix4x4.Identity;
    public Vector3 CameraPosition;

    /// <summary>Direction the light travels, in world space (unit length).</summary>
    public Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.3f, -1f, 0.4f));
    public Color LightColor = Color.White;
    public Color AmbientColor = new(0.35f, 0.35f, 0.4f);

    /// <summary>Pixel offset applied to the 3D view only when painting (a camera shake), never to the camera.</summary>
    public Vector2 ShakeOffset;

    public List<MeshDrawCommand> Meshes { get; } = new(256);

    public List<UiDrawCommand> Ui { get; } = new(256);

    /// <summary>Drawn last, above everything (debug console, ad placeholders).</summary>
    public List<UiDrawCommand> Overlay { get; } = new(64);

    public void Reset()
    {
        Sky = null;
        HasCamera = false;
        ShakeOffset = Vector2.Zero;
        Meshes.Clear();
        Ui.Clear();
        Overlay.Clear();
    }
}
