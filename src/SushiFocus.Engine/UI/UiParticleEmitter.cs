using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Timing;

namespace SushiFocus.Engine.UI;

/// <summary>
/// Confetti-like particles drawn in the UI at the emitter's place in the hierarchy, moving with it.
/// Simulated on engine time in a fixed pool of <see cref="MaxParticles"/>: when the pool is full new
/// particles are skipped, and a running emitter never allocates. Units are reference units, Y up.
/// </summary>
public sealed class UiParticleEmitter : Behaviour, IUiDrawable
{
    private static readonly Color[] ConfettiColors =
    [
        Color.FromBytes(255, 82, 82), Color.FromBytes(255, 193, 7), Color.FromBytes(76, 175, 80),
        Color.FromBytes(33, 150, 243), Color.FromBytes(156, 39, 176), Color.FromBytes(255, 128, 171),
    ];

    private UiParticle[]? pool;
    private int count;
    private float pending;
    private int maxParticles = 256;
    private float rate = 40f;
    private int burst;
    private float lifetime = 1.5f;
    private float speed = 700f;
    private float spread = 60f;
    private float size = 22f;
    private Vector2 gravity = new(0, -1400f);
    private float direction = 90f;
    private float spin = 540f;
    private Color[] colors = ConfettiColors;

    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get => rate; set => rate = UiGuard.AtLeast(value, 0f, 0f, "UiParticleEmitter.Rate"); }

    /// <summary>Particles released at once by <see cref="Play"/>.</summary>
    public int Burst { get => burst; set => burst = Math.Max(0, value); }

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get => lifetime; set => lifetime = UiGuard.AtLeast(value, 0.01f, 1.5f, "UiParticleEmitter.Lifetime"); }

    /// <summary>Launch speed in reference units per second; each particle gets between half and all of it.</summary>
    public float Speed { get => speed; set => speed = UiGuard.AtLeast(value, 0f, 700f, "UiParticleEmitter.Speed"); }

    /// <summary>Acceleration in reference units per second squared, Y up.</summary>
    public Vector2 Gravity { get => gravity; set => gravity = UiGuard.Finite(value, gravity, "UiParticleEmitter.Gravity"); }

    /// <summary>Launch direction in degrees, counter-clockwise from the right; 90 is up.</summary>
    public float Direction { get => direction; set => direction = UiGuard.Finite(value, direction, "UiParticleEmitter.Direction"); }

    /// <summary>Full opening angle in degrees around <see cref="Direction"/>.</summary>
    public float Spread { get => spread; set => spread = Math.Clamp(UiGuard.Finite(value, 60f, "UiParticleEmitter.Spread"), 0f, 360f); }

    /// <summary>Edge length in reference units; each particle gets between half and all of it.</summary>
    public float Size { get => size; set => size = UiGuard.AtLeast(value, 0f, 22f, "UiParticleEmitter.Size"); }

    /// <summary>Highest spin in degrees per second, either way.</summary>
    public float Spin { get => spin; set => spin = Math.Abs(UiGuard.Finite(value, spin, "UiParticleEmitter.Spin")); }

    /// <summary>Each particle picks one; an empty palette falls back to the confetti colours.</summary>
    public Color[] Colors { get => colors; set => colors = value is { Length: > 0 } ? value : ConfettiColors; }

    public Texture? Texture { get; set; }

    /// <summary>Size of the particle pool; changing it drops the live particles.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            var clamped = Math.Clamp(value, 1, 10_000);
            if (clamped == maxParticles) return;
            maxParticles = clamped;
            pool = null;
            count = 0;
        }
    }

    public bool IsEmitting { get; private set; }

    public int ParticleCount => count;

    /// <summary>Starts emitting and releases the burst.</summary>
    public void Play()
    {
        IsEmitting = true;
        pending = 0;
        for (var i = 0; i < burst; i++) Spawn();
    }

    /// <summary>Stops emitting; live particles finish their flight.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => count = 0;

    protected override void Update() => Advance(Time.DeltaTime);

    /// <summary>Moves the particles on and emits what the rate asks for over the step.</summary>
    internal void Advance(float dt)
    {
        Simulate(dt);
        if (!IsEmitting) return;
        pending += rate * dt;
        while (pending >= 1f)
        {
            pending -= 1f;
            Spawn();
        }
    }

    protected internal override void OnCloned(Component source)
    {
        pool = null;
        count = 0;
        pending = 0;
    }

    void IUiDrawable.Draw(List<UiDrawCommand> output, RectTransform rect, float alpha)
    {
        if (pool is null) return;
        var scale = rect.ScreenScale;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref pool[i];
            var centre = rect.PivotToScreen(p.Position);
            var width = p.Size * Math.Abs(scale.X);
            var height = p.Size * Math.Abs(scale.Y);
            // Fade over the last third of the life so particles do not pop out.
            var fade = Math.Clamp((p.Lifetime - p.Age) / (p.Lifetime / 3f), 0f, 1f);
            var command = UiDrawCommand.Quad(new RectF(centre.X - width / 2, centre.Y - height / 2, width, height),
                p.Color with { A = p.Color.A * fade * alpha }, Texture);
            command.Rotation = p.Rotation;
            output.Add(command);
        }
    }

    private void Simulate(float dt)
    {
        if (pool is null) return;
        var i = 0;
        while (i < count)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                pool[i] = pool[--count];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            i++;
        }
    }

    private void Spawn()
    {
        pool ??= new UiParticle[maxParticles];
        if (count >= pool.Length) return;
        var angle = (direction + EngineRandom.Range(-spread / 2, spread / 2)) * MathF.PI / 180f;
        var launch = speed * EngineRandom.Range(0.5f, 1f);
        pool[count++] = new UiParticle
        {
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * launch,
            Lifetime = lifetime,
            Size = size * EngineRandom.Range(0.5f, 1f),
            Rotation = EngineRandom.Range(0f, 360f),
            Spin = EngineRandom.Range(-spin, spin),
            Color = colors[EngineRandom.Range(0, colors.Length)],
        };
    }
}
