using RunwayRush.Engine;
using RunwayRush.Game.Tests.Services;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.ServicesRemote;

/// <summary>
/// A remote configuration manager over the shipped record, fetching through the test platform's
/// remote configuration service from the in-memory web (or, for the one test over a real socket,
/// from the network) or a data folder of its own, and an observer that implements the listener
/// interface. The service's work waits for the test to run
/// the web's workers; <see cref="Run"/> and <see cref="StepUntil"/> do that between frames.
/// </summary>
public sealed class RemoteConfigFixture : IDisposable
{
    public sealed class Listener : Behaviour, IRemoteConfigListener
    {
        public readonly List<string> got = new();

        public void RemoteConfigUnavailableHandler(Notification notification) => got.Add(notification.name!);

        public void RemoteConfigStartToFetchingHandler(Notification notification) => got.Add(notification.name!);

        public void RemoteConfigUpdatedHandler(Notification notification) => got.Add(notification.name!);
    }

    public RemoteConfigFixture(string? url = FakeWeb.Url, bool withRecord = true, bool realNetwork = false)
    {
        Host = new HeadlessHost();
        RealNetwork = realNetwork;
        DataFolder = Path.Combine(Path.GetTempPath(), "rr-remote-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        var options = TestPlatform.Defaults() with { DataFolder = DataFolder, RemoteConfigUrl = url };
        Platform = TestPlatform.Install(realNetwork ? options : Web.Options(options));
        MainThreadDispatcher.Instance.GetType();
        Host.RunFrames(1);
        Log.Clear();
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
    }

    public HeadlessHost Host { get; }
    public FakeWeb Web { get; } = new();
    public LocalPlatform Platform { get; }
    public bool RealNetwork { get; }
    public string DataFolder { get; }
    public RemoteConfigData Record { get; }
    public Listener Events { get; }
    public RemoteConfigManager Manager { get; }

    /// <summary>Activates the manager (its start runs the whole sequence) and steps until the fetch is evaluated.</summary>
    public void Run()
    {
        Manager.GameObject.SetActive(true);
        Assert.True(StepUntil(() => Evaluated() && MainThreadDispatcher.PendingCount == 0));
        Host.RunFrames(2);
    }

    /// <summary>Steps frames, running the service's workers between them (over the real network: within a wall-clock bound).</summary>
    public bool StepUntil(Func<bool> condition) =>
        RealNetwork ? RealTime.StepUntil(Host, condition) : Web.StepUntil(Host, condition);

    public bool Evaluated() =>
        Events.got.Contains(RemoteConfigManager.OnRemoteConfigUpdatedEvent) ||
        Events.got.Contains(RemoteConfigManager.OnRemoteConfigUnavailableEvent);

    public void Dispose()
    {
        try { Directory.Delete(DataFolder, recursive: true); } catch (IOException) { }
    }
}
