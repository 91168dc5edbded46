namespace SushiFocus.Game.Services.History;

/// <summary>One tenth of the runs: how many first tries fell in it, the share answered right (0 to 1) and their median reaction time; NaN where it has none.</summary>
public readonly record struct TenthPoint(int Tenth, int Count, double Accuracy, double MedianReactionMs);
