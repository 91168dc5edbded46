using System.Numerics;

namespace SushiFocus.Engine.Input;

/// <summary>
/// One pointer or key event as the backend read it. <see cref="Time"/> is in seconds on the backend's
/// monotonic timeline (<see cref="Hosting.IBackend.MonotonicSeconds"/>), taken when the event was read.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position, Key Key, KeyModifiers Modifiers, double Time)
{
    public static InputEvent Move(Vector2 position, double time) => new(InputEventKind.PointerMove, position, Key.None, KeyModifiers.None, time);

    public static InputEvent Down(Vector2 position, double time) => new(InputEventKind.PointerDown, position, Key.None, KeyModifiers.None, time);

    public static InputEvent Up(Vector2 position, double time) => new(InputEventKind.PointerUp, position, Key.None, KeyModifiers.None, time);

    public static InputEvent KeyPress(Key key, KeyModifiers modifiers, double time) => new(InputEventKind.KeyDown, default, key, modifiers, time);
}
