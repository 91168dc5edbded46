using System.Numerics;
using SushiFocus.Engine.Hosting;

namespace SushiFocus.Engine.UI;

/// <summary>Lets game code ask whether the pointer is on the UI, so a tap on a button never reaches the world behind it.</summary>
public static class UiInput
{
    /// <summary>A raycast target was under the pointer when this frame's pointer events were dispatched.</summary>
    public static bool IsPointerOverUi => GameHost.Current.Ui.PointerOverUi;

    /// <summary>The topmost raycast-target graphic at the screen point now, or null.</summary>
    public static Graphic? HitTest(Vector2 screenPoint) => GameHost.Current.Ui.HitTest(screenPoint);
}
