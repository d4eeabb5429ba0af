/*
 * Plays a run without a window, stepping frames as fast as the machine allows, and turns its
 * outcome into an exit code. RunHeadless sets up the run and the scenes, then either hands a
 * replay to PlayHeadless or loops until the bot or the start probe finishes, the time limit is
 * reached or Ctrl+C is pressed. After the loop it closes the run down and lets the start report,
 * the soak or the bot's verdict, in that order, decide the code. The bench's Report also serves
 * the windowed run.
 */
using System.Diagnostics;
using RunwayRush.DevTools;
using RunwayRush.Engine;

namespace RunwayRush.App;

public sealed partial class AppRunner
{
    private int RunHeadless(AppPaths paths)
    {
        // The host comes first because StartRun ties the device clock to Runtime.Current, which
        // exists only once a host does.
        var host = new HeadlessHost();
        StartRun(paths, headless: true);
        InstallPrefs(paths);
        BuildScenes();
        if (options.ScreenshotDir is not null) Log.Info("--screenshots needs a window; no screenshots are taken headless");
        bool interrupted = false;
        // Cancelling the default keeps the process alive, so the loop ends at its next check and
        // the preferences and recording are still written.
        Console.CancelKeyPress += (_, e) => { e.Cancel = true; interrupted = true; };
        if (_player is not null) return PlayHeadless(host, paths, () => interrupted);
        using var bot = MakeBot();
        using var startProbe = options.StartReport ? new StartProbe() : null;
        var soak = options.Soak is not null ? new SoakProbe() : null;
        var probe = NewProbe();
        var wall = Stopwatch.StartNew();
        int frames = 0;
        float limit = options.QuitAfterSeconds ?? float.PositiveInfinity;
        // The small margin absorbs rounding in the summed time: with a limit of 10, a clock at
        // 9.99995 stops instead of playing one more frame.
        while (!interrupted && host.Runtime.UnscaledTime < limit - 1e-4f)
        {
            // A start report only watches the start: the bot is not ticked, and the bench and soak
            // get no frames.
            if (startProbe is not null)
            {
                BeforeFrame();
                host.Step(host.FrameTime);
                startProbe.Tick();
                if (startProbe.IsDone) break;
                continue;
            }
            bot?.Tick();
            // Phase and level are read before the step, so a frame that changes them still counts
            // for the phase it began in; the readings below start after the bot's tick, which
            // keeps its work out of the figures.
            var phase = bot?.Phase;
            int level = bot is { InLevel: true } ? bot.Level : 0;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            BeforeFrame();
            host.Step(host.FrameTime);
            if (bot is not null)
            {
                probe?.Frame(phase!.Value, level, host.Runtime.UnscaledTime, host.FrameTime,
                    Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
                if (probe is not null && ++frames % 30 == 0) probe.Memory(Environment.WorkingSet, GC.GetTotalMemory(false));
                soak?.Frame(bot.LevelsDone);
                if (bot.IsFinished) break;
            }
        }
        // Quit is broadcast first, so preferences the game changes in response still reach the
        // file and the recording's end line.
        host.Runtime.BroadcastQuit();
        SavePrefs();
        StopRecording();
        double speed = host.Runtime.UnscaledTime / Math.Max(1e-9, wall.Elapsed.TotalSeconds);
        Log.Info($"headless: {host.Runtime.FrameCount} frames, {host.Runtime.UnscaledTime:F1} s of game time in {wall.Elapsed.TotalSeconds:F2} s ({speed:F0}x real time)");
        // The bot exists whenever the probe does: --bench brings both, and a replay has already
        // returned.
        bool written = probe is null || Report(probe.Headless(_seed, bot!));
        if (startProbe is not null) return StartVerdict(startProbe);
        if (soak is not null) return SoakVerdict(soak.Report(_seed, options.Soak!.Value, bot!.Failure));
        int code = Verdict(bot, interrupted);
        return written ? code : 1;
    }

    /// <summary>The start report on the last line of stdout; exit 1 when the start screen never came up.</summary>
    private static int StartVerdict(StartProbe start)
    {
        Console.Out.WriteLine(start.ToJson());
        if (start.Reached) return 0;
        Console.Error.WriteLine($"RunwayRush: start-report: the start screen did not come up within {StartProbe.LimitSeconds:0} s");
        return 1;
    }

    /// <summary>The soak's figures on the last line of stdout; exit 1 with its failure.</summary>
    private static int SoakVerdict(SoakReport report)
    {
        string json = report.ToJson();
        Log.Info("soak: " + json);
        Console.Out.WriteLine(json);
        if (report.Failure is null) return 0;
        Log.Error(report.Failure);
        Console.Error.WriteLine($"RunwayRush: {report.Failure}");
        return 1;
    }

    /// <summary>Prints the bench's JSON as the last line and writes it to --bench-out; false (with the reason on stderr) when the file cannot be written.</summary>
    private bool Report(BenchReport report)
    {
        string json = report.ToJson();
        Log.Info("bench: " + json);
        // Printed before the file is tried, so a failed write still leaves the result on stdout.
        Console.Out.WriteLine(json);
        if (options.BenchOut is not { } file) return true;
        try
        {
            File.WriteAllText(file, json + "\n");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"RunwayRush: cannot write the bench's result to {file}: {e.Message}");
            return false;
        }
    }
}
