/*
 * Builds the objects that the physics tests place in a scene, each from a position and a few
 * optional values, and compares vectors with a tolerance. A body is a box with a rigid body added,
 * so it has a collider from the start.
 */
using System.Numerics;
using SushiFocus.Engine.Physics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.Tests.Physics;

/// <summary>Small builders for physics tests: boxes, bodies and a camera looking along +Z.</summary>
internal static class PhysicsScene
{
    /// <summary>
    /// Without a size the box is a unit cube, reaching 0.5 from its position on each axis.
    /// </summary>
    internal static SceneObject Box(Vector3 position, string name = "box", Vector3? size = null)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = position;
        o.AddComponent<BoxCollider>().Size = size ?? Vector3.One;
        return o;
    }

    /// <summary>
    /// Gravity is off unless asked for, so it doesn't move a body by itself.
    /// </summary>
    internal static RigidBody Body(Vector3 position, bool gravity = false, float mass = 1f, string name = "body")
    {
        var o = Box(position, name);
        var body = o.AddComponent<RigidBody>();
        body.UseGravity = gravity;
        body.Mass = mass;
        return body;
    }

    internal static Camera CameraAt(Vector3 position)
    {
        var o = new SceneObject("camera");
        o.Transform.LocalPosition = position;
        return o.AddComponent<Camera>();
    }

    /// <summary>
    /// The tolerance bounds the distance between the two points, not each component.
    /// </summary>
    internal static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
