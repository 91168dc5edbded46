/*
 * Maps a resource path to an existing file or folder in two stages. IsWellFormed first judges the
 * text alone, before the disk is touched; StaysInside then resolves links in what was found and
 * compares the result with the resolved root. Refusals are logged here and reported through the
 * refused flag, so callers only need to warn when something is merely missing.
 */
using SushiFocus.Engine.Platform;

namespace SushiFocus.Engine.Assets;

/// <summary>Turns resource paths into files under one folder, refusing any path that could reach outside it.</summary>
internal sealed class ResourceRoot
{
    /// <summary>
    /// Bounds the recursion in RealPath; exceeding it throws an IOException, which StaysInside
    /// turns into a refusal.
    /// </summary>
    private const int MaxLinkDepth = 32;

    private static readonly StringComparison PathComparison =
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

    /// <summary>
    /// Backslash and colon are listed explicitly because GetInvalidPathChars does not cover them on
    /// each platform.
    /// </summary>
    private static readonly char[] ForbiddenChars = [.. Path.GetInvalidPathChars(), '\\', ':', '*', '?', '"', '<', '>', '|'];

    public ResourceRoot(string directory) => Directory = Path.GetFullPath(directory);

    public string Directory { get; }

    /// <summary>The first existing file of the path with one of the extensions; null when refused or missing.</summary>
    public string? FindFile(string path, IReadOnlyList<string> extensions, out bool refused)
    {
        refused = !IsWellFormed(path);
        if (refused) return null;
        foreach (var extension in extensions)
        {
            // The extension is appended, not substituted: "a.b" with ".png" looks for "a.b.png".
            var candidate = Path.GetFullPath(Path.Combine(Directory, path + extension));
            if (!File.Exists(candidate)) continue;
            // The first existing candidate decides; if it is refused, later extensions are not
            // tried.
            refused = !StaysInside(path, candidate);
            return refused ? null : candidate;
        }
        return null;
    }

    /// <summary>The existing folder of the path; null when refused or missing.</summary>
    public string? FindFolder(string path, out bool refused)
    {
        refused = !IsWellFormed(path);
        if (refused) return null;
        var candidate = Path.GetFullPath(Path.Combine(Directory, path));
        if (!System.IO.Directory.Exists(candidate)) return null;
        refused = !StaysInside(path, candidate);
        return refused ? null : candidate;
    }

    /// <summary>True when the file, links followed, is still under the root.</summary>
    public bool StaysInside(string path, string fullPath)
    {
        try
        {
            // The root is resolved too, otherwise a root that is itself reached through a link
            // would never match its resolved files.
            var realRoot = RealPath(Directory, 0);
            var real = RealPath(fullPath, 0);
            if (IsUnder(real, realRoot) && IsUnder(fullPath, Directory)) return true;
            Log.Error($"Resource path '{path}' leads outside the resource folder; refused.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Resource path '{path}' cannot be followed ({e.Message}); refused.");
        }
        return false;
    }

    private static bool IsWellFormed(string path)
    {
        var problem = Problem(path);
        if (problem is null) return true;
        Log.Error($"Resource path '{path}' refused: {problem}.");
        return false;
    }

    private static string? Problem(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "it is empty";
        if (path.IndexOfAny(ForbiddenChars) >= 0 || path.Any(char.IsControl)) return "only '/' separated names are allowed";
        if (Path.IsPathRooted(path) || path.StartsWith('~')) return "it must be relative";
        foreach (var segment in path.Split('/'))
        {
            // Catches leading, trailing and doubled slashes as well as dots padded with spaces: "
            // .. " trims to ".." and then to nothing, while "a..b" passes.
            if (segment.Trim().Trim('.').Length == 0) return "empty, '.' and '..' parts are not allowed";
        }
        return null;
    }

    /// <summary>
    /// The separator is part of the prefix, so "/res-old/a" does not count as under "/res"; nor
    /// does the root itself.
    /// </summary>
    private static bool IsUnder(string fullPath, string root) =>
        fullPath.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, PathComparison);

    /// <summary>
    /// Walks down from the path root one part at a time, because any folder on the way may be a
    /// link, not just the last part.
    /// </summary>
    private static string RealPath(string fullPath, int depth)
    {
        if (depth > MaxLinkDepth) throw new IOException("too many links");
        var root = Path.GetPathRoot(fullPath) ?? "";
        var current = root;
        foreach (var part in fullPath[root.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            current = Path.Combine(current, part);
            FileSystemInfo info = System.IO.Directory.Exists(current) ? new DirectoryInfo(current) : new FileInfo(current);
            if (info.LinkTarget is null) continue;
            var target = info.ResolveLinkTarget(returnFinalTarget: true);
            // The target's own parent folders may be links, so it is resolved from its root again,
            // one level deeper.
            if (target is not null) current = RealPath(target.FullName, depth + 1);
        }
        return current;
    }
}
