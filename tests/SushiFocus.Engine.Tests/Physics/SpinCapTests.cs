/*
 * Checks that MaxAngularVelocity limits how fast a body spins, whether the spin comes from a
 * torque or is assigned directly. Torque tests run a frame before reading AngularVelocity, because
 * the torque takes effect in the physics step. The setter tests read the value back at once, with
 * no frame in between.
 */
using System.Numerics;
using SushiFocus.Engine.Physics;
using SushiFocus.Engine.Platform;
using static SushiFocus.Engine.Tests.Physics.PhysicsScene;

namespace SushiFocus.Engine.Tests.Physics;

public sealed class SpinCapTests : IDisposable
{
    private readonly HeadlessFixture fx = new();

    public void Dispose() => fx.Dispose();

    [Theory]
    [InlineData(ForceMode.Impulse)]
    [InlineData(ForceMode.VelocityChange)]
    [InlineData(ForceMode.Force)]
    public void A_torque_past_the_cap_spins_the_body_at_the_cap_about_the_same_axis(ForceMode mode)
    {
        var body = Body(Vector3.Zero);
        body.MaxAngularVelocity = 5f;
        fx.Host.RunFrame();
        // The vector is 500 long and points along (0.6, 0, 0.8). Even Force, the weakest mode
        // here, would reach 500 / 60 / (1/6) = 50 radians per second, far over the cap of 5, so
        // each mode must end at the cap with its direction kept.
        body.AddTorque(new Vector3(300f, 0f, 400f), mode);
        fx.Host.RunFrame();
        var w = body.AngularVelocity;
        Assert.Equal(5f, w.Length(), 3);
        AssertClose(new Vector3(0.6f, 0f, 0.8f), Vector3.Normalize(w));
    }

    [Fact]
    public void Without_a_cap_the_same_torque_spins_far_faster_and_a_slow_spin_is_left_alone()
    {
        var free = Body(Vector3.Zero, name: "free");
        var slow = Body(new Vector3(5f, 0f, 0f), name: "slow");
        slow.MaxAngularVelocity = 5f;
        fx.Host.RunFrame();
        free.AddTorque(new Vector3(300f, 0f, 400f), ForceMode.Impulse);
        slow.AddTorque(new Vector3(0f, 2f, 0f), ForceMode.VelocityChange);
        fx.Host.RunFrame();
        // With inertia 1/6 the impulse of 500 asks for 3000 radians per second.
        Assert.True(free.AngularVelocity.Length() > 100f, $"free body spins at {free.AngularVelocity.Length()}");
        AssertClose(new Vector3(0f, 2f, 0f), slow.AngularVelocity);
    }

    [Fact]
    public void Setting_the_cap_slows_a_fast_spin_at_once_and_a_set_spin_is_capped_too()
    {
        var body = Body(Vector3.Zero);
        fx.Host.RunFrame();
        body.AngularVelocity = new Vector3(0f, 40f, 0f);
        // Lowering the cap must also cut the spin the body already has, from 40 to 8.
        body.MaxAngularVelocity = 8f;
        Assert.Equal(8f, body.AngularVelocity.Length(), 3);
        body.AngularVelocity = new Vector3(30f, 0f, 0f);
        Assert.Equal(8f, body.AngularVelocity.Length(), 3);
    }

    /// <summary>
    /// NaN needs its own case because every ordered comparison with it is false, so a plain "cap
    /// &lt;= 0" test would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void A_cap_that_is_not_positive_is_refused_with_a_warning(float cap)
    {
        var body = Body(Vector3.Zero);
        body.MaxAngularVelocity = 6f;
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try { body.MaxAngularVelocity = cap; }
        finally { Log.RemoveSink(log); }
        Assert.Equal(6f, body.MaxAngularVelocity);
        Assert.True(log.Contains(LogLevel.Warning, "max angular velocity"));
    }
}
