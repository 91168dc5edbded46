using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Rendering.Meshes;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Content;

namespace SushiFocus.Demo;

/// <summary>The engine demo (--demo): a lit turning dish with sushi, Japanese text and a button that counts clicks.</summary>
public static class DemoScene
{
    public const int BuildIndex = 0;
    public const string Title = "寿司フォーカス";
    public const string Subtitle = "まぐろ・サーモン・たまご";

    public static void Register() => SceneManager.Register(BuildIndex, "Demo", Build);

    private static void Build(Scene scene)
    {
        var cameraObject = new SceneObject("Main Camera");
        cameraObject.Transform.LocalPosition = new Vector3(0, 1.6f, -2.6f);
        cameraObject.Transform.LocalEulerAngles = new Vector3(28, 0, 0);
        cameraObject.AddComponent<Camera>().Background = new Color(0.98f, 0.93f, 0.85f);

        var sun = new SceneObject("Sun");
        sun.Transform.LocalEulerAngles = new Vector3(50, -30, 0);
        sun.AddComponent<DirectionalLight>();

        RenderSettings.Sky = new SkyMaterial("Demo sky")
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

        BuildUi();
    }

    private static void AddMesh(string name, Transform parent, Mesh mesh, Color color, Vector3 position)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        o.AddComponent<MeshFilter>().Mesh = mesh;
        o.AddComponent<MeshRenderer>().Material = new Material(name) { Color = color, Glossiness = 0.35f };
    }

    private static void BuildUi()
    {
        var canvasObject = UiObjects.Create("Canvas");
        canvasObject.AddComponent<Canvas>();
        var root = canvasObject.Transform;

        var title = Label(root, "Title", Title, 120, new Vector2(0, -220), new Color(0.55f, 0.1f, 0.12f));
        Label(root, "Subtitle", Subtitle, 64, new Vector2(0, -360), new Color(0.25f, 0.2f, 0.2f));
        _ = title;

        var buttonObject = UiObjects.Create("Button", root);
        var rect = (RectTransform)buttonObject.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(560, 180);
        rect.AnchoredPosition = new Vector2(0, 420);
        var image = buttonObject.AddComponent<Image>();
        image.Color = new Color(0.95f, 0.45f, 0.2f);
        image.CornerRadius = 60;
        var button = buttonObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var caption = Label(rect, "Caption", "押してね", 72, Vector2.Zero, Color.White);
        ((RectTransform)caption.Transform).StretchToParent();

        var counter = Label(root, "Counter", "クリック: 0回", 64, new Vector2(0, 220), new Color(0.25f, 0.2f, 0.2f), bottom: true);
        var clicks = canvasObject.AddComponent<ClickCounter>();
        clicks.Button = button;
        clicks.Label = counter;
    }

    private static Text Label(Transform parent, string name, string value, float size, Vector2 position, Color color, bool bottom = false)
    {
        var o = UiObjects.Create(name, parent);
        var rect = (RectTransform)o.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, bottom ? 0f : 1f);
        rect.SizeDelta = new Vector2(1000, size * 1.6f);
        rect.AnchoredPosition = position;
        var text = o.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        return text;
    }
}
