/*
 * Each template starts from one of the SushiShapes silhouettes, and this code adds what sets the
 * kinds apart: topping meshes, colours and painted textures. Build runs the whole list in one pass
 * over a single SushiShapes, so the templates share its rice and nori materials and its basic
 * meshes. Gunkan toppings are passed as callbacks that run once the cup stands, while shrimp and
 * egg add parts to a finished nigiri. A template's place in the returned array is its question id,
 * so reordering entries changes which sushi an id shows.
 */
using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Rendering.Meshes;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Content.Restaurant;
using SushiFocus.Game.Content.Textures;

namespace SushiFocus.Game.Content.Sushi;

/// <summary>
/// Builds one sushi template per question id, in id order (0 tuna … 15 tuna-mayo). Kinds differ in
/// silhouette (nigiri, gunkan, maki) and in colour so they read apart at a glance.
/// </summary>
public static class SushiMenu
{
    /// <summary>
    /// Not derived from the list in Build, so adding or removing an entry there means changing this
    /// number too.
    /// </summary>
    public const int Count = 16;

    public static SceneObject[] Build()
    {
        var s = new SushiShapes();
        // Shared by several toppings; each use passes its own scale, which gives the piece its
        // size and flattens it.
        var sphere = MeshBuilder.Sphere(1f, 8, 6);
        // Roe and kernels are a few pixels across; a coarser ball reads the same there.
        var bead = MeshBuilder.Sphere(1f, 6, 4);
        // At 0.064 this lies below the cup's 0.082 rim, so toppings start inside the nori and rise
        // out of it.
        var top = SushiShapes.GunkanTop;
        return
        [
            s.Nigiri("tuna nigiri", Glossy(Patterns.Streaks("tuna", Rgb(0.74f, 0.05f, 0.12f), Rgb(0.93f, 0.55f, 0.6f), 3, 0.08f), 0.5f)),
            s.Nigiri("salmon nigiri", Glossy(Patterns.Streaks("salmon", Rgb(1f, 0.47f, 0.2f), Rgb(1f, 0.9f, 0.82f), 5, 0.2f), 0.55f)),
            Shrimp(s, sphere),
            Egg(s),
            Gunkan(s, "salmon roe gunkan", g => Toppings.Mound(g, "roe", bead, Glossy(null, 0.9f, Rgb(0.95f, 0.2f, 0.04f)), top + 0.012f, 0.042f, 2, 0.008f, new Vector3(0.017f))),
            // Urchin is orange-ochre tongues laid side by side; corn is a heap of small pale-yellow kernels.
            Gunkan(s, "sea urchin gunkan", g => Toppings.Mound(g, "lobe", sphere, Glossy(null, 0.45f, Rgb(0.88f, 0.5f, 0.1f)), top + 0.012f, 0.034f, 1, 0.012f, new Vector3(0.038f, 0.022f, 0.017f))),
            Gunkan(s, "fatty tuna and onion gunkan", g =>
            {
                Parts.Add("paste", g, sphere, Glossy(null, 0.3f, Rgb(0.92f, 0.36f, 0.5f)), new Vector3(0, top + 0.005f, 0), scale: new Vector3(0.07f, 0.03f, 0.058f));
                // Ring(7, ...) yields eight spots: seven round the edge and one in the middle.
                Toppings.Scatter(g, "onion", sphere, Glossy(null, 0.2f, Rgb(0.35f, 0.75f, 0.2f)), Ring(7, 0.03f, top + 0.03f), new Vector3(0.009f, 0.005f, 0.009f));
            }),
            Gunkan(s, "corn gunkan", g => Toppings.Mound(g, "kernel", bead, Glossy(null, 0.35f, Rgb(1f, 0.93f, 0.5f)), top + 0.012f, 0.048f, 3, 0.012f, new Vector3(0.011f, 0.01f, 0.01f))),
            s.Maki("cucumber roll", Glossy(null, 0.3f, Rgb(0.3f, 0.72f, 0.25f))),
            s.Maki("tuna roll", Glossy(null, 0.3f, Rgb(0.82f, 0.08f, 0.15f))),
            s.Nigiri("squid nigiri", Glossy(Patterns.Scored("squid", Rgb(0.92f, 0.94f, 0.97f), Rgb(0.66f, 0.72f, 0.82f), 9), 0.95f)),
            Octopus(s),
            s.Nigiri("yellowtail nigiri", Glossy(Patterns.Banded("yellowtail", Rgb(0.99f, 0.84f, 0.84f), Rgb(0.66f, 0.2f, 0.3f), 0.38f), 0.5f)),
            s.Nigiri("conger eel nigiri", Glossy(Patterns.Streaks("eel", Rgb(0.5f, 0.26f, 0.1f), Rgb(0.26f, 0.12f, 0.04f), 6, 0.1f), 0.9f)),
            s.Nigiri("scallop nigiri", Glossy(null, 0.6f, Rgb(1f, 0.88f, 0.66f)), MeshBuilder.Cylinder(0.056f, 0.052f, 28), 0.088f),
            Gunkan(s, "tuna mayo gunkan", g =>
            {
                Parts.Add("tuna mayo", g, sphere, Glossy(null, 0.2f, Rgb(0.78f, 0.66f, 0.56f)), new Vector3(0, top + 0.004f, 0), scale: new Vector3(0.068f, 0.028f, 0.056f));
                var mayo = Glossy(null, 0.6f, Rgb(1f, 0.98f, 0.88f));
                // The wide ring lies at y 0.092 and the narrow one at 0.1, so the two step up
                // towards the centre.
                Parts.Add("mayo", g, MeshBuilder.Torus(0.03f, 0.007f, 16, 6), mayo, new Vector3(0, top + 0.028f, 0));
                Parts.Add("mayo", g, MeshBuilder.Torus(0.015f, 0.007f, 12, 6), mayo, new Vector3(0, top + 0.036f, 0));
            }),
        ];
    }

