using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SushiFocus.Engine.Input;
using static SushiFocus.Engine.Backends.Raylib.X11Native;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>
/// Reads every primary button press and release and every key press of the X server as XInput2 raw
/// events, on a thread of its own that blocks on a second display connection, and stamps each one when
/// it is read (refined by the server's own stamp). raylib only compares button states once per poll, so
/// a press and release that arrive together would leave no trace there. Raw events reach every client,
/// so a press counts only when the pointer is over the game's window and nothing covers it, and a key
/// only while the window has the keyboard focus. The connection is used by this thread alone once it runs.
/// </summary>
internal sealed unsafe class XInputReader : IDisposable
{
    private const int PrimaryButton = 1;

    private readonly nint display;
    private readonly nuint window;
    private readonly nuint root;
    private readonly int opcode;
    private readonly int wakeFd;
    private readonly TimedEventQueue sink;
    private readonly Thread thread;
    private readonly Dictionary<int, KeyModifiers> heldModifiers = new();
    private volatile bool stopping;
    private double lastTime;

    private XInputReader(nint display, nuint window, int opcode, int wakeFd, TimedEventQueue sink)
    {
        this.display = display;
        this.window = window;
        this.opcode = opcode;
        this.wakeFd = wakeFd;
        this.sink = sink;
        root = XDefaultRootWindow(display);
        thread = new Thread(Run) { IsBackground = true, Name = "X input reader", Priority = ThreadPriority.AboveNormal };
        thread.Start();
    }

    // Xlib's default handler ends the process on any protocol error; ours may meet a window that just
    // went away, so errors on the reader's connection are ignored and all others go where they went before.
    private static nint readerDisplay;
    private static delegate* unmanaged[Cdecl]<nint, nint, int> previousErrorHandler;

