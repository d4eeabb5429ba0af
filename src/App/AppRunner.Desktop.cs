using System.Diagnostics;
using RunwayRush.Content.Flow;
using RunwayRush.DevTools;
using RunwayRush.Engine;
using RunwayRush.Engine.Desktop;

namespace RunwayRush.App;

public sealed partial class AppRunner
{
    private int RunDesktop(AppPaths paths)
    {
        int code = RunWindow(paths, out var report);
        if (report is null) return code;
        // The level's headless figures come from a fresh process of their own, after the window
        // has closed, so neither run's memory, compiled code or loaded assets help the other.
        var headless = HeadlessBench.Run(_seed, out string? failure);
        if (headless is null) Console.Error.WriteLine($"RunwayRush: the headless bench failed: {failure}");
        bool written = Report(report with { Headless = headless });
        return code != 0 || headless is null || !written ? 1 : 0;
    }

    private int RunWindow(AppPaths paths, out BenchReport? report)
    {
        report = null;
        var settings = new DesktopSettings
        {
            Title = AppVersion.Current.Title,
            Icons = [.. AppIcon.WindowSizes.Select(AppIcon.Paint)],
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            Msaa = options.Msaa,
            RenderScale = options.RenderScale,
            ScreenshotDir = options.ScreenshotDir is null ? null : Path.GetFullPath(options.ScreenshotDir),
            F12Dir = Path.Combine(paths.StateDir, "screenshots"),
            QuitAfterSeconds = options.QuitAfterSeconds,
            Bench = options.Bench,
            // The bot's finger is the pointer; a mouse moving over the window would fight it.
            MouseIsFinger = !UsesBot,
            // A replay brings all the input (and the pauses) of its recording.
            FeedsInput = _replay is null,
            // A headless recording laid its texts out with the engine's measure; so does its replay.
            EngineTextMeasure = _replay is { Header.Window: false },
        };
        using var host = new DesktopHost(settings);
        StartRun(paths, headless: false);
        try
        {
            host.Open();
        }
        catch (StartupException e)
        {
            Log.Error(e.Message);
            return 1;
        }
        // Picture work held to a real-time share of each frame would finish on frames that depend
        // on the machine; a recorded or replayed run lets it follow the frames, as headless.
        if (options.RecordFile is not null || _replay is not null) WorkClock.Source = null;
        InstallPrefs(paths);
        BuildScenes();
        using var bot = MakeBot();
        var probe = NewProbe();
        if (bot is not null) host.AfterInput = FrameHook(host, bot, probe);
        if (_player is not null) PlayInWindow(host, _player);
        if (_workers is not null) host.AfterInput += BeforeFrame;
        host.Run();
        SavePrefs();
        StopRecording();
        if (_player is not null) return ReplayEnd(paths);
        if (probe is not null) report = probe.Window(_seed, bot!, settings.Width, settings.Height);
        else if (options.Bench) Console.Out.WriteLine($"bench {settings.Width}x{settings.Height}: {host.Frames.Summary()}");
        return Verdict(bot, interrupted: bot is { IsFinished: false } && settings.QuitAfterSeconds is null);
    }

    /// <summary>Each frame takes its input and time step from the recording; the window closes after the last.</summary>
    private static void PlayInWindow(DesktopHost host, ReplayPlayer player)
    {
        float dt = 0f;
        host.AfterInput = () =>
        {
            if (!player.TryFeedNext(out dt)) host.RequestQuit();
        };
        host.NextFrameTime = () =>
        {
            player.StartFrame();
            return dt;
        };
    }

    /// <summary>
    /// Runs at the start of every frame, after the window's input: the bot feeds its finger, and
    /// the bench measures the frame that just ended (from one hook call to the next: step, draw
    /// and present) together with what it allocated on this thread and the renderer's counters;
    /// a memory sample every half second and the first frame the start screen takes input are
    /// read here too, outside the measured span.
    /// </summary>
    private static Action FrameHook(DesktopHost host, AutoplayBot bot, BenchProbe? probe)
    {
        long lastStamp = 0, lastBytes = 0;
        BotPhase lastPhase = BotPhase.Booting;
        int lastLevel = 0, frames = 0;
        return () =>
        {
            long now = Stopwatch.GetTimestamp(), bytes = GC.GetAllocatedBytesForCurrentThread();
            if (probe is not null && lastStamp != 0)
            {
                var scene = host.Scene is { } s ? new SceneCounters(s.DrawCalls, s.Triangles, s.Batcher.Rebuilds) : (SceneCounters?)null;
                probe.Frame(lastPhase, lastLevel, host.Runtime.UnscaledTime, host.Runtime.UnscaledDeltaTime,
                    Stopwatch.GetElapsedTime(lastStamp, now).TotalMilliseconds, bytes - lastBytes, scene);
                if (++frames % 30 == 0) probe.Memory(Environment.WorkingSet, GC.GetTotalMemory(false));
                if (!probe.SawInteractive && lastLevel == 0 && BenchProbe.StartScreenTakesInput())
                    probe.Interactive(SecondsSinceLaunch(), host.Runtime.UnscaledTime);
            }
            bot.Tick();
            lastPhase = bot.Phase;
            lastLevel = bot.InLevel ? bot.Level : 0;
            if (bot.IsFinished) host.RequestQuit();
            lastStamp = Stopwatch.GetTimestamp();
            lastBytes = GC.GetAllocatedBytesForCurrentThread();
        };
    }

    private static double SecondsSinceLaunch()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalSeconds;
    }
}
