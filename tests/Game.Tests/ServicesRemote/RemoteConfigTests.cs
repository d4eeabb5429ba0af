using RunwayRush.Content;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.ServicesRemote;

public sealed class RemoteConfigTests
{
    private const string Unavailable = "RemoteConfigUnavailableHandler";
    private const string Fetching = "RemoteConfigStartToFetchingHandler";
    private const string Updated = "RemoteConfigUpdatedHandler";

    [Fact]
    public void The_shipped_record_carries_the_rank_rewards_and_a_210_second_countdown()
    {
        var r = new RemoteConfigData();
        Assert.True(RemoteConfigAsset.LoadShipped(r));
        Assert.Equal(210, r.gameplay_countdown);
        Assert.Equal([300, 220, 160, 120, 90, 60], new[] { r.top1_reward, r.top2_reward, r.top3_reward, r.top4_reward, r.top5_reward, r.top6_reward });
        Assert.Equal((40, 90, true, 100, 0.01f), (r.dwin_inter_countdown, r.dwin_first_inter_delay, r.enable_native_ad, r.player_default_gold, r.conf_ad_rev_threshold));
        Assert.Equal((5, 50), (r.ads.ads_open_app_delay, r.ads.interstitial_ads_countdown));
        Assert.Equal("", r.adjust.app_token);
    }

