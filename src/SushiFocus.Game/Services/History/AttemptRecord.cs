namespace SushiFocus.Game.Services.History;

/// <summary>
/// One attempt as the history keeps it: which run and stage, what was asked and tapped (-1: nothing,
/// the time ran out), first try or retry, and the reaction in milliseconds (NaN on a time-out).
/// Times are Unix milliseconds in UTC.
/// </summary>
public readonly record struct AttemptRecord(
    long RunId,
    long AttemptedAtMs,
    int StageNumber,
    int DishCount,
    int AskedId,
    int TappedId,
    bool IsFirstTry,
    bool IsCorrect,
    bool TimedOut,
    double ReactionMs,
    ReactionSource Source,
    int TimeLimitMs,
    int? Seed);
