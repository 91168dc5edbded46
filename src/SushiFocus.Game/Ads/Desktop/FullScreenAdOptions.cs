namespace SushiFocus.Game.Ads.Desktop;

/// <summary>
/// What a full-screen stand-in does: with a positive <see cref="RewardAfterSeconds"/> it counts down,
/// calls <see cref="Rewarded"/> when the count ends and only then offers the close button;
/// <see cref="Closed"/> runs once when the player closes it.
/// </summary>
public sealed record FullScreenAdOptions(Action Closed, double RewardAfterSeconds = 0, Action? Rewarded = null)
{
    public const double RewardedVideoSeconds = 5;
}
