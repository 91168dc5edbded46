namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>
/// Tells whether a window can open here, before trying and failing inside native code: on Linux an X
/// server must answer a connection (the window library speaks X11 only).
/// </summary>
public static class DisplayCheck
{
    public const string NoDisplayMessage =
        "No X11 display answered (DISPLAY is unset or names no running X server). The window needs X11; on a Wayland desktop XWayland provides it. " +
        "Run with --headless, or under a virtual display: xvfb-run -a <command>.";

    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        return X11Answers();
    }

    private static unsafe bool X11Answers()
    {
        try
        {
            X11Native.InitThreads();
            var display = X11Native.XOpenDisplay(null);
            if (display == 0) return false;
            X11Native.XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the X library the window library cannot run either.
            return false;
        }
    }
}
