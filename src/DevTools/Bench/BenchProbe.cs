using System.Diagnostics;
using System.Globalization;
using RunwayRush.Game;

namespace RunwayRush.DevTools;

/// <summary>
/// Collects the bench's figures frame by frame while the bot plays its level: the time and the
/// game seconds of every frame of the level and, per view (<see cref="BenchView"/>, read from the
/// bot's phase) once the view has been up for <see cref="SettleSeconds"/>, each frame's duration
/// and the bytes it allocated on the main thread, up to the frame before the one whose step
/// brought up another screen. The bot's own tick is left out of both. The
/// host measures (wall time, allocation, in the window the renderer's counters, memory samples,
/// the moment the start screen first takes input) and hands the figures in.
/// </summary>
public sealed class BenchProbe
{
    /// <summary>Unscaled seconds a view is up before its frames count (its first uploads, the doors and fades).</summary>
    public const float SettleSeconds = 1f;

    private readonly Dictionary<BenchView, ViewFigures> _views = new();
    private BenchView? _view;
    private float _viewSince;
    private PendingFrame _pending;
    private double _levelMs;
    private double _levelGame;
    private int _levelFrames;
    private int _rivals;
    private double? _launchToInteractive;
    private float _loadingGame;

    /// <summary>The view a bot phase shows, or null for what the bench does not measure (boot, transitions, advertisements, the tutorial's panel).</summary>
    public static BenchView? ViewOf(BotPhase phase) => phase switch
    {
        BotPhase.StartScreen => BenchView.Start,
        BotPhase.Shopping => BenchView.Shop,
        BotPhase.Cabin => BenchView.Cabin,
        BotPhase.Salon => BenchView.Salon,
        BotPhase.Show => BenchView.Runway,
        BotPhase.Leaderboard => BenchView.Leaderboard,
        BotPhase.Results => BenchView.Results,
        BotPhase.Inventory => BenchView.Inventory,
        _ => null,
    };

    /// <summary>True once a launch-to-interactive time has been handed in.</summary>
    public bool SawInteractive => _launchToInteractive is not null;

    /// <summary>
    /// The frame just measured: its bot phase, the level, the unscaled time at its end, its step,
    /// its duration and allocation, and in the window the 3D pass's counters.
    /// </summary>
    public void Frame(BotPhase phase, int level, float gameTime, float dt, double ms, long bytes, SceneCounters? scene = null)
    {
        if (FrameLog is { } log) WriteFrame(log, phase, gameTime, ms, bytes, scene);
        if (level >= 1)
        {
            _levelMs += ms;
            _levelGame += dt;
            _levelFrames++;
        }
        var view = ViewOf(phase);
        // The frame before this one counts only if the screen it showed is still up: a frame whose
        // step brought up another screen (the press landing, the next view building its stage)
        // is the switch, not the view it started in.
        if (_pending.Figures is not null && view == _view) _pending.Commit();
        _pending = default;
        if (view != _view)
        {
            _view = view;
            _viewSince = gameTime;
        }
        if (view is not { } v || gameTime - _viewSince < SettleSeconds) return;
        if (!_views.TryGetValue(v, out var figures)) _views[v] = figures = new ViewFigures();
        _pending = new PendingFrame { Figures = figures, Ms = ms, Bytes = bytes, Scene = scene };
        if (v == BenchView.Shop) _rivals = Math.Max(_rivals, ActiveRivals());
    }

    /// <summary>
    /// Where every frame handed in is written, one tab-separated line each under a header: the view
    /// (or the bot's phase where no view counts), the unscaled time at its end, its duration, its
    /// allocation, the collections of each generation so far, and the 3D pass's draw calls and
    /// triangles ("-" where nothing draws) (--bench-frames). Averages hide a single slow frame;
    /// this finds it.
    /// </summary>
    public TextWriter? FrameLog { get; set; }

    private bool _frameHeader;

