namespace SushiFocus.Game.Services.History;

/// <summary>How often the asked sushi was answered with another one.</summary>
public readonly record struct ConfusionPair(int AskedId, int TappedId, int Count);
