using System.Numerics;
using System.Runtime.InteropServices;

namespace SushiFocus.Engine.Rendering;

/// <summary>
/// Orders a frame's meshes for painting: opaque ones nearest first, so the depth test rejects hidden
/// pixels before they are shaded, then see-through ones farthest first, so they blend over what is behind.
/// </summary>
internal sealed class DrawOrder
{
    private readonly Comparison<MeshDrawCommand> compare;
    private Vector3 eye;

    public DrawOrder() => compare = Compare;

    // Sorting a span with a cached delegate allocates nothing; List.Sort with a comparer would wrap it each call.
    public void Sort(List<MeshDrawCommand> meshes, Vector3 eyePosition)
    {
        eye = eyePosition;
        CollectionsMarshal.AsSpan(meshes).Sort(compare);
    }

    private int Compare(MeshDrawCommand a, MeshDrawCommand b)
    {
        var aSeeThrough = a.Material.IsSeeThrough;
        var bSeeThrough = b.Material.IsSeeThrough;
        if (aSeeThrough != bSeeThrough) return aSeeThrough ? 1 : -1;
        var order = DistanceSquared(a).CompareTo(DistanceSquared(b));
        return aSeeThrough ? -order : order;
    }

    private float DistanceSquared(in MeshDrawCommand command) =>
        Vector3.DistanceSquared(Vector3.Transform(command.Mesh.Bounds.Center, command.World), eye);
}
