using RunwayRush.Content.Flow;
using RunwayRush.Content.Services;
using RunwayRush.Content.Wardrobe;
using RunwayRush.DevTools;
using RunwayRush.Engine;
using RunwayRush.Game.Services;
using RunwayRush.Platform.Local;

namespace RunwayRush.App;

/// <summary>
/// Sets up folders and the log, makes the chosen host, gives its runtime the clock, random seed,
/// service settings and the local platform, then runs the scene on it;
/// with --autoplay (or --levels, --bench or --soak) the bot plays it, and --start-report reports the
/// start. Exit codes: 0 done, 1 a failure (startup, the bot's: an error line, an exception, a stuck
/// level; the soak's memory growth; a start screen that never came up).
/// </summary>
public sealed partial class AppRunner(AppOptions options)
{
    /// <summary>The bench's fixed seed when none is given, so two bench runs play the same level.</summary>
    public const int BenchSeed = 20260;

    private int _seed;

    private bool UsesBot => _replay is null && (options.Autoplay || options.Levels is not null || options.Bench);

    // The --bench-frames file, open for the run (see TryOpenFrameLog).
    private StreamWriter? _frameLog;

    // The bench's probe, writing every frame to the --bench-frames file when one was asked; null without the bench.
    private BenchProbe? NewProbe() => options.Bench ? new BenchProbe { FrameLog = _frameLog } : null;

    public int Run()
    {
        if (options.ContentDir is { } content) ContentFolder.Root = Path.GetFullPath(content);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string? dataDir = options.DataDir;
        string? benchDir = null;
        if (options.ReplayFile is not null)
        {
            if (!LoadReplay()) return 1;
            if (!ReplayFolder(ref dataDir)) return 1;
        }
        if (options.Bench && dataDir is null)
        {
            // The bench plays a fresh profile: a new player's level, the same every time.
            benchDir = dataDir = Directory.CreateTempSubdirectory("runway-rush-bench-").FullName;
        }
        try
        {
            return RunIn(AppPaths.Resolve(dataDir, Environment.GetEnvironmentVariable, home));
        }
        finally
        {
            if (benchDir is not null) TryDelete(benchDir);
        }
    }

    private int RunIn(AppPaths paths)
    {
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
        if (!PrepareRecording(paths)) return 1;
        if (!TryOpenFrameLog(out _frameLog)) return 1;
        using var frames = _frameLog;
        using var log = new FileLogSink(paths.LogFile);
        Log.Info($"{AppVersion.Current.FullText}, command line: {CommandLineText.ForLog(CommandLineText.Of(Environment.ProcessPath, Environment.GetCommandLineArgs()))}");
        Application.Version = AppVersion.Current.Number;
        JitWarmup.Start(
        [
            typeof(Runtime).Assembly, typeof(Game.GameManager).Assembly, typeof(GameScenes).Assembly,
            typeof(LocalPlatform).Assembly, typeof(AutoplayBot).Assembly, typeof(Engine.Desktop.DesktopHost).Assembly,
        ]);
        return options.Headless ? RunHeadless(paths) : RunDesktop(paths);
    }

