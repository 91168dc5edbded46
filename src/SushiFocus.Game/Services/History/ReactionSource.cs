namespace SushiFocus.Game.Services.History;

/// <summary>Where an attempt's reaction time came from: the read time of the press, or the frame clock when the press had none.</summary>
public enum ReactionSource
{
    Frame = 0,
    Press = 1,
}
