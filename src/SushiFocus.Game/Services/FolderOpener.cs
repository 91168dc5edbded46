using System.ComponentModel;
using System.Diagnostics;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Game.Services;

/// <summary>
/// Shows a folder in the platform's file manager (explorer, open, xdg-open), the path handed over as
/// one argument and never through a shell; only a folder that exists is opened.
/// </summary>
public sealed class FolderOpener
{
    /// <summary>Starts the prepared process; tests put a recorder here.</summary>
    public Action<ProcessStartInfo> Start { get; set; } = start =>
    {
        using var process = Process.Start(start);
    };

    /// <summary>The running host's opener.</summary>
    public static FolderOpener Current => GameHost.Current.GetService(_ => new FolderOpener());

    public static string FileManager => OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>True when the file manager was started for the folder.</summary>
    public bool Open(string folder)
    {
        var full = Path.GetFullPath(folder);
        if (!Directory.Exists(full))
        {
            Log.Warning($"The folder {full} does not exist; nothing is opened.");
            return false;
        }
        var start = new ProcessStartInfo(FileManager) { UseShellExecute = false };
        start.ArgumentList.Add(full);
        try
        {
            Start(start);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"Could not open the folder {full} with {FileManager}: {e.Message}");
            return false;
        }
    }
}
