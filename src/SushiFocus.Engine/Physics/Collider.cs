using System.Numerics;
using Jitter2.Collision.Shapes;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.Physics;

/// <summary>
/// A solid shape of its object for collisions and ray casts. Without a <see cref="RigidBody"/> on the
/// same object the shape is static and follows its transform; a disabled collider takes no part.
/// </summary>
public abstract class Collider : Component
{
    internal PhysicsBody? Body { get; set; }

    /// <summary>The collision shape in the body's frame, its local size multiplied by the object's world scale.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 worldScale);

    /// <summary>Fits a shape this collider made for its current centre and size to a new world scale, in place.</summary>
    internal abstract void Resize(RigidBodyShape shape, Vector3 worldScale);

    /// <summary>Rebuilds the body's shapes before the next step or ray cast.</summary>
    protected void ShapeChanged() => Body?.MarkDirty();

    protected internal override void OnEnterWorld() => GameHost.Current.Physics.Attach(this);

    protected internal override void OnLeaveWorld() => GameHost.Current.Physics.Detach(this);

    protected internal override void OnCloned(Component source) => Body = null;

    protected override void OnEnabledChanged() => ShapeChanged();
}
