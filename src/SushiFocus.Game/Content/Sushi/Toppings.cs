using System.Numerics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Content.Restaurant;

namespace SushiFocus.Game.Content.Sushi;

/// <summary>Heaps of small pieces (roe, kernels, lobes, onion bits) spread over the top of a gunkan.</summary>
public static class Toppings
{
    /// <summary>Pieces on rings round the centre, each ring a little lower than the one inside it, so they mound up.</summary>
    public static void Mound(Transform parent, string name, Mesh piece, Material material, float top, float radius, int rings, float rise, Vector3? pieceScale = null)
    {
        Parts.Add(name, parent, piece, material, new Vector3(0, top + rise, 0), scale: pieceScale);
        for (var ring = 1; ring <= rings; ring++)
        {
            var r = radius * ring / rings;
            var count = 6 * ring;
            for (var k = 0; k < count; k++)
            {
                var a = MathF.Tau * (k + 0.5f * ring) / count;
                var position = new Vector3(MathF.Cos(a) * r * 1.2f, top + rise * (1f - (float)ring / (rings + 1)), MathF.Sin(a) * r);
                Parts.Add(name, parent, piece, material, position, new Vector3(0, a * 57.3f, 0), pieceScale);
            }
        }
    }

    /// <summary>Pieces at the given spots on top.</summary>
    public static void Scatter(Transform parent, string name, Mesh piece, Material material, IEnumerable<Vector3> spots, Vector3? pieceScale = null)
    {
        foreach (var p in spots) Parts.Add(name, parent, piece, material, p, scale: pieceScale);
    }
}
