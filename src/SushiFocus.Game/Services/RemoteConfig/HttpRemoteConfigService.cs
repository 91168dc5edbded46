/*
 * Downloads a JSON document over HTTP and serves its entries as configuration texts by key. A
 * value passes through two stages: FetchAsync parks the checked document in a pending set, and
 * ActivateAsync moves that set into the active one and saves it. GetValue looks in the active set
 * first and then in the defaults, so a fetch alone changes nothing the game reads. The constructor
 * fills the active set from the saved file, which lets earlier values serve before any fetch.
 */
using SushiFocus.Engine.Hosting;
using SushiFocus.Engine.Platform;

namespace SushiFocus.Game.Services.RemoteConfig;

/// <summary>
/// Remote configuration from one JSON document at the address in <see cref="RemoteConfigService.UrlSetting"/>.
/// Activated values are kept in the data folder, so they serve from the next start on. Every value served or kept
/// passes the value check first: a refused one is left out with a warning, so its default serves and it is never kept.
/// All state is guarded, since fetch completions and activation run on worker threads while the game reads values.
/// </summary>
public sealed class HttpRemoteConfigService : IRemoteConfigService, IDisposable
{
    private const int MaxActivationsLogged = 40;
    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(30);

    private readonly object gate = new();
    private readonly CancellationTokenSource lifetime = new();
    // The time-out is counted on the given clock instead, so tests can drive it.
    private readonly HttpClient http = new() { Timeout = Timeout.InfiniteTimeSpan };
    private readonly string dataDirectory;
    private readonly string? url;
    private readonly RemoteConfigStore store;
    private readonly RemoteValueCheck? check;
    private readonly TimeProvider time;
    /// <summary>
    /// Replaced as a whole and not edited once published here, so a lookup under the gate sees one
    /// complete set.
    /// </summary>
    private Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> active;
    /// <summary>
    /// Fetched values waiting for activation; null when there are none. A failed fetch leaves an
    /// earlier waiting set in place.
    /// </summary>
    private Dictionary<string, string>? fetched;
    private LastFetchStatus lastFetchStatus = LastFetchStatus.NoFetchYet;
    private bool disposed;

    /// <param name="check">Refuses values out of their range; null accepts every text.</param>
    /// <param name="time">Clock of the request time-out; wall time when null.</param>
    public HttpRemoteConfigService(HostOptions options, RemoteValueCheck? check = null, TimeProvider? time = null)
    {
        this.check = check;
        this.time = time ?? TimeProvider.System;
        dataDirectory = options.DataDirectory;
        url = options.Settings[RemoteConfigService.UrlSetting];
        var path = Path.Combine(dataDirectory, RemoteConfigService.ActivatedFileName);
        store = new RemoteConfigStore(path);
        // Kept values are checked again on load, because the ranges may have changed since they
        // were saved. This needs the check field, so that is assigned first.
        active = Accepted(store.Load(), $"kept in '{path}'");
    }

