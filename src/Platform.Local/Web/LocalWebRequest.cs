using RunwayRush.Engine.Platform;

namespace RunwayRush.Platform.Local;

/// <summary>
/// One GET request with a time-out, watched from a routine through <see cref="IsDone"/> so the
/// main thread never waits on it. The request starts on a worker of its <see cref="LocalWeb"/> and
/// goes through that web's client. The body is read in full before the request completes, so an
/// abandoned request holds no connection; the time-out source is released when it completes.
/// Only absolute http and https addresses are sent; anything else fails at once.
/// </summary>
internal sealed class LocalWebRequest : IWebRequest
{
    private readonly Task<HttpResponseMessage>? _task;

    internal LocalWebRequest(string? uri, float timeoutSeconds, LocalWeb web)
    {
        if (!Uri.TryCreate(uri, UriKind.Absolute, out var address) ||
            (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            Error = "not an http address: " + uri;
            return;
        }
        var done = new TaskCompletionSource<HttpResponseMessage>();
        _task = done.Task;
        var client = web.Http;
        var timeout = TimeSpan.FromSeconds(Math.Max(0.1f, timeoutSeconds));
        web.Workers.Post(() => Start(client, address, timeout, done));
    }

    // On a worker: sends the request and hands its outcome to the task the routine watches.
    private static void Start(HttpClient client, Uri address, TimeSpan timeout, TaskCompletionSource<HttpResponseMessage> done)
    {
        var cts = new CancellationTokenSource(timeout);
        Task<HttpResponseMessage> send;
        try
        {
            send = client.GetAsync(address, HttpCompletionOption.ResponseContentRead, cts.Token);
        }
        catch (Exception e) when (e is InvalidOperationException or HttpRequestException)
        {
            cts.Dispose();
            done.TrySetException(e);
            return;
        }
        send.ContinueWith(static (t, state) =>
        {
            var (source, target) = ((CancellationTokenSource, TaskCompletionSource<HttpResponseMessage>))state!;
            source.Dispose();
            if (t.IsCanceled) target.TrySetCanceled();
            else if (t.IsFaulted) target.TrySetException(t.Exception!.InnerExceptions);
            else target.TrySetResult(t.Result);
        }, (cts, done), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public bool IsDone => _task is null || _task.IsCompleted;

    /// <summary>The response when the request completed (any status), else null.</summary>
    public HttpResponseMessage? Response => _task is { IsCompletedSuccessfully: true } ? _task.Result : null;

    /// <summary>Completed with a success status (2xx).</summary>
    public bool Succeeded => Response is { IsSuccessStatusCode: true };

    public string? Error { get; }

    public string? Header(string name) =>
        Response is { } response && response.Headers.NonValidated.TryGetValues(name, out var values) ? values.FirstOrDefault() : null;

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
