using System.Numerics;
using SushiFocus.Engine.Mathematics;
using SushiFocus.Engine.Physics;
using SushiFocus.Engine.Rendering;
using SushiFocus.Engine.UI;

namespace SushiFocus.Game.Play;

/// <summary>
/// Lets the keyboard focus land on the sushi of one dish slot while a stage takes answers. Enter on it
/// hands the play screen a press at the sushi's centre on screen, which is then judged exactly like a
/// click there: the same ray into the scene, the same rules.
/// </summary>
public sealed class DishFocusTarget(int slot, Func<bool> takesAnswers, Action<Vector2, double> press) : IFocusTarget
{
    public int Slot => slot;

    public bool TryGetScreenRect(out RectF rect)
    {
        rect = default;
        if (!takesAnswers() || Sushi() is not { } copy || Camera.Main is not { } camera) return false;
        var collider = copy.GetComponent<BoxCollider>();
        var centre = collider?.Center ?? Vector3.Zero;
        var half = (collider?.Size ?? new Vector3(0.2f)) / 2;
        var toWorld = copy.Transform.LocalToWorldMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var corner = 0; corner < 8; corner++)
        {
            var local = centre + new Vector3((corner & 1) == 0 ? -half.X : half.X, (corner & 2) == 0 ? -half.Y : half.Y, (corner & 4) == 0 ? -half.Z : half.Z);
            var screen = camera.WorldToScreenPoint(Vector3.Transform(local, toWorld));
            if (screen.Z <= 0) return false;
            min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
            max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
        }
        rect = new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        return true;
    }

    public void Press(double time)
    {
        if (!TryGetScreenRect(out var rect)) return;
        press(CentreOnScreen() ?? rect.Center, time);
    }

    private Vector2? CentreOnScreen()
    {
        if (Sushi() is not { } copy || Camera.Main is not { } camera) return null;
        var centre = copy.GetComponent<BoxCollider>()?.Center ?? Vector3.Zero;
        var screen = camera.WorldToScreenPoint(Vector3.Transform(centre, copy.Transform.LocalToWorldMatrix));
        return new Vector2(screen.X, screen.Y);
    }

    // The sushi still on this slot's dish: built for the stage, shown, and not already tapped.
    private Engine.Scenes.SceneObject? Sushi()
    {
        var manager = PolygonObjectManager.Instance;
        if (manager is null || slot >= manager.showSushi.Count) return null;
        var copy = manager.showSushi[slot];
        return copy.IsDestroyed || !copy.ActiveInHierarchy || manager.tapSushiNames.Contains(copy.Name) ? null : copy;
    }
}
