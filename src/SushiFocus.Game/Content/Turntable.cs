using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Timing;

namespace SushiFocus.Game.Content;

/// <summary>Turns its object about the world Y axis at a steady speed.</summary>
public sealed class Turntable : Behaviour
{
    public float DegreesPerSecond { get; set; } = 45f;

    protected override void Update() =>
        Transform.LocalRotation = Quaternion.Concatenate(
            Transform.LocalRotation,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * EulerAngles.Deg2Rad * Time.DeltaTime));
}
