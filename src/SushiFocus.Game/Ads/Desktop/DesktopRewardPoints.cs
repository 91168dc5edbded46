using System.Globalization;
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;
using SushiFocus.Game.Ads.Networks;
using SushiFocus.Game.Content.Texts;

namespace SushiFocus.Game.Ads.Desktop;

/// <summary>
/// The reward-points service on the desktop: one shared instance per host, the unclaimed points from
/// the setting "RewardPoints:Unclaimed", a portal drawn over the game and a record of every logged action.
/// </summary>
public sealed class DesktopRewardPoints : IRewardPoints
{
    public const string UnclaimedSetting = "RewardPoints:Unclaimed";

    private readonly List<string> loggedActions = [];
    private FullScreenAdView? portal;

    private DesktopRewardPoints() => UnclaimedPoints = ReadUnclaimed();

    public static DesktopRewardPoints SharedInstance => GameHost.Current.GetService(_ => new DesktopRewardPoints());

    public int UnclaimedPoints { get; }

    /// <summary>Action codes in the order they were logged.</summary>
    public IReadOnlyList<string> LoggedActions => loggedActions;

    public bool IsPortalOpen => portal is { IsShown: true };

    public void OpenPortal()
    {
        if (IsPortalOpen) return;
        var label = GameText.Format("ads.points", UnclaimedPoints);
        portal = AdPlaceholderLayer.Current.ShowFullScreen("RewardPointsPortal", AdUi.RewardPointsColor, label, new FullScreenAdOptions(() => portal = null));
    }

    public void LogAction(string actionCode)
    {
        loggedActions.Add(actionCode);
        Log.Info($"Reward points: action '{actionCode}' logged.");
    }

    private static int ReadUnclaimed()
    {
        var text = GameHost.Current.Options.Settings[UnclaimedSetting];
        if (string.IsNullOrWhiteSpace(text)) return 0;
        if (int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var points) && points >= 0) return points;
        Log.Warning($"Reward points: setting {UnclaimedSetting} = '{text}' is not a whole number of points; using 0.");
        return 0;
    }
}
