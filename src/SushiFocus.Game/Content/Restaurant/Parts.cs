using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Physics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Game.Content.Restaurant;

/// <summary>Places drawn pieces of the scene: a named child with a mesh, a material and a local pose.</summary>
public static class Parts
{
    public static SceneObject Add(string name, Transform parent, Mesh mesh, Material material, Vector3 position, Vector3? euler = null, Vector3? scale = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        if (euler is { } e) o.Transform.LocalEulerAngles = e;
        if (scale is { } s) o.Transform.LocalScale = s;
        o.AddComponent<MeshFilter>().Mesh = mesh;
        o.AddComponent<MeshRenderer>().Material = material;
        return o;
    }

    public static Material Paint(string name, Color color, float glossiness = 0.2f, Texture? texture = null) =>
        new(name) { Color = color, Glossiness = glossiness, MainTexture = texture };

    /// <summary>A rigid body that stays exactly in place until something releases it, and its box.</summary>
    public static RigidBody MakeSolid(SceneObject o, Vector3 size, Vector3 center)
    {
        var body = o.AddComponent<RigidBody>();
        body.UseGravity = false;
        body.Constraints = RigidBodyConstraints.FreezeAll;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center;
        return body;
    }
}
