/*
 * Checks that a vibration shakes the drawn frame through LastFrame.ShakeOffset and leaves the
 * camera alone. ShakesAfter starts a pulse from inside a frame's update, runs the given number of
 * frames and records the length of the offset after each. The tests then compare those lengths
 * over time, between strengths and under the Vibration:CameraShake setting.
 */
using System.Numerics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Tests.Services;

public sealed class VibrationShakeTests
{
    [Fact]
    public void A_pulse_shakes_the_drawn_frame_decaying_to_zero_without_touching_the_camera()
    {
        using var fx = new HeadlessFixture(540, 960);
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 2, -5);
        fx.Host.RunFrame();
        // The view is kept from a frame drawn before the pulse, so the later comparison shows that
        // the shake is not mixed into it.
        var view = fx.Host.LastFrame.View;
        var version = camera.Transform.Version;

        var shakes = ShakesAfter(fx, Vibration.StrongVibration, frames: 5);

        // 100 ms at 1/30 s frames: three frames shake, each less than the one before, then it stops.
        Assert.All(shakes.Take(3), s => Assert.True(s > 0));
        Assert.True(shakes[0] > shakes[1] && shakes[1] > shakes[2]);
        Assert.Equal([0f, 0f], shakes.Skip(3));
        // An unchanged version rules out a shake that moves the camera and puts it back, which the
        // position check alone would miss.
        Assert.Equal(version, camera.Transform.Version);
        Assert.Equal(new Vector3(0, 2, -5), camera.Transform.Position);
        Assert.Equal(view, fx.Host.LastFrame.View);
    }

    [Fact]
    public void Stronger_pulses_shake_harder()
    {
        using var fx = new HeadlessFixture(540, 960);
        var weak = ShakesAfter(fx, Vibration.WeakVibration, frames: 2);
        var middle = ShakesAfter(fx, Vibration.MiddleVibration, frames: 2);
        var strong = ShakesAfter(fx, Vibration.StrongVibration, frames: 2);
        Assert.True(weak[0] > 0 && weak[0] < middle[0] && middle[0] < strong[0]);
        // The weak pulse lasts 25 ms, less than one frame of about 33 ms, so its shake is over by
        // the second frame.
        Assert.Equal(0f, weak[1]);
    }

    /// <summary>
    /// Turning the shake off ignores letter case. A value that is not a boolean, or none, leaves it
    /// on.
    /// </summary>
    [Theory]
    [InlineData("false", false)]
    [InlineData("False", false)]
    [InlineData("yes", true)]
    [InlineData(null, true)]
    public void The_setting_turns_the_shake_off_and_a_malformed_value_keeps_it_on(string? setting, bool shaking)
    {
        using var fx = new HeadlessFixture(540, 960, settings: HeadlessFixture.Settings(("Vibration:CameraShake", setting)));
        var shakes = ShakesAfter(fx, Vibration.StrongVibration, frames: 1);
        Assert.Equal(shaking, shakes[0] > 0);
    }

    /// <summary>
    /// Element 0 belongs to the frame in which the pulse is fired, so a single frame is enough to
    /// see whether a shake starts. The pulser is destroyed afterwards, so repeated calls on one
    /// fixture do not pile up objects.
    /// </summary>
    private static float[] ShakesAfter(HeadlessFixture fx, Action pulse, int frames)
    {
        var pulser = new SceneObject("pulser").AddComponent<OnePulse>();
        pulser.Pulse = pulse;
        var shakes = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            fx.Host.RunFrame();
            shakes[i] = fx.Host.LastFrame.ShakeOffset.Length();
        }
        SceneObject.Destroy(pulser.SceneObject);
        return shakes;
    }

    // Pulses from inside a frame's update, as a button or the play screen would.
    private sealed class OnePulse : Behaviour
    {
        public Action? Pulse { get; set; }

        protected override void Update()
        {
            Pulse?.Invoke();
            // Cleared after the call, so later frames do not restart the pulse and hide its decay.
            Pulse = null;
        }
    }
}
