using System.Threading;
using RunwayRush.Engine;

namespace RunwayRush.Game.Services;

/// <summary>
/// How the services of one engine run reach the outside: the HTTP client their web requests go
/// through and the worker scheduler that runs those requests (and the remote configuration's
/// other work) off the main thread. A run uses <see cref="Shared"/> (one socket client for the
/// process, the thread pool) unless it was given its own; the services take
/// <see cref="Current"/> on the main thread when a request starts.
/// </summary>
public sealed class ServicePlatform(HttpClient http, IWorkerScheduler workers)
{
    private static readonly RuntimeSlot<ServicePlatform> current = new();

    /// <summary>The real network and threads.</summary>
    public static readonly ServicePlatform Shared = new(new HttpClient(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
        ConnectTimeout = TimeSpan.FromSeconds(10),
    })
    {
        // Each request carries its own time-out.
        Timeout = Timeout.InfiniteTimeSpan,
    }, ThreadPoolScheduler.Instance);

    public HttpClient Http { get; } = http ?? throw new ArgumentNullException(nameof(http));

    public IWorkerScheduler Workers { get; } = workers ?? throw new ArgumentNullException(nameof(workers));

    /// <summary>The running engine's platform; <see cref="Shared"/> unless one was installed (null puts the shared one back).</summary>
    public static ServicePlatform Current
    {
        get => current.ValueOrNull ?? Shared;
        set => current.Value = value;
    }
}
