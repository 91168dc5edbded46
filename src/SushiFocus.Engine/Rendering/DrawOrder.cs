using System.Numerics;
using System.Runtime.InteropServices;

namespace SushiFocus.Engine.Rendering;

/// <summary>
/// Orders a frame's meshes for painting: opaque ones nearest first, so the depth test rejects hidden
/// pixels before they are shaded, then see-through ones farthest first, so they blend over what is behind.
/// </summary>
internal sealed class DrawOrder
{
    private DrawKey[] keys = [];

    // Each mesh's key is worked out once and the meshes are sorted along with their keys, in reused
    // storage, so ordering a frame allocates nothing.
    public void Sort(List<MeshDrawCommand> meshes, Vector3 eyePosition)
    {
        var count = meshes.Count;
        if (keys.Length < count) keys = new DrawKey[Math.Max(count, keys.Length * 2)];
        var items = CollectionsMarshal.AsSpan(meshes);
        for (var i = 0; i < count; i++)
        {
            var command = items[i];
            var distance = Vector3.DistanceSquared(Vector3.Transform(command.Mesh.Bounds.Center, command.World), eyePosition);
            var seeThrough = command.Material.IsSeeThrough;
            keys[i] = new DrawKey(seeThrough, seeThrough ? -distance : distance);
        }
        keys.AsSpan(0, count).Sort(items);
    }

    private readonly record struct DrawKey(bool SeeThrough, float Order) : IComparable<DrawKey>
    {
        public int CompareTo(DrawKey other) =>
            SeeThrough != other.SeeThrough ? (SeeThrough ? 1 : -1) : Order.CompareTo(other.Order);
    }
}
