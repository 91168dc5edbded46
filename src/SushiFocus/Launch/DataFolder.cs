using SushiFocus.Engine.Hosting;

namespace SushiFocus.Launch;

/// <summary>
/// Makes sure the data, settings, log and cache folders can hold their files before anything opens a file
/// there; every way one cannot comes back as its own exit code with a message that says what to do.
/// </summary>
public static class DataFolder
{
    private const int NoSpace = 28;
    private const int QuotaExceeded = 122;

    /// <summary>The folders as full paths, or null with the exit code and message of the first problem found.</summary>
    public static (HostFolders? Folders, int ExitCode, string? Problem) Prepare(HostFolders folders, string logFileName)
    {
        (string Folder, string Kind, string? LogFile)[] checks =
        [
            (folders.Data, "data folder", null),
            (folders.Config, "settings folder", null),
            (folders.State, "log folder", logFileName),
            (folders.Cache, "cache folder", null),
        ];
        var full = new string[checks.Length];
        for (var i = 0; i < checks.Length; i++)
        {
            var (path, code, problem) = PrepareOne(checks[i].Folder, checks[i].Kind, checks[i].LogFile);
            if (path is null) return (null, code, problem);
            full[i] = path;
        }
        return (new HostFolders(full[0], full[1], full[2], full[3]), ExitCodes.Ok, null);
    }

    private static (string? Path, int ExitCode, string? Problem) PrepareOne(string folder, string kind, string? logFileName)
    {
        if (string.IsNullOrWhiteSpace(folder))
            return Fail(ExitCodes.DataFolderEmpty, $"The {kind} is an empty path; give a folder with --data-dir, or leave it out for the default.");
        string full;
        try
        {
            full = System.IO.Path.GetFullPath(folder);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return Fail(ExitCodes.DataFolderCannotBeMade, $"The {kind} '{folder}' is not a usable path ({e.Message}); give another with --data-dir.");
        }
        if (File.Exists(full))
            return Fail(ExitCodes.DataFolderIsFile, $"The {kind} '{full}' is a file, not a folder; give another with --data-dir.");
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(ExitCodes.DataFolderCannotBeMade, $"The {kind} '{full}' cannot be made ({e.Message}); give another with --data-dir.");
        }
        if (logFileName is not null && Directory.Exists(System.IO.Path.Combine(full, logFileName)))
            return Fail(ExitCodes.LogFileIsFolder, $"The log file '{System.IO.Path.Combine(full, logFileName)}' is a folder; move it away and start again.");
        try
        {
            // One byte, synced: an empty file can still be made on a full disk.
            var probe = System.IO.Path.Combine(full, $".write-check-{Environment.ProcessId}");
            using var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            stream.WriteByte(0);
            stream.Flush(flushToDisk: true);
        }
        catch (IOException e) when (e.HResult is NoSpace or QuotaExceeded)
        {
            return Fail(ExitCodes.DiskFull, $"The disk of the {kind} '{full}' is full ({e.Message}); free some space and start again. Saved progress is untouched.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(ExitCodes.DataFolderReadOnly, $"Nothing can be written in the {kind} '{full}' ({e.Message}); make it writable or give another with --data-dir.");
        }
        return (full, ExitCodes.Ok, null);
    }

    private static (string?, int, string?) Fail(int code, string problem) => (null, code, problem);
}
