using System.Numerics;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>A text run laid out for drawing: its null-terminated UTF-8 bytes, top-left pixel, size and colour.</summary>
internal readonly record struct PlacedRun(byte[] Utf8, Vector2 Position, float Size, Raylib_cs.Color Color);
