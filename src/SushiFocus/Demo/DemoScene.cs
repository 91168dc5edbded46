/*
 * Builds a small scene from the game's counter stage plus a canvas with two headings, a button and
 * a click count. Register only hands Build to SceneManager; GameLauncher then loads the scene by
 * BuildIndex. The ClickCounter put on the canvas ties the button to the count label.
 */
using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.UI;
using SushiFocus.Game.Content;

namespace SushiFocus.Demo;

/// <summary>The engine demo (--demo): the lit sushi counter with Japanese text and a button that counts clicks.</summary>
public static class DemoScene
{
    public const int BuildIndex = 0;
    public const string Title = FirstScreenTexts.GameName;
    public const string Subtitle = "まぐろ・サーモン・たまご";

    public static void Register() => SceneManager.Register(BuildIndex, "Demo", Build);

    // The demo stands on the game's own counter scene and adds its UI on top.
    private static void Build(Scene scene)
    {
        StageSceneBuilder.Build(scene);
        BuildUi();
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
        // Both anchors sit on the bottom centre, so the button keeps its own size and its distance
        // from the bottom edge whatever the canvas height.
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

        // Worded as ClickCounter writes it, with a zero, because that component sets the label
        // only after a click.
        var counter = Label(root, "Counter", "クリック: 0回", 64, new Vector2(0, 220), new Color(0.25f, 0.2f, 0.2f), bottom: true);
        var clicks = canvasObject.AddComponent<ClickCounter>();
        // ClickCounter.Start returns without subscribing when either field is null, so both must
        // be set before it runs.
        clicks.Button = button;
        clicks.Label = counter;
    }

    /// <summary>
    /// Anchors the text to the parent's top centre, or bottom centre when bottom is true, so y is
    /// negative going down from the top and positive going up from the bottom. The box is 1.6 times
    /// the font size high: size 120 gives 192.
    /// </summary>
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
