namespace SushiFocus.Launch;

/// <summary>Process exit codes of the game.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    public const int Failure = 1;

    /// <summary>No display to open a window on.</summary>
    public const int NoDisplay = 2;

    public const int Usage = 64;
}
