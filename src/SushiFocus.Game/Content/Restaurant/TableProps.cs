/*
 * Builds six small props, each a root object with a solid box and visible parts hung beneath it,
 * so that a prop moves as one piece. The local function Prop makes the root, positions it through
 * the caller's place function and records it; the code after each call adds the parts in the
 * root's own space, with y = 0 at the underside. The returned array keeps the order of the Prop
 * calls, and StageSceneBuilder hands it to the scene's manager as its break objects.
 */
using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Rendering.Meshes;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Game.Content.Restaurant;

/// <summary>
/// The tableware beside the belt that flies apart on a miss: tea cups, a soy sauce bottle, a chopstick
/// holder, a napkin box and a menu stand. Each root stands on y = 0 with its rigid body and box.
/// </summary>
public static class TableProps
{
    /// <summary>
    /// The place function turns a spot on the counter surface into a position under parent; the
    /// caller adds the surface height of 0.885 there. Only the position passes through it, so the
    /// island's heading does not turn the props.
    /// </summary>
    public static SceneObject[] Build(Transform parent, Func<Vector3, Vector3> place)
    {
        var clay = Parts.Paint("tea cup glaze", new Color(0.36f, 0.5f, 0.32f), 0.5f);
        var tea = Parts.Paint("green tea", new Color(0.62f, 0.74f, 0.28f), 0.7f);
        // The profile climbs the outside, crosses the rim at 0.1 and comes down inside to a floor
        // at 0.012, which leaves the cup hollow.
        var cupMesh = MeshBuilder.Lathe([new(0.035f, 0f), new(0.045f, 0.005f), new(0.05f, 0.1f), new(0.044f, 0.1f), new(0.04f, 0.012f), new(0f, 0.012f)], 20, smooth: false);
        var props = new List<SceneObject>();

        SceneObject Prop(string name, Vector3 local, Vector3 size)
        {
            var o = new SceneObject(name, parent);
            o.Transform.LocalPosition = place(local);
            // Raising the box by half its height puts its underside at the root's origin; the
            // bottle's 0.2 box is centred at 0.1.
            Parts.MakeSolid(o, size, new Vector3(0, size.Y / 2f, 0));
            props.Add(o);
            return o;
        }

        foreach (var spot in new[] { new Vector3(0.66f, 0, 1.55f), new Vector3(-0.66f, 0, 2.3f) })
        {
            var cup = Prop("tea cup", spot, new Vector3(0.1f, 0.1f, 0.1f));
            Parts.Add("cup", cup.Transform, cupMesh, clay, Vector3.Zero);
            // At this height the inner wall's radius is about 0.043, so a 0.045 disc tucks its
            // edge into the clay and shows no gap.
            Parts.Add("tea", cup.Transform, MeshBuilder.Disc(0.045f, 16), tea, new Vector3(0, 0.085f, 0));
        }

        var bottle = Prop("soy sauce bottle", new Vector3(0.64f, 0, 2.65f), new Vector3(0.09f, 0.2f, 0.09f));
        Parts.Add("glass", bottle.Transform, MeshBuilder.Lathe([new(0.04f, 0f), new(0.045f, 0.1f), new(0.025f, 0.14f), new(0.015f, 0.15f), new(0f, 0.15f)], 20),
            Parts.Paint("soy sauce", new Color(0.2f, 0.08f, 0.05f), 0.9f), Vector3.Zero);
        Parts.Add("cap", bottle.Transform, MeshBuilder.Cylinder(0.022f, 0.016f, 0.05f, 16), Parts.Paint("red cap", new Color(0.9f, 0.15f, 0.12f), 0.5f), new Vector3(0, 0.17f, 0));

        var holder = Prop("chopstick holder", new Vector3(-0.64f, 0, 3.05f), new Vector3(0.12f, 0.14f, 0.12f));
        Parts.Add("holder", holder.Transform, MeshBuilder.Cylinder(0.05f, 0.11f, 16), Parts.Paint("bamboo", new Color(0.85f, 0.7f, 0.4f), 0.2f), new Vector3(0, 0.055f, 0));
        var sticks = Parts.Paint("chopsticks", new Color(0.55f, 0.2f, 0.1f), 0.4f);
        var stick = MeshBuilder.Box(new Vector3(0.01f, 0.2f, 0.01f));
        for (var k = 0; k < 5; k++)
        {
            var a = MathF.Tau * k / 5;
            // The same angle spreads the sticks 72 degrees apart and shares the 8 degree tilt
            // between X and Z, so each leans differently; k = 0 sits at x = 0.022 and tilts about
            // Z alone.
            Parts.Add("chopstick", holder.Transform, stick, sticks, new Vector3(MathF.Cos(a) * 0.022f, 0.1f, MathF.Sin(a) * 0.022f), new Vector3(MathF.Sin(a) * 8, 0, MathF.Cos(a) * 8));
        }

        var napkins = Prop("napkin box", new Vector3(0.64f, 0, 3.4f), new Vector3(0.14f, 0.09f, 0.1f));
        Parts.Add("box", napkins.Transform, MeshBuilder.RoundedBox(new Vector3(0.14f, 0.08f, 0.1f), 0.01f, 2), Parts.Paint("napkin box", new Color(0.2f, 0.45f, 0.75f), 0.3f), new Vector3(0, 0.04f, 0));
        Parts.Add("napkin", napkins.Transform, MeshBuilder.RoundedBox(new Vector3(0.05f, 0.04f, 0.03f), 0.01f, 2), Parts.Paint("napkin", Color.White, 0.05f), new Vector3(0, 0.09f, 0));

        var menu = Prop("menu stand", new Vector3(-0.66f, 0, 1.35f), new Vector3(0.18f, 0.2f, 0.08f));
        Parts.Add("foot", menu.Transform, MeshBuilder.Box(new Vector3(0.16f, 0.015f, 0.07f)), Parts.Paint("menu foot", new Color(0.25f, 0.15f, 0.1f), 0.2f), new Vector3(0, 0.008f, 0));
        // Tilted about its middle, the card still spans about 0.002 to 0.198 in height, within the
        // 0.2 box.
        Parts.Add("card", menu.Transform, MeshBuilder.Box(new Vector3(0.16f, 0.2f, 0.008f)), Parts.Paint("menu card", Color.White, 0.1f, MenuCard()), new Vector3(0, 0.1f, 0), new Vector3(-12, 0, 0));
        return [.. props];
    }

    // Rows of coloured sushi pictures on a cream card.
    private static Texture MenuCard() => Textures.Patterns.Paint("menu card", 32, 48, (u, v) =>
    {
        Color[] row = [new(0.8f, 0.1f, 0.15f), new(1f, 0.55f, 0.2f), new(1f, 0.85f, 0.2f), new(0.3f, 0.6f, 0.3f)];
        // The whole part picks the row and the fraction the place within it: v = 0.4 gives 1.6, so
        // row 1 at 0.6, which is orange when u lies between the side margins.
        var r = (int)(v * 4);
        var inCell = v * 4 - r;
        return u is > 0.15f and < 0.85f && inCell is > 0.25f and < 0.75f ? row[r % row.Length] : new Color(1f, 0.95f, 0.85f);
    });
}
