/*
 * Paints a fixed palette of materials when the object is constructed, each held in a get-only
 * property filled from Parts.Paint, some with a generated pattern. The builders pass one instance
 * around, so pieces of the same stuff share a material. StaticBatch groups pieces by that
 * material, and a change made to one shows on every piece that uses it.
 */
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Game.Content.Textures;

namespace SushiFocus.Game.Content.Restaurant;

/// <summary>The shared materials of the restaurant, made once per scene build.</summary>
public sealed class RestaurantMaterials
{
    public Material Wood { get; } = Parts.Paint("light wood", new Color(1f, 0.86f, 0.64f), 0.25f, Patterns.Planks(new Color(1f, 0.92f, 0.75f), new Color(0.82f, 0.64f, 0.42f), 2));
    public Material DarkWood { get; } = Parts.Paint("dark wood", new Color(0.36f, 0.22f, 0.14f), 0.15f);
    public Material Lacquer { get; } = Parts.Paint("red lacquer", new Color(0.72f, 0.16f, 0.12f), 0.45f);
    public Material Steel { get; } = Parts.Paint("steel", new Color(0.72f, 0.76f, 0.8f), 0.7f);
    public Material Cushion { get; } = Parts.Paint("cushion", new Color(0.85f, 0.2f, 0.18f), 0.2f);
    public Material Plaster { get; } = Parts.Paint("plaster", new Color(0.98f, 0.93f, 0.82f), 0.05f);
    public Material Roof { get; } = Parts.Paint("roof tiles", new Color(0.28f, 0.32f, 0.4f), 0.3f, Patterns.Ribs(new Color(0.9f, 0.92f, 1f), new Color(0.45f, 0.48f, 0.55f), 6));
    /// <summary>
    /// RestaurantRoom.Build sets this material's texture scale, so how often the six-plank pattern
    /// repeats is decided there.
    /// </summary>
    public Material Floor { get; } = Parts.Paint("floor", Color.White, 0.1f, Patterns.Planks(new Color(0.86f, 0.68f, 0.48f), new Color(0.6f, 0.42f, 0.28f), 6));

    public Material Belt { get; } = Parts.Paint("belt", Color.White, 0.6f, Patterns.Slats(new Color(0.62f, 0.74f, 0.8f), new Color(0.28f, 0.33f, 0.38f)));
}