    /// <summary>
    /// The --bench-frames file opened for writing, or null when none was asked; false (with the
    /// reason on stderr) when it cannot be made, before anything runs.
    /// </summary>
    private bool TryOpenFrameLog(out StreamWriter? log)
    {
        log = null;
        if (options.BenchFrames is not { } file) return true;
        try
        {
            log = new StreamWriter(file, append: false);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"RunwayRush: cannot write the bench's frames to {file}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Seeds and configures the runtime that plays (current on this thread once its host exists):
    /// the clock (moved by --clock-shift), the random seed, the data and cache folders, the offline
    /// switch and the probe and time-server addresses (none: no such request leaves the machine), then installs the local
    /// platform (the ad network's generator starts from the seed): its SDKs keep their files in
    /// the data and state folders, draw with Content's advertisement layouts and advertise the
    /// game's own items; the remote address goes to its remote configuration service and due
    /// notifications also go to the desktop's notifier. Headless, the ad network calls back on the
    /// main thread and the device clock follows the game's time, so a run of one seed replays exactly.
    /// </summary>
    private void StartRun(AppPaths paths, bool headless)
    {
        IClock device = options.ClockShiftHours is { } hours ? new ShiftedClock(new SystemClock(), TimeSpan.FromHours(hours)) : new SystemClock();
        if (_replay is not null) device = ReplayDeviceClock();
        else if (headless)
        {
            // Headless plays faster than real time: the device clock moves with the game's time
            // from the whole second of the start, so the clock decides nothing by the machine's speed.
            var runtime = Runtime.Current;
            device = new GameTimeClock(device, () => runtime.UnscaledTime);
        }
        else if (options.RecordFile is not null) device = _recordingClock = new RecordingClock(device);
        Clock.Current = device;
        _seed = _replay?.Header.Seed ?? options.Seed ?? (options.Bench ? BenchSeed : Environment.TickCount);
        bool offline = _replay?.Header.Offline ?? options.Offline;
        Rand.Seed(_seed);
        Log.Info($"Runway Rush starting: seed {_seed}, data {paths.DataDir}, logs {paths.StateDir}, cache {paths.CacheDir}");
        if (options.ClockShiftHours is { } shift) Log.Info($"clock: moved by {shift.ToString(System.Globalization.CultureInfo.InvariantCulture)} h");
        if (offline) Log.Info("offline: the network is treated as down");
        ServiceSettings.Install(paths.DataDir, paths.CacheDir, offline, options.ProbeUrl, options.TimeServerUrl);
        LocalPlatform.Install(new LocalPlatformOptions
        {
            DataFolder = paths.DataDir,
            StateFolder = paths.StateDir,
            AdLayouts = new AdLayouts(),
            Creatives = new HouseAds(),
            // A replay reads the ad network's settings with the environment of its recording.
            AdSettings = _replay is { } r ? LocalAdSettings.Load(paths.DataDir, name => r.Header.Environment.GetValueOrDefault(name)) : null,
            RemoteConfigUrl = options.RemoteConfigUrl,
            WebWorkers = Workers,
            DesktopNotifier = true,
            // Headless, and whenever a run is recorded or played back, nothing but the seed and
            // the input may decide what happens when: one seed replays exactly.
            AdCallbacksOnMainThread = headless || options.RecordFile is not null || _replay is not null,
        });
        StartRecording();
    }

    private AutoplayBot? MakeBot()
    {
        if (!UsesBot) return null;
        var settings = new AutoplaySettings { Seed = _seed, Levels = options.Bench ? 1 : options.Levels };
        if (options.Bench) settings = BenchPlan(settings);
        Log.Info($"autoplay: the bot plays{(settings.Levels is { } n ? $" {n} level(s)" : "")}, seed {_seed}");
        return new AutoplayBot(settings);
    }

    /// <summary>
    /// The bench's scripted level: no gifts or styles claimed, the shopping with one look into the
    /// cabin and one salon, the showcase, the show with a pose, the plain reward, then the first look
    /// into the inventory (every tab).
    /// </summary>
    private static AutoplaySettings BenchPlan(AutoplaySettings s) => s with
    {
        ShopChance = 0f,
        ShopVisitBeforeDone = true,
        CabinChance = 0f,
        WaitForTimeChance = 0f,
        BonusChance = 0f,
        PoseChance = 1f,
        ClaimRewards = false,
        VisitStyles = false,
        ColourBlindFromLevel = null,
        LookbookAtEnd = false,
        FirstLevelCabin = true,
        SalonChance = 1f,
        Linger = BenchLinger,
    };

    /// <summary>Seconds the bench's bot stays longer on the start screen, the cabin, the salon, the leaderboard and the results, so each view has frames enough to measure.</summary>
    public const float BenchLinger = 5f;

    /// <summary>The bot's verdict as an exit code; its failure goes to stderr.</summary>
    private int Verdict(AutoplayBot? bot, bool interrupted)
    {
        if (bot is null) return 0;
        if (bot.Failure is { } failure)
        {
            Console.Error.WriteLine($"RunwayRush: {failure}");
            return 1;
        }
        if (bot.IsDone || interrupted || bot.Levels is null) return 0;
        string message = $"autoplay: stopped after {bot.LevelsDone} of {bot.Levels} level(s)";
        Log.Error(message);
        Console.Error.WriteLine($"RunwayRush: {message}");
        return 1;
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

    private static void TryDelete(string dir)
    {
        try { Directory.Delete(dir, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
