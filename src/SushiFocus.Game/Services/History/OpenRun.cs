namespace SushiFocus.Game.Services.History;

/// <summary>
/// The run being played: begun, not yet summarised; it may have been begun in an earlier session. A daily
/// challenge's run names its date; a normal run's is null.
/// </summary>
public readonly record struct OpenRun(long RunId, long StartedAtMs, int TotalStages, string? DailyDate = null);