    private void WriteFrame(TextWriter log, BotPhase phase, float gameTime, double ms, long bytes, SceneCounters? scene)
    {
        if (!_frameHeader)
        {
            log.WriteLine("view\ttime_s\tframe_ms\talloc_bytes\tgen0\tgen1\tgen2\tdraw_calls\ttriangles");
            _frameHeader = true;
        }
        string where = ViewOf(phase) is { } view ? Name(view) : phase.ToString().ToLowerInvariant();
        string draws = scene is { } s ? s.DrawCalls.ToString(CultureInfo.InvariantCulture) : "-";
        string triangles = scene is { } t ? t.Triangles.ToString(CultureInfo.InvariantCulture) : "-";
        log.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{where}\t{gameTime:0.000}\t{ms:0.00}\t{bytes}\t{GC.CollectionCount(0)}\t{GC.CollectionCount(1)}\t{GC.CollectionCount(2)}\t{draws}\t{triangles}"));
    }

    /// <summary>A sample of the process's working set and the managed heap, taken outside the measured frames; kept for the counted view.</summary>
    public void Memory(long workingSetBytes, long managedBytes) => _pending.Figures?.Memory(workingSetBytes, managedBytes);

    // A counted frame's figures, held until the next frame shows whether it stayed in its view.
    private struct PendingFrame
    {
        public ViewFigures? Figures;
        public double Ms;
        public long Bytes;
        public SceneCounters? Scene;

        public readonly void Commit()
        {
            Figures!.Add(Ms, Bytes);
            if (Scene is { } s) Figures.Scene(s.DrawCalls, s.Triangles, s.StaticRebuilds);
        }
    }

    /// <summary>
    /// Seconds from the process's start to the first frame the start screen took input, and the
    /// unscaled game seconds the runtime had stepped by then (the first call counts).
    /// </summary>
    public void Interactive(double secondsSinceLaunch, float gameSeconds)
    {
        if (_launchToInteractive is not null) return;
        _launchToInteractive = secondsSinceLaunch;
        _loadingGame = gameSeconds;
    }

    public BenchReport Headless(int seed, AutoplayBot bot) => Common(seed, bot, window: false) with
    {
        Mode = "headless",
        SpeedX = _levelMs > 0 ? Math.Round(_levelGame / (_levelMs / 1000.0), 1) : 0,
    };

    public BenchReport Window(int seed, AutoplayBot bot, int width, int height) => Common(seed, bot, window: true) with
    {
        Mode = "window",
        Window = $"{width}x{height}",
    };

    private BenchReport Common(int seed, AutoplayBot bot, bool window)
    {
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        var views = new SortedDictionary<string, BenchViewReport>(StringComparer.Ordinal);
        foreach (var (view, figures) in _views) views[Name(view)] = figures.Report(window);
        return new BenchReport
        {
            Seed = seed,
            LevelDone = bot.IsDone,
            Failure = bot.Failure,
            LaunchToInteractiveS = _launchToInteractive is { } s ? Math.Round(s, 2) : null,
            LoadingGameS = _launchToInteractive is null ? null : Math.Round(_loadingGame, 2),
            LevelFrames = _levelFrames,
            LevelGameSeconds = Math.Round(_levelGame, 1),
            LevelWallSeconds = Math.Round(_levelMs / 1000.0, 2),
            PeakWorkingSetMb = Math.Round(process.PeakWorkingSet64 / (1024.0 * 1024.0), 1),
            RivalsActive = _rivals,
            Views = views,
        };
    }

    /// <summary>The start screen is up with nothing covering it (the loading screen gone, no transition): a person can act.</summary>
    public static bool StartScreenTakesInput()
    {
        if (!UIManager.Exists()) return false;
        var ui = UIManager.ins;
        return ui.canvasStart.GameObject.ActiveInHierarchy && !ui.canvasLoading.GameObject.ActiveInHierarchy &&
               !(ScreenSwitch.Exists() && ScreenSwitch.ins.doBlock);
    }

    /// <summary>The view's key in the JSON: its name in lower case.</summary>
    public static string Name(BenchView view) => view.ToString().ToLowerInvariant();

    // Nearest-rank percentile (p from 0 to 1) of a view's frame times or allocations.
    internal static T Nearest<T>(List<T> values, double p) where T : struct
    {
        if (values.Count == 0) return default;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    private static int ActiveRivals()
    {
        if (!EnemyManager.Exists()) return 0;
        int n = 0;
        foreach (var e in EnemyManager.ins.enemyList)
            if (e != null && e.GameObject.ActiveInHierarchy) n++;
        return n;
    }
}
