using System.Diagnostics;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Engine.Backends.Raylib;

/// <summary>
/// Finds a font that covers Japanese: the configured path first, then on Linux Noto Sans CJK JP when it
/// is installed and else the system font matcher's pick for Japanese, then the usual Windows and macOS
/// font files. Returns null when nothing usable exists.
/// </summary>
public static class FontLocator
{
    public const string MissingFontMessage =
        "No Japanese font found. Install one (Debian/Ubuntu: sudo apt install fonts-noto-cjk, or fonts-ipafont-gothic) " +
        "or set Font:Path to a .ttf/.otf/.ttc file.";

    private static readonly string[] WindowsFonts =
    [
        @"C:\Windows\Fonts\YuGothM.ttc",
        @"C:\Windows\Fonts\msgothic.ttc",
        @"C:\Windows\Fonts\meiryo.ttc",
    ];

    private static readonly string[] MacFonts =
    [
        "/System/Library/Fonts/ヒラギノ角ゴシック W3.ttc",
        "/System/Library/Fonts/Hiragino Sans GB.ttc",
        "/Library/Fonts/Arial Unicode.ttf",
    ];

    // The matcher is a separate process; its answer holds for the whole run.
    private static readonly Lazy<FontSource?> SystemMatch = new(MatchWithFontconfig);

    public static FontSource? Locate(string? configuredPath, int configuredFace = 0) => Locate(configuredPath, configuredFace, report: true);

    internal static FontSource? Locate(string? configuredPath, int configuredFace, bool report)
    {
        if (!string.IsNullOrWhiteSpace(configuredPath))
        {
            if (File.Exists(configuredPath)) return new FontSource(configuredPath, Math.Max(0, configuredFace));
            if (report) Log.Warning($"Font:Path '{configuredPath}' does not exist; looking for a system font instead.");
        }
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var matched = SystemMatch.Value;
            if (matched is not null) return matched;
        }
        var candidates = OperatingSystem.IsWindows() ? WindowsFonts : OperatingSystem.IsMacOS() ? MacFonts : [];
        foreach (var path in candidates)
        {
            if (File.Exists(path)) return new FontSource(path, 0);
        }
        return null;
    }

    /// <summary>The family asked for first: the layouts were drawn with it.</summary>
    public const string PreferredFamily = "Noto Sans CJK JP";

    // The matcher answers every query with something, so the preferred family counts only when it is what came back.
    private static FontSource? MatchWithFontconfig()
    {
        if (RunMatcher(PreferredFamily + ":style=Regular:lang=ja") is { } preferred &&
            ParseMatch(preferred, PreferredFamily) is { } noto) return noto;
        return RunMatcher(":lang=ja") is { } output ? ParseMatch(output) : null;
    }

    private static string? RunMatcher(string pattern)
    {
        string output;
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                CreateNoWindow = true,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}\n%{index}\n%{lang}\n%{family}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null) return null;
            output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"fc-match could not run ({e.Message}).");
            return null;
        }
        return output;
    }

    /// <summary>
    /// Reads fc-match output "file\nindex\nlangs[\nfamilies]"; a match that does not cover Japanese, or
    /// is not of the wanted family when one is given, is no match.
    /// </summary>
    public static FontSource? ParseMatch(string output, string? family = null)
    {
        var parts = output.Split('\n');
        if (parts.Length < 3 || !File.Exists(parts[0])) return null;
        if (!parts[2].Split('|').Contains("ja")) return null;
        if (family is not null && (parts.Length < 4 || !parts[3].Split(',').Contains(family))) return null;
        return new FontSource(parts[0], int.TryParse(parts[1], out var index) && index >= 0 ? index : 0);
    }
}
