using System.Numerics;
using SushiFocus.Engine.Hosting;

namespace SushiFocus.Engine.Input;

/// <summary>The primary pointer and keys as game code reads them during a frame.</summary>
public static class Pointer
{
    /// <summary>The primary pointer went down this frame.</summary>
    public static bool WentDown => GameHost.Current.Input.PointerDown;

    public static bool WentUp => GameHost.Current.Input.PointerUp;

    public static bool IsHeld => GameHost.Current.Input.PointerHeld;

    /// <summary>Screen pixels from the top-left corner.</summary>
    public static Vector2 Position => GameHost.Current.Input.PointerPosition;

    public static bool KeyPressed(Key key) => GameHost.Current.Input.KeyPressed(key);

    /// <summary>The key went down this frame with exactly these modifiers held.</summary>
    public static bool KeyPressed(Key key, KeyModifiers modifiers) => GameHost.Current.Input.KeyPressed(key, modifiers);
}
