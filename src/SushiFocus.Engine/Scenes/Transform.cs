using System.Buffers;
using System.Numerics;
using SushiFocus.Engine.Mathematics;

namespace SushiFocus.Engine.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. World values are derived
/// lazily and cached until this transform or an ancestor changes.
/// </summary>
public class Transform : Component
{
    private List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private bool worldDirty = true;

    /// <summary>Bumped on every change of this transform or an ancestor; caches compare it.</summary>
    public int Version { get; private set; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = value; MarkDirty(); }
    }

    /// <summary>Local rotation as Euler angles in degrees, applied z, then x, then y.</summary>
    public Vector3 LocalEulerAngles
    {
        get => EulerAngles.FromQuaternion(localRotation);
        set => LocalRotation = EulerAngles.ToQuaternion(value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkDirty(); }
    }

    public Matrix4x4 LocalMatrix
    {
        get
        {
            // Scale, then rotate, then translate, composed directly instead of by three matrix products.
            var m = Matrix4x4.CreateFromQuaternion(localRotation);
            m.M11 *= localScale.X; m.M12 *= localScale.X; m.M13 *= localScale.X;
            m.M21 *= localScale.Y; m.M22 *= localScale.Y; m.M23 *= localScale.Y;
            m.M31 *= localScale.Z; m.M32 *= localScale.Z; m.M33 *= localScale.Z;
            m.Translation = localPosition;
            return m;
        }
    }

    /// <summary>Maps local points to world points (row-vector convention: p * M).</summary>
    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                localToWorld = Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorldMatrix;
                worldDirty = false;
            }
            return localToWorld;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }
            Matrix4x4.Invert(Parent.LocalToWorldMatrix, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Quaternion.Normalize(Quaternion.Concatenate(localRotation, Parent.Rotation));
        set => LocalRotation = Parent is null
            ? value
            : Quaternion.Normalize(Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation)));
    }

    public Vector3 EulerAnglesWorld
    {
        get => EulerAngles.FromQuaternion(Rotation);
        set => Rotation = EulerAngles.ToQuaternion(value);
    }

    /// <summary>The object's forward axis (+Z) in world space.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Re-parents; by default the local pose is kept, so the world pose follows the new parent.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = false)
    {
        if (ReferenceEquals(parent, Parent)) return;
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, this)) throw new InvalidOperationException($"'{SceneObject.Name}' cannot be its own ancestor.");
        }
        var worldPos = Position;
        var worldRot = Rotation;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        SceneObject.OnParentChanged();
        MarkDirty();
        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
        }
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorldMatrix, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    /// <summary>The first child (depth first) whose object has the given name.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.SceneObject.Name == name) return child;
            var deeper = child.Find(name);
            if (deeper is not null) return deeper;
        }
        return null;
    }

    protected void MarkDirty()
    {
        Version++;
        worldDirty = true;
        foreach (var child in children) child.MarkDirty();
    }

    internal void SetParentInternal(Transform parent)
    {
        Parent = parent;
        parent.children.Add(this);
        MarkDirty();
    }

    internal void ResetHierarchyAfterClone()
    {
        children = new List<Transform>();
        Parent = null;
        worldDirty = true;
    }

    /// <summary>Calls the action for each child present now, on a pooled copy of the list, so the action may reparent or destroy children.</summary>
    internal void ForEachChildCopy<TState>(TState state, Action<TState, SceneObject> action)
    {
        var count = children.Count;
        if (count == 0) return;
        var copy = ArrayPool<Transform>.Shared.Rent(count);
        children.CopyTo(copy);
        try
        {
            for (var i = 0; i < count; i++) action(state, copy[i].SceneObject);
        }
        finally
        {
            ArrayPool<Transform>.Shared.Return(copy, clearArray: true);
        }
    }

    internal void DetachFromParentInternal()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

}
