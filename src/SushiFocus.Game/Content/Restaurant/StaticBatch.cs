using System.Numerics;
using SushiFocus.Engine.Physics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Rendering.Meshes;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Game.Content.Restaurant;

/// <summary>
/// Draws the still pieces under a root as one mesh per material and patch of floor, posed in the root's
/// frame, and stops the pieces drawing themselves. Subtrees that can move (a behaviour, a body free to move,
/// or one named by the caller) are left as they are.
/// </summary>
public static class StaticBatch
{
    // Patches small enough that the camera's view leaves most of a large room out, large enough that a
    // counter's worth of pieces stays a handful of draws.
    private const float PatchSize = 3f;

    public static void Combine(Transform root, params SceneObject[] moving)
    {
        var groups = new Dictionary<(Material, int, int), List<MeshRenderer>>();
        Collect(root, moving, groups);
        Matrix4x4.Invert(root.LocalToWorldMatrix, out var toRoot);
        foreach (var ((material, _, _), renderers) in groups)
        {
            if (renderers.Count < 2) continue;
            var parts = renderers.Select(r => (r.SceneObject.GetComponent<MeshFilter>()!.Mesh!, r.Transform.LocalToWorldMatrix * toRoot)).ToList();
            foreach (var mesh in MeshMerger.Merge($"batched {material.Name}", parts))
            {
                var o = new SceneObject($"batched {material.Name}", root);
                o.AddComponent<MeshFilter>().Mesh = mesh;
                o.AddComponent<MeshRenderer>().Material = material;
            }
            foreach (var r in renderers) r.Enabled = false;
        }
    }

    private static void Collect(Transform t, SceneObject[] moving, Dictionary<(Material, int, int), List<MeshRenderer>> groups)
    {
        var o = t.SceneObject;
        if (!o.ActiveSelf || Array.IndexOf(moving, o) >= 0 || o.GetComponent<Behaviour>() is not null) return;
        if (o.GetComponent<RigidBody>() is { IsFullyFrozen: false }) return;
        if (o.GetComponent<MeshRenderer>() is { Enabled: true, Material: { } material } renderer && o.GetComponent<MeshFilter>()?.Mesh is { } mesh)
        {
            var centre = Vector3.Transform(mesh.Bounds.Center, t.LocalToWorldMatrix);
            var key = (material, (int)MathF.Floor(centre.X / PatchSize), (int)MathF.Floor(centre.Z / PatchSize));
            if (!groups.TryGetValue(key, out var list)) groups[key] = list = [];
            list.Add(renderer);
        }
        foreach (var child in t.Children) Collect(child, moving, groups);
    }
}
