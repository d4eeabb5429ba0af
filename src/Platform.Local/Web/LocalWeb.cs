using RunwayRush.Engine.Platform;

namespace RunwayRush.Platform.Local;

/// <summary>
/// How the local SDKs of one engine run reach the outside: the HTTP client their requests go
/// through and the worker scheduler that runs those requests (and the remote configuration's other
/// work) off the main thread. The App uses <see cref="SharedClient"/> (one socket client for the
/// process) and the thread pool; a test gives an in-memory client and workers it runs by hand.
/// </summary>
public sealed class LocalWeb(HttpClient http, IWorkerScheduler workers) : IWeb
{
    /// <summary>The real network: one client for the process, each request carrying its own time-out.</summary>
    public static readonly HttpClient SharedClient = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        ConnectTimeout = TimeSpan.FromSeconds(10),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    public HttpClient Http { get; } = http ?? throw new ArgumentNullException(nameof(http));

    public IWorkerScheduler Workers { get; } = workers ?? throw new ArgumentNullException(nameof(workers));

    public IWebRequest Get(string? uri, float timeoutSeconds) => new LocalWebRequest(uri, timeoutSeconds, this);
}
