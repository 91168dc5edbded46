namespace SushiFocus.Game.Services.History;

/// <summary>One correct first try on the search scatter: how many dishes were in the row and how long the answer took.</summary>
public readonly record struct SearchPoint(int Dishes, double ReactionMs);
