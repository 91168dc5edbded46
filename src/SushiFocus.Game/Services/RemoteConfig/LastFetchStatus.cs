namespace SushiFocus.Game.Services.RemoteConfig;

/// <summary>How the last finished fetch ended; <see cref="Success"/> (0) means values are waiting to be activated.</summary>
public enum LastFetchStatus
{
    Success = 0,
    Failure = 1,
    NoFetchYet = 2,
}
