using System.Numerics;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.Physics;

/// <summary>The nearest collider a ray met: its object, the world point and surface normal, and the distance along the ray.</summary>
public readonly record struct RaycastHit(SceneObject SceneObject, Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
