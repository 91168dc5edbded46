using System.Numerics;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.Rendering;

/// <summary>
/// A perspective camera looking along its object's +Z axis. It owns the projection and picking maths,
/// so a screen point maps to the same ray in the window and headless.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.1f;

    public float FarClip { get; set; } = 500f;

    /// <summary>The main camera renders the scene and serves picking; the first active one wins.</summary>
    public bool IsMain { get; set; } = true;

    public Color Background { get; set; } = new(0.2f, 0.2f, 0.25f);

    public static Camera? Main
    {
        get
        {
            foreach (var cam in RenderRegistry.Current.Cameras)
            {
                if (cam.IsMain && cam.IsActiveAndEnabled) return cam;
            }
            return null;
        }
    }

    protected internal override void OnEnterWorld() => RenderRegistry.Current.Cameras.Add(this);

    protected internal override void OnLeaveWorld() => RenderRegistry.Current.Cameras.Remove(this);

    /// <summary>World to view: the camera's inverse pose (row-vector convention).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(pose, out var view);
            return view;
        }
    }

    /// <summary>View to OpenGL clip space for a view looking along +Z (depth -1 at near, 1 at far).</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        var f = 1f / MathF.Tan(FieldOfView * EulerAngles.Deg2Rad / 2f);
        var n = NearClip;
        var fa = FarClip;
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (fa + n) / (fa - n), 1,
            0, 0, -2f * fa * n / (fa - n), 0);
    }

    /// <summary>Screen pixel (top-left origin) of a world point, and its view depth in Z.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var v = Vector3.Transform(world, ViewMatrix);
        var f = 1f / MathF.Tan(FieldOfView * EulerAngles.Deg2Rad / 2f);
        var aspect = screenSize.X / screenSize.Y;
        var ndcX = v.X * f / aspect / v.Z;
        var ndcY = v.Y * f / v.Z;
        return new Vector3((ndcX + 1f) / 2f * screenSize.X, (1f - ndcY) / 2f * screenSize.Y, v.Z);
    }

    /// <summary>The ray from the camera through a screen pixel (top-left origin).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint, Vector2 screenSize)
    {
        var t = MathF.Tan(FieldOfView * EulerAngles.Deg2Rad / 2f);
        var aspect = screenSize.X / screenSize.Y;
        var ndcX = screenPoint.X / screenSize.X * 2f - 1f;
        var ndcY = 1f - screenPoint.Y / screenSize.Y * 2f;
        var local = Vector3.Normalize(new Vector3(ndcX * t * aspect, ndcY * t, 1f));
        var dir = Vector3.Normalize(Vector3.Transform(local, Transform.Rotation));
        return new Ray(Transform.Position, dir);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(world, GameHost.Current.ScreenSize);

    public Ray ScreenPointToRay(Vector2 screenPoint) => ScreenPointToRay(screenPoint, GameHost.Current.ScreenSize);
}
