using System.Numerics;
using SushiFocus.Engine.Physics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Tweening;

namespace SushiFocus.Game.Play;

/// <summary>A local pose captured once; it can be written back, or restored with the object brought to rest.</summary>
public sealed class InitSave
{
    public InitSave(Transform transform)
    {
        Position = transform.LocalPosition;
        Rotation = transform.LocalRotation;
        Scale = transform.LocalScale;
    }

    public Vector3 Position { get; }

    public Quaternion Rotation { get; }

    public Vector3 Scale { get; }

    public void SetTransform(Transform transform)
    {
        transform.LocalPosition = Position;
        transform.LocalRotation = Rotation;
        transform.LocalScale = Scale;
    }

    /// <summary>
    /// The saved pose, every tween on the transform stopped where it stands, and a rigid body frozen
    /// on every axis with no motion left.
    /// </summary>
    public void ResetTransform(Transform transform)
    {
        SetTransform(transform);
        transform.KillTweens();
        if (transform.GetComponent<RigidBody>() is not { } body) return;
        body.Constraints = RigidBodyConstraints.FreezeAll;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }
}
