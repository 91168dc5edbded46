namespace SushiFocus.Game.Services.History;

/// <summary>What an attempt's run adds to it: when the run started (Unix ms, UTC) and how many stages it has.</summary>
public readonly record struct RunContext(long StartedAtMs, int TotalStages);