    [Fact]
    public void A_successful_fetch_writes_the_published_values_into_the_shared_record()
    {
        using var server = new ConfigServer("""
            {"top1_reward": 4294967396, "gameplay_countdown": "180", "dwin_inter_countdown": 25, "enable_native_ad": false,
             "conf_ad_rev_threshold": 0.05, "unknown_key": 7}
            """);
        using var f = new RemoteConfigFixture(server.Url);
        f.Run();

        Assert.Equal([Fetching, Updated], f.Events.got);
        Assert.Equal(100, f.Record.top1_reward); // 2^32 + 100 keeps its low 32 bits
        Assert.Equal(180, f.Record.gameplay_countdown);
        Assert.Equal(25, f.Record.dwin_inter_countdown);
        Assert.False(f.Record.enable_native_ad);
        Assert.Equal(0.05f, f.Record.conf_ad_rev_threshold);
        Assert.Equal(220, f.Record.top2_reward); // not published: the default, which is the shipped value
        Assert.Equal(90, f.Record.dwin_first_inter_delay);
        foreach (var line in new[] { "RemoteConfig configured and ready!", "Fetching data...", "Fetch completed successfully!", "Remote data loaded and ready (last fetch time " })
            Assert.True(Log.Contains(line), line);
        Assert.True(Log.Contains("RemoteConfig - keys with prefix \"top\":"));
        Assert.True(Log.Contains("top1_reward => 4294967396"));
        Assert.True(Log.Contains("top6_reward => 60"));
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public void Values_of_the_wrong_type_or_out_of_range_are_refused_one_by_one()
    {
        using var server = new ConfigServer("""
            {"top1_reward": -5, "top2_reward": 2.5, "top3_reward": "lots", "gameplay_countdown": -210, "enable_native_ad": "maybe",
             "conf_ad_rev_threshold": "cheap", "top4_reward": 2147483653, "top5_reward": {"a": 1},
             "top6_reward": 75, "player_default_gold": "250", "dwin_first_inter_delay": 120}
            """);
        using var f = new RemoteConfigFixture(server.Url);
        f.Run();

        Assert.Equal((300, 220, 160, 120, 90), (f.Record.top1_reward, f.Record.top2_reward, f.Record.top3_reward, f.Record.top4_reward, f.Record.top5_reward));
        Assert.Equal(210, f.Record.gameplay_countdown);
        Assert.True(f.Record.enable_native_ad);
        Assert.Equal(0.01f, f.Record.conf_ad_rev_threshold);
        Assert.Equal((75, 250, 120), (f.Record.top6_reward, f.Record.player_default_gold, f.Record.dwin_first_inter_delay));
        var refused = Log.Snapshot().Where(l => l.Level == LogLevel.Warning && l.Message.StartsWith("RemoteConfig - ", StringComparison.Ordinal)).ToList();
        Assert.Equal(8, refused.Count);
        Assert.Contains(refused, l => l.Message == "RemoteConfig - top1_reward: \"-5\" is negative; the value is kept");
        Assert.Contains(refused, l => l.Message == "RemoteConfig - top3_reward: \"lots\" is not a whole number; the value is kept");
        Assert.Contains(refused, l => l.Message == "RemoteConfig - enable_native_ad: \"maybe\" is not true or false; the value is kept");
    }

    [Fact]
    public void A_throttled_fetch_logs_its_end_time_changes_nothing_and_holds_back_the_next_fetch()
    {
        using var server = new ConfigServer("""{"top1_reward": 999}""", status: 429) { RetryAfter = "120" };
        using var f = new RemoteConfigFixture(server.Url);
        f.Run();

        Assert.Equal([Fetching, Unavailable], f.Events.got);
        Assert.True(Log.Contains("Fetch encountered an error."));
        var throttled = Log.Snapshot().Single(l => l.Message.StartsWith("Fetch throttled until ", StringComparison.Ordinal));
        var until = DateTime.Parse(throttled.Message["Fetch throttled until ".Length..], System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.RoundtripKind);
        Assert.InRange((until - Clock.Current.UtcNow).TotalSeconds, 100, 121);
        Assert.Equal(300, f.Record.top1_reward);

        server.Status = 200;
        f.Manager.FetchDataAsync();
        Assert.True(f.Host.RunUntil(() => f.Events.got.Count == 4, RemoteConfigFixture.Limit));
        Assert.Equal(1, server.Requests); // refused before the throttle ends, without asking
        Assert.Equal(300, f.Record.top1_reward);
    }

    [Theory]
    [InlineData("server error")]
    [InlineData("not json")]
    [InlineData("offline")]
    [InlineData("closed port")]
    public void A_failed_fetch_reports_unavailable_and_keeps_every_value(string failure)
    {
        using var server = new ConfigServer(failure == "not json" ? "[1, 2" : """{"top1_reward": 999}""", status: failure == "server error" ? 500 : 200);
        string url = failure == "closed port" ? RunwayRush.Game.Tests.Support.LocalHttpServer.ClosedPortUrl() : server.Url;
        NetworkReachability.ForcedOffline = failure == "offline";
        try
        {
            using var f = new RemoteConfigFixture(url);
            f.Run();
            Assert.Equal([Fetching, Unavailable], f.Events.got);
            Assert.True(Log.Contains("Fetch encountered an error."));
            Assert.True(Log.Contains("Fetch failed for unknown reason"));
            Assert.Equal(300, f.Record.top1_reward);
            if (failure == "offline") Assert.Equal(0, server.Requests);
        }
        finally
        {
            NetworkReachability.ForcedOffline = false;
        }
    }

    [Fact]
    public void A_fetch_asked_while_another_is_out_reports_pending()
    {
        using var server = new ConfigServer("""{"top1_reward": 500}""");
        using var f = new RemoteConfigFixture(server.Url);
        f.Run();
        f.Events.got.Clear();
        Log.Clear();

        f.Manager.FetchDataAsync();
        f.Manager.FetchDataAsync();
        Assert.True(f.Host.RunUntil(() => f.Events.got.Count(n => n != Fetching) == 2 && MainThreadDispatcher.PendingCount == 0, RemoteConfigFixture.Limit));
        Assert.True(Log.Contains("Latest Fetch call still pending."));
        Assert.Contains(Updated, f.Events.got);
        Assert.Equal(500, f.Record.top1_reward);
    }

    [Fact]
    public void Without_an_address_the_data_folder_file_is_published()
    {
        using var f = new RemoteConfigFixture(null);
        File.WriteAllText(Path.Combine(f.DataFolder, "remote_config.json"), """{"gameplay_countdown": 150, "player_default_gold": 400}""");
        f.Run();
        Assert.Equal([Fetching, Updated], f.Events.got);
        Assert.Equal((150, 400), (f.Record.gameplay_countdown, f.Record.player_default_gold));
    }

    [Fact]
    public void Without_a_record_or_with_missing_dependencies_nothing_is_fetched()
    {
        using (var f = new RemoteConfigFixture(null, withRecord: false))
        {
            f.Manager.GameObject.SetActive(true);
            f.Host.RunFrames(3);
            Assert.Equal([Unavailable], f.Events.got);
            Assert.True(Log.Contains("Remote config asset not found"));
        }
        using (var f = new RemoteConfigFixture(null))
        {
            f.Manager.service.dependencyStatus = DependencyStatus.UnavailableMissing;
            f.Run();
            Assert.Equal([Unavailable], f.Events.got);
            Assert.True(Log.Contains("RemoteConfigManager - could not resolve all dependencies: UnavailableMissing"));
            Assert.False(Log.Contains("Fetching data..."));
        }
    }
}
