/*
 * Drives AdsManager through a scripted ad mediation and checks loading, retrying, showing and
 * revenue reports. A test makes a request, fires the SDK's callback itself inside OnWorker, then
 * steps frames on the host so that actions queued for the main thread can run. Queued work stays
 * invisible until the host is stepped, so the place of those steps in a test is part of what it
 * checks. Results are read from the mediation's timed list of calls, the manager's status fields,
 * the notifications and the event logs.
 */
using RunwayRush.Engine;
using RunwayRush.Game.Tests.ServicesAnalytics;

namespace RunwayRush.Game.Tests.ServicesAds;

public sealed class AdsManagerTests
{
    /// <summary>
    /// Records each notification with the thread it arrives on. AddObserver is given the component
    /// and a name but no delegate, so these handlers are found by method name: renaming one would
    /// cut it off from its notification.
    /// </summary>
    private sealed class Listener : Behaviour
    {
        public readonly List<(string Name, object? Data, int Thread)> got = new();

        public void OnAdsManagerReady(Notification n) => got.Add((n.name!, n.data, Environment.CurrentManagedThreadId));

        public void OnRewardedAdNotAvailable(Notification n) => got.Add((n.name!, n.data, Environment.CurrentManagedThreadId));
    }

    private static Listener Listen(params string[] names)
    {
        var l = new GameObject("listener").AddComponent<Listener>();
        foreach (var n in names) NotificationCenter.DefaultCenter.AddObserver(l, n);
        return l;
    }

