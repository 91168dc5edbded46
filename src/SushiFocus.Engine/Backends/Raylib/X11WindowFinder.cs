using static SushiFocus.Engine.Backends.Raylib.X11Native;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>
/// Finds this process's window on an X display: raylib hands out its window library's own pointer, not
/// the X window id, so the id is looked up by the process id the window library sets on every window it opens.
/// </summary>
internal static unsafe class X11WindowFinder
{
    /// <summary>The window of this process with the given size (the one in the tree with the largest area when none matches); 0 when there is none.</summary>
    public static nuint Find(nint display, int width, int height)
    {
        var pidAtom = XInternAtom(display, "_NET_WM_PID", 1);
        if (pidAtom == 0) return 0;
        var pid = (nuint)Environment.ProcessId;
        var (best, bestArea) = ((nuint)0, -1L);
        var pending = new Stack<nuint>();
        pending.Push(XDefaultRootWindow(display));
        while (pending.TryPop(out var window))
        {
            if (PidOf(display, window, pidAtom) == pid &&
                XGetGeometry(display, window, out _, out _, out _, out var w, out var h, out _, out _) != 0)
            {
                if (w == width && h == height) return window;
                if ((long)w * h > bestArea) (best, bestArea) = (window, (long)w * h);
            }
            if (XQueryTree(display, window, out _, out _, out var children, out var count) == 0) continue;
            for (var i = 0; i < count; i++) pending.Push(children[i]);
            if (children != null) XFree(children);
        }
        return best;
    }

    private static nuint PidOf(nint display, nuint window, nuint pidAtom)
    {
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, 0, XaCardinal, out var type, out var format, out var items, out _, out var data) != 0)
            return 0;
        try
        {
            // 32-bit properties come back as one C long each.
            return type == XaCardinal && format == 32 && items == 1 ? *(nuint*)data : 0;
        }
        finally
        {
            if (data != null) XFree(data);
        }
    }
}
