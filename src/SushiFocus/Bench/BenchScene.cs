/*
 * Builds a repeatable rendering load, so that frame times from different backends can be compared.
 * Register only hands Build to the scene manager under BuildIndex; the objects come into being
 * when a host loads that index, so Register has to come first. Layout, meshes, materials and tween
 * lengths all follow from the object's index, with nothing random. PositionOf holds the grid
 * arithmetic apart from Build so that other code can place the same layout.
 */
using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Rendering.Meshes;
using SushiFocus.Engine.Scenes;
using SushiFocus.Engine.Tweening;
using SushiFocus.Engine.UI;

namespace SushiFocus.Bench;

/// <summary>The fixed benchmark scene: a grid of lit meshes each running an endless tween, under a small UI.</summary>
public static class BenchScene
{
    public const int BuildIndex = 0;
    public const int Columns = 20;
    public const int Rows = 10;
    public const int ObjectCount = Columns * Rows;
    /// <summary>
    /// Distance between neighbours on both axes: 20 columns centred on zero span x from -5.7 to
    /// 5.7, and 10 rows span z from 0 to 5.4.
    /// </summary>
    public const float Spacing = 0.6f;

    public static void Register() => SceneManager.Register(BuildIndex, "Bench", Build);

    /// <summary>World positions of the grid, shared with the plain loop so both draw the same layout.</summary>
    public static Vector3 PositionOf(int index) =>
        new((index % Columns - (Columns - 1) / 2f) * Spacing, 0, (index / Columns) * Spacing);

    public static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera");
        camera.Transform.LocalPosition = new Vector3(0, 7f, -6f);
        camera.Transform.LocalEulerAngles = new Vector3(45, 0, 0);
        camera.AddComponent<Camera>();
        new SceneObject("Sun").AddComponent<DirectionalLight>().Transform.LocalEulerAngles = new Vector3(50, -30, 0);

        // Built once and shared by the whole grid, so the load is many draws of few meshes.
        var meshes = new[] { MeshBuilder.RoundedBox(new Vector3(0.4f, 0.3f, 0.4f), 0.06f, 3), MeshBuilder.Cylinder(0.22f, 0.2f, 24) };
        var materials = new[]
        {
            new Material("red") { Color = new Color(0.85f, 0.2f, 0.2f) },
            new Material("white") { Color = new Color(0.95f, 0.95f, 0.92f) },
            new Material("orange") { Color = new Color(0.98f, 0.55f, 0.2f) },
        };
        for (var i = 0; i < ObjectCount; i++)
        {
            var o = new SceneObject($"Bench {i}");
            o.Transform.LocalPosition = PositionOf(i);
            // Two meshes and three materials cycle at different lengths, so all six pairings occur
            // and repeat every six objects; object 4 is a white box.
            o.AddComponent<MeshFilter>().Mesh = meshes[i % meshes.Length];
            o.AddComponent<MeshRenderer>().Material = materials[i % materials.Length];
            // Five durations from 2 to 3 seconds keep the grid from turning in step; object 7
            // takes 2 + 2 * 0.25 = 2.5 s. The endless loop keeps each tween running however long
            // the warm-up lasts.
            o.Transform.DoLocalRotate(new Vector3(0, 180, 0), 2f + i % 5 * 0.25f).SetLoops(-1, LoopType.Restart).SetEase(Ease.Linear);
        }

        var canvas = UiObjects.Create("Canvas");
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < 8; i++)
        {
            var panel = UiObjects.Create($"Panel {i}", canvas.Transform);
            var rect = (RectTransform)panel.Transform;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
            rect.SizeDelta = new Vector2(900, 120);
            // A step of 140 leaves 20 units between panels 120 high; the offsets run from -100
            // down to -1080.
            rect.AnchoredPosition = new Vector2(0, -100 - i * 140);
            panel.AddComponent<Image>().Color = new Color(1, 1, 1, 0.6f);
            var label = UiObjects.Create("Label", panel.Transform);
            ((RectTransform)label.Transform).StretchToParent();
            var text = label.AddComponent<Text>();
            text.Value = $"ベンチマーク {i + 1} <size=40>寿司</size>";
            text.FontSize = 56;
            text.Color = Color.Black;
        }
    }
}
