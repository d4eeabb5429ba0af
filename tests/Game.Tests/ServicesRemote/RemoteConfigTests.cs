/*
 * Checks how RemoteConfigManager turns a published JSON document into values of the shared
 * RemoteConfigData record, and what it logs and announces on the way. Most tests set the answer on
 * the fixture's in-memory web, call Run, then compare three things: the events in Events.got, the
 * record against its shipped values, and the global log. Tests about timing drive frames and
 * workers by hand instead, because background work there advances only when the test runs it. A
 * file source and a real socket are covered too.
 */
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Services;

namespace RunwayRush.Game.Tests.ServicesRemote;

public sealed class RemoteConfigTests
{
    /// <summary>
    /// Events.got stores notification names, so these three must equal the event names
    /// RemoteConfigManager posts, which are also the names of the listener's handlers.
    /// </summary>
    private const string Unavailable = "RemoteConfigUnavailableHandler";
    private const string Fetching = "RemoteConfigStartToFetchingHandler";
    private const string Updated = "RemoteConfigUpdatedHandler";

    /// <summary>
    /// The later tests lean on these numbers: a top1_reward of 300 or a gameplay_countdown of 210
    /// after a fetch is their sign that nothing was written.
    /// </summary>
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
        using var f = new RemoteConfigFixture();
        // The body mixes the accepted forms: a plain number, a number in quotes, a boolean, a
        // fraction, and a key the record lacks, which must not disturb the rest.
        f.Web.Body = """
            {"top1_reward": 4294967396, "gameplay_countdown": "180", "dwin_inter_countdown": 25, "enable_native_ad": false,
             "conf_ad_rev_threshold": 0.05, "unknown_key": 7}
            """;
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
        // The dump shows the published text, not the stored result: 4294967396 here, although the
        // record holds 100. The next check shows that unpublished keys are listed as well, with
        // their default.
        Assert.True(Log.Contains("top1_reward => 4294967396"));
        Assert.True(Log.Contains("top6_reward => 60"));
        Assert.Equal(1, f.Web.Requests);
    }

    /// <summary>
    /// Follows the two hand-offs one at a time: a worker finishes the job, then a later frame
    /// applies its result. Run would hide this, since it alternates workers and frames until the
    /// fetch is evaluated.
    /// </summary>
    [Fact]
    public void The_fetch_waits_for_its_worker_and_its_result_reaches_the_record_on_the_main_thread()
    {
        using var f = new RemoteConfigFixture();
        f.Web.Body = """{"top1_reward": 777}""";
        f.Manager.GameObject.SetActive(true);
        f.Host.RunFrames(5); // the dependency check waits for a worker: nothing is fetched
        Assert.Empty(f.Events.got);
        Assert.Equal(0, f.Web.Requests);

        f.Web.Workers.RunAll(); // the check completes; its continuation is queued for the main thread
        Assert.Empty(f.Events.got);
        Assert.True(MainThreadDispatcher.PendingCount > 0);
        // RunUntil steps frames without running workers, so reaching Fetching proves that the
        // queued continuation alone starts the fetch.
        Assert.True(f.Host.RunUntil(() => f.Events.got.Contains(Fetching), 1f)); // frames only: the fetch now waits for a worker
        Assert.Equal(0, f.Web.Requests);

        f.Web.Workers.RunAll(); // the request is answered; the record changes only in a later frame
        Assert.Equal(1, f.Web.Requests);
        // The answer has arrived, but no frame has run since, so the record still holds the
        // shipped 300.
        Assert.Equal(300, f.Record.top1_reward);
        Assert.True(f.StepUntil(() => f.Record.top1_reward == 777));
        Assert.Equal([Fetching, Updated], f.Events.got);
    }

    [Fact]
    public void Values_of_the_wrong_type_or_out_of_range_are_refused_one_by_one()
    {
        using var f = new RemoteConfigFixture();
        // Eight of the eleven keys are bad and three are good, so one refusal must not stop the
        // keys after it. For top4_reward, 2147483653 is 2^31 + 5; its low 32 bits read as a signed
        // int give -2147483643, which is negative and so refused.
        f.Web.Body = """
            {"top1_reward": -5, "top2_reward": 2.5, "top3_reward": "lots", "gameplay_countdown": -210, "enable_native_ad": "maybe",
             "conf_ad_rev_threshold": "cheap", "top4_reward": 2147483653, "top5_reward": {"a": 1},
             "top6_reward": 75, "player_default_gold": "250", "dwin_first_inter_delay": 120}
            """;
        f.Run();

        Assert.Equal((300, 220, 160, 120, 90), (f.Record.top1_reward, f.Record.top2_reward, f.Record.top3_reward, f.Record.top4_reward, f.Record.top5_reward));
        Assert.Equal(210, f.Record.gameplay_countdown);
        Assert.True(f.Record.enable_native_ad);
        Assert.Equal(0.01f, f.Record.conf_ad_rev_threshold);
        Assert.Equal((75, 250, 120), (f.Record.top6_reward, f.Record.player_default_gold, f.Record.dwin_first_inter_delay));
        // The level check matters: the header of the key dump carries the same "RemoteConfig - "
        // text but is not a refusal.
        var refused = Log.Snapshot().Where(l => l.Level == LogLevel.Warning && l.Message.StartsWith("RemoteConfig - ", StringComparison.Ordinal)).ToList();
        Assert.Equal(8, refused.Count);
        Assert.Contains(refused, l => l.Message == "RemoteConfig - top1_reward: \"-5\" is out of range (0 to 100000); the value is kept");
        Assert.Contains(refused, l => l.Message == "RemoteConfig - top3_reward: \"lots\" is not a whole number; the value is kept");
        Assert.Contains(refused, l => l.Message == "RemoteConfig - enable_native_ad: \"maybe\" is not true or false; the value is kept");
    }

    /// <summary>
    /// Each row is a key and the raw JSON for its value. 29 and 601 sit one step outside the
    /// countdown's range of 30 to 600, and 100001 one above the reward limit. 4294967296 is 2^32,
    /// whose low 32 bits are 0, so it is still refused after the cut. The last row is a quoted lone
    /// surrogate, which is not valid text.
    /// </summary>
    [Theory]
    [InlineData("gameplay_countdown", "0")]
    [InlineData("gameplay_countdown", "2147483647")]
    [InlineData("gameplay_countdown", "29")]
    [InlineData("gameplay_countdown", "601")]
    [InlineData("gameplay_countdown", "4294967296")]
    [InlineData("top1_reward", "100001")]
    [InlineData("player_default_gold", "2000000000")]
    [InlineData("dwin_inter_countdown", "86400")]
    [InlineData("dwin_first_inter_delay", "-1")]
    [InlineData("conf_ad_rev_threshold", "1e30")]
    [InlineData("gameplay_countdown", "\"\\ud800\"")]
    public void A_value_outside_its_range_is_refused_with_a_warning_and_the_shipped_value_kept(string key, string published)
    {
        using var f = new RemoteConfigFixture();
        var shipped = new RemoteConfigData();
        RemoteConfigAsset.LoadShipped(shipped);
        // The value goes in without added quotes, so a row that wants a JSON string brings its
        // own. The valid top6_reward shows that the document was still applied.
        f.Web.Body = $$"""{"{{key}}": {{published}}, "top6_reward": 75}""";
        f.Run();

        Assert.Equal(75, f.Record.top6_reward); // the other keys still apply
        // All six fields are compared for every row, so a refused value that landed in a
        // neighbouring field would show up too.
        Assert.Equal((shipped.gameplay_countdown, shipped.top1_reward, shipped.player_default_gold, shipped.dwin_inter_countdown, shipped.dwin_first_inter_delay, shipped.conf_ad_rev_threshold),
            (f.Record.gameplay_countdown, f.Record.top1_reward, f.Record.player_default_gold, f.Record.dwin_inter_countdown, f.Record.dwin_first_inter_delay, f.Record.conf_ad_rev_threshold));
        // Exactly one warning must name the key, and no error may be logged, not even for the text
        // that cannot be decoded.
        Assert.Single(Log.Snapshot(), l => l.Level == LogLevel.Warning && l.Message.StartsWith($"RemoteConfig - {key}: ", StringComparison.Ordinal));
        Assert.Equal(0, Log.ErrorCount);
    }

    /// <summary>
    /// Both ends are inclusive; together with the refused 29 and 601 this pins the range to 30 to
    /// 600.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(600)]
    public void A_countdown_at_either_end_of_its_range_is_taken(int seconds)
    {
        using var f = new RemoteConfigFixture();
        f.Web.Body = $$"""{"gameplay_countdown": {{seconds}}}""";
        f.Run();
        Assert.Equal(seconds, f.Record.gameplay_countdown);
    }

    [Fact]
    public void Long_keys_and_values_are_logged_clipped_and_the_dump_is_bounded()
    {
        using var f = new RemoteConfigFixture();
        f.Manager.prefix = "";
        // 100,000 characters stay below the 256 KB limit on the whole document, so the fetch
        // succeeds and just this value is refused, which puts it into both the dump and a warning.
        string huge = new('x', 100_000);
        // The 150 keys, z000 to z149, push the dump past its limit, so it has to close with the
        // line about keys not listed.
        var keys = string.Join(", ", Enumerable.Range(0, 150).Select(i => $"\"z{i:000}\": 1"));
        f.Web.Body = $$"""{"top1_reward": "{{huge}}", {{keys}}}""";
        f.Run();

        var lines = Log.Snapshot();
        Assert.DoesNotContain(lines, l => l.Message.Length >= 600);
        Assert.Contains(lines, l => l.Message.StartsWith("top1_reward => xxx", StringComparison.Ordinal) && l.Message.EndsWith("(100000 characters)", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Message.StartsWith("RemoteConfig - top1_reward: \"xxx", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Message.EndsWith("more keys not listed", StringComparison.Ordinal));
        Assert.Equal(300, f.Record.top1_reward);
    }

    [Fact]
    public void A_throttled_fetch_logs_its_end_time_changes_nothing_and_holds_back_the_next_fetch()
    {
        using var f = new RemoteConfigFixture();
        // A hand-driven clock makes the throttle exact: 08:00:00 plus the Retry-After of 120
        // seconds gives the 08:02:00 expected in the log.
        var clock = new ManualClock(new DateTime(2025, 4, 1, 8, 0, 0, DateTimeKind.Utc));
        Clock.Current = clock;
        f.Web.Status = 429;
        f.Web.RetryAfter = "120";
        f.Web.Body = """{"top1_reward": 999}""";
        f.Run();

        Assert.Equal([Fetching, Unavailable], f.Events.got);
        Assert.True(Log.Contains("Fetch encountered an error."));
        Assert.Contains(Log.Snapshot(), l => l.Message == "Fetch throttled until 2025-04-01T08:02:00.0000000Z");
        Assert.Equal(300, f.Record.top1_reward);

        f.Web.Status = 200;
        clock.Advance(TimeSpan.FromSeconds(119));
        f.Manager.FetchDataAsync();
        // Run is no use for a second fetch, because Evaluated is already true from the first
        // result. The first fetch left two events and the refused one adds two more, hence 4.
        Assert.True(f.StepUntil(() => f.Events.got.Count == 4));
        Assert.Equal(1, f.Web.Requests); // refused before the throttle ends, without asking
        Assert.Equal(300, f.Record.top1_reward);

        // 119 + 1 seconds lands exactly on the end of the throttle, and a fetch at that very
        // moment is already allowed.
        clock.Advance(TimeSpan.FromSeconds(1));
        f.Manager.FetchDataAsync();
        Assert.True(f.StepUntil(() => f.Record.top1_reward == 999));
        Assert.Equal(2, f.Web.Requests);
    }

    [Theory]
    [InlineData("server error")]
    [InlineData("not json")]
    [InlineData("offline")]
    [InlineData("refused")]
    public void A_failed_fetch_reports_unavailable_and_keeps_every_value(string failure)
    {
        using var f = new RemoteConfigFixture();
        // The broken body stops right after the 2, inside an unclosed array, which the expected
        // parser message refers to. In the other cases the body is valid and holds 999, so a kept
        // 300 shows that it was not applied.
        f.Web.Body = failure == "not json" ? "[1, 2" : """{"top1_reward": 999}""";
        f.Web.Status = failure == "server error" ? 500 : 200;
        f.Web.Refuse = failure == "refused";
        NetworkReachability.ForcedOffline = failure == "offline"; // this engine run only
        f.Run();
        Assert.Equal([Fetching, Unavailable], f.Events.got);
        Assert.True(Log.Contains("Fetch encountered an error."));
        Assert.True(Log.Contains("Fetch failed for unknown reason"));
        Assert.Equal(300, f.Record.top1_reward);
        // Being offline is noticed before anything is sent, whereas a refused or failing server is
        // found out by asking.
        if (failure == "offline") Assert.Equal(0, f.Web.Requests);
        // The general messages are the same for all four cases; this line alone tells them apart,
        // and it must appear once.
        string cause = Assert.Single(Log.Snapshot(), l => l.Message.StartsWith("RemoteConfig - the fetch failed (Error): ", StringComparison.Ordinal)).Message;
        string expected = failure switch
        {
            "server error" => "the server answered 500",
            "not json" => "'2' is an invalid end of a number",
            "offline" => "offline: the network is unreachable",
            _ => "refused",
        };
        Assert.Contains(expected, cause, StringComparison.OrdinalIgnoreCase);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_published_configuration_over_256_kb_fails_the_fetch_and_keeps_every_value(bool fromFile)
    {
        // A null address makes the service read the file in the data folder, so the same limit is
        // checked on both sources.
        using var f = new RemoteConfigFixture(url: fromFile ? null : FakeWeb.Url);
        // The padding alone is MaxBytes one-byte characters, so the JSON around it takes the
        // document over the limit. It is otherwise valid, which leaves its size as the reason to
        // fail.
        string body = $$"""{"top1_reward": 999, "pad": "{{new string('x', LocalRemoteConfigService.MaxBytes)}}"}""";
        if (fromFile) File.WriteAllText(Path.Combine(f.DataFolder, LocalRemoteConfigService.FileName), body);
        else f.Web.Body = body;
        f.Run();
        Assert.Equal(300, f.Record.top1_reward);
        Assert.Contains(Log.Snapshot(), l => l.Message.Contains("more than the 256 KB allowed"));
    }

    [Fact]
    public void A_fetch_asked_while_another_is_out_reports_pending()
    {
        using var f = new RemoteConfigFixture();
        f.Web.Body = """{"top1_reward": 500}""";
        f.Run();
        // The first, completed fetch left its events and log lines behind; clearing them lets the
        // checks below see the overlapping pair alone.
        f.Events.got.Clear();
        Log.Clear();

        f.Manager.FetchDataAsync();
        f.Manager.FetchDataAsync();
        // Frames run but workers do not, so the first fetch cannot finish and the second has to
        // meet it. The second announces its start and then reports unavailable.
        f.Host.RunFrames(2); // the first is still out when the second is evaluated
        Assert.True(Log.Contains("Latest Fetch call still pending."));
        Assert.Equal([Fetching, Fetching, Unavailable], f.Events.got);
        Assert.True(f.StepUntil(() => f.Events.got.Contains(Updated) && MainThreadDispatcher.PendingCount == 0));
        Assert.Equal(500, f.Record.top1_reward);
        // One request belongs to Run and one to the first of the pair; the call that found a fetch
        // pending sent none.
        Assert.Equal(2, f.Web.Requests);
    }

    [Fact]
    public void Without_an_address_the_data_folder_file_is_published()
    {
        using var f = new RemoteConfigFixture(url: null);
        // The file has to be in place before Run, which performs the fetch.
        File.WriteAllText(Path.Combine(f.DataFolder, "remote_config.json"), """{"gameplay_countdown": 150, "player_default_gold": 400}""");
        f.Run();
        Assert.Equal([Fetching, Updated], f.Events.got);
        Assert.Equal((150, 400), (f.Record.gameplay_countdown, f.Record.player_default_gold));
        Assert.Equal(0, f.Web.Requests);
    }

    [Fact]
    public void Without_a_record_or_with_missing_dependencies_nothing_is_fetched()
    {
        using (var f = new RemoteConfigFixture(url: null, withRecord: false))
        {
            // Activating by hand with a few frames is enough: without a record the manager reports
            // unavailable with no worker run and no Fetching event.
            f.Manager.GameObject.SetActive(true);
            f.Host.RunFrames(3);
            Assert.Equal([Unavailable], f.Events.got);
            Assert.True(Log.Contains("Remote config asset not found"));
        }
        // The new fixture clears the global log and has its own listener, so nothing from the
        // first half counts here.
        using (var f = new RemoteConfigFixture(url: null))
        {
            // Set before Run, because activating the manager starts the dependency check. Run
            // still returns, since unavailable also counts as evaluated.
            f.Platform.RemoteConfig.dependencyStatus = DependencyStatus.UnavailableMissing;
            f.Run();
            Assert.Equal([Unavailable], f.Events.got);
            Assert.True(Log.Contains("RemoteConfigManager - could not resolve all dependencies: UnavailableMissing"));
            Assert.False(Log.Contains("Fetching data..."));
        }
    }

    [Fact]
    public void Over_a_real_socket_the_fetch_runs_on_the_thread_pool_and_lands_on_the_main_thread()
    {
        // Declared before the fixture, so it is disposed after it and stays up for as long as the
        // fixture may fetch.
        using var server = new ConfigServer("""{"top1_reward": 640, "gameplay_countdown": 200}""");
        // With realNetwork the in-memory web is left out of the platform options and StepUntil
        // waits in wall-clock time, so requests are counted on the server.
        using var f = new RemoteConfigFixture(server.Url, realNetwork: true);
        f.Run();
        Assert.Equal([Fetching, Updated], f.Events.got);
        Assert.Equal((640, 200), (f.Record.top1_reward, f.Record.gameplay_countdown));
        Assert.Equal(1, server.Requests);
    }
}
