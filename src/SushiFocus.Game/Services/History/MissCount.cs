namespace SushiFocus.Game.Services.History;

/// <summary>A sushi and how often it was asked for and not found (a wrong dish or the time running out).</summary>
public readonly record struct MissCount(int SushiId, int Misses, int Asked);
