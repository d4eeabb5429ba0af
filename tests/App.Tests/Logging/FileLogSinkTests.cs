/*
 * Checks that FileLogSink keeps its file within bounds and that trouble with the disk doesn't
 * reach the game. The tests write through the static Log and not to the sink, which picks the
 * lines up from its construction on. Each test gets its own temporary folder, and it disposes the
 * sink before it reads the files, because lines may still be buffered until then.
 */
using RunwayRush.Engine;

namespace RunwayRush.App.Tests;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("rr-log-").FullName;

    public FileLogSinkTests() => _ = new HeadlessHost();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string LogPath => Path.Combine(_dir, "game.log");

    [Fact]
    public void A_full_disk_drops_lines_and_never_throws_at_write_or_at_exit()
    {
        // This device, which refuses every write for lack of space, is a Linux feature; elsewhere
        // the test ends here.
        if (!File.Exists("/dev/full")) return;
        var sink = new FileLogSink("/dev/full");
        for (int i = 0; i < 50; i++) Log.Info("a line the disk has no room for " + i);
        sink.Dispose(); // flushing what is buffered fails with "no space left": not an abort
        Assert.True(File.Exists("/dev/full"));
    }

    [Fact]
    public void The_log_rotates_at_its_size_keeping_a_few_old_files_and_cuts_long_lines()
    {
        using (var sink = new FileLogSink(LogPath, maxBytes: 2000, keepOld: 2))
        {
            // With its 24-character stamp a line takes about 74 bytes, so 200 lines make some
            // 14,800 bytes. That is far more than three files of 2000 hold, so the oldest ones
            // have to be deleted.
            for (int i = 0; i < 200; i++) Log.Info($"line {i:000} " + new string('x', 40));
            Log.Info(new string('y', 100_000));
        }
        var files = Directory.GetFiles(_dir).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(["game.log", "game.log.1", "game.log.2"], files);
        // One line may carry a file past its size, so the limit adds the longest cut line and some
        // room for the mark at its end.
        foreach (var f in files) Assert.InRange(new FileInfo(Path.Combine(_dir, f!)).Length, 0, 2000 + FileLogSink.MaxLineLength + 100);
        string all = string.Concat(files.Select(f => File.ReadAllText(Path.Combine(_dir, f!))));
        Assert.Contains("line 199", all);
        Assert.Contains("… (100024 characters)", all); // the stamp and the line
        Assert.DoesNotContain(new string('y', FileLogSink.MaxLineLength), all);
    }

    [Fact]
    public void A_log_left_at_its_size_by_the_last_run_starts_a_new_file()
    {
        File.WriteAllText(LogPath, new string('z', 3000));
        using (new FileLogSink(LogPath, maxBytes: 2000, keepOld: 3)) Log.Info("fresh run");
        Assert.Equal(3000, new FileInfo(LogPath + ".1").Length);
        Assert.EndsWith("fresh run\n", File.ReadAllText(LogPath));
    }

    [Fact]
    public void A_log_that_cannot_be_opened_drops_its_lines_without_failing()
    {
        string blocker = Path.Combine(_dir, "not-a-folder");
        File.WriteAllText(blocker, "x");
        // The parent is a plain file, so opening fails whatever rights the user has.
        var sink = new FileLogSink(Path.Combine(blocker, "game.log"));
        Log.Warning("nowhere to write this");
        sink.Dispose();
        Assert.Equal("x", File.ReadAllText(blocker));
    }
}
