using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Rendering;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>Reads a font file's text metrics without a window, exactly as the window's text painter measures that font.</summary>
public static class FontMetricsLoader
{
    /// <summary>The face's metrics at the atlas size, or null (logged) when the file cannot be read.</summary>
    public static FontMetrics? Load(FontSource source, int baseSize = FontAtlas.DefaultBaseSize)
    {
        try
        {
            return new FaceMetrics(FontFace.Read(source), FontAtlas.Clamp(baseSize)).Metrics;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"Font '{source.Path}' face {source.FaceIndex} could not be measured ({e.Message}).");
            return null;
        }
    }
}
