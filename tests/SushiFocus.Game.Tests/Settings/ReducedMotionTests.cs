/*
 * Checks that the reduced motion setting stills the vibration shake, keeps confetti away and
 * shortens the transition fade. Rig starts the game on a temporary folder with the setting written
 * as true or false, and the theories run both ways so that the normal effect is proven as well.
 * One test switches the setting while the game runs. Each rig is disposed at the end of its test,
 * before Dispose deletes the folder.
 */
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.App;
using SushiFocus.Game.Play;
using SushiFocus.Game.Services;

namespace SushiFocus.Game.Tests.Settings;

public sealed class ReducedMotionTests : IDisposable
{
    private readonly string folder = SettingsRig.NewFolder();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reduced_motion_holds_the_view_still_through_a_vibration(bool reduced)
    {
        using var rig = Rig(reduced);
        VibrationShake.Install();
        var shake = 0f;
        var pulser = new SceneObject("pulser").AddComponent<Pulser>();
        for (var i = 0; i < 3; i++)
        {
            rig.Host.RunFrame();
            // The shake decays, so the largest of the three frames is kept rather than the last.
            shake = MathF.Max(shake, rig.Host.LastFrame.ShakeOffset.Length());
        }
        // Without this check the reduced case would also pass if no pulse had been fired.
        Assert.True(pulser.Pulsed);
        Assert.Equal(reduced, shake == 0f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reduced_motion_keeps_the_confetti_off_whoever_starts_it(bool reduced)
    {
        using var rig = Rig(reduced);
        // The manager and its particle system are not there at once, so frames run until both
        // exist.
        rig.Host.RunUntil(() => PolygonObjectManager.Instance?.particle is not null, 10);
        var manager = PolygonObjectManager.Instance!;

        manager.ShowParticle();
        rig.Host.RunSeconds(0.5);

        // One comparison covers both cases: no particles when reduced, at least one when not.
        Assert.Equal(reduced, manager.particle.ParticleCount == 0);
        manager.StopParticle();
    }

    [Fact]
    public void Turning_reduced_motion_on_clears_confetti_already_flying()
    {
        using var rig = Rig(reduced: false);
        rig.Host.RunUntil(() => PolygonObjectManager.Instance?.particle is not null, 10);
        var particle = PolygonObjectManager.Instance!.particle;
        PolygonObjectManager.Instance.ShowParticle();
        rig.Host.RunSeconds(0.3);
        // Particles must be in the air first, or the zero at the end would prove nothing about
        // clearing them.
        Assert.True(particle.ParticleCount > 0);

        UserSettings.Current.SetReducedMotion(true);
        rig.Host.RunFrames(2);

        Assert.Equal(0, particle.ParticleCount);
    }

    /// <summary>
    /// The caller asks for 0.5 s in both cases, and reduced motion brings it down to 0.15 s. The
    /// fade is probed 0.04 s before and after the expected end, at 0.11 and 0.19 s when reduced;
    /// that margin is a little more than one frame of 1/30 s.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5)]
    [InlineData(true, 0.15)]
    public void Reduced_motion_shortens_the_screen_transition_fade(bool reduced, double seconds)
    {
        using var rig = Rig(reduced);
        var image = BasePresenter.Instance!.transitionImage;
        var done = false;

        BasePresenter.Instance.ShowTransitionImage(0.5f).OnComplete(() => done = true);
        rig.Host.RunSeconds(seconds - 0.04);
        Assert.False(done);
        Assert.True(image.Color.A < 1f);
        rig.Host.RunSeconds(0.08);
        Assert.True(done);
        Assert.Equal(1f, image.Color.A);
    }

    private SettingsRig Rig(bool reduced) => new(folder, (UserSettings.ReducedMotionKey, reduced ? "true" : "false"));

    public void Dispose() => SettingsRig.DeleteFolder(folder);

    // Pulses once from inside a frame's update, as a button would.
    private sealed class Pulser : Behaviour
    {
        public bool Pulsed { get; private set; }

        protected override void Update()
        {
            // Keeps it to a single pulse; a new one in each frame would keep restarting the shake.
            if (Pulsed) return;
            Vibration.StrongVibration();
            Pulsed = true;
        }
    }
}
