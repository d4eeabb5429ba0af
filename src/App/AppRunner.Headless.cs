using System.Diagnostics;
using RunwayRush.DevTools;
using RunwayRush.Engine;

namespace RunwayRush.App;

public sealed partial class AppRunner
{
    private int RunHeadless(AppPaths paths)
    {
        var host = new HeadlessHost();
        StartRun(paths);
        InstallPrefs(paths);
        BuildScenes();
        if (options.ScreenshotDir is not null) Log.Info("--screenshots needs a window; no screenshots are taken headless");
        bool interrupted = false;
        Console.CancelKeyPress += (_, e) => { e.Cancel = true; interrupted = true; };
        using var bot = MakeBot();
        var probe = options.Bench ? new BenchProbe() : null;
        var wall = Stopwatch.StartNew();
        int frames = 0;
        float limit = options.QuitAfterSeconds ?? float.PositiveInfinity;
        while (!interrupted && host.Runtime.UnscaledTime < limit - 1e-4f)
        {
            bot?.Tick();
            var phase = bot?.Phase;
            int level = bot?.Level ?? 0;
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            host.Step(host.FrameTime);
            if (bot is not null)
            {
                probe?.Frame(phase!.Value, level, host.Runtime.UnscaledTime, host.FrameTime,
                    Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
                if (probe is not null && ++frames % 30 == 0) probe.Memory(Environment.WorkingSet, GC.GetTotalMemory(false));
                if (bot.IsFinished) break;
            }
        }
        host.Runtime.BroadcastQuit();
        SavePrefs();
        double speed = host.Runtime.UnscaledTime / Math.Max(1e-9, wall.Elapsed.TotalSeconds);
        Log.Info($"headless: {host.Runtime.FrameCount} frames, {host.Runtime.UnscaledTime:F1} s of game time in {wall.Elapsed.TotalSeconds:F2} s ({speed:F0}x real time)");
        int code = Verdict(bot, interrupted);
        if (probe is not null && !Report(probe.Headless(_seed, bot!))) code = 1;
        return code;
    }

    /// <summary>Prints the bench's JSON as the last line and writes it to --bench-out; false (with the reason on stderr) when the file cannot be written.</summary>
    private bool Report(BenchReport report)
    {
        string json = report.ToJson();
        Log.Info("bench: " + json);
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
