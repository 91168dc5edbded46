using System.Numerics;

namespace SushiFocus.Engine.Input;

/// <summary>
/// The primary pointer and the keys of the current frame, filled by the backend when input is polled.
/// Positions are screen pixels from the window's top-left corner.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> pressedThisFrame = new();

    public Vector2 PointerPosition { get; set; }

    /// <summary>The primary pointer went down this frame.</summary>
    public bool PointerDown { get; set; }

    /// <summary>The primary pointer went up this frame.</summary>
    public bool PointerUp { get; set; }

    /// <summary>The primary pointer is held down.</summary>
    public bool PointerHeld { get; set; }

    public bool KeyPressed(Key key) => pressedThisFrame.Contains(key);

    public void PressKey(Key key) => pressedThisFrame.Add(key);

    /// <summary>Clears this frame's edges; the held state and position carry over.</summary>
    public void BeginFrame()
    {
        PointerDown = false;
        PointerUp = false;
        pressedThisFrame.Clear();
    }
}
