using System.Numerics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Timing;

namespace SushiFocus.Game.Play;

/// <summary>
/// Walks its object in a straight line toward a world destination at a steady speed on engine time,
/// turning about the vertical axis to face where it goes; it stops on the destination without overshooting.
/// </summary>
public sealed class WalkingAgent : Behaviour
{
    /// <summary>Units per second.</summary>
    public float speed = 1.5f;

    /// <summary>Degrees per second of turning toward the destination.</summary>
    public float angularSpeed = 360f;

    public Vector3? Destination { get; private set; }

    public void SetDestination(Vector3 worldPosition) => Destination = worldPosition;

    protected override void Update()
    {
        if (Destination is not { } target) return;
        var dt = Time.DeltaTime;
        var position = Transform.Position;
        var toTarget = target - position;
        var distance = toTarget.Length();
        if (distance <= speed * dt)
        {
            Transform.Position = target;
            return;
        }
        Transform.Position = position + toTarget / distance * (speed * dt);
        TurnToward(toTarget, dt);
    }

    private void TurnToward(Vector3 direction, float dt)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        if (flat.LengthSquared() < 1e-10f) return;
        // +Z is forward and Y is up, so the heading about Y is atan2(x, z).
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(flat.X, flat.Z));
        var current = Transform.Rotation;
        var angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(current, facing)), 0f, 1f)) * 180f / MathF.PI;
        var step = angularSpeed * dt;
        Transform.Rotation = angle <= step ? facing : Quaternion.Slerp(current, facing, step / angle);
    }
}
