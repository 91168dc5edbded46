using System.Numerics;
using SushiFocus.Engine.Physics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Rendering.Meshes;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Game.Content.Restaurant;

/// <summary>
/// Draws the still pieces under a root as one mesh per material, posed in the root's frame, and stops the
/// pieces drawing themselves. Subtrees that can move (a behaviour, a body free to move, or one named by the
/// caller) are left as they are.
/// </summary>
public static class StaticBatch
{
    public static void Combine(Transform root, params SceneObject[] moving)
    {
        var groups = new Dictionary<Material, List<MeshRenderer>>(ReferenceEqualityComparer.Instance);
        Collect(root, moving, groups);
        Matrix4x4.Invert(root.LocalToWorldMatrix, out var toRoot);
        foreach (var (material, renderers) in groups)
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

    private static void Collect(Transform t, SceneObject[] moving, Dictionary<Material, List<MeshRenderer>> groups)
    {
        var o = t.SceneObject;
        if (!o.ActiveSelf || Array.IndexOf(moving, o) >= 0 || o.GetComponent<Behaviour>() is not null) return;
        if (o.GetComponent<RigidBody>() is { IsFullyFrozen: false }) return;
        if (o.GetComponent<MeshRenderer>() is { Enabled: true, Material: { } material } renderer && o.GetComponent<MeshFilter>()?.Mesh is not null)
        {
            if (!groups.TryGetValue(material, out var list)) groups[material] = list = [];
            list.Add(renderer);
        }
        foreach (var child in t.Children) Collect(child, moving, groups);
    }
}
