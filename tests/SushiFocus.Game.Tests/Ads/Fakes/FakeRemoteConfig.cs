/*
 * Serves remote configuration from a dictionary the test fills, with every asynchronous step
 * already completed, so awaiting code carries on without a real fetch.
 */
using SushiFocus.Game.Services.RemoteConfig;

namespace SushiFocus.Game.Tests.Ads.Fakes;

/// <summary>Remote values set by the test; keys it leaves alone fall back to the built-in defaults.</summary>
public sealed class FakeRemoteConfig : IRemoteConfigService
{
    public Dictionary<string, string> Values { get; } = [];

    public LastFetchStatus LastFetchStatus => LastFetchStatus.Success;
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);
    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults) => Task.CompletedTask;
    public Task FetchAsync() => Task.CompletedTask;
    public Task<bool> ActivateAsync() => Task.FromResult(false);

    /// <summary>
    /// A missing key still yields a value object marked as remote, but with null text, which is how
    /// a reader can tell it from a key set to an empty string.
    /// </summary>
    public RemoteConfigValue GetValue(string key) =>
        new(key, Values.TryGetValue(key, out var text) ? text : null, null, RemoteConfigValueSource.Remote);
}
