using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Rendering.Meshes;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Content.Restaurant;

namespace SushiFocus.Game.Content.Sushi;

/// <summary>
/// The three sushi silhouettes, each a template standing on y = 0 whose root carries the rigid body and
/// the box that taps hit: nigiri (rice under a slab), gunkan (a nori cup with a topping) and maki pieces.
/// </summary>
public sealed class SushiShapes
{
    public static readonly Vector3 NigiriSize = new(0.22f, 0.11f, 0.12f);
    public static readonly Vector3 GunkanSize = new(0.17f, 0.12f, 0.14f);
    public static readonly Vector3 MakiSize = new(0.23f, 0.08f, 0.12f);

    private readonly Material rice = Parts.Paint("rice", new Color(0.98f, 0.97f, 0.92f), 0.15f);
    private readonly Material nori = Parts.Paint("nori", new Color(0.09f, 0.12f, 0.09f), 0.35f);
    private readonly Mesh riceBlock = MeshBuilder.RoundedBox(new Vector3(0.16f, 0.065f, 0.08f), 0.028f, 2);
    private readonly Mesh slab = MeshBuilder.RoundedBox(new Vector3(0.21f, 0.03f, 0.1f), 0.013f, 2);
    private readonly Mesh noriCup = MeshBuilder.Lathe(
        [new(0.064f, 0f), new(0.064f, 0.082f), new(0.059f, 0.082f), new(0.059f, 0.006f), new(0f, 0.006f)], 20, smooth: false);
    private readonly Mesh riceCore = MeshBuilder.Cylinder(0.058f, 0.06f, 16);
    private readonly Mesh makiSide = MeshBuilder.Cylinder(0.052f, 0.07f, 16);
    private readonly Mesh makiTop = MeshBuilder.Disc(0.046f, 16);
    private readonly Mesh filling = MeshBuilder.Disc(0.03f, 10);

    public static SceneObject Root(string name, Vector3 size)
    {
        var root = SceneObject.CreateTemplate(name);
        Parts.MakeSolid(root, size, new Vector3(0, size.Y / 2f, 0));
        return root;
    }

    /// <summary>Rice with a topping on it: the draped slab unless another mesh is given.</summary>
    public SceneObject Nigiri(string name, Material topping, Mesh? toppingMesh = null, float toppingY = 0.078f)
    {
        var root = Root(name, NigiriSize);
        Parts.Add("rice", root.Transform, riceBlock, rice, new Vector3(0, 0.0325f, 0));
        Parts.Add("topping", root.Transform, toppingMesh ?? slab, topping, new Vector3(0, toppingY, 0), new Vector3(0, 0, toppingMesh is null ? -3 : 0));
        return root;
    }

    /// <summary>A band of nori around the middle of a nigiri.</summary>
    public void Band(SceneObject root, float height) =>
        Parts.Add("nori band", root.Transform, MeshBuilder.Box(new Vector3(0.04f, height, 0.104f)), nori, new Vector3(0, height / 2f - 0.001f, 0));

    /// <summary>An oval nori cup filled with rice; the topping goes on at <see cref="GunkanTop"/>.</summary>
    public SceneObject Gunkan(string name)
    {
        var root = Root(name, GunkanSize);
        var cup = new SceneObject("cup", root.Transform);
        cup.Transform.LocalScale = new Vector3(1.2f, 1f, 1f);
        Parts.Add("nori", cup.Transform, noriCup, nori, Vector3.Zero);
        Parts.Add("rice", cup.Transform, riceCore, rice, new Vector3(0, 0.03f, 0));
        return root;
    }

    public const float GunkanTop = 0.064f;

    /// <summary>Two cut pieces of a roll standing side by side, showing rice and the filling on top.</summary>
    public SceneObject Maki(string name, Material center)
    {
        var root = Root(name, MakiSize);
        foreach (var x in new[] { -0.057f, 0.057f })
        {
            var piece = new SceneObject("piece", root.Transform);
            piece.Transform.LocalPosition = new Vector3(x, 0, 0);
            Parts.Add("nori", piece.Transform, makiSide, nori, new Vector3(0, 0.035f, 0));
            Parts.Add("rice", piece.Transform, makiTop, rice, new Vector3(0, 0.0705f, 0));
            Parts.Add("filling", piece.Transform, filling, center, new Vector3(0, 0.071f, 0));
        }
        return root;
    }
}
