/*
 * Checks the particle emitter's life cycle through the host: bursts, steady emission, the pool
 * limit, drawing order and copying. Each test configures an emitter, calls Play, lets engine time
 * pass and then reads either the live particle count or the quads of the last frame. The window
 * has the reference size, so one reference unit is one pixel and the emitter sits at screen height
 * 960.
 */
using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;

namespace SushiFocus.Engine.Tests.UI;

public sealed class UiParticleEmitterTests : IDisposable
{
    private readonly UiTestScene ui = new();

    public void Dispose() => ui.Dispose();

    /// <summary>
    /// Emission by rate is switched off so that the burst alone decides the count: exactly 20
    /// particles, each living one second.
    /// </summary>
    private UiParticleEmitter Emitter(Transform? parent = null)
    {
        var emitter = UiObjects.Create("confetti", parent ?? ui.Canvas.Transform).AddComponent<UiParticleEmitter>();
        emitter.Rate = 0;
        emitter.Burst = 20;
        emitter.Lifetime = 1f;
        return emitter;
    }

    private List<UiDrawCommand> Quads() => ui.Fx.Host.LastFrame.Ui.Where(c => c.Kind == UiDrawKind.Quad).ToList();

    [Fact]
    public void Burst_flies_falls_under_gravity_and_dies_after_its_lifetime()
    {
        var emitter = Emitter();
        emitter.Direction = 90;
        emitter.Spread = 0;
        emitter.Gravity = new Vector2(0, -2000);
        emitter.Play();
        ui.Fx.Host.RunFrame();
        Assert.Equal(20, Quads().Count);
        // Screen Y grows downwards, so a launch at 90 degrees gives values below 960.
        Assert.All(Quads(), q => Assert.True(q.Rect.Center.Y < 960, "launched upwards"));
        Assert.True(Quads().Select(q => q.Rotation).Distinct().Count() > 1);

        ui.Fx.Host.RunSeconds(0.8);
        Assert.All(Quads(), q => Assert.True(q.Color.A < 1f, "fading near the end"));
        // The smallest Y is the highest particle. It is taken at about 0.8 s and must have grown
        // by 0.9 s, which means the fall has begun; at 1.1 s the one-second lifetime is over.
        var risen = Quads().Min(q => q.Rect.Center.Y);
        ui.Fx.Host.RunSeconds(0.1);
        Assert.True(Quads().Min(q => q.Rect.Center.Y) > risen, "gravity pulls them back down");

        ui.Fx.Host.RunSeconds(0.2);
        Assert.Equal(0, emitter.ParticleCount);
        Assert.Empty(Quads());
    }

    [Fact]
    public void Rate_emits_on_engine_time_until_stopped_within_the_pool()
    {
        var emitter = Emitter();
        emitter.Burst = 0;
        emitter.Rate = 30;
        emitter.Lifetime = 10;
        emitter.MaxParticles = 40;
        emitter.Play();
        ui.Fx.Host.RunSeconds(1);
        Assert.Equal(30, emitter.ParticleCount);
        ui.Fx.Host.RunSeconds(1);
        // Two seconds at 30 per second would give 60, but the pool stops at 40. The lifetime of 10
        // s rules out that any have died.
        Assert.Equal(40, emitter.ParticleCount);

        emitter.Stop();
        Assert.False(emitter.IsEmitting);
        emitter.MaxParticles = 100;
        emitter.Play();
        emitter.Stop();
        ui.Fx.Host.RunSeconds(1);
        // Only about three of the ten seconds of lifetime have passed, so the 40 particles did not
        // age out: stopping, resizing the pool and playing again dropped them.
        Assert.Equal(0, emitter.ParticleCount);
    }

    [Fact]
    public void Particles_draw_at_the_emitter_place_with_inherited_alpha_and_copies_have_their_own_pool()
    {
        var panel = ui.Box("panel", Vector2.Zero, new Vector2(100, 100), color: new Color(0, 0, 1));
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var emitter = Emitter(panel.Transform);
        emitter.Colors = [new Color(0, 1, 0)];
        ui.Box("cover", Vector2.Zero, new Vector2(100, 100), color: new Color(1, 0, 0));
        emitter.Play();

        // Copied after Play, yet the copy starts empty and is still empty a frame later, while the
        // source keeps its 20.
        var copy = SceneObject.Instantiate(emitter.SceneObject, panel.Transform).GetComponent<UiParticleEmitter>()!;
        Assert.Equal(0, copy.ParticleCount);
        ui.Fx.Host.RunFrame();
        // Colours name the elements, and Distinct folds the run of green quads into one entry,
        // leaving the order in which each element first draws.
        var order = ui.Fx.Host.LastFrame.Ui.Select(c => c.Color.R > 0 ? "cover" : c.Color.G > 0 ? "confetti" : "panel").Distinct();
        Assert.Equal(new[] { "panel", "confetti", "cover" }, order);
        Assert.All(Quads().Where(q => q.Color.G > 0), q => Assert.True(q.Color.A <= 0.5f));
        Assert.Equal(20, emitter.ParticleCount);
        Assert.Equal(0, copy.ParticleCount);
    }
}
