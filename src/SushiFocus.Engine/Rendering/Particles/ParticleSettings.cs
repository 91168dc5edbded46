/*
 * Serves ParticleEffect at two moments. Play calls Sanitize first, which writes corrected values
 * back into the effect, then MakeMaterials if the colour count has changed. Spawn later calls
 * RandomDirection for the flight direction and the spin axis, relying on the ranges and the
 * non-zero direction that Sanitize left behind.
 */
using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Engine.Rendering.Particles;

/// <summary>Checks a particle effect's settings before it plays and draws the random parts of each particle.</summary>
internal static class ParticleSettings
{
    internal static void Sanitize(ParticleEffect e)
    {
        e.BurstCount = AtLeast(e.BurstCount, 0, 0, e, nameof(e.BurstCount));
        e.MaxParticles = AtLeast(e.MaxParticles, 1, 128, e, nameof(e.MaxParticles));
        e.EmissionRate = Finite(e.EmissionRate, 0f, 0f, e, nameof(e.EmissionRate));
        e.LifetimeMin = Finite(e.LifetimeMin, 0.01f, 0.45f, e, nameof(e.LifetimeMin));
        // Must follow the LifetimeMin check, since the corrected minimum is both bound and
        // fallback: 1 and 0.8 become 1 and 1. The speed pair works the same way.
        e.LifetimeMax = Finite(e.LifetimeMax, e.LifetimeMin, e.LifetimeMin, e, nameof(e.LifetimeMax));
        e.SpeedMin = Finite(e.SpeedMin, 0f, 0f, e, nameof(e.SpeedMin));
        e.SpeedMax = Finite(e.SpeedMax, e.SpeedMin, e.SpeedMin, e, nameof(e.SpeedMax));
        // Negative or non-finite spreads warn and become 0, while 270 is cut to 180 without a
        // warning.
        e.Spread = Math.Clamp(Finite(e.Spread, 0f, 0f, e, nameof(e.Spread)), 0f, 180f);
        // The lowest float as minimum lets negative gravity through, so particles can rise; only
        // non-finite values are replaced.
        e.Gravity = Finite(e.Gravity, float.MinValue, 0f, e, nameof(e.Gravity));
        e.Drag = Finite(e.Drag, 0f, 0f, e, nameof(e.Drag));
        e.StartSize = Finite(e.StartSize, 0f, 0.18f, e, nameof(e.StartSize));
        e.EndSize = Finite(e.EndSize, 0f, 0f, e, nameof(e.EndSize));
        e.SpinSpeed = Finite(e.SpinSpeed, 0f, 0f, e, nameof(e.SpinSpeed));
        var d = e.Direction;
        // The negated comparison also catches NaN, and the second test catches a squared length
        // that overflowed; normalising either would give no usable axis.
        if (!(d.LengthSquared() > 1e-8f) || !float.IsFinite(d.LengthSquared()))
        {
            Log.Warning($"Particle effect on '{e.Name}' has no usable direction {d}; bursting upwards.");
            e.Direction = Vector3.UnitY;
        }
    }

    internal static Material[] MakeMaterials(IReadOnlyList<Color> colors)
    {
        var made = new Material[colors.Count];
        for (var i = 0; i < made.Length; i++) made[i] = new Material($"particle {i}") { Color = colors[i], Glossiness = 0.1f };
        return made;
    }

    /// <summary>A unit vector at most the spread (degrees) away from the direction, evenly over that cap of the sphere.</summary>
    internal static Vector3 RandomDirection(Vector3 direction, float spreadDegrees)
    {
        var axis = Vector3.Normalize(direction);
        // Equal steps in cosine cover equal areas of the sphere, so picking the cosine evenly
        // avoids crowding around the axis. A spread of 60 draws from 0.5 to 1, 180 from -1 to 1.
        var cosTheta = EngineRandom.Range(MathF.Cos(spreadDegrees * EulerAngles.Deg2Rad), 1f);
        var sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
        var phi = EngineRandom.Range(0f, MathF.Tau);
        // The helper must not be nearly parallel to the axis, or the cross product below shrinks
        // towards zero and cannot be normalised.
        var helper = MathF.Abs(axis.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(axis, helper));
        var w = Vector3.Cross(axis, u);
        return axis * cosTheta + (u * MathF.Cos(phi) + w * MathF.Sin(phi)) * sinTheta;
    }

    private static int AtLeast(int value, int min, int fallback, ParticleEffect e, string name)
    {
        if (value >= min) return value;
        Log.Warning($"Particle effect on '{e.Name}': {name} must be at least {min}, not {value}; using {fallback}.");
        return fallback;
    }

    private static float Finite(float value, float min, float fallback, ParticleEffect e, string name)
    {
        if (float.IsFinite(value) && value >= min) return value;
        Log.Warning($"Particle effect on '{e.Name}': {name} must be a finite number of at least {min}, not {value}; using {fallback}.");
        return fallback;
    }
}
