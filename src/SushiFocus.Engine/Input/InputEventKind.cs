namespace SushiFocus.Engine.Input;

/// <summary>What an input event reports.</summary>
public enum InputEventKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    KeyDown,
}