    public LastFetchStatus LastFetchStatus
    {
        get { lock (gate) return lastFetchStatus; }
    }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        try
        {
            // Succeeds without change when the folder already exists, so the check can be
            // repeated.
            Directory.CreateDirectory(dataDirectory);
            return Task.FromResult(DependencyStatus.Available);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Remote configuration cannot keep its values in '{dataDirectory}': {e.Message}");
            return Task.FromResult(DependencyStatus.UnavailableStorage);
        }
    }

    /// <summary>
    /// Replaces the whole default set instead of merging, so a key missing from the new values
    /// loses its earlier default. Defaults do not pass through the value check.
    /// </summary>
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

    /// <summary>
    /// A missing or unusable address completes the task normally with the status set to Failure, so
    /// callers must read LastFetchStatus as well as watch for a fault.
    /// </summary>
    public Task FetchAsync()
    {
        if (string.IsNullOrWhiteSpace(url))
        {
            Log.Info($"No remote configuration address is set ({RemoteConfigService.UrlSetting}); the built-in values serve.");
            return EndWithoutFetch();
        }
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning($"The remote configuration address '{RemoteConfigText.Address(url)}' is not an http or https address; the built-in values serve.");
            return EndWithoutFetch();
        }
        return FetchFromAsync(uri);
    }

    public Task<bool> ActivateAsync()
    {
        lock (gate)
        {
            // False also on a second call after one fetch, since activation empties the waiting
            // set.
            if (fetched is null) return Task.FromResult(false);
            active = fetched;
            fetched = null;
            // Saved while the gate is held, so readers wait for it and two activations cannot save
            // out of order.
            store.Save(active);
            Log.Info($"Remote configuration activated {active.Count} values: {Listed(active)}");
            return Task.FromResult(true);
        }
    }

    public RemoteConfigValue GetValue(string key)
    {
        lock (gate)
        {
            defaults.TryGetValue(key, out var fallback);
            // The default travels along with the active text. A key with neither gets the Static
            // source and no text.
            if (active.TryGetValue(key, out var text)) return new(key, text, fallback, RemoteConfigValueSource.Remote);
            return new(key, null, fallback, fallback is null ? RemoteConfigValueSource.Static : RemoteConfigValueSource.Default);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            // Set before the cancel below, so a fetch that fails because of it is recognised as a
            // shutdown and not reported as a time-out.
            disposed = true;
        }
        // Cancelling can run callbacks on this thread, so it happens after the gate is released.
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
            using var timeout = new CancellationTokenSource(RequestTimeout, time);
            // Either source ends the request. The 30 seconds cover headers and body together,
            // since the same token is used for both. After disposal, reading the lifetime token
            // throws, which the shutdown handler below turns into a cancellation.
            using var both = CancellationTokenSource.CreateLinkedTokenSource(lifetime.Token, timeout.Token);
            var token = both.Token;
            // Returns once the headers are in, leaving the body to be read under the size cap
            // instead of being buffered whole.
            using var response = await http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                throw new RemoteConfigFetchException($"the server answered {(int)response.StatusCode} {RemoteConfigText.Escape(response.ReasonPhrase ?? "")}");
            var bytes = await ReadCappedAsync(response.Content, token).ConfigureAwait(false);
            var values = Accepted(RemoteConfigDocument.Read(bytes, "served", out var error)
                ?? throw new RemoteConfigFetchException(error), "served");
            // Values and status change together, so Success is not visible before the values can
            // be activated.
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
        catch (Exception e) when (e is HttpRequestException or IOException or RemoteConfigFetchException or OperationCanceledException)
        {
            SetStatus(LastFetchStatus.Failure);
            var reason = e is OperationCanceledException ? $"no answer within {RequestTimeout.TotalSeconds:0} s" : RemoteConfigText.Message(e.Message);
            Log.Warning($"Remote configuration could not be fetched: {reason}");
            // A fetch exception is rethrown as it is; other failures are wrapped with the cause
            // kept inside, so callers see one exception type.
            throw e as RemoteConfigFetchException ?? new RemoteConfigFetchException(reason, e);
        }
    }

    private static async Task<byte[]> ReadCappedAsync(HttpContent content, CancellationToken token)
    {
        const int max = RemoteConfigDocument.MaxBytes;
        // A missing length header compares as false here and passes, so the loop below counts the
        // bytes as well.
        if (content.Headers.ContentLength is > max) throw TooLarge($"{content.Headers.ContentLength} bytes");
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var kept = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
        {
            // Tested before the chunk is stored, so the kept bytes stay within the cap; a body of
            // exactly the maximum is accepted.
            if (kept.Length + read > max) throw TooLarge($"over {max} bytes");
            kept.Write(buffer, 0, read);
        }
        return kept.ToArray();
    }

    private static RemoteConfigFetchException TooLarge(string size) =>
        new($"the document takes {size}, more than the {RemoteConfigDocument.MaxBytes} bytes read");

    // One warning per refused value; it is left out, so its default serves and it is never kept.
    private Dictionary<string, string> Accepted(Dictionary<string, string> values, string origin)
    {
        if (check is null) return values;
        // Loops over a copy, because refused keys are removed from the dictionary itself, which is
        // also the one returned.
        foreach (var (key, text) in values.ToList())
        {
            if (check(key, text) is not { } reason) continue;
            values.Remove(key);
            Log.Warning($"Remote value '{RemoteConfigText.Escape(key)}' = '{RemoteConfigText.Escape(text)}' {reason}; its default is used ({origin}).");
        }
        return values;
    }

    private static string Listed(IReadOnlyDictionary<string, string> values)
    {
        var shown = string.Join(", ", values.Take(MaxActivationsLogged)
            .Select(p => $"{RemoteConfigText.Escape(p.Key)}={RemoteConfigText.Escape(p.Value)}"));
        // With 43 values, 40 are listed, followed by "and 3 more".
        return values.Count > MaxActivationsLogged ? $"{shown} and {values.Count - MaxActivationsLogged} more" : shown;
    }

    // Disposal cancels the token and may dispose the client under a running request.
    private bool IsShutDown(Exception e)
    {
        // The disposed test applies to all three exception types, so the same errors before
        // disposal count as ordinary fetch failures.
        lock (gate) return disposed && e is OperationCanceledException or ObjectDisposedException or HttpRequestException;
    }

    private void SetStatus(LastFetchStatus status)
    {
        lock (gate) lastFetchStatus = status;
    }
}
