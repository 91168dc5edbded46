using System.Numerics;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.Physics;

/// <summary>
/// Makes its object a dynamic body shaped by the colliders on the same object. Forces collected
/// between steps act on the next fixed step; a body frozen on every axis stays exactly where its
/// transform puts it. No damping acts unless <see cref="Drag"/> or <see cref="AngularDrag"/> is set, and
/// the spin is never faster than <see cref="MaxAngularVelocity"/> (no limit unless it is set).
/// </summary>
public sealed class RigidBody : Component
{
    private float mass = 1f;
    private bool useGravity = true;
    private float drag;
    private float angularDrag;
    private float maxAngularVelocity = float.PositiveInfinity;
    private RigidBodyConstraints constraints;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private Vector3 pendingVelocityChange;
    private Vector3 pendingAngularVelocityChange;
    private Vector3 pendingAngularImpulse;

    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                Log.Warning($"RigidBody on '{Name}': mass {value} must be positive; keeping {mass}.");
                return;
            }
            mass = value;
            Body?.ApplySettings();
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            Body?.ApplySettings();
        }
    }

    /// <summary>Linear drag per second: each second the velocity shrinks by a factor of about 1 / (1 + drag).</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = CheckedDrag(value, drag, nameof(Drag));
            Body?.ApplySettings();
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = CheckedDrag(value, angularDrag, nameof(AngularDrag));
            Body?.ApplySettings();
        }
    }

    /// <summary>
    /// Top spin in radians per second: torques and collisions never turn the body faster. A fixed step is
    /// 1/60 s, so a cap of a few radians per second keeps a tumble readable frame by frame.
    /// </summary>
    public float MaxAngularVelocity
    {
        get => maxAngularVelocity;
        set
        {
            if (!(value > 0f) || float.IsNaN(value))
            {
                Log.Warning($"RigidBody on '{Name}': max angular velocity {value} must be positive; keeping {maxAngularVelocity}.");
                return;
            }
            maxAngularVelocity = value;
            if (Body is { } body && body.AngularVelocity is { } w) body.SetVelocities(Velocity, w);
        }
    }

    public RigidBodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value & RigidBodyConstraints.FreezeAll;
            Body?.ApplySettings();
        }
    }

    public bool IsFullyFrozen => constraints == RigidBodyConstraints.FreezeAll;

    /// <summary>World velocity in units per second; frozen axes read and stay zero.</summary>
    public Vector3 Velocity
    {
        get => Body?.Velocity ?? velocity;
        set
        {
            if (!IsFinite(value, nameof(Velocity))) return;
            velocity = value;
            Body?.SetVelocities(value, AngularVelocity);
        }
    }

    /// <summary>World angular velocity in radians per second about the vector's axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity ?? angularVelocity;
        set
        {
            if (!IsFinite(value, nameof(AngularVelocity))) return;
            angularVelocity = value;
            Body?.SetVelocities(Velocity, value);
        }
    }

    internal PhysicsBody? Body { get; set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(force, nameof(AddForce))) return;
        pendingVelocityChange += mode switch
        {
            ForceMode.Force => force * PhysicsWorld.FixedDeltaTime / mass,
            ForceMode.Acceleration => force * PhysicsWorld.FixedDeltaTime,
            ForceMode.Impulse => force / mass,
            _ => force,
        };
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(torque, nameof(AddTorque))) return;
        switch (mode)
        {
            case ForceMode.Force: pendingAngularImpulse += torque * PhysicsWorld.FixedDeltaTime; break;
            case ForceMode.Impulse: pendingAngularImpulse += torque; break;
            case ForceMode.Acceleration: pendingAngularVelocityChange += torque * PhysicsWorld.FixedDeltaTime; break;
            default: pendingAngularVelocityChange += torque; break;
        }
    }

    /// <summary>
    /// Pushes the body away from the centre (lowered by <paramref name="upwardsModifier"/>, which lifts the
    /// push) with a strength falling linearly from <paramref name="force"/> at the centre to zero at the radius.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 centre, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (!float.IsFinite(force) || !(radius > 0f) || !float.IsFinite(radius) || !float.IsFinite(upwardsModifier) || !IsFinite(centre, nameof(AddExplosionForce)))
        {
            Log.Warning($"RigidBody on '{Name}': explosion with force {force}, radius {radius}, upwards {upwardsModifier} ignored.");
            return;
        }
        var position = Transform.Position;
        var distance = Vector3.Distance(position, centre);
        if (distance >= radius) return;
        var away = position - (centre - Vector3.UnitY * upwardsModifier);
        var direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        AddForce(direction * (force * (1f - distance / radius)), mode);
    }

    /// <summary>Hands over what was collected since the last step and forgets it.</summary>
    internal void TakePending(out Vector3 velocityChange, out Vector3 angularVelocityChange, out Vector3 angularImpulse)
    {
        velocityChange = pendingVelocityChange;
        angularVelocityChange = pendingAngularVelocityChange;
        angularImpulse = pendingAngularImpulse;
        pendingVelocityChange = pendingAngularVelocityChange = pendingAngularImpulse = Vector3.Zero;
    }

    internal bool HasPending =>
        pendingVelocityChange != Vector3.Zero || pendingAngularVelocityChange != Vector3.Zero || pendingAngularImpulse != Vector3.Zero;

    /// <summary>Keeps the motion of a body that leaves the simulation, to resume it when the body returns.</summary>
    internal void RememberVelocities(Vector3 linear, Vector3 angular)
    {
        velocity = linear;
        angularVelocity = angular;
    }

    protected internal override void OnEnterWorld() => GameHost.Current.Physics.Attach(this);

    protected internal override void OnLeaveWorld() => GameHost.Current.Physics.Detach(this);

    protected internal override void OnCloned(Component source)
    {
        var original = (RigidBody)source;
        Body = null;
        velocity = original.Velocity;
        angularVelocity = original.AngularVelocity;
        pendingVelocityChange = pendingAngularVelocityChange = pendingAngularImpulse = Vector3.Zero;
    }

    private float CheckedDrag(float value, float current, string property)
    {
        if (value >= 0f && float.IsFinite(value)) return value;
        Log.Warning($"RigidBody on '{Name}': {property} {value} must be zero or positive; keeping {current}.");
        return current;
    }

    private bool IsFinite(Vector3 value, string what)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z)) return true;
        Log.Warning($"RigidBody on '{Name}': {what} got {value}, which is not finite; ignored.");
        return false;
    }
}
