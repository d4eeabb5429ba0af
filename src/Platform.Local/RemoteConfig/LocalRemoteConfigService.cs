using System.Net;
using System.Text.Json;
using System.Threading;
using RunwayRush.Engine;
using RunwayRush.Engine.Platform;

namespace RunwayRush.Platform.Local;

/// <summary>
/// Our stand-in for the remote configuration service. The published values are a JSON object of
/// key to value, read from <see cref="RemoteUrl"/> when the App was given one (a GET with a
/// five-second time-out) or else from "remote_config.json" in <see cref="DataFolder"/>; with
/// neither, nothing is published. Offline, every fetch fails. A server that answers 429 throttles further
/// fetches until its Retry-After time (60 s when it gives none), and the service refuses fetches
/// until then without asking. A fetch asked while another is out reports "pending".
///
/// Fetches and the dependency check run on the workers of the service's <see cref="LocalWeb"/>,
/// and their tasks complete there too; what a fetch needs from the engine (reachability, the
/// clock) is taken on the calling thread before it starts. The state below is guarded by one
/// lock, so callers on any thread read a consistent picture.
/// </summary>
public sealed class LocalRemoteConfigService(LocalWeb web, string dataFolder, string? remoteUrl = null) : IRemoteConfigService
{
    public const string FileName = "remote_config.json";
    public const float TimeoutSeconds = 5f;
    public const int DefaultRetryAfterSeconds = 60;

    /// <summary>The largest published configuration read (an answer or a file); a larger one fails the fetch.</summary>
    public const int MaxBytes = 256 * 1024;

    private readonly object _gate = new();
    private Dictionary<string, object> _defaults = new();
    private Dictionary<string, JsonElement> _active = new();
    private Dictionary<string, JsonElement>? _fetched;
    private LastFetchStatus _status = LastFetchStatus.Failure;
    private FetchFailureReason _reason = FetchFailureReason.Invalid;
    private DateTime _fetchTime;
    private DateTime _throttledEnd;
    private string _failure = "";
    private bool _inFlight;

    /// <summary>The HTTP address given with --remote-config (absolute http or https), or none.</summary>
    public string? RemoteUrl { get; } = string.IsNullOrWhiteSpace(remoteUrl) ? null : remoteUrl;

    /// <summary>The folder whose remote_config.json is published when there is no address.</summary>
    public string DataFolder { get; } = dataFolder ?? throw new ArgumentNullException(nameof(dataFolder));

    public LocalWeb Web { get; } = web ?? throw new ArgumentNullException(nameof(web));

    /// <summary>What the dependency check reports; available unless a test says otherwise.</summary>
    public DependencyStatus dependencyStatus = DependencyStatus.Available;

