/*
 * Drives rigid bodies through a headless host and checks the velocity, pose and ray hits that come
 * out. A test places bodies with the PhysicsScene helpers, pushes or moves them, lets fx.Host run,
 * and then reads the result from the body or its transform. The expected numbers rest on a physics
 * step of 1/60 second and two steps to a frame, so one RunFrame covers 1/30 second. Each test gets
 * its own fixture, because xUnit builds a new instance of the class per test and disposes it
 * afterwards.
 */
using System.Numerics;
using SushiFocus.Engine.Physics;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;
using static SushiFocus.Engine.Tests.Physics.PhysicsScene;
using Cast = SushiFocus.Engine.Physics.Physics;

namespace SushiFocus.Engine.Tests.Physics;

public sealed class RigidBodyTests : IDisposable
{
    private readonly HeadlessFixture fx = new();

    public void Dispose() => fx.Dispose();

    // Body 2 units from the centre of a radius-5 blast of strength 10 on mass 2: 60 % of the strength reaches it.
    [Theory]
    [InlineData(ForceMode.Force, 10f * 0.6f / 60f / 2f)]
    [InlineData(ForceMode.Acceleration, 10f * 0.6f / 60f)]
    [InlineData(ForceMode.Impulse, 10f * 0.6f / 2f)]
    [InlineData(ForceMode.VelocityChange, 10f * 0.6f)]
    public void Explosion_throws_the_body_away_from_the_centre_with_linear_falloff(ForceMode mode, float expectedSpeed)
    {
        // Falloff is 1 - 2/5 = 0.6, so 6 of the strength of 10 arrives. Force mode acts during one
        // step only, though the frame holds two: 6 / 60 / 2 = 0.05. Acceleration leaves out the
        // mass, Impulse leaves out the time, and VelocityChange leaves out both.
        var body = Body(new Vector3(2f, 0f, 0f), mass: 2f);
        fx.Host.RunFrame();
        body.AddExplosionForce(10f, Vector3.Zero, 5f, 0f, mode);
        fx.Host.RunFrame();
        AssertClose(new Vector3(expectedSpeed, 0f, 0f), body.Velocity, 1e-4f);
        Assert.True(body.Transform.Position.X > 2f);
    }

    [Fact]
    public void Explosion_lifts_with_the_upwards_modifier_and_ignores_bodies_beyond_its_radius()
    {
        var near = Body(new Vector3(2f, 0f, 0f), name: "near");
        var far = Body(new Vector3(6f, 0f, 0f), name: "far");
        // The modifier lowers the point the push comes from by 2, to (0, -2, 0), so a body at (2,
        // 0, 0) is thrown along the diagonal with equal X and Y. Falloff still uses the true
        // distance of 2, which keeps the speed at 6; the lowered point is 2.83 away and would give
        // about 4.3.
        near.AddExplosionForce(10f, Vector3.Zero, 5f, upwardsModifier: 2f, ForceMode.VelocityChange);
        far.AddExplosionForce(10f, Vector3.Zero, 5f, upwardsModifier: 2f, ForceMode.VelocityChange);
        fx.Host.RunFrame();
        var v = near.Velocity;
        Assert.Equal(v.X, v.Y, 3);
        Assert.Equal(6f, v.Length(), 3);
        // Compared exactly, since a body at distance 6 from a blast of radius 5 must get no push
        // at all, not merely a small one.
        Assert.Equal(Vector3.Zero, far.Velocity);
        Assert.Equal(new Vector3(6f, 0f, 0f), far.Transform.Position);
    }

    [Fact]
    public void Frozen_body_stays_exactly_still_and_falls_once_released()
    {
        var body = Body(new Vector3(1f, 4f, 2f), gravity: true);
        body.Transform.LocalEulerAngles = new Vector3(10f, 20f, 30f);
        body.Constraints = RigidBodyConstraints.FreezeAll;
        // Taken after the tilt and the freeze, so the comparison below covers only what the
        // simulation does to the pose.
        var pose = (body.Transform.Position, body.Transform.Rotation);
        for (var i = 0; i < 20; i++)
        {
            // The blast centre is about 1.4 units from the body and well inside the radius of 10,
            // so only the constraints hold the body in place.
            body.AddExplosionForce(50f, new Vector3(0f, 3f, 2f), 10f, 1f, ForceMode.Impulse);
            body.AddTorque(new Vector3(3f, 1f, 0f), ForceMode.Impulse);
            fx.Host.RunFrame();
        }
        Assert.Equal(pose, (body.Transform.Position, body.Transform.Rotation));
        Assert.Equal(Vector3.Zero, body.Velocity);

        // Impulses received while frozen must be gone, not stored. Any that survived would show up
        // in the fall speed measured one second later.
        body.Constraints = RigidBodyConstraints.None;
        fx.Host.RunSeconds(1.0);
        // No hidden damping: after one second of free fall the speed is g.
        Assert.Equal(-9.81f, body.Velocity.Y, 2);
        // Free fall covers about 4.9 units in a second; the bound of 4.5 leaves room for the error
        // of stepping in fixed slices.
        Assert.True(body.Transform.Position.Y < 4f - 4.5f);
    }

