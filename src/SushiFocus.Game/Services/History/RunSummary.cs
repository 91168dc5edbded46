namespace SushiFocus.Game.Services.History;

/// <summary>A finished run: when it started and ended (Unix ms, UTC), its rate in percent, brain age and reaction times of its answered attempts.</summary>
public readonly record struct RunSummary(long RunId, long StartedAtMs, long EndedAtMs, float Rate, int? BrainAge, double MeanReactionMs, double MedianReactionMs);
