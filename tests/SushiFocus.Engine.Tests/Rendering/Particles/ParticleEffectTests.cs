/*
 * Runs particle effects in a headless host and checks what they draw, how long they live and what
 * they cost. A test sets up an effect through Effect or Fountain, calls Play, advances frames and
 * reads Draws or AliveCount. The host steps 30 frames a second, so frame counts stand for exact
 * times. No mesh renderers are added, so the draw list holds particles only.
 */
using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Rendering.Particles;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.Tests.Rendering.Particles;

public sealed class ParticleEffectTests : IDisposable
{
    private readonly HeadlessFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// Looked up on each use because it belongs to the latest frame; read it after RunFrames, not
    /// before.
    /// </summary>
    private List<MeshDrawCommand> Draws => fx.Host.LastFrame.Meshes;

    private static ParticleEffect Effect(Vector3 at, Action<ParticleEffect>? setup = null)
    {
        var effect = new SceneObject("puff").AddComponent<ParticleEffect>();
        effect.Transform.LocalPosition = at;
        setup?.Invoke(effect);
        return effect;
    }

    /// <summary>
    /// With no spread or drag and one fixed speed and lifetime, the particles share one path, so
    /// looking at Draws[0] is enough. The height after t seconds is 5t - 5t².
    /// </summary>
    private static ParticleEffect Fountain(float lifetime) => Effect(Vector3.Zero, e =>
    {
        e.BurstCount = 8;
        e.Spread = 0;
        e.SpeedMin = e.SpeedMax = 5f;
        e.Gravity = 10f;
        e.Drag = 0;
        e.LifetimeMin = e.LifetimeMax = lifetime;
    });

    [Fact]
    public void Play_bursts_from_the_world_position_in_the_palette_colours()
    {
        var parent = new SceneObject("prop").Transform;
        parent.LocalPosition = new Vector3(1, 2, 3);
        var effect = new SceneObject("puff", parent).AddComponent<ParticleEffect>();
        effect.Transform.LocalPosition = Vector3.UnitY;
        var red = new Color(1, 0, 0);
        var blue = new Color(0, 0, 1);
        effect.SetColors(red, blue);
        effect.BurstCount = 12;

        effect.Play();
        fx.Host.RunFrames(1);

        Assert.True(effect.IsPlaying);
        Assert.Equal(12, Draws.Count);
        // The furthest a particle can get in the single frame of 1/30 second, plus a little for
        // rounding.
        var reach = effect.SpeedMax / 30f + 0.01f;
        // The parent at (1, 2, 3) plus the local offset of one unit up gives (1, 3, 3).
        Assert.All(Draws, d => Assert.InRange(Vector3.Distance(d.World.Translation, new Vector3(1, 3, 3)), 0f, reach));
        Assert.All(Draws, d => Assert.Contains(d.Material.Color, new[] { red, blue }));
        // Particles of the same colour share one material instead of each having its own.
        Assert.Equal(2, Draws.Select(d => d.Material).Distinct().Count());
    }

    [Fact]
    public void Particles_rise_fall_and_expire_on_engine_time()
    {
        var effect = Fountain(lifetime: 1f);
        effect.Play();

        fx.Host.RunFrames(15);
        var peak = Draws[0].World.Translation;
        fx.Host.RunFrames(10);
        var later = Draws[0].World.Translation;

        // Half a second up at 5 units/s against a pull of 10: about 1.25 high.
        Assert.InRange(peak.Y, 1.05f, 1.3f);
        // Ten frames later t is 25/30, where the formula gives about 0.69, well below the peak.
        Assert.True(later.Y < peak.Y);
        Assert.All(Draws, d => Assert.Equal(0f, d.World.Translation.X, 4));

        // This makes 30 frames in all, exactly the one-second lifetime, so the particles are gone
        // and the effect stops playing by itself.
        fx.Host.RunFrames(5);
        Assert.Equal(0, effect.AliveCount);
        Assert.False(effect.IsPlaying);
        Assert.Empty(Draws);
    }

    [Fact]
    public void Particles_pop_in_then_shrink_to_the_end_size()
    {
        var effect = Fountain(lifetime: 1f);
        effect.StartSize = 0.5f;
        effect.EndSize = 0.1f;
        effect.Play();
        // The length of the matrix's first row is the scale along X, whatever the rotation.
        float Size() => new Vector3(Draws[0].World.M11, Draws[0].World.M12, Draws[0].World.M13).Length();

        fx.Host.RunFrames(1);
        var first = Size();
        fx.Host.RunFrames(5);
        var grown = Size();
        // Frame 29 is the last before the particles expire at frame 30, so the size is nearly
        // EndSize but there is still something to measure.
        fx.Host.RunFrames(23);
        var end = Size();

        Assert.InRange(first, 0.01f, 0.2f);
        Assert.InRange(grown, 0.45f, 0.5f);
        Assert.InRange(end, 0.1f, 0.15f);
    }