    public ConfigInfo Info
    {
        get { lock (_gate) return new ConfigInfo(_status, _reason, _fetchTime, _throttledEnd, _failure); }
    }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var done = new TaskCompletionSource<DependencyStatus>();
        var status = dependencyStatus;
        Web.Workers.Post(() => done.TrySetResult(status));
        return done.Task;
    }

    public Task SetDefaultsAsync(IDictionary<string, object> defaults)
    {
        lock (_gate) _defaults = new Dictionary<string, object>(defaults);
        return Task.CompletedTask;
    }

    /// <summary>Asks for the published values; the cache lifetime is ignored (every fetch asks).</summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        _ = cacheExpiration;
        var fetch = new Fetch(RemoteUrl, Path.Combine(DataFolder, FileName), NetworkReachability.IsReachable, Clock.Current, Web);
        lock (_gate)
        {
            if (_inFlight)
            {
                _status = LastFetchStatus.Pending;
                return Task.CompletedTask;
            }
            if (fetch.Clock.UtcNow < _throttledEnd)
            {
                _status = LastFetchStatus.Failure;
                _reason = FetchFailureReason.Throttled;
                _failure = "throttled by the server until " + _throttledEnd.ToString("O", System.Globalization.CultureInfo.InvariantCulture);
                return Task.FromException(new RemoteConfigFetchThrottledException(_throttledEnd));
            }
            _inFlight = true;
            _status = LastFetchStatus.Pending;
        }
        var done = new TaskCompletionSource();
        fetch.Web.Workers.Post(() => _ = Run(fetch, done));
        return done.Task;
    }

    /// <summary>What one fetch takes from the engine before it leaves the main thread.</summary>
    private sealed record Fetch(string? Url, string File, bool Reachable, IClock Clock, LocalWeb Web);

    // On a worker: reads the values and completes the fetch's task.
    private async Task Run(Fetch fetch, TaskCompletionSource done)
    {
        try
        {
            if (!fetch.Reachable) throw new HttpRequestException("offline: the network is unreachable");
            var values = fetch.Url is not null ? await ReadUrl(fetch) : ReadFile(fetch.File);
            lock (_gate)
            {
                _fetched = values;
                _status = LastFetchStatus.Success;
                _failure = "";
                _fetchTime = fetch.Clock.UtcNow;
                _inFlight = false;
            }
            done.TrySetResult();
        }
        catch (RemoteConfigFetchThrottledException e)
        {
            Fail(FetchFailureReason.Throttled, e.ThrottledEndTime, e.Message);
            done.TrySetException(e);
        }
        catch (OperationCanceledException)
        {
            Fail(FetchFailureReason.Error, null, $"no answer within {TimeoutSeconds:0} s");
            done.TrySetCanceled();
        }
        catch (Exception e)
        {
            Fail(FetchFailureReason.Error, null, e.Message);
            done.TrySetException(e);
        }
    }

    private void Fail(FetchFailureReason reason, DateTime? throttledUntil, string cause)
    {
        lock (_gate)
        {
            _status = LastFetchStatus.Failure;
            _reason = reason;
            _failure = Log.Clip(cause);
            if (throttledUntil is { } t) _throttledEnd = t;
            _inFlight = false;
        }
    }

    /// <summary>Makes the last fetched values the active ones; true when there were any to activate.</summary>
    public Task<bool> ActivateAsync()
    {
        lock (_gate)
        {
            if (_fetched is null) return Task.FromResult(false);
            _active = _fetched;
            _fetched = null;
            return Task.FromResult(true);
        }
    }

    public ConfigValue GetValue(string key)
    {
        lock (_gate)
        {
            if (_active.TryGetValue(key, out var remote)) return new ConfigValue(remote, ValueSource.RemoteValue);
            if (_defaults.TryGetValue(key, out var fallback)) return new ConfigValue(fallback, ValueSource.DefaultValue);
            return new ConfigValue(null, ValueSource.StaticValue);
        }
    }

    /// <summary>Active and default keys that start with the prefix, in ordinal order.</summary>
    public IReadOnlyList<string> GetKeysByPrefix(string? prefix)
    {
        prefix ??= "";
        lock (_gate)
        {
            return _active.Keys.Concat(_defaults.Keys).Distinct().Where(k => k.StartsWith(prefix, StringComparison.Ordinal))
                .OrderBy(k => k, StringComparer.Ordinal).ToList();
        }
    }

    private static async Task<Dictionary<string, JsonElement>> ReadUrl(Fetch fetch)
    {
        string url = fetch.Url!;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
            throw new HttpRequestException("not an http address: " + url);
        using var cts = new CancellationTokenSource(TimeSpan.FromSeconds(TimeoutSeconds));
        using var response = await fetch.Web.Http.GetAsync(address, cts.Token);
        if (response.StatusCode == HttpStatusCode.TooManyRequests) throw new RemoteConfigFetchThrottledException(RetryAfter(response, fetch.Clock));
        if (!response.IsSuccessStatusCode) throw new HttpRequestException($"the server answered {(int)response.StatusCode} {response.ReasonPhrase}".TrimEnd());
        if (response.Content.Headers.ContentLength is > MaxBytes and long declared) throw TooLarge(declared);
        await using var body = await response.Content.ReadAsStreamAsync(cts.Token);
        var buffer = new byte[MaxBytes + 1];
        int read = 0;
        while (read < buffer.Length)
        {
            int n = await body.ReadAsync(buffer.AsMemory(read), cts.Token);
            if (n == 0) break;
            read += n;
        }
        if (read > MaxBytes) throw TooLarge(null);
        return Parse(System.Text.Encoding.UTF8.GetString(buffer, 0, read));
    }

    private static InvalidDataException TooLarge(long? bytes) =>
        new($"the published configuration is {(bytes is { } n ? n + " bytes" : "larger")}, more than the {MaxBytes / 1024} KB allowed");

    private static DateTime RetryAfter(HttpResponseMessage response, IClock clock)
    {
        var now = clock.UtcNow;
        var header = response.Headers.RetryAfter;
        if (header?.Delta is { } delta) return now + delta;
        if (header?.Date is { } date) return date.UtcDateTime;
        return now.AddSeconds(DefaultRetryAfterSeconds);
    }

    private static Dictionary<string, JsonElement> ReadFile(string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists) return new Dictionary<string, JsonElement>();
        if (file.Length > MaxBytes) throw TooLarge(file.Length);
        return Parse(File.ReadAllText(path));
    }

    private static Dictionary<string, JsonElement> Parse(string json)
    {
        using var doc = JsonDocument.Parse(json.Length > 0 && json[0] == '\uFEFF' ? json[1..] : json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the published configuration is not a JSON object");
        var values = new Dictionary<string, JsonElement>();
        foreach (var p in doc.RootElement.EnumerateObject()) values[p.Name] = p.Value.Clone();
        return values;
    }
}