    private static SceneObject Shrimp(SushiShapes s, Mesh sphere)
    {
        var root = s.Nigiri("shrimp nigiri", Glossy(Patterns.Streaks("shrimp", Rgb(1f, 0.9f, 0.82f), Rgb(1f, 0.34f, 0.12f), 4, 0.46f), 0.5f));
        var tail = Glossy(null, 0.5f, Rgb(0.88f, 0.12f, 0.08f));
        // Centred at x 0.115, just past the slab's end at 0.105; the second piece mirrors this one
        // in z and yaw.
        Parts.Add("tail", root.Transform, sphere, tail, new Vector3(0.115f, 0.085f, 0.022f), new Vector3(0, -30, 0), new Vector3(0.035f, 0.01f, 0.018f));
        Parts.Add("tail", root.Transform, sphere, tail, new Vector3(0.115f, 0.085f, -0.022f), new Vector3(0, 30, 0), new Vector3(0.035f, 0.01f, 0.018f));
        return root;
    }

    private static SceneObject Egg(SushiShapes s)
    {
        // The 0.05 high block centred at 0.088 spans 0.063 to 0.113, sinking 0.002 into the rice,
        // whose top is at 0.065. Passing a mesh also drops the slab's 3 degree tilt.
        var root = s.Nigiri("egg nigiri", Glossy(null, 0.25f, Rgb(1f, 0.84f, 0.22f)), MeshBuilder.RoundedBox(new Vector3(0.2f, 0.05f, 0.095f), 0.008f, 2), 0.088f);
        // The band reaches from -0.001 to 0.117, so it clears the egg's top at 0.113.
        s.Band(root, 0.118f);
        return root;
    }

    // White flesh with the purple-red skin round its edge, which also keeps it apart from a red dish.
    private static SceneObject Octopus(SushiShapes s) =>
        s.Nigiri("octopus nigiri", Glossy(Patterns.Rimmed("octopus", Rgb(0.98f, 0.95f, 0.93f), Rgb(0.55f, 0.06f, 0.3f), 0.22f), 0.6f));

    /// <summary>
    /// The topping hangs on the root, not on the cup, so the cup's 1.2 stretch along x does not
    /// reach it.
    /// </summary>
    private static SceneObject Gunkan(SushiShapes s, string name, Action<Transform> topping)
    {
        var root = s.Gunkan(name);
        topping(root.Transform);
        return root;
    }

    private static IEnumerable<Vector3> Ring(int count, float radius, float y)
    {
        for (var k = 0; k < count; k++)
        {
            var a = MathF.Tau * k / count;
            // The 1.2 matches the cup's oval. Odd pieces sit 0.006 lower, so for y 0.094 the
            // heights alternate between 0.094 and 0.088.
            yield return new Vector3(MathF.Cos(a) * radius * 1.2f, y - 0.006f * (k % 2), MathF.Sin(a) * radius);
        }
        yield return new Vector3(0, y + 0.004f, 0);
    }

    /// <summary>
    /// Callers give either a texture, which keeps white as its colour, or a plain colour with no
    /// texture.
    /// </summary>
    private static Material Glossy(Texture? texture, float glossiness, Color? color = null) =>
        Parts.Paint(texture?.Name ?? "topping", color ?? Color.White, glossiness, texture);

    private static Color Rgb(float r, float g, float b) => new(r, g, b);
}
