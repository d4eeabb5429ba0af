using RunwayRush.Engine;
using RunwayRush.Game.Tests.ServicesAnalytics;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.ServicesAds;

/// <summary>
/// A game scene with what the ads code talks to: the dispatcher, the test platform (whose event
/// logs the test reads), the game manager with a configuration holding the record and a profile,
/// the pacing controller and the ads manager over a <see cref="ScriptedMediation"/>. The device
/// clock of the run is a manual one the test moves. Dispose drains the main-thread queue.
/// </summary>
public sealed class AdsFixture : IDisposable
{
    public AdsFixture(bool startAds = true, bool initialise = true)
    {
        Host = new HeadlessHost();
        Platform = TestPlatform.Install();
        MainThreadDispatcher.Instance.GetType();
        Host.RunFrames(1);
        Log.Clear();
        Clock.Current = DeviceClock;
        Prefs.SetInt(ConsentFlow.ConsentKey, 1);

        var scene = new GameObject("Game");
        Config = scene.AddComponent<GameConfig>();
        Data = scene.AddComponent<DataManager>();
        TestScene.InertGameManager(Config, Data);
        Controller = new GameObject("AdController").AddComponent<AdController>();

        var go = new GameObject("AdsManager");
        Mediation = go.AddComponent<ScriptedMediation>();
        Ads = go.AddComponent<AdsManager>();
        Ads._adsMediation = Mediation;
        Ads.remoteConfigData = Config.rmtConfig;
        Ads.timeOut = 3f;
        if (!startAds) return;
        Ads.Instantiate(0);
        if (!initialise) return;
        Mediation.CompleteInit();
        // The start-up's two loads come back filled: both kinds idle and waiting.
        Mediation.OnWorker(() =>
        {
            Mediation.InterstitialCallbacks._onAdLoadedEvent!("inter-unit");
            Mediation.RewardedAdCallbacks._onAdLoadedEvent!("rewarded-unit");
        });
        Host.RunFrames(2);
        Mediation.calls.Clear();
    }

    public HeadlessHost Host { get; }
    public LocalPlatform Platform { get; }
    public EventLogFolder Events { get; } = new();
    public ManualClock DeviceClock { get; } = new(new DateTime(2025, 3, 1, 12, 0, 0, DateTimeKind.Utc));
    public GameConfig Config { get; }
    public DataManager Data { get; }
    public AdController Controller { get; }
    public ScriptedMediation Mediation { get; }
    public AdsManager Ads { get; }

    /// <summary>Advances the device clock and the game together.</summary>
    public void Wait(float seconds)
    {
        DeviceClock.Advance(TimeSpan.FromSeconds(seconds));
        Host.RunFor(seconds);
    }

    public void Dispose()
    {
        Host.RunFrames(2);
        Events.Dispose();
    }
}
