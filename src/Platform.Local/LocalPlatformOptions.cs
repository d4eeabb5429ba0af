using RunwayRush.Engine.Platform;

namespace RunwayRush.Platform.Local;

/// <summary>What the local platform of one engine run is made from; see <see cref="LocalPlatform.Install"/>.</summary>
public sealed record LocalPlatformOptions
{
    /// <summary>The data folder: the ad network's settings file, the notification schedule, the published configuration file.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The state folder: the analytics and attribution event logs.</summary>
    public required string StateFolder { get; init; }

    /// <summary>The look of the advertisement card and banner.</summary>
    public required IAdLayouts AdLayouts { get; init; }

    /// <summary>What the house advertisements present.</summary>
    public required IAdCreatives Creatives { get; init; }

    /// <summary>The ad networks' settings; read from the data folder and the environment when not given.</summary>
    public LocalAdSettings? AdSettings { get; init; }

    /// <summary>Where the ad network calls back; its own callback thread when not given.</summary>
    public IWorkerScheduler? AdCallbacks { get; init; }

    /// <summary>The ad network calls back on the main thread at the end of its frame (headless runs replay exactly).</summary>
    public bool AdCallbacksOnMainThread { get; init; }

    /// <summary>The HTTP client of the web and the remote configuration; <see cref="LocalWeb.SharedClient"/> when not given.</summary>
    public HttpClient? Http { get; init; }

    /// <summary>The workers of the web requests and the remote configuration; the thread pool when not given.</summary>
    public IWorkerScheduler? WebWorkers { get; init; }

    /// <summary>The remote configuration's address (--remote-config); none publishes the data folder's file.</summary>
    public string? RemoteConfigUrl { get; init; }

    /// <summary>Due notifications are also shown by the desktop's notifier.</summary>
    public bool DesktopNotifier { get; init; }
}
