namespace SushiFocus.Launch;

/// <summary>
/// Makes sure the data folder can hold the saves and the log before anything opens a file there; every way
/// it cannot comes back as its own exit code with a message that says what to do.
/// </summary>
public static class DataFolder
{
    private const int NoSpace = 28;
    private const int QuotaExceeded = 122;

    /// <summary>The folder's full path, or null with the exit code and message of the first problem found.</summary>
    public static (string? Path, int ExitCode, string? Problem) Prepare(string folder, string logFileName)
    {
        if (string.IsNullOrWhiteSpace(folder))
            return Fail(ExitCodes.DataFolderEmpty, "The data folder is an empty path; give a folder with --data-dir, or leave it out for the default.");
        string full;
        try
        {
            full = System.IO.Path.GetFullPath(folder);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return Fail(ExitCodes.DataFolderCannotBeMade, $"The data folder '{folder}' is not a usable path ({e.Message}); give another with --data-dir.");
        }
        if (File.Exists(full))
            return Fail(ExitCodes.DataFolderIsFile, $"The data folder '{full}' is a file, not a folder; give another with --data-dir.");
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(ExitCodes.DataFolderCannotBeMade, $"The data folder '{full}' cannot be made ({e.Message}); give another with --data-dir.");
        }
        var log = System.IO.Path.Combine(full, logFileName);
        if (Directory.Exists(log))
            return Fail(ExitCodes.LogFileIsFolder, $"The log file '{log}' is a folder; move it away and start again.");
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
            return Fail(ExitCodes.DiskFull, $"The disk of the data folder '{full}' is full ({e.Message}); free some space and start again. Saved progress is untouched.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(ExitCodes.DataFolderReadOnly, $"Nothing can be written in the data folder '{full}' ({e.Message}); make it writable or give another with --data-dir.");
        }
        return (full, ExitCodes.Ok, null);
    }

    private static (string?, int, string?) Fail(int code, string problem) => (null, code, problem);
}
