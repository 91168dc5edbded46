namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>A font file and the face inside it (0 for single-face files).</summary>
public readonly record struct FontSource(string Path, int FaceIndex);
