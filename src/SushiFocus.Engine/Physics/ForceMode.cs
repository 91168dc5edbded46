namespace SushiFocus.Engine.Physics;

/// <summary>How a force or torque given to a rigid body turns into a change of its motion.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons acting over the next fixed step; heavier bodies move less.</summary>
    Force,

    /// <summary>An acceleration acting over the next fixed step, whatever the mass.</summary>
    Acceleration,

    /// <summary>An instant impulse: the velocity changes by impulse / mass.</summary>
    Impulse,

    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
