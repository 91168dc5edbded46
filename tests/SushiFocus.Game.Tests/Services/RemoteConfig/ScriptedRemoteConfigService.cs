using SushiFocus.Game.Services.RemoteConfig;

namespace SushiFocus.Game.Tests.Services.RemoteConfig;

/// <summary>A service whose every step the test decides, to reach the paths a real server cannot.</summary>
internal sealed class ScriptedRemoteConfigService : IRemoteConfigService
{
    public Func<Task<DependencyStatus>> Check { get; init; } = () => Task.FromResult(DependencyStatus.Available);

    public Func<Task> SetDefaults { get; init; } = () => Task.CompletedTask;

    public Func<Task> Fetch { get; init; } = () => Task.CompletedTask;

    private readonly LastFetchStatus status = LastFetchStatus.Failure;
    private int statusReads;
    private int activations;

    /// <summary>The status it reports; reading it is counted, since the game reads it on a worker thread.</summary>
    public LastFetchStatus LastFetchStatus
    {
        get
        {
            Interlocked.Increment(ref statusReads);
            return status;
        }
        init => status = value;
    }

    public int StatusReads => Volatile.Read(ref statusReads);

    public int Fetches { get; private set; }

    public int Activations => Volatile.Read(ref activations);

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Check();

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults) => SetDefaults();

    public Task FetchAsync()
    {
        Fetches++;
        return Fetch();
    }

    public Task<bool> ActivateAsync()
    {
        Interlocked.Increment(ref activations);
        return Task.FromResult(true);
    }

    public RemoteConfigValue GetValue(string key) => new(key, null, null, RemoteConfigValueSource.Static);
}
