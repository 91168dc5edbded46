/*
 * Places the scenery around the play counter under a single room object, from the back wall
 * forwards. Build makes meshes with MeshBuilder, reuses one mesh where a shape repeats, and gives
 * each to Parts.Add with a material and a position. Boxes are placed by their centre, so one
 * stands on the floor when its y is half its height. StageSceneBuilder reads ChefZ, dresses the
 * returned islands with dishes and then batches the whole room.
 */
using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Rendering.Meshes;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Content.Textures;

namespace SushiFocus.Game.Content.Restaurant;

/// <summary>
/// The shop around the play counter: floor, back wall under a tiled eave, the chef's long counter,
/// curtains over the kitchen doors, a row of paper lanterns and further conveyor islands with stools.
/// </summary>
public static class RestaurantRoom
{
    public const float KitchenCounterZ = -1.75f;
    /// <summary>
    /// Lies between the counter's back face at z = -2.0 and the wall's front at -3.5; moving either
    /// changes the chef's lane.
    /// </summary>
    public const float ChefZ = -2.45f;
    private const float WallZ = -3.6f;
    private const float WallHeight = 4.2f;

    /// <summary>Builds the room and returns its side islands, whose belts stand empty for dressing.</summary>
    public static List<ConveyorIsland> Build(Transform parent, RestaurantMaterials m)
    {
        var room = new SceneObject("Restaurant room", parent).Transform;
        // Changes the shared material itself. The 14:12 ratio roughly follows the 60 by 50 plane,
        // so resize both together or the planks stretch.
        m.Floor.MainTextureScale = new Vector2(14, 12);
        Parts.Add("floor", room, MeshBuilder.Plane(new Vector2(60, 50)), m.Floor, new Vector3(-8, 0, 8));
        Parts.Add("back wall", room, MeshBuilder.Box(new Vector3(44, WallHeight, 0.2f)), m.Plaster, new Vector3(-8, WallHeight / 2f, WallZ));
        // Shifted by 0.02 so its back stays flush with the wall's at -3.7 while its front stands
        // 0.04 proud, which keeps the two faces from coinciding and flickering.
        Parts.Add("wall skirting", room, MeshBuilder.Box(new Vector3(44, 0.9f, 0.24f)), m.DarkWood, new Vector3(-8, 0.45f, WallZ + 0.02f));
        var beam = MeshBuilder.Box(new Vector3(0.18f, WallHeight, 0.26f));
        // Fourteen exact steps of 3 give fifteen beams, the outer ones 1 unit in from the wall's
        // ends at -30 and 14.
        for (var x = -29f; x <= 13f; x += 3f)
        {
            Parts.Add("wall beam", room, beam, m.DarkWood, new Vector3(x, WallHeight / 2f, WallZ + 0.04f));
        }
        Parts.Add("eave", room, MeshBuilder.Box(new Vector3(46, 0.5f, 1.6f)), m.Roof, new Vector3(-8, WallHeight + 0.15f, WallZ + 0.5f), new Vector3(-18, 0, 0));
        Parts.Add("eave beam", room, MeshBuilder.Box(new Vector3(46, 0.22f, 0.24f)), m.DarkWood, new Vector3(-8, WallHeight - 0.15f, WallZ + 0.2f));

        Parts.Add("kitchen counter", room, MeshBuilder.Box(new Vector3(28, 0.98f, 0.5f)), m.Lacquer, new Vector3(-8, 0.49f, KitchenCounterZ));
        Parts.Add("kitchen counter top", room, MeshBuilder.RoundedBox(new Vector3(28.1f, 0.06f, 0.62f), 0.02f, 2), m.Wood, new Vector3(-8, 1.0f, KitchenCounterZ));
        // Its bottom, 1.14 - 0.11 = 1.03, rests exactly on the counter top's upper face.
        Parts.Add("display case", room, MeshBuilder.RoundedBox(new Vector3(27.6f, 0.22f, 0.3f), 0.03f, 2), Parts.Paint("glass", new Color(0.8f, 0.93f, 1f), 0.9f), new Vector3(-8, 1.14f, KitchenCounterZ - 0.05f));

        var curtain = Parts.Paint("curtain", Color.White, 0.05f, Patterns.Emblem(new Color(0.14f, 0.22f, 0.5f), new Color(0.98f, 0.95f, 0.88f)));
        var doorway = MeshBuilder.Box(new Vector3(1.7f, 2.3f, 0.05f));
        var panel = MeshBuilder.Box(new Vector3(0.5f, 0.95f, 0.02f));
        var rod = MeshBuilder.Cylinder(0.025f, 1.8f, 8);
        foreach (var x in new[] { 1.2f, -6f, -13.5f })
        {
            Parts.Add("doorway", room, doorway, m.DarkWood, new Vector3(x, 1.15f, WallZ + 0.12f));
            for (var k = 0; k < 3; k++)
            {
                // Panels 0.5 wide at a pitch of 0.53 leave slits of 0.03; their tops at 2.325
                // reach just into the rod.
                Parts.Add("curtain panel", room, panel, curtain, new Vector3(x - 0.53f + 0.53f * k, 1.85f, WallZ + 0.17f));
            }
            Parts.Add("curtain rod", room, rod, m.Wood, new Vector3(x, 2.34f, WallZ + 0.18f), new Vector3(0, 0, 90));
        }

        var paper = Parts.Paint("lantern paper", new Color(1f, 0.45f, 0.32f), 0f, Patterns.Ribs(new Color(1f, 0.5f, 0.35f), new Color(0.55f, 0.12f, 0.08f), 9));
        paper.Lit = false;
        var lantern = MeshBuilder.Lathe(LanternProfile(), 12);
        var cap = MeshBuilder.Cylinder(0.13f, 0.06f, 16);
        var cord = MeshBuilder.Cylinder(0.008f, 1.2f, 6);
        // Ten steps make eleven lanterns. 2.4 is not exact in float and the last x lands a hair
        // under 4.5, so count them again after changing the start or step.
        for (var x = -19.5f; x <= 4.5f; x += 2.4f)
        {
            var lanternObject = new SceneObject("hanging lantern", room);
            lanternObject.Transform.LocalPosition = new Vector3(x, 2.7f + 0.12f * MathF.Sin(x), -0.6f);
            lanternObject.Transform.LocalScale = new Vector3(1.5f);
            var l = lanternObject.Transform;
            Parts.Add("lantern", l, lantern, paper, Vector3.Zero);
            Parts.Add("lantern cap", l, cap, m.DarkWood, new Vector3(0, 0.44f, 0));
            Parts.Add("lantern cap", l, cap, m.DarkWood, new Vector3(0, -0.02f, 0));
            Parts.Add("lantern cord", l, cord, m.DarkWood, new Vector3(0, 1.05f, 0));
        }

        var sign = Parts.Paint("shop sign", Color.White, 0.2f, Patterns.Emblem(new Color(0.75f, 0.12f, 0.1f), new Color(1f, 0.92f, 0.7f)));
        // The quarter turn makes the 1.3 by 2.6 box 2.6 wide and 1.3 high, which leaves a 0.1
        // border inside the 2.8 by 1.5 frame.
        Parts.Add("shop sign", room, MeshBuilder.RoundedBox(new Vector3(1.3f, 2.6f, 0.12f), 0.05f, 2), sign, new Vector3(-11.3f, WallHeight + 1.1f, WallZ + 0.3f), new Vector3(0, 0, 90));
        Parts.Add("sign frame", room, MeshBuilder.RoundedBox(new Vector3(2.8f, 1.5f, 0.1f), 0.05f, 2), m.DarkWood, new Vector3(-11.3f, WallHeight + 1.1f, WallZ + 0.24f));

        var islands = new List<ConveyorIsland>();
        foreach (var x in new[] { -16.5f, -11.5f, -6.5f })
        {
            // The caller batches from the first island's parent, so the islands need to stay under
            // this same room.
            islands.Add(ConveyorIsland.Build("side conveyor island", room, new Vector3(x, 0, 2.6f), 180f, m));
        }
        return islands;
    }

    // A round paper lantern, taller than wide, from bottom rim up to the top rim.
    private static List<Vector2> LanternProfile()
    {
        var points = new List<Vector2>();
        for (var i = 0; i <= 12; i++)
        {
            // Half a turn from 0 to pi: the radius swells from 0.12 to 0.32 at i = 6 and returns,
            // while the height climbs from 0 to 0.44.
            var a = MathF.PI * i / 12;
            points.Add(new Vector2(0.12f + 0.2f * MathF.Sin(a), 0.22f - 0.22f * MathF.Cos(a)));
        }
        points.Add(new Vector2(0f, 0.44f));
        return points;
    }
}
