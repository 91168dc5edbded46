namespace SushiFocus.Game.Services.Daily;

/// <summary>The mark of each stage of a daily try and its square on the shared card.</summary>
public static class DailyMarks
{
    public const char FirstTry = 'G';
    public const char OnRetry = 'Y';
    public const char Missed = 'R';

    public const string FirstTrySquare = "🟩";
    public const string OnRetrySquare = "🟨";
    public const string MissedSquare = "🟥";

    /// <summary>Squares per line on the shared card.</summary>
    public const int PerLine = 5;

    public static string Square(char mark) => mark switch
    {
        FirstTry => FirstTrySquare,
        OnRetry => OnRetrySquare,
        _ => MissedSquare,
    };

    /// <summary>The marks as lines of <see cref="PerLine"/> squares.</summary>
    public static IEnumerable<string> Lines(string marks) =>
        marks.Chunk(PerLine).Select(line => string.Concat(line.Select(Square)));
}
