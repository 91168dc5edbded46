using SushiFocus.Engine.Platform;
using SushiFocus.Engine.Hosting;
using SushiFocus.Game.Services.RemoteConfig;

namespace SushiFocus.Game.App;

/// <summary>
/// Starts the remote-configuration fetch with a 10-second time-out and reads remote values at each use. The
/// time-out counts on <see cref="RemoteConfigClock"/> (wall time), never on a manual engine clock that runs ahead
/// of the server. Either way the fetch ends, <see cref="GlobalParams.FetchFirebaseRemoteConfig"/> becomes true.
/// </summary>
public static class FBConfigUtility
{
    private static readonly TimeSpan FetchTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The fetch timed out, was cancelled or failed; never cleared within the process.</summary>
    public static volatile bool IsFetchError;

    /// <summary>Hands over the defaults, fetches and activates; returns at once.</summary>
    public static void Init(IReadOnlyDictionary<string, object> defaults)
    {
        var service = RemoteConfigService.DefaultInstance;
        var host = GameHost.Current;
        SettleOnTimeout(host, RemoteConfigClock.Of(host).Time);
        LogIfFaulted(FetchAndActivateAsync(service, defaults));
    }

    public static string GetValueString(string key) => Value(key).StringValue;

    public static long GetValueLong(string key) => Value(key).LongValue;

    public static bool GetValueBool(string key) => Value(key).BooleanValue;

    // Without defaults handed to the service (it never started), the built-in table still answers.
    private static RemoteConfigValue Value(string key)
    {
        var value = RemoteConfigService.DefaultInstance.GetValue(key);
        if (value.DefaultText is not null || !Consts.FBConfigParameter.TryGetValue(key, out var builtIn)) return value;
        return value with { DefaultText = RemoteConfigConversion.Format(builtIn) };
    }

    // A wall-clock timer outlives its host, so it acts on the main thread of the host that set it, and only while
    // that runs. The continuation runs where the delay ends, so on an engine clock it lands in that very frame.
    private static void SettleOnTimeout(GameHost host, TimeProvider clock) =>
        Task.Delay(FetchTimeout, clock).ContinueWith(_ => host.SyncContext.Post(_ =>
        {
            if (GameHost.CurrentOrNull != host || GlobalParams.FetchFirebaseRemoteConfig) return;
            Log.Warning("RemoteConfigの取得がタイムアウトしました");
            IsFetchError = true;
            GlobalParams.FetchFirebaseRemoteConfig = true;
        }, null), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    private static async Task FetchAndActivateAsync(IRemoteConfigService service, IReadOnlyDictionary<string, object> defaults)
    {
        await service.SetDefaultsAsync(defaults);
        await service.FetchAsync().ContinueWith(fetch => Complete(fetch, service),
            CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }

    // Runs on a worker thread: it only writes the two flags and starts activation.
    private static void Complete(Task fetch, IRemoteConfigService service)
    {
        if (fetch.IsCanceled)
        {
            Log.Error("RemoteConfigの取得がキャンセルされました");
            IsFetchError = true;
        }
        else if (fetch.IsFaulted)
        {
            Log.Error("RemoteConfigの取得に失敗しました");
            IsFetchError = true;
        }
        GlobalParams.FetchFirebaseRemoteConfig = true;
        if (service.LastFetchStatus == LastFetchStatus.Success) LogIfFaulted(service.ActivateAsync());
    }

    // The time-out still settles the flags; the fault only needs to reach the log.
    private static void LogIfFaulted(Task task) =>
        task.ContinueWith(t => Log.Error($"Remote configuration stopped on an unexpected error: {t.Exception?.GetBaseException()}"),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
}
