namespace SushiFocus.Game.Services.RemoteConfig;

/// <summary>
/// The remote-configuration operations the game relies on. Fetched values take effect only after
/// <see cref="ActivateAsync"/>; <see cref="GetValue"/> may be called at any time from any thread.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>Whether the service can run on this machine; <see cref="DependencyStatus.Available"/> when it can.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>Sets the in-app defaults (bool, integer or text values), which serve for keys without an activated value.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>
    /// Asks the server for the current values (nothing is cached, so every call asks). The task faults when
    /// the server cannot be reached or sends no usable document, and is cancelled when the service shuts down.
    /// </summary>
    Task FetchAsync();

    /// <summary>How the last finished fetch ended.</summary>
    LastFetchStatus LastFetchStatus { get; }

    /// <summary>Makes the last fetched values the active ones; false when nothing new was fetched.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The key's activated value, else its in-app default, else a value with no text.</summary>
    RemoteConfigValue GetValue(string key);
}