    /// <summary>
    /// The wait doubles up to 64 seconds and then stays there: the seventh failure in a row waits
    /// 64 again, not 128.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Load_failures_retry_after_2_4_8_16_32_then_64_seconds_and_a_success_resets_the_wait(bool interstitial)
    {
        using var f = new AdsFixture();
        var callbacks = interstitial ? f.Mediation.InterstitialCallbacks : f.Mediation.RewardedAdCallbacks;
        string load = interstitial ? "LoadInterstitialAd" : "LoadRewardedAd";
        AdStatus Status() => interstitial ? f.Ads.InterstitialAdStatus : f.Ads.RewardedAdStatus;

        float FailAndMeasure()
        {
            // Time and count are both taken before the failure is raised, so the wait is measured
            // from the failure and the load that lifts the count above this value is the retry.
            float failedAt = Time.TimeSinceStart;
            int before = f.Mediation.Count(load);
            f.Mediation.OnWorker(() => callbacks._onAdLoadFailedEvent!("unit", ScriptedMediation.NoFill));
            Assert.Equal(AdStatus.Loading, Status()); // the retry is pending
            // The limit of 200 seconds lies well above the longest wait of 64, so reaching it
            // means that no retry came.
            Assert.True(f.Host.RunUntil(() => f.Mediation.Count(load) > before, 200f));
            return f.Mediation.TimesOf(load)[^1] - failedAt;
        }

        void Load()
        {
            if (interstitial) f.Ads.LoadInterAd();
            else f.Ads.LoadRewardedAd();
        }

        Load();
        int[] expected = [2, 4, 8, 16, 32, 64, 64];
        // The extra 0.1 second leaves room for the retry to start on the first frame after the
        // wait is over.
        foreach (int wait in expected) Assert.InRange(FailAndMeasure(), wait, wait + 0.1f);

        f.Mediation.OnWorker(() => callbacks._onAdLoadedEvent!("unit"));
        Assert.Equal(AdStatus.None, Status());
        Assert.Equal(0, interstitial ? f.Ads.interstitialRetryAttempt : f.Ads.rewardedAdRetryAttempt);
        Load();
        Assert.InRange(FailAndMeasure(), 2f, 2.1f);
        // Seven failures in the loop and one after the reset make eight lines.
        Assert.Equal(8, f.Mediation.workerLines.Count(l => l.EndsWith("info: scripted no fill", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_reward_earned_while_the_app_is_paused_runs_on_the_main_thread_on_the_first_frame_back()
    {
        using var f = new AdsFixture();
        f.Mediation.rewardedReady = true;
        // No managed thread has the id -1, so a reward that did not run cannot pass for one that
        // ran on the main thread.
        int main = Environment.CurrentManagedThreadId, runs = 0, ranOn = -1;
        Assert.True(AdsManager.ShowRewardedAd(() => { runs++; ranOn = Environment.CurrentManagedThreadId; }));
        Assert.Equal(0, f.Mediation.Count("ShowRewardedAd")); // the show goes through the queue
        f.Host.RunFrames(1);
        Assert.Equal(1, f.Mediation.Count("ShowRewardedAd"));

        var r = f.Mediation.RewardedAdCallbacks;
        // Frames are still stepped during the pause, yet the queued reward has to wait for the
        // resume and the frame after it.
        f.Host.Runtime.BroadcastPause(true);
        f.Mediation.OnWorker(() =>
        {
            r._onAdDisplayedEvent!("rw");
            r._onAdReceivedRewardEvent!("rw", new AdReward("coins", 1));
        });
        f.Host.RunFrames(30);
        Assert.Equal(0, runs);
        f.Host.Runtime.BroadcastPause(false);
        f.Host.RunFrames(1);
        Assert.Equal(1, runs);
        Assert.Equal(main, ranOn);

        // Closing the advertisement starts the load of the next one and moves the interstitial
        // gate to 50 seconds after the close. The reward must not run a second time.
        float hiddenAt = Time.TimeSinceStart;
        f.Mediation.OnWorker(() => r._onAdHiddenEvent!("rw"));
        f.Host.RunFrames(3);
        Assert.Equal(1, runs);
        Assert.Equal(1, f.Mediation.Count("LoadRewardedAd"));
        Assert.InRange(f.Ads.nextInterstitialAdsShowTime, hiddenAt + 50f, hiddenAt + 50.1f);
        // The sequences are compared in order, so the successful show has to be recorded before
        // the completed reward; other event names are filtered out first.
        Assert.Equal(["ad_reward_show_success", "ad_reward_complete"], f.Events.AnalyticsNames().Where(n => n.StartsWith("ad_reward_s", StringComparison.Ordinal) || n == "ad_reward_complete"));
    }

    /// <summary>
    /// An early close is a hidden callback with no reward callback before it. The ten frames give a
    /// wrongly queued reward time to surface.
    /// </summary>
    [Fact]
    public void Closing_a_rewarded_advertisement_without_the_reward_runs_nothing()
    {
        using var f = new AdsFixture();
        f.Mediation.rewardedReady = true;
        int runs = 0;
        Assert.True(AdsManager.ShowRewardedAd(() => runs++));
        f.Host.RunFrames(1);
        var r = f.Mediation.RewardedAdCallbacks;
        f.Mediation.OnWorker(() =>
        {
            r._onAdDisplayedEvent!("rw");
            r._onAdHiddenEvent!("rw");
        });
        f.Host.RunFrames(10);
        Assert.Equal(0, runs);
        Assert.False(f.Ads.needDoRewardAction);
    }

    [Fact]
    public void No_rewarded_advertisement_ready_returns_false_posts_the_action_and_loads_once()
    {
        using var f = new AdsFixture();
        var listener = Listen(AdsManager.OnRewardedAdNotAvailable);
        int runs = 0;
        Action reward = () => runs++;

        Assert.False(AdsManager.ShowRewardedAd(reward));
        // No frame has run yet, so the notification is posted inside the call itself, with the
        // caller's own delegate as its data.
        Assert.Same(reward, Assert.Single(listener.got).Data);
        Assert.Equal(1, f.Mediation.Count("LoadRewardedAd"));
        Assert.Equal(AdStatus.Loading, f.Ads.RewardedAdStatus);

        Assert.False(AdsManager.ShowRewardedAd(reward)); // still loading: no second load
        Assert.Equal(1, f.Mediation.Count("LoadRewardedAd"));
        Assert.Equal(2, listener.got.Count);
        f.Host.RunFrames(5);
        Assert.Equal(0, runs);
    }

    [Fact]
    public void Readiness_is_announced_through_the_queue_when_the_sdk_starts_and_again_after_the_time_out()
    {
        using var f = new AdsFixture(initialise: false);
        var listener = Listen(AdsManager.OnAdsManagerReady);
        int main = Environment.CurrentManagedThreadId;
        Assert.False(AdsManager.IsAdsReady());
        int posted = 0;
        AdsManager.RegisterOnPostInit(() => posted++);

        f.Mediation.CompleteInit();
        Assert.True(AdsManager.IsAdsReady());
        Assert.Equal(1, posted);
        Assert.Empty(listener.got); // the post waits for the main thread
        Assert.Equal(["LoadRewardedAd", "LoadInterstitialAd"], f.Mediation.calls.Select(c => c.Call).Where(c => c.StartsWith("Load", StringComparison.Ordinal)));
        f.Host.RunFrames(2);
        Assert.Equal(main, Assert.Single(listener.got).Thread);

        // The time-out announces readiness although the SDK's start already did, so a listener has
        // to accept being told twice.
        f.Host.RunFor(3.1f);
        Assert.Equal(2, listener.got.Count);
        Assert.Equal(main, listener.got[1].Thread);
    }

    [Fact]
    public void Without_the_sdk_nothing_loads_or_shows_and_readiness_still_comes_after_the_time_out()
    {
        using var f = new AdsFixture(initialise: false);
        var listener = Listen(AdsManager.OnAdsManagerReady);
        AdsManager.ShowBanner(true);
        AdsManager.ShowDisplayedAOA();
        Assert.False(AdsManager.ShowInterAd());
        // Initialize as the sole call shows that the three requests stopped in the manager; the
        // banner request is logged all the same.
        Assert.Equal(["Initialize"], f.Mediation.calls.Select(c => c.Call));
        Assert.True(Log.Contains("AdsManager - ShowBanner: True"));
        f.Host.RunFor(3.1f);
        Assert.Single(listener.got);
    }

    [Fact]
    public void The_banner_is_asked_for_once_for_the_same_state()
    {
        using var f = new AdsFixture();
        AdsManager.ShowBanner(true);
        AdsManager.ShowBanner(true);
        AdsManager.ShowBanner(false);
        // The exact list works because a started fixture begins with no recorded calls. Of the
        // three requests, the repeated true is dropped.
        Assert.Equal(["ShowBanner True", "ShowBanner False"], f.Mediation.calls.Select(c => c.Call));
        Assert.False(f.Ads.isBannerShowing);
    }

    [Fact]
    public void The_first_launch_loads_no_app_open_advertisement_and_later_ones_show_it_after_the_delay()
    {
        using var f = new AdsFixture();
        // The FIRST_SESSION key marks the first launch: the first call finds it missing, writes it
        // and loads nothing; the second call finds it and loads.
        Assert.False(Prefs.HasKey("FIRST_SESSION"));
        AdsManager.LoadAppOpenAd();
        Assert.True(Prefs.HasKey("FIRST_SESSION"));
        Assert.Equal(0, f.Mediation.Count("LoadAppOpenAd"));
        Assert.Equal(AdStatus.None, f.Ads.appOpenAdStatus);

        AdsManager.LoadAppOpenAd(); // the next launch
        Assert.True(Log.Contains("AdsManager - OpenAds started to load"));
        Assert.Equal(1, f.Mediation.Count("LoadAppOpenAd"));
        Assert.Equal(AdStatus.Loading, f.Ads.appOpenAdStatus);
        AdsManager.LoadAppOpenAd(); // no longer idle: only the return-to-app path loads again
        Assert.Equal(1, f.Mediation.Count("LoadAppOpenAd"));

        f.Mediation.appOpenReady = true;
        float loadedAt = Time.TimeSinceStart;
        f.Mediation.OnWorker(() => f.Mediation.AppOpenCallbacks._onAdLoadedEvent!("aoa"));
        Assert.Equal(AdStatus.Loaded, f.Ads.appOpenAdStatus);
        Assert.True(f.Host.RunUntil(() => f.Mediation.Count("ShowAppOpenAd") > 0, 20f));
        // The delay of 5 seconds runs from the loaded callback, not from the request to load.
        Assert.InRange(f.Mediation.TimesOf("ShowAppOpenAd")[0] - loadedAt, 5f, 5.1f);

        f.Mediation.OnWorker(() => f.Mediation.AppOpenCallbacks._onAdDisplayedEvent!("aoa"));
        Assert.Equal(AdStatus.Displayed, f.Ads.appOpenAdStatus);
        f.Ads.ShowAppOpenAd();
        f.Host.RunFrames(2);
        Assert.Equal(1, f.Mediation.Count("ShowAppOpenAd")); // never twice on screen
    }

    /// <summary>
    /// An empty currency is reported as USD and a given one is kept. For admob the ad_impression
    /// record is left out, while attribution gets its ad_revenue in all three rows.
    /// </summary>
    [Theory]
    [InlineData("admob", "", "USD", false)]
    [InlineData("AppLovin", "", "USD", true)]
    [InlineData("AppLovin", "EUR", "EUR", true)]
    public void A_revenue_report_reaches_attribution_and_analytics_unless_the_platform_is_admob(
        string platform, string currency, string expectedCurrency, bool impression)
    {
        using var f = new AdsFixture();
        var logs = f.Events;
        var info = new AdRevenueInfo
        {
            AdPlatform = platform, AdSource = "net", AdUnitName = "unit", AdFormat = "INTER", Value = 0.0042, Currency = currency,
            Placement = "level_end",
        };
        f.Mediation.OnWorker(() => f.Mediation.InterstitialCallbacks._onAdRevenuePaidEvent!("unit", info));
        Assert.Empty(logs.Attribution()); // the records are the run's: written on its main thread
        f.Host.RunFrames(1);

        var revenue = Assert.Single(logs.Attribution());
        Assert.Equal("ad_revenue", revenue.GetProperty("event").GetString());
        // The parameter values are compared as raw JSON text, so strings keep their quotes and
        // numbers have none; the order of the parameters counts too.
        Assert.Equal(
            [("source", $"\"{platform}\""), ("revenue", "0.0042"), ("currency", $"\"{expectedCurrency}\""), ("network", "\"net\""),
                ("unit", "\"unit\""), ("placement", "\"level_end\"")],
            EventLogFolder.Params(revenue));
        var impressions = logs.Analytics().Where(r => r.GetProperty("event").GetString() == "ad_impression").ToList();
        Assert.Equal(impression ? 1 : 0, impressions.Count);
        if (impression) Assert.Equal(expectedCurrency, impressions[0].GetProperty("params").GetProperty("currency").GetString());
        Assert.Contains("Interstitial revenue paid", f.Mediation.workerLines);
    }
}
