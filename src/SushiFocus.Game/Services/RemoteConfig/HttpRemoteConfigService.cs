using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Game.Services.RemoteConfig;

/// <summary>
/// Remote configuration from one JSON document at the address in <see cref="RemoteConfigService.UrlSetting"/>.
/// Activated values are kept in the data folder, so they serve from the next start on; all state is
/// guarded, since fetch completions and activation run on worker threads while the game reads values.
/// </summary>
public sealed class HttpRemoteConfigService : IRemoteConfigService, IDisposable
{
    private const int MaxDocumentBytes = 1 << 20;
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(30);

    private readonly object gate = new();
    private readonly CancellationTokenSource lifetime = new();
    private readonly HttpClient http = new() { Timeout = RequestTimeout, MaxResponseContentBufferSize = MaxDocumentBytes };
    private readonly string dataDirectory;
    private readonly string? url;
    private readonly RemoteConfigStore store;
    private Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> active;
    private Dictionary<string, string>? fetched;
    private LastFetchStatus lastFetchStatus = LastFetchStatus.NoFetchYet;
    private bool disposed;

    public HttpRemoteConfigService(HostOptions options)
    {
        dataDirectory = options.DataDirectory;
        url = options.Settings[RemoteConfigService.UrlSetting];
        store = new RemoteConfigStore(Path.Combine(dataDirectory, RemoteConfigService.ActivatedFileName));
        active = store.Load();
    }

    public LastFetchStatus LastFetchStatus
    {
        get { lock (gate) return lastFetchStatus; }
    }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        try
        {
            Directory.CreateDirectory(dataDirectory);
            return Task.FromResult(DependencyStatus.Available);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Remote configuration cannot keep its values in '{dataDirectory}': {e.Message}");
            return Task.FromResult(DependencyStatus.UnavailableStorage);
        }
    }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> values)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in values)
        {
            if (value is null) Log.Warning($"Remote default '{key}' has no value; it is left out.");
            else texts[key] = RemoteConfigConversion.Format(value);
        }
        lock (gate) defaults = texts;
        return Task.CompletedTask;
    }

    public Task FetchAsync()
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            Log.Info($"No remote configuration address is set ({RemoteConfigService.UrlSetting}); the built-in values serve.");
            return EndWithoutFetch();
        }
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"The remote configuration address '{url}' is not an http or https address; the built-in values serve.");
            return EndWithoutFetch();
        }
        return FetchFromAsync(uri);
    }

    public Task<bool> ActivateAsync()
    {
        lock (gate)
        {
            if (fetched is null) return Task.FromResult(false);
            active = fetched;
            fetched = null;
            store.Save(active);
            Log.Info($"Remote configuration activated {active.Count} values: {string.Join(", ", active.Select(p => $"{p.Key}={p.Value}"))}");
            return Task.FromResult(true);
        }
    }

    public RemoteConfigValue GetValue(string key)
    {
        lock (gate)
        {
            defaults.TryGetValue(key, out var fallback);
            if (active.TryGetValue(key, out var text)) return new(key, text, fallback, RemoteConfigValueSource.Remote);
            return new(key, null, fallback, fallback is null ? RemoteConfigValueSource.Static : RemoteConfigValueSource.Default);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
        }
        lifetime.Cancel();
        http.Dispose();
        lifetime.Dispose();
    }

    private Task EndWithoutFetch()
    {
        SetStatus(LastFetchStatus.Failure);
        return Task.CompletedTask;
    }

    private async Task FetchFromAsync(Uri uri)
    {
        try
        {
            var token = lifetime.Token;
            using var response = await http.GetAsync(uri, token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                throw new RemoteConfigFetchException($"the server answered {(int)response.StatusCode} {response.ReasonPhrase}");
            var text = await response.Content.ReadAsStringAsync(token).ConfigureAwait(false);
            var values = RemoteConfigDocument.Parse(text);
            lock (gate)
            {
                fetched = values;
                lastFetchStatus = LastFetchStatus.Success;
            }
        }
        catch (Exception e) when (IsShutDown(e))
        {
            SetStatus(LastFetchStatus.Failure);
            throw new OperationCanceledException("The remote configuration service shut down during a fetch.", e);
        }
        catch (Exception e) when (e is HttpRequestException or RemoteConfigFetchException or OperationCanceledException)
        {
            SetStatus(LastFetchStatus.Failure);
            var reason = e is OperationCanceledException ? $"no answer within {RequestTimeout.TotalSeconds:0} s" : e.Message;
            Log.Warning($"Remote configuration could not be fetched: {reason}");
            throw e as RemoteConfigFetchException ?? new RemoteConfigFetchException(reason, e);
        }
    }

    // Disposal cancels the token and may dispose the client under a running request.
    private bool IsShutDown(Exception e)
    {
        lock (gate) return disposed && e is OperationCanceledException or ObjectDisposedException or HttpRequestException;
    }

    private void SetStatus(LastFetchStatus status)
    {
        lock (gate) lastFetchStatus = status;
    }
}
