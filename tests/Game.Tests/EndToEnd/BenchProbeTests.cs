using RunwayRush.DevTools;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.EndToEnd;

/// <summary>The bench's figures from the frames a host hands in: which frames count for which view, and the nearest-rank percentiles.</summary>
public class BenchProbeTests
{
    // A quarter second is exact in binary, so the settling boundary (1 s) falls on a frame.
    private const float Dt = 0.25f;

    private sealed class Feed(BenchProbe probe)
    {
        public float T;

        public void Frame(BotPhase phase, double ms, long bytes, int level = 1, int draws = 0, int triangles = 0, int rebuilds = 0)
        {
            T += Dt;
            probe.Frame(phase, level, T, Dt, ms, bytes, new SceneCounters(draws, triangles, rebuilds));
        }
    }

    [Fact]
    public void Each_view_counts_its_frames_after_its_first_second_with_its_own_percentiles_counters_and_allocation()
    {
        _ = new HeadlessHost();
        using var bot = new AutoplayBot(new AutoplaySettings { Seed = 1 });
        var probe = new BenchProbe();
        var feed = new Feed(probe);

        // The start screen before the first level: its own view, outside the level's totals.
        for (int i = 0; i < 8; i++) feed.Frame(BotPhase.StartScreen, i < 4 ? 900 : 5, 40, level: 0, draws: 30);
        // The frame whose step brings up the next screen is the switch: it counts for neither view.
        feed.Frame(BotPhase.StartScreen, 4000, 4_000_000, level: 0, draws: 9999);
        // The first second of the shop (uploads, the door) does not count: huge figures that must not show.
        for (int i = 0; i < 4; i++) feed.Frame(BotPhase.Shopping, 500, 1_000_000, draws: 9999, triangles: 9999);
        // 100 steady frames of 1 to 100 ms in a shuffled order; one frame of 100 KB among 99 of 100 B.
        for (int i = 0; i < 100; i++)
            feed.Frame(BotPhase.Shopping, (i * 37 % 100) + 1, i == 50 ? 100_000 : 100, draws: 10 + i % 2 * 10, triangles: 1000, rebuilds: 4 + i / 25);
        feed.Frame(BotPhase.Shopping, 6000, 6_000_000, draws: 9999, triangles: 9999, rebuilds: 50);
        // A transition belongs to no view; coming back to the shop starts its settling again.
        feed.Frame(BotPhase.Transition, 7000, 7_000_000, draws: 9999);
        for (int i = 0; i < 3; i++) feed.Frame(BotPhase.Shopping, 800, 1_000_000, draws: 9999, rebuilds: 99);
        // The cabin: settling, then two frames.
        for (int i = 0; i < 6; i++) feed.Frame(BotPhase.Cabin, i < 4 ? 300 : 12 + i, 8, draws: 3, triangles: 500);
        // The run's last frame: nothing after it shows that its view stayed up.
        feed.Frame(BotPhase.Cabin, 5000, 5_000_000, draws: 9999);

        var r = probe.Window(7, bot, 540, 960);
        Assert.Equal(["cabin", "shop", "start"], r.Views.Keys);
        var shop = r.Views["shop"];
        Assert.Equal(100, shop.Frames);
        Assert.Equal((50, 95, 99, 100), (shop.MedianMs, shop.P95Ms, shop.P99Ms, shop.WorstMs));
        Assert.Equal(15, shop.DrawCalls);
        Assert.Equal(1000, shop.Triangles);
        Assert.Equal(3, shop.StaticRebuilds);
        Assert.Equal((100, 100), (shop.AllocBytesMedian, shop.AllocBytesP95));
        Assert.Equal((99 * 100 + 100_000) / 100.0, shop.AllocBytesPerFrame);
        var start = r.Views["start"];
        Assert.Equal((4, 5.0, 30L), (start.Frames, start.WorstMs, start.DrawCalls!.Value));
        var cabin = r.Views["cabin"];
        Assert.Equal((2, 17.0, 500L, 8.0), (cabin.Frames, cabin.WorstMs, cabin.Triangles!.Value, cabin.AllocBytesPerFrame));
        Assert.Equal(4 + 100 + 1 + 1 + 3 + 6 + 1, r.LevelFrames);
        Assert.Equal("540x960", r.Window);
        Assert.Contains("\"views\":{\"cabin\":{\"frames\":2,", r.ToJson(), StringComparison.Ordinal);
    }

