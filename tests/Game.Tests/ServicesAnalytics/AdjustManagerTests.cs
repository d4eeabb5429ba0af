using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.ServicesAnalytics;

public sealed class AdjustManagerTests : IDisposable
{
    private readonly EventLogFolder _logs = new();

    public void Dispose() => _logs.Dispose();

    private sealed class ReadyObserver : Behaviour
    {
        public int count;

        public void OnAdjustManagerReadyEvent(Notification n) => count++;
    }

    [Fact]
    public void Start_configures_the_sdk_from_the_record_announces_itself_and_never_writes_the_secret()
    {
        var host = new HeadlessHost();
        Log.Clear();
        var observer = new GameObject("observer").AddComponent<ReadyObserver>();
        NotificationCenter.DefaultCenter.AddObserver(observer, AdjustManager.OnAdjustManagerReadyEvent);
        var record = new RemoteConfigData();
        record.adjust.app_token = "tok123";
        record.adjust.secret_id = 7;
        (record.adjust.info1, record.adjust.info2, record.adjust.info3, record.adjust.info4) = (111111111, 222222222, 333333333, 444444444);

        var go = new GameObject("AdjustManager");
        go.SetActive(false);
        var manager = go.AddComponent<AdjustManager>();
        manager.RemoteConfigData = record;
        manager.environment = AdjustEnvironment.Production;
        var sdkObject = new GameObject("Adjust", go.Transform);
        sdkObject.SetActive(false);
        var sdk = sdkObject.AddComponent<LocalAttributionSdk>();
        go.SetActive(true);
        host.RunFrames(2);

        Assert.True(manager.isLoading);
        Assert.True(sdkObject.ActiveSelf);
        Assert.Equal("tok123", sdk.appToken);
        Assert.Equal(AdjustEnvironment.Production, sdk.environment);
        Assert.True(sdk.HasAppSecret);
        Assert.Equal(1, observer.count);
        Assert.True(Log.Contains("LocalAttributionSdk - started in Production (app token set, app secret 7)"));

        AdjustManager.EventTracking(AdjustKeyEvent.UnlockItem, new Dictionary<string, object> { ["group_type"] = "Bag", ["name"] = "9" });
        string everything = string.Join("\n", Log.Snapshot().Select(l => l.Message)) +
            File.ReadAllText(Path.Combine(_logs.Path, "attribution.jsonl"));
        foreach (var part in new[] { "111111111", "222222222", "333333333", "444444444" }) Assert.DoesNotContain(part, everything);
    }
}
