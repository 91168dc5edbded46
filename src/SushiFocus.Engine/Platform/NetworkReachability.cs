namespace SushiFocus.Engine.Platform;

/// <summary>Whether the internet can be reached, and through what kind of link.</summary>
public enum NetworkReachability
{
    NotReachable,
    ReachableViaLocalAreaNetwork,
    ReachableViaCarrierDataNetwork,
}
