namespace SushiFocus.Game.Services.History;

/// <summary>The run being played: begun, not yet summarised; it may have been begun in an earlier session.</summary>
public readonly record struct OpenRun(long RunId, long StartedAtMs, int TotalStages);
