using System.Runtime.InteropServices;
using SushiFocus.Engine.Backends.Raylib;

namespace SushiFocus.Bench;

/// <summary>
/// Clicks into the game's window as the X server's test extension does, on a display connection of its
/// own, and tells the monotonic time at which each press was sent.
/// </summary>
public sealed unsafe partial class XTestClicker : IDisposable
{
    private readonly nint display;
    private readonly nuint window;

    private XTestClicker(nint display, nuint window)
    {
        this.display = display;
        this.window = window;
    }

    /// <summary>A clicker for this process's window of that size, or null (with the reason) when there is no X server, XTEST or window.</summary>
    public static XTestClicker? Open(int width, int height, out string? whyNot)
    {
        whyNot = null;
        X11Native.InitThreads();
        var display = X11Native.XOpenDisplay(null);
        if (display == 0)
        {
            whyNot = "no X display";
            return null;
        }
        var window = X11WindowFinder.Find(display, width, height);
        if (window == 0 || XTestQueryExtension(display, out _, out _, out _, out _) == 0)
        {
            whyNot = window == 0 ? "the game's window was not found" : "the X server has no XTEST extension";
            X11Native.XCloseDisplay(display);
            return null;
        }
        return new XTestClicker(display, window);
    }

    /// <summary>Moves the pointer to the point in window pixels.</summary>
    public void MoveTo(int x, int y)
    {
        var root = X11Native.XDefaultRootWindow(display);
        XTranslateCoordinates(display, window, root, x, y, out var rootX, out var rootY, out _);
        XTestFakeMotionEvent(display, -1, rootX, rootY, 0);
        X11Native.XFlush(display);
    }

    /// <summary>Presses and at once releases the primary button, as a zero-hold click; returns when the press was sent.</summary>
    public double Click()
    {
        var sent = MonotonicClock.Now;
        XTestFakeButtonEvent(display, 1, 1, 0);
        XTestFakeButtonEvent(display, 1, 0, 0);
        X11Native.XFlush(display);
        return sent;
    }

    public void Dispose() => X11Native.XCloseDisplay(display);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestQueryExtension(nint display, out int eventBase, out int errorBase, out int major, out int minor);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport("libX11.so.6")]
    private static partial int XTranslateCoordinates(nint display, nuint from, nuint to, int x, int y, out int toX, out int toY, out nuint child);
}
