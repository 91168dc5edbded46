namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>
/// A font face read, its metrics, and its first atlas, of the given codepoints, baked ahead of the window;
/// the bake is null when the face gave no glyphs.
/// </summary>
internal sealed record PreparedFont(FontFace Face, int BaseSize, IReadOnlySet<int> Codepoints, AtlasBake? Bake, FaceMetrics Metrics);
