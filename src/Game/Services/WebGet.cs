using System.Net.Http;

namespace RunwayRush.Game;

/// <summary>
/// One GET request with a time-out, watched from a routine through <see cref="IsDone"/> so the
/// main thread never waits on it. The body is read in full before the task completes, so an
/// abandoned request holds no connection; the time-out source is released when it completes.
/// Only absolute http and https addresses are sent; anything else fails at once.
/// </summary>
internal sealed class WebGet
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        ConnectTimeout = TimeSpan.FromSeconds(10),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly Task<HttpResponseMessage>? _task;

    private WebGet(string? uri, float timeoutSeconds)
    {
        if (!Uri.TryCreate(uri, UriKind.Absolute, out var address) ||
            (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            Error = "not an http address: " + uri;
            return;
        }
        var cts = new CancellationTokenSource(TimeSpan.FromSeconds(Math.Max(0.1f, timeoutSeconds)));
        try
        {
            _task = Client.GetAsync(address, HttpCompletionOption.ResponseContentRead, cts.Token);
            _task.ContinueWith(static (_, state) => ((CancellationTokenSource)state!).Dispose(), cts,
                CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        }
        catch (Exception e) when (e is InvalidOperationException or HttpRequestException)
        {
            cts.Dispose();
            Error = e.Message;
        }
    }

    public static WebGet Send(string? uri, float timeoutSeconds) => new(uri, timeoutSeconds);

    public bool IsDone => _task is null || _task.IsCompleted;

    /// <summary>The response when the request completed (any status), else null.</summary>
    public HttpResponseMessage? Response => _task is { IsCompletedSuccessfully: true } ? _task.Result : null;

    /// <summary>Completed with a success status (2xx).</summary>
    public bool Succeeded => Response is { IsSuccessStatusCode: true };

    public string? Error { get; private set; }

    /// <summary>Why it failed, once done: the send error, the status, or the time-out.</summary>
    public string Describe()
    {
        if (Error is not null) return Error;
        if (_task is null || !_task.IsCompleted) return "pending";
        if (_task.IsCanceled) return "timed out";
        if (_task.IsFaulted) return _task.Exception?.GetBaseException().Message ?? "failed";
        return "status " + (int)_task.Result.StatusCode;
    }

    public void Release()
    {
        if (_task is { IsCompletedSuccessfully: true }) _task.Result.Dispose();
    }
}
