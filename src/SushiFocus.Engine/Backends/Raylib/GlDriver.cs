using System.Runtime.InteropServices;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>
/// The two plain OpenGL calls raylib does not offer: which renderer draws, and switching multisampling off
/// at run time. Both degrade to "unknown" and "no change" when the system's GL library cannot be reached.
/// </summary>
internal static unsafe class GlDriver
{
    private const int Renderer = 0x1F01;
    private const int Multisample = 0x809D;

    // Software rasterisers as they name themselves (Mesa, Windows' fallback, Apple's).
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software", "gdi generic", "basic render"];

    public static string? RendererName()
    {
        var getString = (delegate* unmanaged<int, byte*>)Export("glGetString");
        return getString is null ? null : Marshal.PtrToStringUTF8((nint)getString(Renderer));
    }

    public static bool IsSoftware(string? renderer) =>
        renderer is not null && SoftwareNames.Any(n => renderer.Contains(n, StringComparison.OrdinalIgnoreCase));

    /// <returns>False when the call could not be made.</returns>
    public static bool DisableMultisampling()
    {
        var disable = (delegate* unmanaged<int, void>)Export("glDisable");
        if (disable is null) return false;
        disable(Multisample);
        return true;
    }

    /// <summary>
    /// The address of a GL entry point, or 0: through glXGetProcAddress where it exists (extension and
    /// newer entry points are only found that way on some drivers), else the GL library's own export.
    /// </summary>
    internal static nint Export(string name)
    {
        var getProc = (delegate* unmanaged<byte*, nint>)LibraryExport("glXGetProcAddress");
        if (getProc is not null)
        {
            var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
            fixed (byte* p = bytes)
            {
                var found = getProc(p);
                if (found != 0) return found;
            }
        }
        return LibraryExport(name);
    }

    private static nint LibraryExport(string name)
    {
        foreach (var library in LibraryNames())
        {
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var address)) return address;
        }
        return 0;
    }

    private static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
}