    [Fact]
    public void Partly_frozen_body_moves_only_on_its_free_axes()
    {
        var body = Body(Vector3.Zero, gravity: true);
        body.Constraints = RigidBodyConstraints.FreezePositionY | RigidBodyConstraints.FreezeRotation;
        // The upward 5 and gravity both act on the frozen Y axis and must leave it at exactly 0,
        // while X travels 3 units in the second.
        body.AddForce(new Vector3(3f, 5f, 0f), ForceMode.VelocityChange);
        fx.Host.RunSeconds(1.0);
        Assert.Equal(0f, body.Transform.Position.Y);
        Assert.Equal(3f, body.Transform.Position.X, 1);
        Assert.Equal(Quaternion.Identity, body.Transform.Rotation);
    }

    [Fact]
    public void Pose_set_by_code_moves_frozen_and_resets_dynamic_bodies()
    {
        var frozen = Body(Vector3.Zero, name: "frozen");
        frozen.Constraints = RigidBodyConstraints.FreezeAll;
        var falling = Body(new Vector3(5f, 10f, 0f), gravity: true, name: "falling");
        fx.Host.RunSeconds(1.0);

        frozen.Transform.LocalPosition = new Vector3(0f, 0f, 6f);
        falling.Transform.LocalPosition = new Vector3(5f, 10f, 0f);
        falling.Velocity = Vector3.Zero;
        fx.Host.RunFrame();

        Assert.Equal(new Vector3(0f, 0f, 6f), frozen.Transform.Position);
        // The ray checks the collision shape as well as the transform: the frozen body started at
        // the origin and must now be found 6 units along Z.
        Assert.True(Cast.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), 100f, out var hit));
        Assert.Same(frozen.SceneObject, hit.SceneObject);
        // Two steps of fall from rest, not the second of speed it had built up.
        Assert.InRange(falling.Transform.Position.Y, 10f - 0.05f, 10f - 0.001f);
        // Two steps of gravity give 2 * 9.81 / 60, about 0.33. A speed left over from the first
        // second would be near 9.8.
        Assert.InRange(falling.Velocity.Y, -0.4f, -0.2f);
    }

    [Fact]
    public void Impulsive_torque_spins_the_body_about_its_axis()
    {
        var body = Body(Vector3.Zero);
        body.AddTorque(new Vector3(0f, 0.5f, 0f), ForceMode.Impulse);
        fx.Host.RunFrame();
        // A unit cube of mass 1 has inertia 1/6 about each axis.
        AssertClose(new Vector3(0f, 3f, 0f), body.AngularVelocity);
        // With the frame above this makes six frames, or 12 steps of 1/60 second, so 3 radians per
        // second turn the body by 0.6 radians.
        fx.Host.RunFrames(5);
        // Gives the turn about Y from the forward vector, which points along +Z when the body is
        // unturned.
        var turned = MathF.Atan2(body.Transform.Forward.X, body.Transform.Forward.Z);
        Assert.Equal(3f * 12f / 60f, turned, 2);
    }

    [Fact]
    public void Falling_box_comes_to_rest_on_a_scaled_static_floor()
    {
        // The floor's top is at 0.1 and the box's half height is 0.5, hence the rest height of
        // 0.6. The box lands at X = 3, beyond the unscaled floor's half width of 0.5, so it is
        // caught only if the scale reaches the collider.
        var floor = Box(Vector3.Zero, "floor", new Vector3(1f, 0.2f, 1f));
        floor.Transform.LocalScale = new Vector3(20f, 1f, 20f);
        var body = Body(new Vector3(3f, 3f, 0f), gravity: true);
        fx.Host.RunSeconds(3.0);
        Assert.Equal(0.6f, body.Transform.Position.Y, 1);
        Assert.InRange(body.Velocity.Length(), 0f, 0.05f);
    }

    [Fact]
    public void Rescaled_body_keeps_its_motion_and_mass_and_takes_the_inertia_of_its_new_size()
    {
        var body = Body(Vector3.Zero, mass: 2f);
        body.Velocity = new Vector3(1f, 0f, 0f);
        fx.Host.RunFrame();
        body.Transform.LocalScale = new Vector3(0.5f);
        fx.Host.RunFrame();
        AssertClose(new Vector3(1f, 0f, 0f), body.Velocity);

        // An impulse of 2 on mass 2 adds 1 to the speed of 1, which shows that the smaller size
        // did not change the mass.
        body.AddForce(new Vector3(2f, 0f, 0f), ForceMode.Impulse);
        // A cube of mass 2 and edge 0.5 has inertia 2 * 0.25 / 6 about each axis.
        body.AddTorque(new Vector3(0f, 0.5f, 0f), ForceMode.Impulse);
        // The new inertia is 1/12, so the torque of 0.5 gives 6 radians per second. The old edge
        // of 1 would have given inertia 1/3 and a spin of only 1.5.
        fx.Host.RunFrame();
        AssertClose(new Vector3(2f, 0f, 0f), body.Velocity);
        AssertClose(new Vector3(0f, 6f, 0f), body.AngularVelocity);
    }

    [Fact]
    public void Inactive_body_sits_out_the_simulation_and_resumes_its_motion()
    {
        var body = Body(Vector3.Zero);
        body.Velocity = new Vector3(1f, 0f, 0f);
        fx.Host.RunFrame();
        body.SceneObject.SetActive(false);
        var parked = body.Transform.Position;
        fx.Host.RunSeconds(1.0);
        Assert.Equal(parked, body.Transform.Position);
        body.SceneObject.SetActive(true);
        fx.Host.RunSeconds(1.0);
        // The velocity of 1 set before the pause has to survive it, as nothing sets it again.
        Assert.Equal(parked.X + 1f, body.Transform.Position.X, 2);
    }

    [Fact]
    public void Copy_of_a_template_falls_while_the_template_never_moves()
    {
        var template = SceneObject.CreateTemplate("sushi");
        template.AddComponent<BoxCollider>();
        template.AddComponent<RigidBody>();
        var copy = SceneObject.Instantiate(template);
        // Half a second of fall covers about 1.2 units, enough to pass the -1 mark.
        fx.Host.RunSeconds(0.5);
        Assert.True(copy.Transform.Position.Y < -1f);
        Assert.Equal(Vector3.Zero, template.Transform.Position);
        SceneObject.Destroy(copy);
        fx.Host.RunFrame();
        Assert.False(Cast.Raycast(new Ray(new Vector3(0f, -10f, -5f), Vector3.UnitZ), 100f, out _));
    }

    [Fact]
    public void World_steps_at_a_fixed_rate_and_drops_time_after_a_hitch()
    {
        var physics = fx.Host.Physics;
        var before = physics.StepCount;
        fx.Host.RunFrames(3);
        Assert.Equal(before + 6, physics.StepCount);
        // Two seconds would need 120 steps, but one call makes at most MaxStepsPerFrame. The next
        // call, for a single step's time, then adds exactly one, which proves that the unspent
        // time was dropped and not carried over.
        physics.Simulate(2f);
        Assert.Equal(before + 6 + PhysicsWorld.MaxStepsPerFrame, physics.StepCount);
        physics.Simulate(1f / 60f);
        Assert.Equal(before + 7 + PhysicsWorld.MaxStepsPerFrame, physics.StepCount);
    }

    [Theory]
    [InlineData("mass")]
    [InlineData("drag")]
    [InlineData("velocity")]
    [InlineData("size")]
    public void Bad_values_are_logged_and_the_old_value_kept(string property)
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            var body = Body(Vector3.Zero, mass: 3f);
            var collider = body.GetComponent<BoxCollider>()!;
            // Mass, drag and velocity keep their old value. Size is the exception: X loses its
            // sign, so -2 becomes 2, and the zero Y comes back as something positive.
            switch (property)
            {
                case "mass": body.Mass = -1f; Assert.Equal(3f, body.Mass); break;
                case "drag": body.Drag = float.NaN; Assert.Equal(0f, body.Drag); break;
                case "velocity": body.Velocity = new Vector3(float.PositiveInfinity, 0f, 0f); Assert.Equal(Vector3.Zero, body.Velocity); break;
                default: collider.Size = new Vector3(-2f, 0f, 1f); Assert.True(collider.Size.X == 2f && collider.Size.Y > 0f); break;
            }
            fx.Host.RunFrame();
            Assert.Contains(sink.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("body", StringComparison.Ordinal));
        }
        finally
        {
            // Log is shared by the whole process, so the sink must come off even when an assertion
            // throws.
            Log.RemoveSink(sink);
        }
    }
}
