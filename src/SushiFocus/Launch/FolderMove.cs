using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;
using SushiFocus.Game.Ads.Desktop;

namespace SushiFocus.Launch;

/// <summary>
/// Moves the files earlier versions kept in the data folder (settings, logs, caches) to the folders they now
/// belong in. Nothing is lost: a file already at the destination is never overwritten, a file that cannot be
/// moved stays where it is, and each is said in the log. Running it again moves nothing more.
/// </summary>
public static class FolderMove
{
    private const string Partial = ".moving";

    public static void Run(HostFolders folders)
    {
        foreach (var (pattern, folder) in Destinations(folders))
        {
            if (SameFolder(folder, folders.Data)) continue;
            string[] found;
            try
            {
                found = Directory.GetFiles(folders.Data, pattern);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The data folder '{folders.Data}' could not be searched for {pattern} to move ({e.Message}); such files stay there.");
                continue;
            }
            foreach (var source in found) Move(source, Path.Combine(folder, Path.GetFileName(source)));
        }
    }

    /// <summary>Which files of the data folder live elsewhere now; saves, history and remote values stay.</summary>
    public static IReadOnlyList<(string Pattern, string Folder)> Destinations(HostFolders folders) =>
    [
        (SettingsLoader.UserSettingsFile, folders.Config),
        (GameLauncher.LogFileName, folders.State),
        (Rolled(GameLauncher.LogFileName), folders.State),
        (JsonLinesAnalytics.FileName, folders.State),
        (Rolled(JsonLinesAnalytics.FileName), folders.State),
        ("*" + JitProfile.Extension, folders.Cache),
        (RendererMemory.FileName, folders.Cache),
        (WindowSizeMemory.FileName, folders.Cache),
    ];

    // The old files a log keeps when it rolls over: name_001.ext and on.
    private static string Rolled(string fileName) => Path.GetFileNameWithoutExtension(fileName) + "_*" + Path.GetExtension(fileName);

    private static void Move(string source, string target)
    {
        if (File.Exists(target) || Directory.Exists(target))
        {
            Log.Warning($"'{source}' stays where it is: '{target}' already exists and is not overwritten. Compare the two and delete the one not wanted.");
            return;
        }
        // Across disks a move is a copy; going through a partial name means a copy cut short is never taken for the file.
        var partial = target + Partial;
        if (File.Exists(partial)) TryDelete(partial);
        try
        {
            File.Move(source, partial);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (File.Exists(source)) TryDelete(partial);
            Log.Warning($"'{source}' could not be moved to '{target}' ({e.Message}); it stays where it is and is not used until moved.");
            return;
        }
        try
        {
            File.Move(partial, target, overwrite: false);
            Log.Info($"Moved '{source}' to '{target}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var back = TryMoveBack(partial, source);
            Log.Warning($"'{source}' could not be moved to '{target}' ({e.Message}); it is at '{back}'.");
        }
    }

    private static string TryMoveBack(string partial, string source)
    {
        try
        {
            File.Move(partial, source, overwrite: false);
            return source;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return partial;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The partial copy '{path}' could not be removed ({e.Message}).");
        }
    }

    private static bool SameFolder(string a, string b) =>
        string.Equals(Path.TrimEndingDirectorySeparator(a), Path.TrimEndingDirectorySeparator(b), OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);
}
