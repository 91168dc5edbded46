namespace SushiFocus.Engine.Mathematics;

/// <summary>An axis-aligned rectangle in screen pixels: X, Y is the top-left corner, Y grows downwards.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public System.Numerics.Vector2 Center => new(X + Width / 2, Y + Height / 2);

    /// <summary>True when the point lies inside; the right and bottom edges are outside.</summary>
    public bool Contains(System.Numerics.Vector2 p) => p.X >= X && p.X < Right && p.Y >= Y && p.Y < Bottom;
}
