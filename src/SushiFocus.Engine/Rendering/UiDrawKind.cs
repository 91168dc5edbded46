namespace SushiFocus.Engine.Rendering;

/// <summary>What a UI draw command paints.</summary>
public enum UiDrawKind
{
    /// <summary>A rectangle filled with a colour, or a texture region tinted by it.</summary>
    Quad = 0,

    /// <summary>Rich text laid out inside a rectangle.</summary>
    Text = 1,
}
