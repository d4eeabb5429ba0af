using RunwayRush.App.Tests.Replays;

namespace RunwayRush.App.Tests.Bench;

/// <summary>--bench-frames through the App, headless: every frame of the level in the file, or a clear refusal before anything runs.</summary>
[Collection(nameof(WholeRuns))]
public class BenchFramesTests
{
    private static int Run(params string[] args) => WholeRuns.Run(args);

    [Fact]
    public void A_headless_bench_writes_a_line_for_every_frame_of_its_level()
    {
        var dir = Directory.CreateTempSubdirectory("rr-frames-").FullName;
        string file = Path.Combine(dir, "frames.tsv");
        Assert.Equal(0, Run("--headless", "--bench-frames", file, "--data-dir", Path.Combine(dir, "data")));

        var lines = File.ReadAllLines(file);
        Assert.StartsWith("view\ttime_s\tframe_ms\talloc_bytes", lines[0], StringComparison.Ordinal);
        var views = lines.Skip(1).Select(l => l.Split('\t')[0]).ToHashSet();
        Assert.Superset(new HashSet<string> { "start", "shop", "runway", "leaderboard", "results" }, views);
        // The level is thousands of frames at 60 a second; each line has all nine fields, and
        // headless no 3D pass is counted.
        Assert.True(lines.Length > 3000, $"{lines.Length} lines");
        Assert.All(lines, l => Assert.Equal(9, l.Split('\t').Length));
        Assert.All(lines.Skip(1), l => Assert.EndsWith("\t-\t-", l, StringComparison.Ordinal));
    }

    [Fact]
    public void A_frames_file_that_cannot_be_made_stops_the_run_before_it_starts()
    {
        var dir = Directory.CreateTempSubdirectory("rr-frames-").FullName;
        string data = Path.Combine(dir, "data");
        var error = new StringWriter();
        var saved = Console.Error;
        Console.SetError(error);
        try
        {
            Assert.Equal(1, Run("--headless", "--bench-frames", Path.Combine(dir, "no such folder", "frames.tsv"), "--data-dir", data));
        }
        finally
        {
            Console.SetError(saved);
        }
        Assert.Contains("cannot write the bench's frames to", error.ToString(), StringComparison.Ordinal);
        // Nothing ran: no log, no profile.
        Assert.Empty(Directory.Exists(data) ? Directory.GetFiles(data, "*", SearchOption.AllDirectories) : []);
    }
}
