/*
 * Runs the native ad handler against a simulated ad network and checks what it requests, shows and
 * logs as game time passes. The constructor builds the scene with the handler switched off, so a
 * test can change the config or network settings before Start switches it on. Watch then steps the
 * engine frame by frame and writes requests and failures to the shared timeline, from which the
 * tests work out refresh and retry intervals. Both the initialisation delay and the answer latency
 * are 0.5 s, and the expected times below build on that.
 */
using RunwayRush.Engine;
using RunwayRush.Game.Tests.ServicesAnalytics;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.ServicesAds;

public sealed class NativeAdHandlerTests : IDisposable
{
    private readonly EventLogFolder _events = new();
    private readonly HeadlessHost _host = new();
    private readonly LocalPlatform _platform;
    private readonly GameConfig _config;
    private readonly NativeAdHandler _handler;
    /// <summary>
    /// Grows across successive Watch calls, so a test that wants only later events has to clear it
    /// first.
    /// </summary>
    private readonly List<(string What, float Time)> _timeline = new();

    public NativeAdHandlerTests()
    {
        Log.Clear();
        _platform = TestPlatform.Install(TestPlatform.Defaults() with { AdSettings = new LocalAdSettings { initDelay = 0.5f, latency = 0.5f } });
        var game = new GameObject("Game");
        _config = game.AddComponent<GameConfig>();
        TestScene.InertGameManager(_config, game.AddComponent<DataManager>());
        var go = new GameObject("NativeAdHandler");
        // The object must be inactive before the component is added; otherwise the handler could
        // start before its panel is built and before the test has set its switches.
        go.SetActive(false);
        _handler = go.AddComponent<NativeAdHandler>();
        var screen = Ui.Node(Ui.Canvas("Screens"), "CanvasStart");
        NativeAdPanelLayout.Build(screen, _handler);
    }

    public void Dispose() => _events.Dispose();

    private LocalAdSettings Settings => _platform.NativeAds.Settings;

    private void Start() => _handler.GameObject.SetActive(true);

    /// <summary>Steps for the given game seconds, noting when a new request goes out and when one fails.</summary>
    private void Watch(float seconds)
    {
        // The loader and failure count at entry are the baseline: only changes from here on are
        // recorded, and a null loader makes the first request count as a change.
        var loader = _handler.adLoader;
        int failures = Failures();
        float end = Time.TimeSinceStart + seconds;
        while (Time.TimeSinceStart < end)
        {
            _host.RunFrames(1);
            // A new request is recognised by a new loader object, so the recorded time is that of
            // the frame in which it was replaced.
            if (!ReferenceEquals(loader, _handler.adLoader))
            {
                loader = _handler.adLoader;
                _timeline.Add(("request", Time.TimeSinceStart));
            }
            if (Failures() > failures)
            {
                failures = Failures();
                _timeline.Add(("failed", Time.TimeSinceStart));
            }
        }
    }

    private static int Failures() => Log.Snapshot().Count(l => l.Message.StartsWith("Native ad failed to load: ", StringComparison.Ordinal));

    private List<float> RetryWaits()
    {
        var waits = new List<float>();
        for (int i = 0; i + 1 < _timeline.Count; i++)
        {
            // Only a failure directly followed by a request gives a wait: failed at 1 s and
            // requested at 5 s gives 4. A failure at the end of the timeline has no partner and is
            // left out.
            if (_timeline[i].What == "failed" && _timeline[i + 1].What == "request") waits.Add(_timeline[i + 1].Time - _timeline[i].Time);
        }
        return waits;
    }

    [Fact]
    public void With_native_ads_switched_off_nothing_is_requested_and_the_panel_never_shows()
    {
        _config.rmtConfig.enable_native_ad = false;
        Start();
        _host.RunFor(60f);
        // The SDK still initialises with the switch off; only the request is held back, so the
        // loading view stays active inside a hidden panel.
        Assert.True(_handler.isInitSdk);
        Assert.Null(_handler.adLoader);
        Assert.False(_handler.nativeAdObject.ActiveSelf);
        Assert.True(_handler.AdLoading.ActiveSelf);
        _handler.RestorePanel(); // a covering screen closes
        _handler.ReloadAd(); // a level reload
        Assert.False(_handler.nativeAdObject.ActiveSelf);
        Assert.Null(_handler.adLoader);
    }

    [Fact]
    public void A_loaded_advertisement_fills_registers_and_shows_the_panel_then_refreshes_every_30_seconds()
    {
        Start();
        Watch(2f);
        Assert.True(_handler.isShowNative);
        var ad = (LocalNativeAd)_handler.nativeAd!;
        Assert.Equal(ad.GetHeadlineText(), _handler.AdHeadline.Value);
        Assert.Equal("Shop now", _handler.ctaTxt.Value);
        Assert.NotNull(_handler.AdIconTexture.Sprite);
        Assert.NotNull(_handler.AdChoice.Sprite);
        // The list is compared in order, and the icon is expected twice.
        Assert.Equal(["icon", "headline", "body", "icon", "adchoices", "advertiser", "cta"], ad.Registered.Select(r => r.Asset));
        Assert.True(_handler.nativeAdObject.ActiveSelf && _handler.AdLoaded.ActiveSelf);
        Assert.False(_handler.AdLoading.ActiveSelf);
        Assert.True(Log.Contains("Native ad loaded."));
        Assert.True(Log.Contains("Active loaded: " + ad.GetHeadlineText()));
        var success = _events.Analytics().Single(r => r.GetProperty("event").GetString() == "ad_native_load_success");
        Assert.Equal("rr-native", success.GetProperty("params").GetProperty("placement").GetString());

        // Level reloads while the refresh is pending start no second chain of requests.
        _handler.ReloadAd();
        _handler.ReloadAd();
        Watch(61f);
        var requests = _timeline.Where(t => t.What == "request").Select(t => t.Time).ToList();
        // The requests fall at about 0.5, 31 and 61.5 s, within the 63 s watched; an extra chain
        // started by the reloads would raise the count.
        Assert.Equal(3, requests.Count);
        // Measured from request to request, the interval is the 0.5 s latency plus the 30 s
        // refresh.
        Assert.InRange(requests[2] - requests[1], 30.4f, 30.6f);
    }

    [Fact]
    public void Failures_wait_4_8_16_seconds_and_a_success_starts_the_sequence_again()
    {
        Settings.fillRate = 0f;
        Start();
        Watch(40f); // the first request at 0.5 s; failures at 1, 5.5, 14 and 30.5 s
        Assert.Equal([4f, 8f, 16f], RetryWaits().Take(3).Select(w => MathF.Round(w)));
        Assert.Equal(32, _handler.retryDelay); // the fourth failure: capped from here on

        Settings.fillRate = 1f;
        // The pending 32 s wait ends at about 62.5 s, so the fill rate set at 40 s is met by that
        // request, and the success puts the delay back to 2.
        Watch(35f);
        Assert.True(_handler.isShowNative);
        Assert.Equal(2, _handler.retryDelay);

        // Without clearing, the first wait found would be one from the sequence before the
        // success.
        _timeline.Clear();
        Settings.fillRate = 0f;
        Watch(40f);
        Assert.Equal(4f, MathF.Round(RetryWaits()[0]));
        var fail = _events.Analytics().First(r => r.GetProperty("event").GetString() == "ad_native_load_fail");
        Assert.Equal(3, fail.GetProperty("params").GetProperty("errorcode").GetInt32());
    }
}
