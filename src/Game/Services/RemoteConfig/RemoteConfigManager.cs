using System.Globalization;
using System.Threading;
using RunwayRush.Engine;
using RunwayRush.Engine.Platform;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Services;

/// <summary>
/// Once per game start: checks the service, registers the record's current values as defaults,
/// fetches the published values, activates them and writes them back into the same record, which
/// every reader shares. Service tasks complete off the main thread; each continuation is passed
/// through the main-thread queue, so the record is only ever written on the main thread.
/// The interstitial countdown's default is registered under "dwin_inter_countdown", the key that
/// <see cref="ParseData"/> reads, so an unpublished key keeps the record's value.
/// </summary>
public sealed partial class RemoteConfigManager : ServiceSingleton<RemoteConfigManager>
{
    public static readonly string OnRemoteConfigUnavailableEvent = "RemoteConfigUnavailableHandler";
    public static readonly string OnRemoteConfigStartToFetchingEvent = "RemoteConfigStartToFetchingHandler";
    public static readonly string OnRemoteConfigUpdatedEvent = "RemoteConfigUpdatedHandler";

    /// <summary>The configuration record; set with the scene.</summary>
    public RemoteConfigData? remoteConfigData;

    /// <summary>The key prefix of the diagnostic key dump.</summary>
    public string prefix = "";

    /// <summary>The engine run's remote configuration service, taken when the manager is made.</summary>
    public IRemoteConfigService service = PlatformServices.RemoteConfig;

    [NonCloned] private MainThreadDispatcher? _dispatcher;

    protected override void Start()
    {
        _dispatcher = MainThreadDispatcher.Instance;
        if (remoteConfigData is null)
        {
            Post(OnRemoteConfigUnavailableEvent);
            Log.Exception(new FileNotFoundException("Remote config asset not found"), "RemoteConfigManager");
            return;
        }
        OnMainThread(service.CheckAndFixDependenciesAsync(), task =>
        {
            var status = task.IsCompletedSuccessfully ? task.Result : DependencyStatus.UnavailableOther;
            if (status == DependencyStatus.Available)
            {
                InitializeRemoteConfig();
                return;
            }
            Post(OnRemoteConfigUnavailableEvent);
            Log.Error("RemoteConfigManager - could not resolve all dependencies: " + status);
        });
    }

    public void InitializeRemoteConfig()
    {
        var r = remoteConfigData!;
        var defaults = new Dictionary<string, object>
        {
            ["conf_ad_rev_threshold"] = r.conf_ad_rev_threshold,
            ["top6_reward"] = r.top6_reward,
            ["top5_reward"] = r.top5_reward,
            ["top4_reward"] = r.top4_reward,
            ["top3_reward"] = r.top3_reward,
            ["top2_reward"] = r.top2_reward,
            ["top1_reward"] = r.top1_reward,
            ["gameplay_countdown"] = r.gameplay_countdown,
            ["dwin_inter_countdown"] = r.dwin_inter_countdown,
            ["dwin_first_inter_delay"] = r.dwin_first_inter_delay,
            ["enable_native_ad"] = r.enable_native_ad,
            ["player_default_gold"] = r.player_default_gold,
        };
        OnMainThread(service.SetDefaultsAsync(defaults), _ =>
        {
            Log.Info("RemoteConfig configured and ready!");
            FetchDataAsync();
        });
    }

    public Task FetchDataAsync()
    {
        Post(OnRemoteConfigStartToFetchingEvent);
        Log.Info("Fetching data...");
        var fetch = service.FetchAsync(TimeSpan.Zero);
        OnMainThread(fetch, FetchComplete);
        return fetch;
    }

    public void FetchComplete(Task fetchTask)
    {
        if (fetchTask.IsCanceled) Log.Info("Fetch canceled.");
        else if (fetchTask.IsFaulted) Log.Info("Fetch encountered an error.");
        else if (fetchTask.IsCompleted) Log.Info("Fetch completed successfully!");

        var info = service.Info;
        switch (info.LastFetchStatus)
        {
            case LastFetchStatus.Success:
                OnMainThread(service.ActivateAsync(), _ =>
                {
                    Log.Info(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0:O}).", info.FetchTime));
                    Post(OnRemoteConfigUpdatedEvent);
                    DisplayAllKeys();
                    ParseData();
                });
                break;
            case LastFetchStatus.Failure:
                Post(OnRemoteConfigUnavailableEvent);
                if (info.LastFetchFailureReason == FetchFailureReason.Throttled)
                    Log.Info("Fetch throttled until " + info.ThrottledEndTime.ToString("O", CultureInfo.InvariantCulture));
                else if (info.LastFetchFailureReason == FetchFailureReason.Error)
                    Log.Info("Fetch failed for unknown reason");
                if (info.LastFetchFailureMessage.Length > 0)
                    Log.Warning($"RemoteConfig - the fetch failed ({info.LastFetchFailureReason}): {Log.Clip(info.LastFetchFailureMessage)}");
                break;
            case LastFetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                Post(OnRemoteConfigUnavailableEvent);
                break;
            default:
                Post(OnRemoteConfigUnavailableEvent);
                break;
        }
    }

    /// <summary>The most keys the dump lists; each key and value is quoted up to <see cref="Log.ClipLength"/> characters.</summary>
    public const int DumpKeys = 100;

    public void DisplayAllKeys()
    {
        Log.Info($"RemoteConfig - keys with prefix \"{Log.Clip(prefix)}\":");
        var keys = service.GetKeysByPrefix(prefix);
        foreach (var key in keys.Take(DumpKeys)) Log.Info(Log.Clip(key) + " => " + Log.Clip(service.GetValue(key).StringValue));
        if (keys.Count > DumpKeys) Log.Info($"RemoteConfig - {keys.Count - DumpKeys} more keys not listed");
    }

    private void Post(string name) => NotificationCenter.DefaultCenter.PostNotification(this, name);

    /// <summary>Runs the continuation on the main thread once the task has ended, whatever its outcome.</summary>
    private void OnMainThread<T>(T task, Action<T> continuation) where T : Task
    {
        var dispatcher = _dispatcher ??= MainThreadDispatcher.Instance;
        task.ContinueWith(_ => dispatcher.RunOnMainThread(() => continuation(task)), CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
