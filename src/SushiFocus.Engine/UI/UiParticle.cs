using System.Numerics;
using SushiFocus.Engine.Mathematics;

namespace SushiFocus.Engine.UI;

/// <summary>One live particle, in reference units from the emitter's pivot, Y up.</summary>
internal struct UiParticle
{
    internal Vector2 Position;
    internal Vector2 Velocity;
    internal float Age;
    internal float Lifetime;
    internal float Size;
    internal float Rotation;
    internal float Spin;
    internal Color Color;
}
