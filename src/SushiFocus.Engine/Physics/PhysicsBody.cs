using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace SushiFocus.Engine.Physics;

/// <summary>
/// The simulated body of one scene object: built from its colliders and rigid body, present in the
/// simulation only while the object is live and active, and kept in step with its transform.
/// </summary>
internal sealed class PhysicsBody
{
    // Edge of the box given to a rigid body that has no collider, so it still has mass and inertia.
    private const float DefaultBoxEdge = 0.1f;
    private readonly JWorld world;
    private readonly List<Collider> colliders = new();
    private readonly List<RigidBodyShape> shapes = new();
    private readonly List<Collider?> shapeOwners = new();
    private JBody? body;
    private int syncedVersion;
    private Vector3 builtScale;
    private bool dirty = true;

    internal PhysicsBody(JWorld world, SceneObject sceneObject)
    {
        this.world = world;
        SceneObject = sceneObject;
    }

    internal SceneObject SceneObject { get; }

    internal RigidBody? Rigid { get; private set; }

    internal bool IsEmpty => Rigid is null && colliders.Count == 0;

    internal bool IsInSimulation => body is not null;

    /// <summary>The live velocity, or null while the body is out of the simulation.</summary>
    internal Vector3? Velocity => body?.Velocity.ToEngine();

    internal Vector3? AngularVelocity => body?.AngularVelocity.ToEngine();

    internal void Add(Component component)
    {
        switch (component)
        {
            case Collider c:
                colliders.Add(c);
                c.Body = this;
                break;
            case RigidBody r when Rigid is null:
                Rigid = r;
                r.Body = this;
                break;
            case RigidBody:
                Log.Warning($"'{SceneObject.Name}' has more than one RigidBody; only the first one simulates.");
                return;
        }
        MarkDirty();
    }

    internal void Remove(Component component)
    {
        if (component is Collider c && colliders.Remove(c)) c.Body = null;
        else if (ReferenceEquals(component, Rigid))
        {
            Rigid.Body = null;
            Rigid = null;
        }
        else return;
        MarkDirty();
        if (IsEmpty) Leave();
    }

    internal void MarkDirty() => dirty = true;

    /// <summary>The collider a shape belongs to; null for the default box of a rigid body without colliders.</summary>
    internal Collider? ColliderOf(Shape shape)
    {
        for (var i = 0; i < shapes.Count; i++)
        {
            if (ReferenceEquals(shapes[i], shape)) return shapeOwners[i];
        }
        return null;
    }

    internal bool CanBeHit => SceneObject.ActiveInHierarchy && !SceneObject.IsDestroyed && !SceneObject.World.IsPendingDestroy(SceneObject);

    /// <summary>Brings the simulated body in line with the scene: joins or leaves, rebuilds, or teleports to a pose set by code.</summary>
    internal void SyncFromScene()
    {
        if (!SceneObject.ActiveInHierarchy || SceneObject.IsDestroyed || !TakesPart())
        {
            Leave();
            return;
        }
        var transform = SceneObject.Transform;
        if (body is null || dirty)
        {
            Build();
            return;
        }
        if (transform.Version == syncedVersion) return;
        if (ScaleChanged(transform)) Resize(WorldScale(transform));
        body.Position = transform.Position.ToJitter();
        body.Orientation = transform.Rotation.ToJitter();
        syncedVersion = transform.Version;
    }

    /// <summary>Turns gravity and the forces collected since the last step into velocity.</summary>
    internal void ApplyPending(Vector3 gravityStep)
    {
        if (body is null || Rigid is null) return;
        // Gravity is ours rather than the solver's, which skips it on a body's first step.
        if (Rigid.UseGravity) body.Data.Velocity += FreeLinear(gravityStep, Rigid.Constraints).ToJitter();
        if (!Rigid.HasPending) return;
        Rigid.TakePending(out var dv, out var dw, out var angularImpulse);
        var w = body.AngularVelocity + dw.ToJitter() + JVector.Transform(angularImpulse.ToJitter(), body.Data.InverseInertiaWorld);
        SetVelocities(body.Velocity.ToEngine() + dv, w.ToEngine());
    }

    /// <summary>Copies the pose a dynamic body reached back to its transform; a spin the solver pushed past the cap is cut back.</summary>
    internal void WriteBack()
    {
        if (body is null || Rigid is null || Rigid.IsFullyFrozen) return;
        var w = body.AngularVelocity.ToEngine();
        if (w.LengthSquared() > Rigid.MaxAngularVelocity * Rigid.MaxAngularVelocity) body.AngularVelocity = Capped(w, Rigid.MaxAngularVelocity).ToJitter();
        var transform = SceneObject.Transform;
        transform.Position = body.Position.ToEngine();
        transform.Rotation = Quaternion.Normalize(body.Orientation.ToEngine());
        syncedVersion = transform.Version;
    }

