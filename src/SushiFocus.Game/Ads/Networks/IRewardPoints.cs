namespace SushiFocus.Game.Ads.Networks;

/// <summary>The reward-points service reached through its shared instance: unclaimed points, the portal and logged actions.</summary>
public interface IRewardPoints
{
    /// <summary>Points earned but not yet claimed in the portal.</summary>
    int UnclaimedPoints { get; }

    void OpenPortal();

    void LogAction(string actionCode);
}
