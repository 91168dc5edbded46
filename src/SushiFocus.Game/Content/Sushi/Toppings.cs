using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Rendering.Meshes;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Content.Restaurant;

namespace SushiFocus.Game.Content.Sushi;

/// <summary>
/// Heaps of small pieces (roe, kernels, lobes, onion bits) spread over the top of a gunkan, baked into one
/// mesh per heap so that a topping costs one draw however many pieces it has.
/// </summary>
public static class Toppings
{
    /// <summary>Pieces on rings round the centre, each ring a little lower than the one inside it, so they mound up.</summary>
    public static void Mound(Transform parent, string name, Mesh piece, Material material, float top, float radius, int rings, float rise, Vector3? pieceScale = null)
    {
        var scale = pieceScale ?? Vector3.One;
        var poses = new List<(Mesh, Matrix4x4)> { (piece, Pose(new Vector3(0, top + rise, 0), 0f, scale)) };
        for (var ring = 1; ring <= rings; ring++)
        {
            var r = radius * ring / rings;
            var count = 6 * ring;
            for (var k = 0; k < count; k++)
            {
                var a = MathF.Tau * (k + 0.5f * ring) / count;
                var position = new Vector3(MathF.Cos(a) * r * 1.2f, top + rise * (1f - (float)ring / (rings + 1)), MathF.Sin(a) * r);
                poses.Add((piece, Pose(position, a * 57.3f, scale)));
            }
        }
        AddBaked(parent, name, material, poses);
    }

    /// <summary>Pieces at the given spots on top.</summary>
    public static void Scatter(Transform parent, string name, Mesh piece, Material material, IEnumerable<Vector3> spots, Vector3? pieceScale = null)
    {
        var scale = pieceScale ?? Vector3.One;
        AddBaked(parent, name, material, [.. spots.Select(p => (piece, Pose(p, 0f, scale)))]);
    }

    private static Matrix4x4 Pose(Vector3 position, float yawDegrees, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(EulerAngles.ToQuaternion(0, yawDegrees, 0)) * Matrix4x4.CreateTranslation(position);

    private static void AddBaked(Transform parent, string name, Material material, List<(Mesh, Matrix4x4)> poses)
    {
        foreach (var mesh in MeshMerger.Merge(name, poses)) Parts.Add(name, parent, mesh, material, Vector3.Zero);
    }
}
