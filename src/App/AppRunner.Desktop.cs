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
        InstallPrefs(paths);
        BuildScenes();
        using var bot = MakeBot();
        var probe = options.Bench ? new BenchProbe() : null;
        if (bot is not null) host.AfterInput = FrameHook(host, bot, probe);
        host.Run();
        SavePrefs();
        if (probe is not null) Report(probe.Window(_seed, bot!, settings.Width, settings.Height));
        else if (options.Bench) Console.Out.WriteLine($"bench {settings.Width}x{settings.Height}: {host.Frames.Summary()}");
        return Verdict(bot, interrupted: bot is { IsFinished: false } && settings.QuitAfterSeconds is null);
    }

    /// <summary>
    /// Runs at the start of every frame, after the window's input: the bot feeds its finger, and
    /// the bench measures the frame that just ended (from one hook call to the next: step, draw
    /// and present) together with what it allocated on this thread.
    /// </summary>
    private static Action FrameHook(DesktopHost host, AutoplayBot bot, BenchProbe? probe)
    {
        long lastStamp = 0, lastBytes = 0;
        BotPhase lastPhase = BotPhase.Booting;
        int lastLevel = 0;
        return () =>
        {
            long now = Stopwatch.GetTimestamp(), bytes = GC.GetAllocatedBytesForCurrentThread();
            if (probe is not null && lastStamp != 0)
            {
                probe.Frame(lastPhase, lastLevel, host.Runtime.UnscaledTime, host.Runtime.UnscaledDeltaTime,
                    Stopwatch.GetElapsedTime(lastStamp, now).TotalMilliseconds, bytes - lastBytes);
                if (host.Scene is { } scene && lastPhase == BotPhase.Shopping) probe.Scene(scene.DrawCalls, scene.Triangles, scene.Batcher.Rebuilds);
            }
            bot.Tick();
            lastPhase = bot.Phase;
            lastLevel = bot.Level;
            if (bot.IsFinished) host.RequestQuit();
            lastStamp = Stopwatch.GetTimestamp();
            lastBytes = GC.GetAllocatedBytesForCurrentThread();
        };
    }
}
