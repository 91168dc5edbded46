using SushiFocus.Engine.Hosting;
using SushiFocus.Game.Ads.Networks;

namespace SushiFocus.Game.Ads;

/// <summary>
/// The outside ad services of one host, set by whoever builds the game; nothing here creates one. Without
/// MAX every format is served by FIVE; any other service left unset is reported once by its user and
/// treated as failing.
/// </summary>
public sealed class AdServices
{
    /// <summary>The holder of the running host; a new host starts with every service unset.</summary>
    public static AdServices Current => GameHost.Current.GetService(_ => new AdServices());

    public IMaxMediation? Max { get; set; }

    public IFiveNetwork? Five { get; set; }

    public IRewardPoints? RewardPoints { get; set; }

    public IAnalytics? Analytics { get; set; }
}
