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

    // The form follows the local centre, not the scale, so a box scaled to nothing and back keeps its shapes.
    internal override RigidBodyShape CreateShape(Vector3 worldScale)
    {
        var box = new BoxShape(Extent(worldScale).ToJitter());
        return center == Vector3.Zero ? box : new TransformedShape(box, (center * worldScale).ToJitter());
    }

    internal override void Resize(RigidBodyShape shape, Vector3 worldScale)
    {
        if (shape is TransformedShape moved)
        {
            ((BoxShape)moved.OriginalShape).Size = Extent(worldScale).ToJitter();
            moved.Translation = (center * worldScale).ToJitter();
        }
        else ((BoxShape)shape).Size = Extent(worldScale).ToJitter();
    }

    private Vector3 Extent(Vector3 worldScale) => Vector3.Max(Vector3.Abs(size * worldScale), new Vector3(MinimumExtent));
}
