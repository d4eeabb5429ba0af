using System.Diagnostics;
using RunwayRush.Content;
using RunwayRush.Engine;
using RunwayRush.Engine.Desktop;

namespace RunwayRush.App;

/// <summary>Sets up folders, the log, the clock and random seed, then runs the scene on the chosen host.</summary>
public sealed class AppRunner(AppOptions options)
{
    public int Run()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var paths = AppPaths.Resolve(options.DataDir, Environment.GetEnvironmentVariable, home);
        try
        {
            Directory.CreateDirectory(paths.DataDir);
            Directory.CreateDirectory(paths.StateDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"RunwayRush: cannot create the data folder {paths.DataDir}: {e.Message}");
            return 1;
        }
        using var log = new FileLogSink(paths.LogFile);
        Clock.Current = new SystemClock();
        int seed = options.Seed ?? Environment.TickCount;
        Rand.Seed(seed);
        Log.Info($"Runway Rush starting: seed {seed}, data {paths.DataDir}, logs {paths.StateDir}");
        if (options.Autoplay || options.Levels is not null) Log.Info("--autoplay and --levels arrive with the game scenes; ignored for now");
        if (options.Offline) Log.Info("offline: the network is treated as down");
        ServiceSettings.Install(paths.DataDir, paths.StateDir, options.Offline, options.RemoteConfigUrl);
        return options.Headless ? RunHeadless(paths) : RunDesktop(paths);
    }

    private int RunHeadless(AppPaths paths)
    {
        var host = new HeadlessHost();
        InstallPrefs(paths);
        BuildScenes();
        if (options.ScreenshotDir is not null) Log.Info("--screenshots needs a window; no screenshots are taken headless");
        bool interrupted = false;
        Console.CancelKeyPress += (_, e) => { e.Cancel = true; interrupted = true; };
        var wall = Stopwatch.StartNew();
        float limit = options.QuitAfterSeconds ?? float.PositiveInfinity;
        while (!interrupted && host.Runtime.UnscaledTime < limit - 1e-4f) host.Step(host.FrameTime);
        host.Runtime.BroadcastQuit();
        SavePrefs();
        double speed = host.Runtime.UnscaledTime / Math.Max(1e-9, wall.Elapsed.TotalSeconds);
        string line = $"headless: {host.Runtime.FrameCount} frames, {host.Runtime.UnscaledTime:F1} s of game time in {wall.Elapsed.TotalSeconds:F2} s ({speed:F0}x real time)";
        Log.Info(line);
        if (options.Bench) Console.Out.WriteLine(line);
        return 0;
    }

    /// <summary>The gallery with --gallery; otherwise the game: the loading scene, which moves on to the game scene.</summary>
    private void BuildScenes()
    {
        if (options.Gallery)
        {
            GalleryScene.Build();
            Screenshots.RequestCapture("gallery");
            return;
        }
        if (options.Wardrobe)
        {
            WardrobeShowcase.Build();
            Screenshots.RequestCapture("wardrobe");
            return;
        }
        if (options.PlayShop is not null)
        {
            // The theme was checked when the options were validated.
            PlayShopScene.Start(PlayShopScene.ParseTheme(options.PlayShop)!.Value);
            return;
        }
        GameScenes.Start();
        Screenshots.RequestCapture("loading");
    }

    /// <summary>The runtime's preferences become the file-backed store in the data folder.</summary>
    private static void InstallPrefs(AppPaths paths) => Prefs.Store = new PreferenceStore(paths.PrefsFile);

    private static void SavePrefs()
    {
        if (Prefs.Store.IsDirty && !Prefs.Save()) Log.Warning($"preferences not saved to {Prefs.Store.FilePath}");
    }

    private int RunDesktop(AppPaths paths)
    {
        var settings = new DesktopSettings
        {
            Width = options.WindowWidth,
            Height = options.WindowHeight,
            Msaa = options.Msaa,
            RenderScale = options.RenderScale,
            ScreenshotDir = options.ScreenshotDir is null ? null : Path.GetFullPath(options.ScreenshotDir),
            F12Dir = Path.Combine(paths.StateDir, "screenshots"),
            QuitAfterSeconds = options.QuitAfterSeconds,
            Bench = options.Bench,
        };
        using var host = new DesktopHost(settings);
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
        host.Run();
        SavePrefs();
        if (options.Bench)
        {
            string line = $"bench {settings.Width}x{settings.Height}: {host.Frames.Summary()}";
            Log.Info(line);
            Console.Out.WriteLine(line);
        }
        return 0;
    }
}
