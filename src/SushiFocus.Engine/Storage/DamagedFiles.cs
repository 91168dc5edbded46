using SushiFocus.Engine.Platform;

namespace SushiFocus.Engine.Storage;

/// <summary>Moves a damaged database and its journal files aside under a time-stamped name, so nothing is overwritten.</summary>
public static class DamagedFiles
{
    private static readonly string[] Companions = ["", "-wal", "-shm"];

    /// <summary>True when the main file is gone from its place afterwards.</summary>
    public static bool SetAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 2; Companions.Any(c => File.Exists(target + c)); n++) target = $"{path}.damaged-{stamp}-{n}";
        foreach (var suffix in Companions)
        {
            if (!File.Exists(path + suffix)) continue;
            try
            {
                File.Move(path + suffix, target + suffix);
                Log.Error($"Moved '{path + suffix}' to '{target + suffix}'.");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Could not move '{path + suffix}' aside: {e.Message}");
            }
        }
        return !File.Exists(path);
    }
}
