using System.Text;
using Microsoft.Extensions.Configuration;
using SushiFocus.Engine.Backends.Headless;
using SushiFocus.Engine.Backends.Raylib;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;
using SushiFocus.Game.App.Autoplay;
using SushiFocus.Game.Content;

namespace SushiFocus.Launch;

/// <summary>Chooses the backend for a launch: headless on request, otherwise a window when a display exists.</summary>
public static class BackendFactory
{
    /// <summary>The backend, or null (with the reason printed) when no window can be opened.</summary>
    public static IBackend? Create(LaunchOptions options, IConfiguration settings, string cacheDirectory)
    {
        if (options.Headless) return new HeadlessBackend(options.WindowWidth, options.WindowHeight);
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return null;
        }
        // A screenshot run keeps the fixed default size, so that its pictures compare from run to run.
        var fitted = !options.WindowSizeGiven && options.ScreenshotPath is null;
        var remembered = fitted ? WindowSizeMemory.Read(cacheDirectory) : null;
        var windowOptions = WindowOptions(options, settings, hidden: false);
        if (remembered is { } r) windowOptions = windowOptions with { Width = r.Width, Height = r.Height };
        var window = OpenWindow(windowOptions, cacheDirectory);
        if (fitted) MonitorFit.FitOpenWindow(remembered);
        var font = window.Font.Info;
        if (font.IsFallback) Log.Warning("Text is drawn with the built-in ASCII font; Japanese will not show.");
        else Log.Info($"Font: {font.Path} face {font.FaceIndex}, {font.GlyphCount} glyphs");
        return window;
    }

    /// <summary>
    /// Opens the window while the font is read and baked on a worker, since both take a while, and notes
    /// the renderer in the cache folder for the next launch's anti-aliasing choice.
    /// </summary>
    public static RaylibBackend OpenWindow(RaylibBackendOptions options, string cacheDirectory)
    {
        FontAtlas.Prepare(options.FontPath, options.FontFaceIndex, options.FontBaseSize, FirstScreenTexts.All);
        var window = new RaylibBackend(options with { Antialiasing = RendererMemory.Choose(options.Antialiasing, cacheDirectory) });
        RendererMemory.Remember(cacheDirectory, window.Renderer);
        return window;
    }

    public static RaylibBackendOptions WindowOptions(LaunchOptions options, IConfiguration settings, bool hidden) => new()
    {
        Width = options.WindowWidth,
        Height = options.WindowHeight,
        Hidden = hidden,
        FontPath = string.IsNullOrWhiteSpace(settings["Font:Path"]) ? null : settings["Font:Path"],
        Antialiasing = ReadAntialiasing(settings[RaylibBackend.AntialiasingSetting]),
    };

    /// <summary>auto, on or off in any case; anything else is logged and read as auto.</summary>
    public static Antialiasing ReadAntialiasing(string? value)
    {
        if (string.IsNullOrWhiteSpace(value)) return Antialiasing.Auto;
        if (Enum.TryParse<Antialiasing>(value.Trim(), ignoreCase: true, out var mode) && Enum.IsDefined(mode)) return mode;
        Log.Warning($"{RaylibBackend.AntialiasingSetting} \"{value}\" is not auto, on or off; auto is used.");
        return Antialiasing.Auto;
    }

    /// <summary>Notes the window's size for the next launch; call before the host closes the window.</summary>
    public static void RememberWindowSize(GameHost host, string cacheDirectory)
    {
        if (((host.Backend as PointerInjector)?.Inner ?? host.Backend) is RaylibBackend) WindowSizeMemory.RememberOpenWindow(cacheDirectory);
    }

    /// <summary>Saves the last frame as PNG and reports whether every character on screen had a real glyph.</summary>
    public static void SaveScreenshot(GameHost host, string path)
    {
        if (((host.Backend as PointerInjector)?.Inner ?? host.Backend) is not RaylibBackend window)
        {
            Log.Warning("--screenshot needs a window; the headless backend draws nothing.");
            return;
        }
        if (window.SaveScreenshot(path)) Log.Info($"Screenshot saved to {path}");
        else Log.Error($"The screenshot could not be written to {path}.");
        var shown = new SortedSet<int>();
        foreach (var command in host.LastFrame.Ui)
        {
            if (command.Text is null) continue;
            foreach (var line in command.Text.Lines)
            {
                foreach (var run in line)
                {
                    foreach (var rune in run.Text.EnumerateRunes())
                    {
                        if (!Rune.IsWhiteSpace(rune)) shown.Add(rune.Value);
                    }
                }
            }
        }
        var missing = shown.Where(c => !window.Font.HasGlyph(c)).Select(c => char.ConvertFromUtf32(c)).ToArray();
        if (missing.Length == 0) Log.Info($"All {shown.Count} characters on screen have glyphs in {window.Font.Info.Path}");
        else Log.Warning($"Characters without a glyph: {string.Concat(missing)}");
    }
}
