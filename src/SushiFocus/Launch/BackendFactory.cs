using Microsoft.Extensions.Configuration;
using SushiFocus.Engine.Backends.Headless;
using SushiFocus.Engine.Backends.Raylib;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Launch;

/// <summary>Chooses the backend for a launch: headless on request, otherwise a window when a display exists.</summary>
public static class BackendFactory
{
    /// <summary>The backend, or null (with the reason printed) when no window can be opened.</summary>
    public static IBackend? Create(LaunchOptions options, IConfiguration settings)
    {
        if (options.Headless) return new HeadlessBackend(options.WindowWidth, options.WindowHeight);
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return null;
        }
        return new RaylibBackend(WindowOptions(options, settings, hidden: false));
    }

    public static RaylibBackendOptions WindowOptions(LaunchOptions options, IConfiguration settings, bool hidden) => new()
    {
        Width = options.WindowWidth,
        Height = options.WindowHeight,
        Hidden = hidden,
        FontPath = string.IsNullOrWhiteSpace(settings["Font:Path"]) ? null : settings["Font:Path"],
    };

    public static void SaveScreenshot(IBackend backend, string path)
    {
        if (backend is RaylibBackend window)
        {
            if (window.SaveScreenshot(path)) Log.Info($"Screenshot saved to {path}");
            else Log.Error($"The screenshot could not be written to {path}.");
            return;
        }
        Log.Warning("--screenshot needs a window; the headless backend draws nothing.");
    }
}
