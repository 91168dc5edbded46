namespace SushiFocus.Game.Ads.Desktop;

/// <summary>Where one simulated ad is in its life; a new load starts it over.</summary>
public enum SimulatedAdState
{
    NotLoaded = 0,
    Loading = 1,
    Loaded = 2,
    Showing = 3,
    Closed = 4,
    Failed = 5,
}
