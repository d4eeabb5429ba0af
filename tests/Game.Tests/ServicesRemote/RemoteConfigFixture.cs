using RunwayRush.Content;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.ServicesRemote;

/// <summary>
/// A remote configuration manager over the shipped record, fetching from a local server or a
/// data folder of its own, and an observer that implements the listener interface. Fetches take
/// real milliseconds while frames take microseconds, hence the generous step limit.
/// </summary>
public sealed class RemoteConfigFixture : IDisposable
{
    public const float Limit = 20000f;

    public sealed class Listener : Behaviour, IRemoteConfigListener
    {
        public readonly List<string> got = new();

        public void RemoteConfigUnavailableHandler(Notification notification) => got.Add(notification.name!);

        public void RemoteConfigStartToFetchingHandler(Notification notification) => got.Add(notification.name!);

        public void RemoteConfigUpdatedHandler(Notification notification) => got.Add(notification.name!);
    }

    public RemoteConfigFixture(string? url, bool withRecord = true)
    {
        Host = new HeadlessHost();
        MainThreadDispatcher.Instance.GetType();
        Host.RunFrames(1);
        Log.Clear();
        DataFolder = Path.Combine(Path.GetTempPath(), "rr-remote-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        LocalRemoteConfigService.RemoteUrl = url;
        Record = new RemoteConfigData();
        Assert.True(RemoteConfigAsset.LoadShipped(Record));
        Events = new GameObject("listener").AddComponent<Listener>();
        foreach (var name in new[] { RemoteConfigManager.OnRemoteConfigUnavailableEvent, RemoteConfigManager.OnRemoteConfigStartToFetchingEvent, RemoteConfigManager.OnRemoteConfigUpdatedEvent })
            NotificationCenter.DefaultCenter.AddObserver(Events, name);
        var go = new GameObject("RemoteConfigManager");
        go.SetActive(false);
        Manager = go.AddComponent<RemoteConfigManager>();
        Manager.remoteConfigData = withRecord ? Record : null;
        Manager.prefix = "top";
        Manager.service.DataFolder = DataFolder;
    }

    public HeadlessHost Host { get; }
    public string DataFolder { get; }
    public RemoteConfigData Record { get; }
    public Listener Events { get; }
    public RemoteConfigManager Manager { get; }

    /// <summary>Activates the manager (its start runs the whole sequence) and steps until the fetch is evaluated.</summary>
    public void Run()
    {
        Manager.GameObject.SetActive(true);
        Assert.True(Host.RunUntil(Evaluated, Limit));
        Assert.True(Host.RunUntil(() => MainThreadDispatcher.PendingCount == 0, Limit));
        Host.RunFrames(2);
    }

    public bool Evaluated() =>
        Events.got.Contains(RemoteConfigManager.OnRemoteConfigUpdatedEvent) ||
        Events.got.Contains(RemoteConfigManager.OnRemoteConfigUnavailableEvent);

    public void Dispose()
    {
        LocalRemoteConfigService.RemoteUrl = null;
        Host.RunUntil(() => MainThreadDispatcher.PendingCount == 0, Limit);
        Host.RunFrames(2);
        try { Directory.Delete(DataFolder, recursive: true); } catch (IOException) { }
    }
}
