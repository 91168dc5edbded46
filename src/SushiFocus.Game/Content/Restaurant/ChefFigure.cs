/*
 * Assembles the chef from simple meshes as children of one root object, which it returns, so
 * moving or turning the root carries the whole figure. Each part's place is a hand-set offset from
 * the root, so resizing one part means moving its neighbours.
 */
using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering.Meshes;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Game.Content.Restaurant;

/// <summary>A cheerful sushi chef made of primitives, standing on y = 0 and facing its local +Z.</summary>
public static class ChefFigure
{
    public static SceneObject Build(Transform parent, Vector3 position)
    {
        var chef = new SceneObject("Sushi chef", parent);
        chef.Transform.LocalPosition = position;
        var t = chef.Transform;
        // One coat material serves body, arms and hat, and the band colour serves apron and
        // headband; recolouring a material changes all its parts.
        var coat = Parts.Paint("chef coat", new Color(0.98f, 0.98f, 0.96f), 0.1f);
        var skin = Parts.Paint("skin", new Color(1f, 0.82f, 0.68f), 0.15f);
        var dark = Parts.Paint("trousers", new Color(0.15f, 0.15f, 0.2f), 0.1f);
        var band = Parts.Paint("headband", new Color(0.15f, 0.3f, 0.7f), 0.1f);
        var limb = MeshBuilder.RoundedBox(new Vector3(0.12f, 0.5f, 0.12f), 0.055f, 2);
        Parts.Add("leg", t, limb, dark, new Vector3(-0.09f, 0.3f, 0));
        Parts.Add("leg", t, limb, dark, new Vector3(0.09f, 0.3f, 0));
        Parts.Add("body", t, MeshBuilder.Cylinder(0.24f, 0.2f, 0.62f, 16), coat, new Vector3(0, 0.84f, 0));
        // The body's radius changes by 0.04 over a height of 0.62, a slope of about 3.7 degrees,
        // which the tilt of 4 roughly follows.
        Parts.Add("apron", t, MeshBuilder.Box(new Vector3(0.36f, 0.4f, 0.02f)), band, new Vector3(0, 0.72f, 0.235f), new Vector3(-4, 0, 0));
        // The arms mirror each other: x and the roll change sign, the pitch does not.
        Parts.Add("arm", t, limb, coat, new Vector3(-0.27f, 0.9f, 0.04f), new Vector3(-20, 0, -10));
        Parts.Add("arm", t, limb, coat, new Vector3(0.27f, 0.9f, 0.04f), new Vector3(-20, 0, 10));
        var hand = MeshBuilder.Sphere(0.055f, 8, 6);
        // Placed at the arm's lower end: 0.25 along the tilted limb from its centre comes to about
        // (-0.31, 0.67, 0.13).
        Parts.Add("hand", t, hand, skin, new Vector3(-0.31f, 0.66f, 0.13f));
        Parts.Add("hand", t, hand, skin, new Vector3(0.31f, 0.66f, 0.13f));
        Parts.Add("head", t, MeshBuilder.Sphere(0.16f, 16, 10), skin, new Vector3(0, 1.36f, 0));
        var eye = MeshBuilder.Sphere(0.022f, 8, 6);
        var ink = Parts.Paint("eyes", new Color(0.1f, 0.08f, 0.08f), 0.5f);
        // About 0.158 from the head's centre, just inside its radius of 0.16, so roughly half of
        // each eye shows.
        Parts.Add("eye", t, eye, ink, new Vector3(-0.055f, 1.39f, 0.145f));
        Parts.Add("eye", t, eye, ink, new Vector3(0.055f, 1.39f, 0.145f));
        Parts.Add("smile", t, MeshBuilder.Box(new Vector3(0.07f, 0.014f, 0.01f)), Parts.Paint("mouth", new Color(0.75f, 0.25f, 0.25f), 0.1f), new Vector3(0, 1.31f, 0.155f));
        Parts.Add("headband", t, MeshBuilder.Torus(0.155f, 0.025f, 16, 6), band, new Vector3(0, 1.46f, 0));
        // Spans 1.48 to 1.68 and so overlaps the head, whose top is at 1.52, leaving no gap.
        Parts.Add("hat", t, MeshBuilder.Cylinder(0.15f, 0.17f, 0.2f, 16), coat, new Vector3(0, 1.58f, 0));
        return chef;
    }
}
