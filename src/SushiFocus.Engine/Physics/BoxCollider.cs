using System.Numerics;
using Jitter2.Collision.Shapes;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Engine.Physics;

/// <summary>An oriented box collider with a local centre and size; sizes are always positive and finite.</summary>
public sealed class BoxCollider : Collider
{
    // Below this the contact solver becomes unstable, so thinner boxes are thickened.
    private const float MinimumExtent = 1e-3f;
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
            {
                Log.Warning($"BoxCollider on '{Name}': centre {value} is not finite; keeping {center}.");
                return;
            }
            center = value;
            ShapeChanged();
        }
    }

    public Vector3 Size
    {
        get => size;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
            {
                Log.Warning($"BoxCollider on '{Name}': size {value} is not finite; keeping {size}.");
                return;
            }
            var positive = Vector3.Max(Vector3.Abs(value), new Vector3(MinimumExtent));
            if (positive != value) Log.Warning($"BoxCollider on '{Name}': size {value} must be positive; using {positive}.");
            size = positive;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 worldScale)
    {
        var extent = Vector3.Max(Vector3.Abs(size * worldScale), new Vector3(MinimumExtent));
        var box = new BoxShape(extent.ToJitter());
        var offset = center * worldScale;
        return offset == Vector3.Zero ? box : new TransformedShape(box, offset.ToJitter());
    }
}
