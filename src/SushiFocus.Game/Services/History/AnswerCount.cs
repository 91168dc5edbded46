namespace SushiFocus.Game.Services.History;

/// <summary>How many attempts asked for one sushi and ended one way: the sushi tapped (−1: none, the time ran out) and whether that was right.</summary>
public readonly record struct AnswerCount(int AskedId, int TappedId, bool IsCorrect, int Count);
