/*
 * Follows one start of the attribution manager, from the remote config record to the SDK's
 * configuration, the ready notification and a tracked event. The manager is filled in while its
 * object is inactive, then activated and given frames to run. Everything logged or written by then
 * is searched for the secret's four info numbers.
 */
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.ServicesAnalytics;

public sealed class AdjustManagerTests
{
    /// <summary>
    /// AddObserver is given this component and a notification name but no delegate, so the
    /// handler's method name matters.
    /// </summary>
    private sealed class ReadyObserver : Behaviour
    {
        public int count;

        public void OnAdjustManagerReadyEvent(Notification n) => count++;
    }

    [Fact]
    public void Start_configures_the_sdk_from_the_record_announces_itself_and_never_writes_the_secret()
    {
        var host = new HeadlessHost();
        var platform = TestPlatform.Install();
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
        go.SetActive(true);
        // Activation alone does not start the SDK; that happens in the frames run next.
        Assert.False(platform.Attribution.IsStarted);
        host.RunFrames(2);

        Assert.True(manager.isLoading);
        var started = platform.Attribution.Config!;
        Assert.Equal(("tok123", "Production", 7L), (started.AppToken, started.Environment, started.SecretId));
        Assert.True(started.HasAppSecret);
        Assert.Equal(1, observer.count);
        Assert.True(Log.Contains("LocalAttributionSdk - started in Production (app token set, app secret 7)"));

        // Tracking an event puts a record through the log file, so the search below covers event
        // output as well as start-up.
        AdjustManager.EventTracking(AdjustKeyEvent.UnlockItem, new Dictionary<string, object> { ["group_type"] = "Bag", ["name"] = "9" });
        string everything = string.Join("\n", Log.Snapshot().Select(l => l.Message)) +
            File.ReadAllText(platform.Attribution.EventLog.FilePath);
        foreach (var part in new[] { "111111111", "222222222", "333333333", "444444444" }) Assert.DoesNotContain(part, everything);
    }
}
