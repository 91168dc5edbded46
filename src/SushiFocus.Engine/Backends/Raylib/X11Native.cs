/*
 * Declares the Xlib and XInput 2 calls, with structs that mirror the C layouts: nuint stands for
 * C's unsigned long, nint for pointers. XNextEvent fills an XEvent, which is viewed as an
 * XGenericEventCookie once its type is known; XGetEventData then supplies the XIRawEvent behind
 * Data. Success is not reported uniformly: XQueryExtension, XGetGeometry and XQueryTree return
 * nonzero for it, XIQueryVersion, XISelectEvents and XGetWindowProperty return 0.
 */
using System.Runtime.InteropServices;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>The few libX11 and libXi calls the window backend makes on its own display connections.</summary>
internal static unsafe partial class X11Native
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    public const int GenericEvent = 35;
    /// <summary>
    /// XGetInputFocus can give this in place of a window id, when the focus follows the pointer.
    /// </summary>
    public const nuint PointerRoot = 1;
    public const nuint XaCardinal = 6;
    public const int XIAllMasterDevices = 1;
    /// <summary>
    /// These event types are also bit positions in XIEventMask: 13 is bit 5 of byte 1 and 16 is bit
    /// 0 of byte 2, so the mask needs at least three bytes.
    /// </summary>
    public const int XIRawKeyPress = 13;
    public const int XIRawKeyRelease = 14;
    public const int XIRawButtonPress = 15;
    public const int XIRawButtonRelease = 16;

    /// <summary>Room for any X event (the C union is 24 longs).</summary>
    [StructLayout(LayoutKind.Sequential, Size = 192)]
    public struct XEvent
    {
        public int Type;
    }

    /// <summary>
    /// Overlays the start of an XEvent, so field order and widths must stay as in C.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XGenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        /// <summary>
        /// Readable only after XGetEventData returned nonzero, and until XFreeEventData.
        /// </summary>
        public void* Data;
    }

    /// <summary>The head of XIRawEvent; the valuators that follow are not read.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XIRawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        /// <summary>
        /// A button number or a keycode, depending on EvType.
        /// </summary>
        public int Detail;
        public int Flags;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct XIEventMask
    {
        public int DeviceId;
        /// <summary>
        /// Counted in bytes, not bits.
        /// </summary>
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport(X11)]
    public static partial int XInitThreads();

    /// <summary>
    /// A null name means the display named by the DISPLAY variable; 0 comes back when it cannot be
    /// opened.
    /// </summary>
    [LibraryImport(X11)]
    public static partial nint XOpenDisplay(byte* name);

    [LibraryImport(X11)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    public static partial int XConnectionNumber(nint display);

    [LibraryImport(X11)]
    public static partial nuint XDefaultRootWindow(nint display);

    /// <summary>
    /// Also flushes requests and takes in what has arrived. Check it before sleeping on the
    /// descriptor: events already in Xlib's queue do not make that readable.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XPending(nint display);

    [LibraryImport(X11)]
    public static partial int XNextEvent(nint display, XEvent* e);

    [LibraryImport(X11)]
    public static partial int XFlush(nint display);

    [LibraryImport(X11)]
    public static partial int XGetEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport(X11)]
    public static partial void XFreeEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    /// <summary>
    /// The child is the direct child of the given window that holds the pointer; asked of the root,
    /// that may be a window manager's frame.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XQueryPointer(nint display, nuint window, out nuint root, out nuint child,
        out int rootX, out int rootY, out int windowX, out int windowY, out uint mask);

    /// <summary>
    /// The children array belongs to the caller, who releases it with XFree; it is null when there
    /// are none.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);

    [LibraryImport(X11)]
    public static partial int XGetGeometry(nint display, nuint drawable, out nuint root, out int x, out int y,
        out uint width, out uint height, out uint border, out uint depth);

    [LibraryImport(X11)]
    public static partial int XGetInputFocus(nint display, out nuint focus, out int revertTo);

    [LibraryImport(X11)]
    public static partial int XFree(void* data);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    /// <summary>
    /// Offset and length count 32-bit units, not bytes, and the returned data must go to XFree.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XGetWindowProperty(nint display, nuint window, nuint property, nint offset, nint length, int delete,
        nuint requestedType, out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out byte* data);

    /// <summary>
    /// The handler serves the whole process, not one display; the previous one is returned so it
    /// can be called on.
    /// </summary>
    [LibraryImport(X11)]
    public static partial delegate* unmanaged[Cdecl]<nint, nint, int> XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);

    [LibraryImport(X11)]
    public static partial nuint XkbKeycodeToKeysym(nint display, byte keycode, int group, int level);

    /// <summary>
    /// The numbers go in as the version wanted and come back as the one the server supports.
    /// </summary>
    [LibraryImport(Xi)]
    public static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    public static partial int XISelectEvents(nint display, nuint window, XIEventMask* masks, int count);

    /// <summary>Makes Xlib safe for several threads; must come before any other Xlib call of the process.</summary>
    public static void InitThreads()
    {
        // XInitThreads returns 0 on failure, so the flag stays unset and the next call tries
        // again.
        if (!threadsReady) threadsReady = XInitThreads() != 0;
    }

    private static bool threadsReady;
}
