using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Rendering.Meshes;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Game.Content;

/// <summary>Builds the 3D scene beside the main scene: camera, sun, sky and a lit dish of sushi on a turning table.</summary>
public static class StageSceneBuilder
{
    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera");
        camera.Transform.LocalPosition = new Vector3(0, 1.6f, -2.6f);
        camera.Transform.LocalEulerAngles = new Vector3(28, 0, 0);
        camera.AddComponent<Camera>().Background = new Color(0.98f, 0.93f, 0.85f);

        var sun = new SceneObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50, -30, 0);
        sun.AddComponent<DirectionalLight>();

        RenderSettings.Sky = new SkyMaterial("Counter sky")
        {
            Zenith = new Color(0.55f, 0.75f, 0.98f),
            Horizon = new Color(1f, 0.93f, 0.85f),
            Ground = new Color(0.85f, 0.78f, 0.7f),
            Ambient = new Color(0.42f, 0.4f, 0.42f),
        };

        var turntable = new SceneObject("Turntable");
        turntable.AddComponent<Turntable>();
        AddMesh("Dish", turntable.Transform, MeshBuilder.Cylinder(0.7f, 0.06f, 48), new Color(0.93f, 0.93f, 0.95f), Vector3.Zero);
        AddMesh("Rim", turntable.Transform, MeshBuilder.Torus(0.66f, 0.035f, 64, 12), new Color(0.2f, 0.35f, 0.75f), new Vector3(0, 0.035f, 0));
        AddMesh("Rice", turntable.Transform, MeshBuilder.RoundedBox(new Vector3(0.5f, 0.2f, 0.26f), 0.08f, 4), new Color(0.98f, 0.97f, 0.93f), new Vector3(0, 0.17f, 0));
        AddMesh("Tuna", turntable.Transform, MeshBuilder.RoundedBox(new Vector3(0.58f, 0.07f, 0.3f), 0.03f, 3), new Color(0.85f, 0.15f, 0.2f), new Vector3(0, 0.3f, 0));
    }

    private static void AddMesh(string name, Transform parent, Mesh mesh, Color color, Vector3 position)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        o.AddComponent<MeshFilter>().Mesh = mesh;
        o.AddComponent<MeshRenderer>().Material = new Material(name) { Color = color, Glossiness = 0.35f };
    }
}
