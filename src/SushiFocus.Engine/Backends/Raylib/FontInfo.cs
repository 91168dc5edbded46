namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>What the window's text font really is: its file and face, or the built-in ASCII fallback.</summary>
public sealed record FontInfo(string? Path, int FaceIndex, bool IsFallback, int GlyphCount, int BaseSize);