    [Fact]
    public void Continuous_emission_follows_the_rate_until_stopped()
    {
        var effect = Effect(Vector3.Zero, e =>
        {
            e.BurstCount = 0;
            e.EmissionRate = 30f;
            // Far longer than the test runs, so no particle expires and the count equals what was
            // emitted: 30 a second for one second.
            e.LifetimeMin = e.LifetimeMax = 10f;
        });
        effect.Play();
        fx.Host.RunFrames(30);
        Assert.Equal(30, effect.AliveCount);

        effect.Stop();
        fx.Host.RunFrames(10);
        Assert.Equal(30, effect.AliveCount);
        // A plain Stop only ends emission. The effect counts as playing while particles are still
        // alive.
        Assert.True(effect.IsPlaying);

        effect.Stop(clear: true);
        fx.Host.RunFrames(1);
        Assert.False(effect.IsPlaying);
        Assert.Empty(Draws);
    }

    [Fact]
    public void The_pool_caps_a_burst()
    {
        var effect = Effect(Vector3.Zero, e =>
        {
            e.MaxParticles = 20;
            e.BurstCount = 100;
        });
        effect.Play();
        // The first burst already fills the pool of 20; the second shows that a full pool neither
        // grows nor throws.
        effect.Play();
        Assert.Equal(20, effect.AliveCount);
    }

    [Fact]
    public void Bad_settings_are_reported_and_replaced()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            var effect = Effect(Vector3.Zero, e =>
            {
                e.BurstCount = -5;
                e.LifetimeMin = float.NaN;
                e.LifetimeMax = -1f;
                e.Direction = Vector3.Zero;
            });
            effect.SetColors();
            effect.Play();
            // The first Play had a burst of -5. Finding exactly 4 draws after the second shows
            // that it emitted nothing.
            effect.BurstCount = 4;
            effect.Play();
            fx.Host.RunFrames(1);

            Assert.Equal(4, Draws.Count);
            Assert.All(Draws, d => Assert.True(float.IsFinite(d.World.Translation.Y)));
            Assert.True(log.Contains(LogLevel.Warning, "BurstCount"));
            Assert.True(log.Contains(LogLevel.Warning, "LifetimeMin"));
            Assert.True(log.Contains(LogLevel.Warning, "direction"));
            Assert.True(log.Contains(LogLevel.Warning, "colour"));
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void Hidden_or_destroyed_effects_draw_nothing()
    {
        var hidden = Fountain(lifetime: 5f);
        var destroyed = Fountain(lifetime: 5f);
        var shown = Fountain(lifetime: 5f);
        hidden.Play();
        destroyed.Play();
        shown.Play();

        hidden.SceneObject.SetActive(false);
        SceneObject.Destroy(destroyed.SceneObject);
        // Destroy takes effect at the end of a frame, so the second frame is the one drawn without
        // the destroyed effect.
        fx.Host.RunFrames(2);

        Assert.Equal(shown.AliveCount, Draws.Count);
        Assert.Single(ParticleRegistry.Of(fx.Host).Effects, e => e.IsActiveAndEnabled);
        Assert.DoesNotContain(destroyed, ParticleRegistry.Of(fx.Host).Effects);
    }

    [Fact]
    public void A_copy_has_its_own_pool()
    {
        var original = Fountain(lifetime: 5f);
        original.Play();
        var copy = SceneObject.Instantiate(original.SceneObject).GetComponent<ParticleEffect>()!;

        // Checked while the original has eight live particles, which a shared pool would show
        // here.
        Assert.Equal(0, copy.AliveCount);
        copy.BurstCount = 3;
        copy.Play();
        fx.Host.RunFrames(1);
        Assert.Equal((8, 3), (original.AliveCount, copy.AliveCount));
        Assert.Equal(11, Draws.Count);
    }

    [Fact]
    public void Simulating_and_drawing_a_running_effect_allocates_nothing()
    {
        var effect = Effect(Vector3.Zero, e =>
        {
            e.BurstCount = 100;
            e.EmissionRate = 60f;
            e.MaxParticles = 200;
        });
        effect.Play();
        // Room for more than the 200 particles allowed, so the list never has to grow while
        // allocations are counted.
        var meshes = new List<MeshDrawCommand>(256);
        var registry = ParticleRegistry.Of(fx.Host);
        // Warms up the effect first, so that one-time setup does not count as a cost per frame.
        fx.Host.RunFrames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            // Simulate and AppendDraws are called directly, which keeps allocations made elsewhere
            // in a host frame out of the measurement.
            effect.Simulate(1f / 30f);
            meshes.Clear();
            registry.AppendDraws(meshes);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against passing because there was nothing to draw.
        Assert.NotEmpty(meshes);
    }
}
