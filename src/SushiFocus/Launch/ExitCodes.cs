namespace SushiFocus.Launch;

/// <summary>Process exit codes of the game; each way one of the game's folders (data, settings, logs, caches) or its files can be unusable has its own.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    public const int Failure = 1;

    /// <summary>No display to open a window on.</summary>
    public const int NoDisplay = 2;

    /// <summary>A folder of the game was given as an empty path.</summary>
    public const int DataFolderEmpty = 3;

    /// <summary>The path of a folder of the game names a file.</summary>
    public const int DataFolderIsFile = 4;

    /// <summary>A folder of the game does not exist and cannot be made.</summary>
    public const int DataFolderCannotBeMade = 5;

    /// <summary>Nothing can be written in a folder of the game.</summary>
    public const int DataFolderReadOnly = 6;

    /// <summary>The log file's path names a folder.</summary>
    public const int LogFileIsFolder = 7;

    /// <summary>The disk of a folder of the game has no room left.</summary>
    public const int DiskFull = 8;

    /// <summary>--screenshot was asked for and no picture was written.</summary>
    public const int ScreenshotNotWritten = 9;

    public const int Usage = 64;
}