    internal void SetVelocities(Vector3 linear, Vector3 angular)
    {
        if (body is null) return;
        body.Velocity = linear.ToJitter();
        body.AngularVelocity = Capped(angular, Rigid?.MaxAngularVelocity ?? float.PositiveInfinity).ToJitter();
    }

    // Same axis, at most the given speed.
    private static Vector3 Capped(Vector3 angular, float max)
    {
        var speed = angular.Length();
        return speed > max ? angular * (max / speed) : angular;
    }

    internal void ApplySettings()
    {
        if (body is null) return;
        if (Rigid is null)
        {
            body.MotionType = MotionType.Static;
            return;
        }
        body.MotionType = MotionType.Dynamic;
        body.AffectedByGravity = false;
        body.SetMassInertia(Rigid.Mass);
        body.Damping = (StepDamping(Rigid.Drag), StepDamping(Rigid.AngularDrag));
        var axes = AllowedAxes(Rigid.Constraints);
        if (body.AllowedMotion != axes) body.AllowedMotion = axes;
    }

    /// <summary>Takes the body out of the simulation, keeping its motion for when it returns.</summary>
    internal void Leave()
    {
        if (body is null) return;
        Rigid?.RememberVelocities(body.Velocity.ToEngine(), body.AngularVelocity.ToEngine());
        world.Remove(body);
        body = null;
        shapes.Clear();
        shapeOwners.Clear();
        dirty = true;
    }

    private void Build()
    {
        var linear = Rigid?.Velocity ?? Vector3.Zero;
        var angular = Rigid?.AngularVelocity ?? Vector3.Zero;
        Leave();
        var transform = SceneObject.Transform;
        builtScale = WorldScale(transform);
        body = world.CreateRigidBody();
        body.Tag = this;
        foreach (var c in colliders)
        {
            if (!c.Enabled) continue;
            shapes.Add(c.CreateShape(builtScale));
            shapeOwners.Add(c);
        }
        if (shapes.Count == 0)
        {
            shapes.Add(new BoxShape(DefaultBoxEdge));
            shapeOwners.Add(null);
        }
        body.AddShapes(shapes);
        body.Position = transform.Position.ToJitter();
        body.Orientation = transform.Rotation.ToJitter();
        ApplySettings();
        if (Rigid is not null) SetVelocities(linear, angular);
        syncedVersion = transform.Version;
        dirty = false;
    }

    // Scale tweens change the scale every frame; refitting the shapes keeps the body, its contacts and its motion.
    private void Resize(Vector3 scale)
    {
        for (var i = 0; i < shapes.Count; i++) shapeOwners[i]?.Resize(shapes[i], scale);
        builtScale = scale;
        if (Rigid is not null) body!.SetMassInertia(Rigid.Mass);
    }

    // A rigid body always simulates (with a default box if need be); a bare collider only while enabled.
    private bool TakesPart()
    {
        if (Rigid is not null) return true;
        foreach (var c in colliders)
        {
            if (c.Enabled) return true;
        }
        return false;
    }

    // Rotating a parent perturbs the derived scale in the last bits; only a real change rebuilds the shapes.
    private bool ScaleChanged(Transform transform) => Vector3.DistanceSquared(WorldScale(transform), builtScale) > 1e-8f;

    private static Vector3 WorldScale(Transform transform)
    {
        var m = transform.LocalToWorldMatrix;
        return new Vector3(
            new Vector3(m.M11, m.M12, m.M13).Length(),
            new Vector3(m.M21, m.M22, m.M23).Length(),
            new Vector3(m.M31, m.M32, m.M33).Length());
    }

    // Drag is per second; the solver damps per fixed step.
    private static float StepDamping(float drag) => 1f - 1f / (1f + drag * PhysicsWorld.FixedDeltaTime);

    private static Vector3 FreeLinear(Vector3 v, RigidBodyConstraints frozen) => new(
        (frozen & RigidBodyConstraints.FreezePositionX) == 0 ? v.X : 0f,
        (frozen & RigidBodyConstraints.FreezePositionY) == 0 ? v.Y : 0f,
        (frozen & RigidBodyConstraints.FreezePositionZ) == 0 ? v.Z : 0f);

    private static MotionAxes AllowedAxes(RigidBodyConstraints frozen)
    {
        var axes = MotionAxes.None;
        if ((frozen & RigidBodyConstraints.FreezePositionX) == 0) axes |= MotionAxes.LinearX;
        if ((frozen & RigidBodyConstraints.FreezePositionY) == 0) axes |= MotionAxes.LinearY;
        if ((frozen & RigidBodyConstraints.FreezePositionZ) == 0) axes |= MotionAxes.LinearZ;
        if ((frozen & RigidBodyConstraints.FreezeRotationX) == 0) axes |= MotionAxes.AngularX;
        if ((frozen & RigidBodyConstraints.FreezeRotationY) == 0) axes |= MotionAxes.AngularY;
        if ((frozen & RigidBodyConstraints.FreezeRotationZ) == 0) axes |= MotionAxes.AngularZ;
        return axes;
    }
}
