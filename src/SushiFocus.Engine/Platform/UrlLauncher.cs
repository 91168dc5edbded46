/*
 * Starts the platform's opener program with the address as its only argument, and logs a failed
 * start instead of throwing.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace SushiFocus.Engine.Platform;

/// <summary>Hands a checked web address to the desktop's opener, never through a shell.</summary>
internal static class UrlLauncher
{
    public static void Open(Uri url)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        // AbsoluteUri throws for a relative Uri, here outside the try.
        start.ArgumentList.Add(url.AbsoluteUri);
        try
        {
            // Disposing frees only the handle; the opener keeps running.
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Error($"Could not open '{url.AbsoluteUri}' with {opener}: {e.Message}");
        }
    }
}
