using RunwayRush.Content;
using RunwayRush.Engine;
using RunwayRush.Game.Tests.ServicesAnalytics;

namespace RunwayRush.Game.Tests.ServicesAds;

/// <summary>
/// The real stack: ads manager, adapter and local ad network as the game builds them, whose
/// callbacks come from the network's own thread. Waits step the engine until the condition holds;
/// the worker needs real microseconds while frames take less, hence the generous limits.
/// </summary>
public sealed class LocalAdsFixture : IDisposable
{
    public const float Limit = 600f;

    public LocalAdsFixture(LocalAdSettings? settings = null, bool consent = true, bool start = true)
    {
        Events = new EventLogFolder();
        Host = new HeadlessHost();
        MainThreadDispatcher.Instance.GetType();
        Host.RunFrames(1);
        Log.Clear();
        if (consent) Prefs.SetInt(ConsentFlow.ConsentKey, 1);
        var scene = new GameObject("Game");
        Config = scene.AddComponent<GameConfig>();
        Data = scene.AddComponent<DataManager>();
        Controller = new GameObject("AdController").AddComponent<AdController>();
        Settings = settings ?? new LocalAdSettings { initDelay = 0.5f, latency = 1f, interstitialSeconds = 2f, rewardedSeconds = 3f, appOpenSeconds = 2f, autoCloseSeconds = 0f };
        Services = ServicesLayout.Build(Config.rmtConfig, Settings);
        if (!start) return;
        Ads.Instantiate(0);
        Assert.True(Until(() => AdsManager.IsAdsReady() && Ads.InterstitialAdStatus == AdStatus.None && Ads.RewardedAdStatus == AdStatus.None));
        Assert.True(Settled());
    }

    public HeadlessHost Host { get; }
    public EventLogFolder Events { get; }
    public GameConfig Config { get; }
    public DataManager Data { get; }
    public AdController Controller { get; }
    public LocalAdSettings Settings { get; }
    public ServiceObjects Services { get; }
    public AdsManager Ads => Services.Ads;
    public LocalAdNetwork Network => Services.Network;

    /// <summary>Steps frames until the condition holds (false after <see cref="Limit"/> seconds of game time).</summary>
    public bool Until(Func<bool> condition) => Host.RunUntil(condition, Limit);

    /// <summary>Until every callback and every queued action has run.</summary>
    public bool Settled() => Until(() => Network.PendingCallbacks == 0 && MainThreadDispatcher.PendingCount == 0);

    public void Dispose()
    {
        Settled();
        Host.RunFrames(2);
        Events.Dispose();
    }
}
