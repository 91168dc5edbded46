using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Rendering.Meshes;

namespace SushiFocus.Game.Content.Sushi;

/// <summary>
/// The dish shapes: turned plates whose top surface is at y = 0 (the pivot a sushi stands on), coloured
/// per vertex so that swapping the mesh alone changes the look under one white material.
/// </summary>
public static class DishMeshes
{
    public const float Radius = 0.165f;

    public static Mesh[] Build() =>
    [
        Plate("white dish", Shallow, (r, y) => r > 0.135f ? Blue : r > 0.118f && y > -0.004f ? Blue : Porcelain),
        Plate("red lacquer dish", Shallow, (r, y) => y > -0.003f && r < 0.14f ? Lacquer : DarkLacquer),
        Plate("gold dish", Deep, (r, y) => y > -0.003f && r < 0.13f ? Cream : Gold),
        Plate("green dish", Deep, (r, y) => r > 0.125f ? Green : r > 0.11f ? Porcelain : PaleGreen),
    ];

    private static readonly Color Porcelain = new(0.97f, 0.97f, 0.95f);
    private static readonly Color Blue = new(0.16f, 0.34f, 0.78f);
    private static readonly Color Lacquer = new(0.82f, 0.12f, 0.12f);
    private static readonly Color DarkLacquer = new(0.25f, 0.05f, 0.06f);
    private static readonly Color Gold = new(0.95f, 0.72f, 0.2f);
    private static readonly Color Cream = new(1f, 0.93f, 0.74f);
    private static readonly Color Green = new(0.22f, 0.62f, 0.35f);
    private static readonly Color PaleGreen = new(0.85f, 0.95f, 0.86f);

    // Foot ring, underside, rim, then in over the top to the centre.
    private static readonly Vector2[] Shallow =
    [
        new(0.09f, -0.035f), new(0.1f, -0.035f), new(0.105f, -0.026f), new(0.158f, -0.014f),
        new(Radius, 0.004f), new(0.158f, 0.008f), new(0.135f, 0.002f), new(0.118f, 0f), new(0f, 0f),
    ];

    private static readonly Vector2[] Deep =
    [
        new(0.08f, -0.04f), new(0.095f, -0.04f), new(0.1f, -0.03f), new(0.15f, -0.012f),
        new(Radius, 0.014f), new(0.157f, 0.016f), new(0.13f, 0.004f), new(0.11f, 0f), new(0f, 0f),
    ];

    private static Mesh Plate(string name, Vector2[] profile, Func<float, float, Color> paint)
    {
        var m = MeshBuilder.Lathe(profile, 24, smooth: false);
        var colors = new Color[m.Vertices.Length];
        for (var i = 0; i < colors.Length; i++)
        {
            var v = m.Vertices[i];
            colors[i] = paint(MathF.Sqrt(v.X * v.X + v.Z * v.Z), v.Y);
        }
        return new Mesh(name, m.Vertices, m.Normals, m.Uvs, m.Indices, colors);
    }
}
