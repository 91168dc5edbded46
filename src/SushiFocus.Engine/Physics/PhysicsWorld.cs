using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;
using JWorld = Jitter2.World;

namespace SushiFocus.Engine.Physics;

/// <summary>
/// The rigid-body world of a host. It advances in fixed steps of exactly <see cref="FixedDeltaTime"/>,
/// single-threaded, at most <see cref="MaxStepsPerFrame"/> per frame; poses set by code are honoured
/// before every step and every ray cast.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    public const float FixedDeltaTime = 1f / 60f;

    /// <summary>Time beyond this many steps in one frame is dropped, so a hitch cannot snowball.</summary>
    public const int MaxStepsPerFrame = 4;

    // Absorbs float rounding so two 1/60 steps fit a 1/30 frame.
    private const double StepTolerance = 1e-6;
    private readonly JWorld world = new();
    private readonly List<PhysicsBody> bodies = new();
    private readonly DynamicTree.RayCastFilterPre rayFilter;
    private Vector3 gravity = new(0f, -9.81f, 0f);
    private double accumulator;
    private bool disposed;

    internal PhysicsWorld()
    {
        world.Gravity = Jitter2.LinearMath.JVector.Zero;
        // Few bodies, and motion must follow the formulas exactly: nothing is put to sleep.
        world.AllowDeactivation = false;
        rayFilter = static proxy => proxy is RigidBodyShape { RigidBody.Tag: PhysicsBody body } shape
            && body.CanBeHit && body.ColliderOf(shape) is { IsActiveAndEnabled: true };
    }

    /// <summary>Acceleration of every rigid body that uses gravity, in units per second squared.</summary>
    public Vector3 Gravity
    {
        get => gravity;
        set
        {
            if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z)) gravity = value;
            else Log.Warning($"Physics: gravity {value} is not finite; keeping {gravity}.");
        }
    }

    /// <summary>Number of fixed steps taken since the host started.</summary>
    public long StepCount { get; private set; }

    /// <summary>While set, no step is taken and no time builds up, so bodies hold still exactly where they are.</summary>
    public bool Paused { get; set; }

    internal void Simulate(float deltaSeconds)
    {
        if (disposed || Paused) return;
        if (!float.IsFinite(deltaSeconds) || deltaSeconds < 0f)
        {
            Log.Warning($"Physics: frame time {deltaSeconds} ignored.");
            return;
        }
        accumulator += deltaSeconds;
        var steps = 0;
        while (accumulator + StepTolerance >= FixedDeltaTime && steps < MaxStepsPerFrame)
        {
            Step();
            accumulator = Math.Max(0d, accumulator - FixedDeltaTime);
            steps++;
        }
        if (accumulator + StepTolerance >= FixedDeltaTime) accumulator = 0d;
    }

    /// <summary>The nearest enabled collider of an active object along the ray, closer than the distance.</summary>
    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        if (disposed || !(maxDistance > 0f)) return false;
        var length = ray.Direction.Length();
        if (!float.IsFinite(length) || length < 1e-6f || !float.IsFinite(ray.Origin.X + ray.Origin.Y + ray.Origin.Z))
        {
            Log.Warning($"Physics: ray {ray} cannot be cast.");
            return false;
        }
        SyncFromScene();
        var direction = ray.Direction / length;
        if (!world.DynamicTree.RayCast(ray.Origin.ToJitter(), direction.ToJitter(), maxDistance, rayFilter, null, out var proxy, out var normal, out var lambda))
            return false;
        var shape = (RigidBodyShape)proxy!;
        var body = (PhysicsBody)shape.RigidBody.Tag!;
        hit = new RaycastHit(body.SceneObject, body.ColliderOf(shape)!, ray.Origin + direction * lambda, normal.ToEngine(), lambda);
        return true;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        bodies.Clear();
        world.Dispose();
    }

    internal void Attach(Component component)
    {
        if (disposed) return;
        var entry = FindEntry(component.SceneObject);
        if (entry is null)
        {
            entry = new PhysicsBody(world, component.SceneObject);
            bodies.Add(entry);
        }
        entry.Add(component);
    }

    internal void Detach(Component component)
    {
        if (disposed) return;
        var entry = component switch
        {
            Collider c => c.Body,
            RigidBody r => r.Body,
            _ => null,
        };
        if (entry is null) return;
        entry.Remove(component);
        if (entry.IsEmpty) bodies.Remove(entry);
    }

    private void Step()
    {
        SyncFromScene();
        var gravityStep = gravity * FixedDeltaTime;
        foreach (var b in bodies) b.ApplyPending(gravityStep);
        world.Step(FixedDeltaTime, multiThread: false);
        foreach (var b in bodies) b.WriteBack();
        StepCount++;
    }

    private void SyncFromScene()
    {
        foreach (var b in bodies) b.SyncFromScene();
    }

    private static PhysicsBody? FindEntry(SceneObject sceneObject)
    {
        foreach (var c in sceneObject.Components)
        {
            var existing = c switch
            {
                Collider collider => collider.Body,
                RigidBody rigid => rigid.Body,
                _ => null,
            };
            if (existing is not null) return existing;
        }
        return null;
    }
}
