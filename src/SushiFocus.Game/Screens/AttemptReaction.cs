namespace SushiFocus.Game.Screens;

/// <summary>
/// How one attempt ended, timed for the history: <see cref="ReactionSeconds"/> runs from the presentation
/// of the attempt's first frame to the read time of the press that answered it, less any time paused; it
/// is NaN when the time ran out. <see cref="AnswerTime"/> is the frame-stepped time the saved total adds.
/// </summary>
public readonly record struct AttemptReaction(int StageNumber, bool IsClear, double ReactionSeconds, float AnswerTime);