    [Fact]
    public void Memory_samples_and_the_launch_time_go_to_the_report_once()
    {
        _ = new HeadlessHost();
        using var bot = new AutoplayBot(new AutoplaySettings { Seed = 1 });
        var probe = new BenchProbe();
        var feed = new Feed(probe);
        Assert.False(probe.SawInteractive);
        probe.Interactive(6.4, 5.25f);
        probe.Interactive(9.9, 8f);
        for (int i = 0; i < 8; i++)
        {
            feed.Frame(BotPhase.Shopping, 10, 0);
            probe.Memory(workingSetBytes: (100 + i) * 1024L * 1024, managedBytes: (i == 2 ? 60 : 40) * 1024L * 1024);
        }

        var r = probe.Headless(7, bot);
        Assert.True(probe.SawInteractive);
        Assert.Equal((6.4, 5.25), (r.LaunchToInteractiveS!.Value, r.LoadingGameS!.Value));
        // The samples of the first second are the shop's settling: only frames that count keep theirs.
        Assert.Equal((107.0, 40.0), (r.Views["shop"].WorkingSetMb, r.Views["shop"].ManagedHeapMb));
        Assert.Null(r.Views["shop"].DrawCalls);
    }

    [Fact]
    public void A_run_that_never_reached_a_view_reports_no_views_and_its_failure_and_reads_back_from_its_json()
    {
        _ = new HeadlessHost();
        using var bot = new AutoplayBot(new AutoplaySettings { Seed = 1 });
        var probe = new BenchProbe();
        probe.Frame(BotPhase.Booting, 0, 0f, Dt, 3, 10);
        probe.Frame(BotPhase.Shopping, 1, 1f, Dt, 3, 10);
        Log.Error("the shop did not load");

        var window = probe.Window(7, bot, 540, 960);
        Assert.Empty(window.Views);
        Assert.Null(window.LaunchToInteractiveS);
        Assert.Contains("the shop did not load", window.Failure, StringComparison.Ordinal);
        var headless = probe.Headless(7, bot);
        Assert.Equal(1, headless.LevelFrames);
        Assert.Equal(Math.Round(Dt / 0.003, 1), headless.SpeedX);

        var both = window with { Headless = headless };
        var back = BenchReport.Parse(both.ToJson());
        Assert.NotNull(back);
        Assert.Equal(both.ToJson(), back.ToJson());
    }

    [Fact]
    public void The_frame_log_has_every_frame_handed_in_under_its_view_or_phase_with_a_header()
    {
        _ = new HeadlessHost();
        var log = new StringWriter();
        var probe = new BenchProbe { FrameLog = log };
        probe.Frame(BotPhase.Booting, 0, 0.25f, Dt, 12.5, 4096);
        probe.Frame(BotPhase.Shopping, 1, 0.5f, Dt, 7.25, 24);
        probe.Frame(BotPhase.Shopping, 1, 0.75f, Dt, 31, 0, new SceneCounters(120, 48_000, 3));

        var lines = log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r').Split('\t')).ToArray();
        Assert.Equal(["view", "time_s", "frame_ms", "alloc_bytes", "gen0", "gen1", "gen2", "draw_calls", "triangles"], lines[0]);
        // Every frame is there, the settling ones and those of no view included; a frame without a
        // 3D pass's counters (headless) shows dashes.
        Assert.Equal([("booting", "0.250", "12.50", "4096", "-", "-"), ("shop", "0.500", "7.25", "24", "-", "-"), ("shop", "0.750", "31.00", "0", "120", "48000")],
            lines.Skip(1).Select(l => (l[0], l[1], l[2], l[3], l[7], l[8])));
        Assert.All(lines.Skip(1), l => Assert.True(int.TryParse(l[4], out _) && int.TryParse(l[6], out _)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("autoplay: level 1 started")]
    [InlineData("[1, 2]")]
    [InlineData("{\"seed\": 7}")]
    public void Text_that_is_not_a_bench_result_reads_as_none(string text) => Assert.Null(BenchReport.Parse(text));
}
