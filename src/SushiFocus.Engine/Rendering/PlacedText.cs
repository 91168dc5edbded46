using System.Numerics;

namespace SushiFocus.Engine.Rendering;

/// <summary>A run of text laid out in screen pixels: the top-left of its raster box, its raster size and its width.</summary>
public readonly record struct PlacedText(string Text, Vector2 Position, float Size, float Width);
