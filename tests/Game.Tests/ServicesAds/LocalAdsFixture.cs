using RunwayRush.Engine;
using RunwayRush.Game.Tests.Services;
using RunwayRush.Game.Tests.ServicesAnalytics;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.ServicesAds;

/// <summary>
/// The real stack: ads manager and adapter as the game builds them, over the local ad network of
/// the test platform, with ad settings of the test's own. The network's callbacks go to a
/// <see cref="ManualWorkers"/> that <see cref="Until"/> runs between frames on the test's thread;
/// with <c>realThread</c> they come from the network's own callback thread instead, and waits are
/// bounded by the wall clock (the integration test of that thread).
/// </summary>
public sealed class LocalAdsFixture : IDisposable
{
    public const float Limit = 600f;

    private readonly List<string> _callbackLines = new();
    private readonly IDisposable? _sink;

    public LocalAdsFixture(LocalAdSettings? settings = null, bool consent = true, bool start = true, bool realThread = false)
    {
        Host = new HeadlessHost();
        RealThread = realThread;
        Settings = settings ?? new LocalAdSettings { initDelay = 0.5f, latency = 1f, interstitialSeconds = 2f, rewardedSeconds = 3f, appOpenSeconds = 2f, autoCloseSeconds = 0f };
        Platform = TestPlatform.Install(TestPlatform.Defaults() with { AdSettings = Settings, AdCallbacks = realThread ? null : Callbacks });
        MainThreadDispatcher.Instance.GetType();
        Host.RunFrames(1);
        Log.Clear();
        if (realThread)
        {
            // Lines written on the callback thread go to the log files, not to this run's book.
            _sink = Log.AddSink(l =>
            {
                if (Environment.CurrentManagedThreadId != LocalAdNetwork.CallbackThreadId) return;
                lock (_callbackLines) _callbackLines.Add(l.Message);
            });
        }
        if (consent) Prefs.SetInt(ConsentFlow.ConsentKey, 1);
        var scene = new GameObject("Game");
        Config = scene.AddComponent<GameConfig>();
        Data = scene.AddComponent<DataManager>();
        scene.AddComponent<GameLiveData>().Init(); // the house advertisements look up loaded models
        TestScene.InertGameManager(Config, Data);
        Controller = new GameObject("AdController").AddComponent<AdController>();
        Services = ServicesLayout.Build(Config.rmtConfig);
        if (!start) return;
        Ads.Instantiate(0);
        Assert.True(Until(() => AdsManager.IsAdsReady() && Ads.InterstitialAdStatus == AdStatus.None && Ads.RewardedAdStatus == AdStatus.None));
        Assert.True(Settled());
    }

    public HeadlessHost Host { get; }
    public bool RealThread { get; }
    public ManualWorkers Callbacks { get; } = new();
    public LocalPlatform Platform { get; }
    public EventLogFolder Events { get; } = new();
    public GameConfig Config { get; }
    public DataManager Data { get; }
    public AdController Controller { get; }
    public LocalAdSettings Settings { get; }
    public ServiceObjects Services { get; }
    public AdsManager Ads => Services.Ads;
    public LocalAdNetwork Network => Platform.Ads;

    /// <summary>
    /// Steps frames until the condition holds, running the network's callbacks after each frame
    /// (false after <see cref="Limit"/> seconds of game time); on the real thread, within the wall-clock bound.
    /// </summary>
    public bool Until(Func<bool> condition)
    {
        if (RealThread) return RealTime.StepUntil(Host, condition);
        float end = Host.Runtime.UnscaledTime + Limit;
        while (true)
        {
            Callbacks.RunAll();
            if (condition()) return true;
            if (Host.Runtime.UnscaledTime >= end) return false;
            Host.Step(Host.FrameTime);
        }
    }

    /// <summary>Until every callback and every queued action has run.</summary>
    public bool Settled() => Until(() => Callbacks.Pending == 0 && Network.PendingCallbacks == 0 && MainThreadDispatcher.PendingCount == 0);

    /// <summary>Whether a line was logged in this run, or on the callback thread for the real-thread fixture.</summary>
    public bool Logged(string text)
    {
        if (Log.Contains(text)) return true;
        lock (_callbackLines) return _callbackLines.Any(l => l.Contains(text, StringComparison.Ordinal));
    }

    public void Dispose()
    {
        Settled();
        Host.RunFrames(2);
        _sink?.Dispose();
        Events.Dispose();
    }
}
