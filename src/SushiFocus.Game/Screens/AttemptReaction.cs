namespace SushiFocus.Game.Screens;

/// <summary>
/// How one attempt ended, timed for the history: <see cref="ReactionSeconds"/> runs from the presentation
/// of the attempt's first frame to the press that answered it, less any time paused; it is NaN when the
/// time ran out. <see cref="TimedByPress"/> says the press carried its own read time; without one (an
/// injected press) the frame that took it stands in. <see cref="AnswerTime"/> is the frame-stepped time
/// the saved total adds. <see cref="TappedId"/> is −1 on a time-out. A first try is the attempt that
/// counts towards the run's rate.
/// </summary>
public readonly record struct AttemptReaction(
    int StageNumber,
    bool IsClear,
    double ReactionSeconds,
    float AnswerTime,
    int DishCount = 0,
    int AskedId = 0,
    int TappedId = -1,
    bool IsFirstTry = true,
    float TimeLimitSeconds = 0f,
    bool TimedByPress = false);
