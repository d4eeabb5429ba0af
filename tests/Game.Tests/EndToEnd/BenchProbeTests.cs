using RunwayRush.DevTools;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.EndToEnd;

/// <summary>The bench's figures from the frames a host hands in: what counts as a steady shop frame, and the nearest-rank percentiles.</summary>
public class BenchProbeTests
{
    // A quarter second is exact in binary, so the settling boundary (3 s) falls on a frame.
    private const float Dt = 0.25f;

    [Fact]
    public void Steady_shop_frames_give_nearest_rank_percentiles_and_the_renderer_counters_of_those_frames_only()
    {
        _ = new HeadlessHost();
        using var bot = new AutoplayBot(new AutoplaySettings { Seed = 1 });
        var probe = new BenchProbe();
        float t = 0f;
        void Frame(BotPhase phase, double ms, long bytes, int level = 1)
        {
            probe.Frame(phase, level, t, Dt, ms, bytes);
            t += Dt;
        }

        Frame(BotPhase.StartScreen, 5, 0, level: 0);
        // The first seconds of shopping (uploads, the door) are not steady: huge figures that must not count.
        for (int i = 0; i < 12; i++)
        {
            Frame(BotPhase.Shopping, 500, 1_000_000);
            probe.Scene(9999, 9999, 0);
        }
        // 100 steady frames of 1 to 100 ms in a shuffled order; one frame of 100 KB among 99 of 100 B.
        for (int i = 0; i < 100; i++)
        {
            Frame(BotPhase.Shopping, (i * 37 % 100) + 1, i == 50 ? 100_000 : 100);
            probe.Scene(10 + i % 2 * 10, 1000, 4 + i / 25);
        }
        // Leaving the shop and coming back starts the settling again.
        Frame(BotPhase.Show, 7, 0);
        Frame(BotPhase.Shopping, 800, 1_000_000);
        probe.Scene(9999, 9999, 99);

        var r = probe.Window(7, bot, 540, 960);
        Assert.Equal(100, r.ShopFrames);
        Assert.Equal(50, r.MedianMs);
        Assert.Equal(95, r.P95Ms);
        Assert.Equal(99, r.P99Ms);
        Assert.Equal(100, r.WorstMs);
        Assert.Equal(15, r.DrawCalls);
        Assert.Equal(1000, r.Triangles);
        Assert.Equal(3, r.StaticRebuilds);
        Assert.Equal(100, r.AllocBytesMedian);
        Assert.Equal(100, r.AllocBytesP95);
        Assert.Equal((99 * 100 + 100_000) / 100.0, r.AllocBytesPerFrame);
        Assert.Equal(114, r.LevelFrames);
        Assert.Equal("540x960", r.Window);
        Assert.Contains("\"median_ms\":50", r.ToJson(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_run_that_never_reached_the_steady_shop_reports_zeros_and_its_failure()
    {
        _ = new HeadlessHost();
        using var bot = new AutoplayBot(new AutoplaySettings { Seed = 1 });
        var probe = new BenchProbe();
        probe.Frame(BotPhase.Booting, 0, 0f, Dt, 3, 10);
        probe.Frame(BotPhase.Shopping, 1, 1f, Dt, 3, 10);
        Log.Error("the shop did not load");

        var window = probe.Window(7, bot, 540, 960);
        Assert.Equal(0, window.ShopFrames);
        Assert.Equal(0, window.MedianMs);
        Assert.Equal(0, window.WorstMs);
        Assert.Equal(0, window.DrawCalls);
        Assert.Equal(0, window.AllocBytesP95);
        Assert.Equal(0, window.StaticRebuilds);
        Assert.Contains("the shop did not load", window.Failure, StringComparison.Ordinal);
        var headless = probe.Headless(7, bot);
        Assert.Equal(1, headless.LevelFrames);
        Assert.Equal(Math.Round(Dt / 0.003, 1), headless.SpeedX);
    }
}
