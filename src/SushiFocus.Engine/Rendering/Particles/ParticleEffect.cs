using System.Numerics;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Timing;
using SushiFocus.Engine.Tweening;

namespace SushiFocus.Engine.Rendering.Particles;

/// <summary>
/// A cheerful puff of small shapes: <see cref="Play"/> bursts them from the object's world position
/// (and keeps emitting if a rate is set); they fly, fall, spin and shrink away on engine time.
/// Particles live in world space in a fixed pool, so a running effect allocates nothing per frame.
/// </summary>
public sealed class ParticleEffect : Behaviour
{
    private static readonly Color[] DefaultColors =
    [
        new(1f, 0.98f, 0.92f), new(1f, 0.72f, 0.8f), new(1f, 0.86f, 0.4f), new(0.55f, 0.88f, 1f),
    ];

    // The first bit of each life grows the particle in, so the burst pops rather than appears.
    private const float PopInFraction = 0.12f;

    private Particle[] particles = [];
    private Color[] colors = DefaultColors;
    private Material[] materials = [];
    private int alive;
    private float emitDebt;

    public int BurstCount { get; set; } = 18;

    /// <summary>Particles per second emitted after the burst until <see cref="Stop"/>; 0 is a burst only.</summary>
    public float EmissionRate { get; set; }

    public float LifetimeMin { get; set; } = 0.45f;

    public float LifetimeMax { get; set; } = 0.8f;

    public float SpeedMin { get; set; } = 2f;

    public float SpeedMax { get; set; } = 4.5f;

    /// <summary>World direction the burst leaves in.</summary>
    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>Widest angle from <see cref="Direction"/> in degrees; 180 sprays every way.</summary>
    public float Spread { get; set; } = 70f;

    /// <summary>Downward pull in units per second squared.</summary>
    public float Gravity { get; set; } = 9f;

    /// <summary>Share of speed lost per second, so the puff slows as it spreads.</summary>
    public float Drag { get; set; } = 2f;

    public float StartSize { get; set; } = 0.18f;

    public float EndSize { get; set; }

    /// <summary>Fastest spin in degrees per second.</summary>
    public float SpinSpeed { get; set; } = 540f;

    /// <summary>The pool size; particles beyond it are not emitted.</summary>
    public int MaxParticles { get; set; } = 128;

    /// <summary>The mesh drawn per particle; null draws a small cube.</summary>
    public Mesh? Shape { get; set; }

    public bool PlayOnStart { get; set; }

    public IReadOnlyList<Color> Colors => colors;

    /// <summary>True from <see cref="Play"/> while emitting or while any particle is still alive.</summary>
    public bool IsPlaying => IsEmitting || alive > 0;

    public bool IsEmitting { get; private set; }

    public int AliveCount => alive;

    /// <summary>Each particle takes one of these colours at random; an empty list keeps the default colours.</summary>
    public void SetColors(params Color[] palette)
    {
        if (palette is null || palette.Length == 0)
        {
            Log.Warning($"Particle effect on '{Name}' needs at least one colour; keeping the default ones.");
            palette = DefaultColors;
        }
        colors = [.. palette];
        materials = [];
    }

    /// <summary>Bursts from the current world position; continuous emission starts if a rate is set.</summary>
    public void Play()
    {
        ParticleSettings.Sanitize(this);
        if (particles.Length != MaxParticles) Resize(MaxParticles);
        if (materials.Length != colors.Length) materials = ParticleSettings.MakeMaterials(colors);
        IsEmitting = EmissionRate > 0;
        emitDebt = 0;
        var origin = Transform.Position;
        for (var i = 0; i < BurstCount; i++) Spawn(origin);
    }

    /// <summary>Stops emitting; live particles finish their flight unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear) alive = 0;
    }

    protected override void Start()
    {
        if (PlayOnStart) Play();
    }

    protected override void Update() => Simulate(Time.DeltaTime);

    internal void Simulate(float dt)
    {
        var fall = new Vector3(0, -Gravity * dt, 0);
        var keep = MathF.Max(0f, 1f - Drag * dt);
        for (var i = 0; i < alive;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--alive];
                continue;
            }
            p.Velocity = (p.Velocity + fall) * keep;
            p.Position += p.Velocity * dt;
            p.Angle += p.SpinSpeed * dt;
            i++;
        }
        if (!IsEmitting) return;
        emitDebt += EmissionRate * dt;
        var origin = Transform.Position;
        for (; emitDebt >= 1f; emitDebt--) Spawn(origin);
    }

    internal void AppendDraws(List<MeshDrawCommand> meshes)
    {
        if (alive == 0 || !IsActiveAndEnabled) return;
        var mesh = Shape ?? ParticleCube.Mesh;
        for (var i = 0; i < alive; i++)
        {
            ref readonly var p = ref particles[i];
            var life = p.Age / p.Lifetime;
            var size = StartSize + (EndSize - StartSize) * EaseCurves.Evaluate(Ease.InQuad, life);
            size *= MathF.Min(1f, life / PopInFraction);
            var world = Matrix4x4.CreateScale(size)
                * Matrix4x4.CreateFromAxisAngle(p.SpinAxis, p.Angle * EulerAngles.Deg2Rad)
                * Matrix4x4.CreateTranslation(p.Position);
            meshes.Add(new MeshDrawCommand(mesh, materials[p.MaterialIndex], world));
        }
    }

    protected internal override void OnEnterWorld() => ParticleRegistry.Of(GameHost.Current).Add(this);

    protected internal override void OnLeaveWorld() => ParticleRegistry.Of(GameHost.Current).Remove(this);

    protected internal override void OnCloned(Component source)
    {
        particles = [];
        alive = 0;
        IsEmitting = false;
    }

    private void Resize(int capacity)
    {
        var next = new Particle[capacity];
        alive = Math.Min(alive, capacity);
        Array.Copy(particles, next, alive);
        particles = next;
    }

    private void Spawn(Vector3 origin)
    {
        if (alive >= particles.Length) return;
        particles[alive++] = new Particle
        {
            Position = origin,
            Velocity = ParticleSettings.RandomDirection(Direction, Spread) * EngineRandom.Range(SpeedMin, SpeedMax),
            SpinAxis = ParticleSettings.RandomDirection(Vector3.UnitY, 180f),
            SpinSpeed = EngineRandom.Range(-SpinSpeed, SpinSpeed),
            Angle = EngineRandom.Range(0f, 360f),
            Lifetime = EngineRandom.Range(LifetimeMin, LifetimeMax),
            MaterialIndex = EngineRandom.Range(0, materials.Length),
        };
    }
}
