using System.Diagnostics;
using RunwayRush.Game;

namespace RunwayRush.DevTools;

/// <summary>
/// Collects the bench's figures frame by frame while the bot plays its level: the time and the
/// game seconds of every frame of the level, and, in the shop once it has settled (3 s into the
/// shopping phase, after the first uploads and the door), each frame's duration and the bytes it
/// allocated on the main thread. The bot's own tick is left out of both. The host measures
/// (wall time, allocation, in the window the renderer's counters) and hands the figures in.
/// </summary>
public sealed class BenchProbe
{
    /// <summary>Game seconds of shopping before frames count as steady.</summary>
    public const float SettleSeconds = 3f;

    private readonly List<double> _shopMs = new(16384);
    private long _shopBytes;
    private readonly List<long> _frameBytes = new(16384);
    private float _shopSince = float.NaN;
    private double _levelMs;
    private double _levelGame;
    private int _levelFrames;
    private int _rivals;
    private long _drawCalls;
    private long _triangles;
    private bool _counted;

    /// <summary>The 3D pass's counters of the frame just measured; <paramref name="staticRebuilds"/> counts since start.</summary>
    public void Scene(int drawCalls, int triangles, int staticRebuilds)
    {
        if (!_counted) return;
        _drawCalls += drawCalls;
        _triangles += triangles;
        if (_rebuildsFirst < 0) _rebuildsFirst = staticRebuilds;
        _rebuildsLast = staticRebuilds;
    }

    private int _rebuildsFirst = -1, _rebuildsLast;

    public void Frame(BotPhase phase, int level, float gameTime, float dt, double ms, long bytes)
    {
        _counted = false;
        if (level >= 1)
        {
            _levelMs += ms;
            _levelGame += dt;
            _levelFrames++;
        }
        if (phase != BotPhase.Shopping)
        {
            _shopSince = float.NaN;
            return;
        }
        if (float.IsNaN(_shopSince)) _shopSince = gameTime;
        if (gameTime - _shopSince < SettleSeconds) return;
        _shopMs.Add(ms);
        _counted = true;
        _shopBytes += bytes;
        _frameBytes.Add(bytes);
        _rivals = Math.Max(_rivals, ActiveRivals());
    }

    public BenchReport Headless(int seed, AutoplayBot bot) => Common(seed, bot) with
    {
        Mode = "headless",
        SpeedX = _levelMs > 0 ? Math.Round(_levelGame / (_levelMs / 1000.0), 1) : 0,
    };

    public BenchReport Window(int seed, AutoplayBot bot, int width, int height) => Common(seed, bot) with
    {
        Mode = "window",
        Window = $"{width}x{height}",
        MedianMs = Round(Nearest(_shopMs, 0.5)),
        P95Ms = Round(Nearest(_shopMs, 0.95)),
        P99Ms = Round(Nearest(_shopMs, 0.99)),
        WorstMs = Round(Nearest(_shopMs, 1.0)),
        DrawCalls = _shopMs.Count > 0 ? _drawCalls / _shopMs.Count : 0,
        Triangles = _shopMs.Count > 0 ? _triangles / _shopMs.Count : 0,
        StaticRebuilds = _rebuildsFirst < 0 ? 0 : _rebuildsLast - _rebuildsFirst,
    };

    private BenchReport Common(int seed, AutoplayBot bot)
    {
        using var process = Process.GetCurrentProcess();
        process.Refresh();
        return new BenchReport
        {
            Seed = seed,
            LevelDone = bot.IsDone,
            Failure = bot.Failure,
            LevelFrames = _levelFrames,
            LevelGameSeconds = Math.Round(_levelGame, 1),
            LevelWallSeconds = Math.Round(_levelMs / 1000.0, 2),
            ShopFrames = _shopMs.Count,
            AllocBytesPerFrame = _shopMs.Count > 0 ? Math.Round((double)_shopBytes / _shopMs.Count, 1) : 0,
            AllocBytesMedian = Nearest(_frameBytes, 0.5),
            AllocBytesP95 = Nearest(_frameBytes, 0.95),
            PeakWorkingSetMb = Math.Round(process.PeakWorkingSet64 / (1024.0 * 1024.0), 1),
            RivalsActive = _rivals,
        };
    }

    private static double Round(double ms) => Math.Round(ms, 2);

    // Nearest-rank percentile (p from 0 to 1) of the shop frames' times or allocations; for the
    // allocations the mean carries the one-off loads (the stage backdrops are built during
    // shopping), the median is the steady frame.
    private static T Nearest<T>(List<T> values, double p) where T : struct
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
