using System.Globalization;
using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Backends.Raylib;
using static Raylib_cs.Raylib;

namespace SushiFocus.Launch;

/// <summary>
/// The first window's size when none is asked for: the size the player last left, else a 9:16 window
/// about 90 % of the monitor's height. Either is kept on the monitor. A missing or damaged note just
/// means "not known yet".
/// </summary>
public static class WindowSizeMemory
{
    public const string FileName = "window-size.txt";
    private const int Smallest = MonitorFit.Smallest;
    private const int Largest = 8192;

    /// <summary>The size noted by <see cref="Remember"/>, or null.</summary>
    public static (int Width, int Height)? Read(string cacheDirectory)
    {
        var path = Path.Combine(cacheDirectory, FileName);
        try
        {
            if (!File.Exists(path)) return null;
            var text = File.ReadAllText(path).Trim();
            if (Parse(text) is { } size) return size;
            Log.Warning($"The window size note {path} reads \"{text}\", not WIDTHxHEIGHT; the window fits the monitor instead.");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window size note {path} could not be read ({e.Message}).");
            return null;
        }
    }

    /// <summary>Notes the size for the next launch; a minimised or absurd size is not noted.</summary>
    public static void Remember(string cacheDirectory, int width, int height)
    {
        if (!Usable(width, height)) return;
        var path = Path.Combine(cacheDirectory, FileName);
        var text = string.Create(CultureInfo.InvariantCulture, $"{width}x{height}");
        try
        {
            if (File.Exists(path) && File.ReadAllText(path).Trim() == text) return;
            var temporary = path + ".tmp";
            File.WriteAllText(temporary, text);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window size note {path} could not be written ({e.Message}).");
        }
    }

    /// <summary>Notes the open window's size, unless it is minimised or full screen.</summary>
    public static void RememberOpenWindow(string cacheDirectory)
    {
        if (IsWindowMinimized() || IsWindowFullscreen()) return;
        Remember(cacheDirectory, GetScreenWidth(), GetScreenHeight());
    }

    private static (int, int)? Parse(string text)
    {
        var parts = text.Split('x');
        if (parts.Length == 2 &&
            int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var w) &&
            int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var h) &&
            Usable(w, h)) return (w, h);
        return null;
    }

    private static bool Usable(int width, int height) => width is >= Smallest and <= Largest && height is >= Smallest and <= Largest;
}
