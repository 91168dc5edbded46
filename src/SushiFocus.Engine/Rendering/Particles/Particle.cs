/*
 * Mutable per-particle state that ParticleEffect fills on spawn and advances in place through
 * refs; Angle and SpinSpeed are in degrees.
 */
using System.Numerics;

namespace SushiFocus.Engine.Rendering.Particles;

/// <summary>One live particle in world space.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Vector3 SpinAxis;
    public float SpinSpeed;
    public float Angle;
    public float Age;
    public float Lifetime;
    public int MaterialIndex;
}
