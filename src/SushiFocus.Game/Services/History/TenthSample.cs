namespace SushiFocus.Game.Services.History;

/// <summary>A first try placed in its tenth of the run (0 to 9), with its outcome and its reaction time (NaN on a time-out).</summary>
public readonly record struct TenthSample(int Tenth, bool IsCorrect, double ReactionMs);
