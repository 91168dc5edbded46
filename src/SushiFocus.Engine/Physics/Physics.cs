using System.Numerics;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Rendering;

namespace SushiFocus.Engine.Physics;

/// <summary>Ray casts into the running host's physics world; screen points use the camera's own picking maths.</summary>
public static class Physics
{
    public static bool Raycast(Ray ray, float maxDistance, out RaycastHit hit) =>
        GameHost.Current.Physics.Raycast(ray, maxDistance, out hit);

    /// <summary>Casts from the camera through a screen pixel (top-left origin).</summary>
    public static bool RaycastFromScreen(Camera camera, Vector2 screenPoint, float maxDistance, out RaycastHit hit) =>
        GameHost.Current.Physics.Raycast(camera.ScreenPointToRay(screenPoint), maxDistance, out hit);
}
