using System.Numerics;
using SushiFocus.Engine.Scenes;

namespace SushiFocus.Engine.UI;

/// <summary>A pointer event as a button sees it: where it happened and which element the press went to.</summary>
public sealed class PointerEventData
{
    internal PointerEventData(Vector2 position, Vector2 pressPosition, SceneObject pressed)
    {
        Position = position;
        PressPosition = pressPosition;
        Pressed = pressed;
    }

    /// <summary>Screen pixels from the top-left corner.</summary>
    public Vector2 Position { get; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; }

    /// <summary>The object of the button that received the press.</summary>
    public SceneObject Pressed { get; }
}
