namespace SushiFocus.Game.Services.RemoteConfig;

/// <summary>Outcome of the service's dependency check; only <see cref="Available"/> (0) lets it run.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableStorage = 1,
    UnavailableOther = 2,
}
