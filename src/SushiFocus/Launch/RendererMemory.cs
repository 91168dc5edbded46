using SushiFocus.Engine.Backends.Raylib;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Launch;

/// <summary>
/// Remembers which OpenGL renderer drew the last window, so that under a software renderer the next
/// window opens without multisampling at all: a multisampled window costs such a renderer even after
/// multisampling is switched off. A missing or unreadable note just means "not known yet".
/// </summary>
public static class RendererMemory
{
    public const string FileName = "renderer.txt";

    /// <summary>The anti-aliasing to open the window with: off when auto and the last renderer was a software one.</summary>
    public static Antialiasing Choose(Antialiasing setting, string cacheDirectory)
    {
        if (setting != Antialiasing.Auto) return setting;
        var last = Read(cacheDirectory);
        if (!GlDriver.IsSoftware(last)) return setting;
        Log.Info($"The last window was drawn by a software renderer ({last}); this one opens without anti-aliasing.");
        return Antialiasing.Off;
    }

    public static void Remember(string cacheDirectory, string renderer)
    {
        var path = Path.Combine(cacheDirectory, FileName);
        try
        {
            if (Read(cacheDirectory) == renderer) return;
            File.WriteAllText(path, renderer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The renderer note {path} could not be written ({e.Message}).");
        }
    }

    private static string? Read(string cacheDirectory)
    {
        var path = Path.Combine(cacheDirectory, FileName);
        try
        {
            return File.Exists(path) ? File.ReadAllText(path).Trim() : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The renderer note {path} could not be read ({e.Message}).");
            return null;
        }
    }
}