    /// <summary>Starts reading for this process's window of that size, or gives the reason it cannot (no XInput 2, no libXi).</summary>
    public static XInputReader? TryStart(int width, int height, TimedEventQueue sink, out string? whyNot)
    {
        whyNot = null;
        nint display = 0;
        try
        {
            InitThreads();
            display = XOpenDisplay(null);
            if (display == 0) return Fail("the display did not answer a second connection", out whyNot);
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0)
                return Fail("the X server has no XInput extension", out whyNot);
            int major = 2, minor = 1;
            if (XIQueryVersion(display, ref major, ref minor) != 0 || major < 2)
                return Fail($"the X server offers XInput {major}.{minor}, not 2", out whyNot);
            var bits = stackalloc byte[4];
            foreach (var type in (ReadOnlySpan<int>)[XIRawKeyPress, XIRawKeyRelease, XIRawButtonPress, XIRawButtonRelease])
                bits[type >> 3] |= (byte)(1 << (type & 7));
            var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = bits };
            if (XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != 0)
                return Fail("the X server refused the raw input events", out whyNot);
            XFlush(display);
            var window = X11WindowFinder.Find(display, width, height);
            if (window == 0) return Fail("the game's X window was not found", out whyNot);
            var wake = PosixNative.eventfd(0, PosixNative.EventFdCloseOnExec | PosixNative.EventFdNonBlocking);
            if (wake < 0) return Fail($"no wake-up descriptor (errno {Marshal.GetLastPInvokeError()})", out whyNot);
            InstallErrorHandler(display);
            var reader = new XInputReader(display, window, opcode, wake, sink);
            display = 0;
            return reader;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return Fail(e.Message, out whyNot);
        }
        finally
        {
            if (display != 0) XCloseDisplay(display);
        }
    }

    private static void InstallErrorHandler(nint display)
    {
        readerDisplay = display;
        if (previousErrorHandler != null) return;
        previousErrorHandler = XSetErrorHandler(&OnError);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, nint error) =>
        display == readerDisplay || previousErrorHandler == null ? 0 : previousErrorHandler(display, error);

    private static XInputReader? Fail(string reason, out string whyNot)
    {
        whyNot = reason;
        return null;
    }

    public void Dispose()
    {
        if (stopping) return;
        stopping = true;
        ulong one = 1;
        PosixNative.write(wakeFd, &one, sizeof(ulong));
        thread.Join();
        PosixNative.close(wakeFd);
        XCloseDisplay(display);
        readerDisplay = 0;
    }

    private readonly record struct RawInput(int Type, int Detail, double Time);

    private void Run()
    {
        var fds = stackalloc PosixNative.PollFd[2];
        fds[0] = new PosixNative.PollFd { Fd = XConnectionNumber(display), Events = PosixNative.PollIn };
        fds[1] = new PosixNative.PollFd { Fd = wakeFd, Events = PosixNative.PollIn };
        var batch = new List<RawInput>();
        XEvent e;
        while (!stopping)
        {
            if (XPending(display) == 0)
            {
                // Nothing queued: sleep until the server writes or Dispose wakes us.
                PosixNative.poll(fds, 2, -1);
                continue;
            }
            // Everything that arrived is stamped first; the pointer queries that follow take round trips.
            while (XPending(display) > 0)
            {
                XNextEvent(display, &e);
                if (Take((XGenericEventCookie*)&e, MonotonicClock.Now) is { } raw) batch.Add(raw);
            }
            foreach (var raw in batch) Handle(raw);
            batch.Clear();
        }
    }

    private RawInput? Take(XGenericEventCookie* cookie, double read)
    {
        if (cookie->Type != GenericEvent || cookie->Extension != opcode || XGetEventData(display, cookie) == 0) return null;
        try
        {
            var raw = (XIRawEvent*)cookie->Data;
            // A refined time may fall before the previous event's read time; the order read is the true one.
            var time = lastTime = Math.Max(lastTime, ServerTimeStamp.Refine(read, raw->Time));
            return new RawInput(raw->EvType, raw->Detail, time);
        }
        finally
        {
            XFreeEventData(display, cookie);
        }
    }

    private void Handle(RawInput raw)
    {
        switch (raw.Type)
        {
            case XIRawButtonPress when raw.Detail == PrimaryButton:
                if (PointerOverWindow(out var at)) sink.Add(InputEvent.Down(at, raw.Time));
                break;
            case XIRawButtonRelease when raw.Detail == PrimaryButton:
                // A release counts wherever it happens; the frame fold drops one whose press it never saw.
                sink.Add(InputEvent.Up(PointerInWindow(out _), raw.Time));
                break;
            case XIRawKeyPress:
                KeyDown(raw.Detail, raw.Time);
                break;
            case XIRawKeyRelease:
                heldModifiers.Remove(raw.Detail);
                break;
        }
    }

    private void KeyDown(int keycode, double time)
    {
        var sym = XkbKeycodeToKeysym(display, (byte)keycode, 0, 0);
        var modifier = KeyMap.ModifierOf(sym);
        if (modifier != KeyModifiers.None)
        {
            heldModifiers[keycode] = modifier;
            return;
        }
        var key = KeyMap.FromKeySym(sym);
        if (key == Key.None || !HasFocus()) return;
        var held = KeyModifiers.None;
        foreach (var m in heldModifiers.Values) held |= m;
        sink.Add(InputEvent.KeyPress(key, held, time));
    }

    private bool HasFocus()
    {
        XGetInputFocus(display, out var focus, out _);
        if (focus == window || focus == TopLevel()) return true;
        // With the focus following the pointer (no window manager), the window under it takes the keys.
        return focus == PointerRoot && PointerOverWindow(out _);
    }

    /// <summary>The pointer is inside the window and the window is the topmost one there.</summary>
    private bool PointerOverWindow(out Vector2 at)
    {
        XQueryPointer(display, root, out _, out var under, out _, out _, out _, out _, out _);
        at = PointerInWindow(out var size);
        return under != 0 && under == TopLevel() && at.X >= 0 && at.Y >= 0 && at.X < size.X && at.Y < size.Y;
    }

    /// <summary>The pointer in window pixels from its top-left corner, and the window's size.</summary>
    private Vector2 PointerInWindow(out Vector2 size)
    {
        XQueryPointer(display, window, out _, out _, out _, out _, out var x, out var y, out _);
        XGetGeometry(display, window, out _, out _, out _, out var width, out var height, out _, out _);
        size = new Vector2(width, height);
        return new Vector2(x, y);
    }

    // A window manager puts the window inside a frame; the frame is what stacks among the root's children.
    private nuint TopLevel()
    {
        var current = window;
        while (true)
        {
            if (XQueryTree(display, current, out _, out var parent, out var children, out _) == 0) return window;
            if (children != null) XFree(children);
            if (parent == 0 || parent == root) return current;
            current = parent;
        }
    }
}
