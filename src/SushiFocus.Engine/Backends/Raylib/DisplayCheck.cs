namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>Tells whether a window can open here, before trying and failing inside native code.</summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "No display found (DISPLAY and WAYLAND_DISPLAY are unset). Run with --headless, or under a virtual display: xvfb-run -a <command>.";

    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
               !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
