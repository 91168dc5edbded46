using System.Numerics;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Input;

namespace SushiFocus.Engine.UI;

/// <summary>Lets game code ask whether the pointer is on the UI, so a tap on a button never reaches the world behind it, and where and when this frame's press went down.</summary>
public static class UiInput
{
    /// <summary>A raycast target was under the pointer (or under this frame's press) when this frame's pointer events were dispatched.</summary>
    public static bool IsPointerOverUi => GameHost.Current.Ui.PointerOverUi;

    /// <summary>Where this frame's press went down; the pointer may have moved on, or come up, since.</summary>
    public static Vector2 PressPosition => PressPositionOf(GameHost.Current.Input);

    /// <summary>When this frame's press was read, in seconds on the backend's timeline (input and presented frames share it).</summary>
    public static double PressTime => PressTimeOf(GameHost.Current);

    /// <summary>The topmost raycast-target graphic at the screen point now, or null.</summary>
    public static Graphic? HitTest(Vector2 screenPoint) => GameHost.Current.Ui.HitTest(screenPoint);

    // A press set straight on the input state by a script carries no event; it happened where the pointer is, now.
    internal static Vector2 PressPositionOf(InputState input) =>
        HasEvent(input, InputEventKind.PointerDown) ? input.PressPosition : input.PointerPosition;

    internal static Vector2 ReleasePositionOf(InputState input) =>
        HasEvent(input, InputEventKind.PointerUp) ? input.ReleasePosition : input.PointerPosition;

    internal static double PressTimeOf(GameHost host) =>
        double.IsNaN(host.Input.PressTime) ? host.Backend.MonotonicSeconds : host.Input.PressTime;

    private static bool HasEvent(InputState input, InputEventKind kind)
    {
        var events = input.FrameEvents;
        for (var i = 0; i < events.Count; i++)
        {
            if (events[i].Kind == kind) return true;
        }
        return false;
    }
}
