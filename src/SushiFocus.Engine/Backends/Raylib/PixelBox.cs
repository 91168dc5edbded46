namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>A box of whole screen pixels, top-left origin, from (X0, Y0) inclusive to (X1, Y1) exclusive; empty when it has no area.</summary>
internal readonly record struct PixelBox(int X0, int Y0, int X1, int Y1)
{
    public static PixelBox Empty => default;

    public static PixelBox Screen(int width, int height) => new(0, 0, width, height);

    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public int Width => X1 - X0;

    public int Height => Y1 - Y0;

    /// <summary>The smallest box of whole pixels that holds the rectangle, grown by a margin for edge pixels.</summary>
    public static PixelBox Around(float x0, float y0, float x1, float y1, int margin) => new(
        (int)MathF.Floor(x0) - margin, (int)MathF.Floor(y0) - margin, (int)MathF.Ceiling(x1) + margin, (int)MathF.Ceiling(y1) + margin);

    public PixelBox Union(PixelBox other) =>
        IsEmpty ? other : other.IsEmpty ? this : new(Math.Min(X0, other.X0), Math.Min(Y0, other.Y0), Math.Max(X1, other.X1), Math.Max(Y1, other.Y1));

    public PixelBox Intersect(PixelBox other) =>
        new(Math.Max(X0, other.X0), Math.Max(Y0, other.Y0), Math.Min(X1, other.X1), Math.Min(Y1, other.Y1));

    public bool Covers(PixelBox other) => other.X0 >= X0 && other.Y0 >= Y0 && other.X1 <= X1 && other.Y1 <= Y1;
}
