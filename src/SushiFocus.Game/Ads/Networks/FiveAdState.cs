namespace SushiFocus.Game.Ads.Networks;

/// <summary>The life of one FIVE ad object; the game only asks whether it is <see cref="Loaded"/>.</summary>
public enum FiveAdState
{
    NotLoaded = 0,
    Loading = 1,
    Loaded = 2,
    Showing = 3,
    Closed = 4,
    Error = 5,
}
