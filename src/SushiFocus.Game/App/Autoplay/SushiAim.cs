using System.Globalization;
using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Physics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.Scenes;
using SushiFocus.Game.Play;

namespace SushiFocus.Game.App.Autoplay;

/// <summary>Reads the question like a player, finds the sushi it names among the dishes, and aims at one.</summary>
public static class SushiAim
{
    /// <summary>
    /// The copy to tap for the asked name: the matching one, or with probability 1 − accuracy another
    /// untapped one. Null when the stage shows nothing to tap.
    /// </summary>
    public static SceneObject? Choose(string questionText, float accuracy)
    {
        var manager = PolygonObjectManager.Instance;
        if (manager is null) return null;
        var candidates = manager.showSushi.Where(c => c.ActiveInHierarchy && !manager.tapSushiNames.Contains(c.Name)).ToList();
        if (candidates.Count == 0) return null;
        var ids = AskedIds(questionText);
        var right = candidates.FirstOrDefault(c => int.TryParse(c.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) && ids.Contains(id));
        var wrong = candidates.Where(c => c != right).ToList();
        var missOnPurpose = EngineRandom.Value > accuracy;
        if (right is null || (missOnPurpose && wrong.Count > 0)) return wrong.Count > 0 ? wrong[EngineRandom.Range(0, wrong.Count)] : right;
        return right;
    }

    /// <summary>Where the copy's collider shows on screen, in pixels from the top-left; null off camera.</summary>
    public static Vector2? ScreenPoint(SceneObject copy)
    {
        var camera = Camera.Main;
        if (camera is null || copy.IsDestroyed) return null;
        var centre = copy.GetComponent<BoxCollider>()?.Center ?? Vector3.Zero;
        var world = Vector3.Transform(centre, copy.Transform.LocalToWorldMatrix);
        var screen = camera.WorldToScreenPoint(world);
        return screen.Z <= 0 ? null : new Vector2(screen.X, screen.Y);
    }

    // Several rows may share a name; any of their ids answers the question.
    private static HashSet<int> AskedIds(string questionText)
    {
        var stages = StageData.Instance?.stages;
        return stages is null ? [] : stages.Where(s => s.Name == questionText).Select(s => s.Id).ToHashSet();
    }
}
