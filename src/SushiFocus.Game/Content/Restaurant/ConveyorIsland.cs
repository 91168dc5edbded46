using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Rendering.Meshes;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Content.Textures;

namespace SushiFocus.Game.Content.Restaurant;

/// <summary>
/// A counter that juts out from the kitchen with a looping belt on it: two lanes of dish places either
/// side of a low divider. Local +Z runs from the tip towards the kitchen; y = 0 is the floor.
/// </summary>
public sealed class ConveyorIsland
{
    public const float LaneOffset = 0.25f;
    public const float DishSpacing = 0.41f;
    public const float FirstDishZ = 0.6f;
    public const int PlacesPerLane = 7;

    /// <summary>Height of a dish's top surface when it stands on the belt.</summary>
    public const float DishTopY = 0.935f;

    private const float BeltY = 0.9f;
    private const float BeltStart = 0.38f;
    private const float BeltLength = 3.32f;
    private const float Length = 4.0f;

    private ConveyorIsland(SceneObject root, MeshRenderer belt)
    {
        Root = root;
        Belt = belt;
    }

    public SceneObject Root { get; }

    public MeshRenderer Belt { get; }

    public static ConveyorIsland Build(string name, Transform parent, Vector3 tip, float yaw, RestaurantMaterials m)
    {
        var root = new SceneObject(name, parent);
        root.Transform.LocalPosition = tip;
        root.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var t = root.Transform;
        var shape = Shapes.Shared;
        Parts.Add("counter body", t, shape.Body, m.Lacquer, new Vector3(0, 0.42f, Length / 2f - 0.1f));
        Parts.Add("kick plate", t, shape.KickPlate, m.DarkWood, new Vector3(0, 0.06f, Length / 2f - 0.08f));
        Parts.Add("counter top", t, shape.Top, m.Wood, new Vector3(0, 0.86f, Length / 2f - 0.1f));
        Parts.Add("belt frame", t, shape.BeltFrame, m.Steel, new Vector3(0, BeltY - 0.012f, BeltStart));
        var belt = Parts.Add("belt", t, shape.Belt, m.Belt, new Vector3(0, BeltY, BeltStart));
        Parts.Add("divider", t, shape.Divider, m.Steel, new Vector3(0, BeltY + 0.02f, BeltStart + BeltLength / 2f));
        Parts.Add("divider top", t, shape.DividerTop, m.Wood, new Vector3(0, BeltY + 0.072f, BeltStart + BeltLength / 2f));
        foreach (var side in new[] { -1f, 1f })
        {
            for (var z = 0.5f; z < Length - 0.4f; z += 0.7f)
            {
                Parts.Add("stool leg", t, shape.StoolLeg, m.Steel, new Vector3(side * 1.08f, 0.275f, z));
                Parts.Add("stool seat", t, shape.StoolSeat, m.Cushion, new Vector3(side * 1.08f, 0.59f, z));
            }
        }
        return new ConveyorIsland(root, belt.GetComponent<MeshRenderer>()!);
    }

    /// <summary>Where dish <paramref name="index"/> stands, in the island's frame: zigzag from the tip, left lane first.</summary>
    public static Vector3 DishPlace(int index)
    {
        var lane = index % 2 == 0 ? 1f : -1f;
        return new Vector3(lane * LaneOffset, DishTopY, FirstDishZ + DishSpacing * (index / 2));
    }

    // Every island has the same shape, so its meshes are built once per run and shared by all of them.
    private sealed class Shapes
    {
        public static readonly Shapes Shared = new();
        public readonly Mesh Body = MeshBuilder.RoundedBox(new Vector3(1.5f, 0.84f, Length), 0.06f, 3);
        public readonly Mesh KickPlate = MeshBuilder.Box(new Vector3(1.42f, 0.12f, Length - 0.05f));
        public readonly Mesh Top = MeshBuilder.RoundedBox(new Vector3(1.62f, 0.05f, Length + 0.1f), 0.02f, 2);
        public readonly Mesh BeltFrame = RibbonMesh.Racetrack(LaneOffset, BeltLength, 0.195f, 1f);
        public readonly Mesh Belt = RibbonMesh.Racetrack(LaneOffset, BeltLength, 0.168f, 0.18f);
        public readonly Mesh Divider = MeshBuilder.RoundedBox(new Vector3(0.13f, 0.1f, BeltLength), 0.02f, 2);
        public readonly Mesh DividerTop = MeshBuilder.Box(new Vector3(0.1f, 0.012f, BeltLength - 0.04f));
        public readonly Mesh StoolLeg = MeshBuilder.Cylinder(0.05f, 0.55f, 12);
        public readonly Mesh StoolSeat = MeshBuilder.Cylinder(0.19f, 0.17f, 0.09f, 20);
    }
}
