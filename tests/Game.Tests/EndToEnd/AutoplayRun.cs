using System.Text.Json;
using RunwayRush.DevTools;
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Services;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.EndToEnd;

/// <summary>
/// One headless run of the real scenes played by the autoplay bot, from a fresh profile, with
/// advertisements filling (or not) by the ad network's settings in a data folder of its own; the
/// network's callbacks run on the test's thread before every frame. The device clock runs with
/// the game's time (<see cref="RunClock"/> device seconds per game second) and may jump once,
/// when the first level's results show. While it plays it records
/// what the invariants need: every gold value the profile passes through, and per level the
/// player's score and place on the leaderboard, the theme, the items taken and the rivals rated.
/// The game's data folder is put back when the run is disposed.
/// </summary>
internal sealed class AutoplayRun : IDisposable
{
    public const float GameSecondsLimit = 1500f;
    private readonly string _root;
    // The ad network's callbacks, run on the test's thread before every frame.
    private readonly ManualWorkers _callbacks = new();

    public HeadlessHost Host { get; }
    public LocalPlatform Platform { get; }
    public AutoplayBot Bot { get; }
    public List<int> GoldTrace { get; } = new();
    public List<int> PlayerScores { get; } = new();
    public List<int> PlayerPlaces { get; } = new();
    public List<ThemePool> Themes { get; } = new();
    public List<int> Takes { get; } = new();
    public List<int> Ratings { get; } = new();
    public int RivalCount { get; private set; }

    /// <summary>
    /// Per level from the second on, as its shopping began: the shelves holding an item the bot
    /// bought or unlocked in the inventory, by item id, and whether the shelf showed a price or an
    /// advertisement sign (it should not: the item is owned).
    /// </summary>
    public List<(int level, int itemId, bool signShown)> ShopItemsOnShelves { get; } = new();
    public int MinGold { get; private set; } = int.MaxValue;
    public ManualClock Clock { get; }

    /// <summary>Device seconds that pass per second of game time.</summary>
    public float RunClock { get; init; } = 1f;

    /// <summary>A jump of the device clock when the first level's results show, if any.</summary>
    public TimeSpan? JumpAfterFirstLevel { get; init; }

    public string DataFolder { get; }

    private AutoplayRun(int seed, int levels, float fillRate, bool adCallbacksOnMainThread)
    {
        _root = Directory.CreateTempSubdirectory("rr-e2e-").FullName;
        string data = DataFolder = Path.Combine(_root, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, LocalAdSettings.FileName),
            $$"""{"fill_rate": {{fillRate.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}""");
        Host = new HeadlessHost();
        CommonUtilities.DataRoot = data;
        Log.Clear();
        Engine.Clock.Current = Clock = new ManualClock(new DateTime(2026, 5, 4, 10, 0, 0, DateTimeKind.Utc));
        Rand.Seed(seed);
        Platform = TestPlatform.Install(TestPlatform.Defaults() with
        {
            DataFolder = data,
            StateFolder = Path.Combine(_root, "state"),
            AdCallbacks = _callbacks,
            AdCallbacksOnMainThread = adCallbacksOnMainThread,
        });
        Prefs.Store = new PreferenceStore(PrefsFile);
        GameScenes.Start();
        Bot = new AutoplayBot(new AutoplaySettings { Seed = seed, Levels = levels });
    }

    /// <summary>
    /// Plays until the bot is done or fails (or the game-time limit passes); <paramref name="afterFrame"/>
    /// runs after every frame, for a test that watches or plays a part the bot does not. The ad
    /// network calls back through the run's pumped workers, or at the end of its own frame with
    /// <paramref name="adCallbacksOnMainThread"/> (as headless runs of the App).
    /// </summary>
    public static AutoplayRun Play(int seed, int levels, float fillRate = 1f, Action<AutoplayRun>? afterFrame = null,
        float runClock = 1f, TimeSpan? jumpAfterFirstLevel = null, bool adCallbacksOnMainThread = false)
    {
        var run = new AutoplayRun(seed, levels, fillRate, adCallbacksOnMainThread) { RunClock = runClock, JumpAfterFirstLevel = jumpAfterFirstLevel };
        run.Loop(afterFrame);
        return run;
    }

    private void Loop(Action<AutoplayRun>? afterFrame)
    {
        var seenBoardOfLevel = 0;
        var seenShelvesOfLevel = 0;
        bool jumped = false;
        while (!Bot.IsFinished && Host.Runtime.UnscaledTime < GameSecondsLimit)
        {
            _callbacks.RunAll();
            Bot.Tick();
            Clock.Advance(TimeSpan.FromSeconds(Host.FrameTime * RunClock));
            if (!jumped && JumpAfterFirstLevel is { } jump && Bot.Level == 1 && Bot.Phase == BotPhase.Results)
            {
                Clock.Advance(jump);
                jumped = true;
            }
            Host.Step(Host.FrameTime);
            afterFrame?.Invoke(this);
            if (!GameManager.Exists() || GameManager.ins.data?.playerData is not { } profile) continue;
            int gold = profile.coin;
            MinGold = Math.Min(MinGold, gold);
            if (GoldTrace.Count == 0 || GoldTrace[^1] != gold) GoldTrace.Add(gold);
            if (Bot.Phase == BotPhase.Shopping && seenShelvesOfLevel != Bot.Level && Bot.Level >= 2)
            {
                seenShelvesOfLevel = Bot.Level;
                var fromShop = Bot.ShopBought.Concat(Bot.ShopUnlocked).ToHashSet();
                foreach (var shelf in MapManager.ins.AllShelfGroups().SelectMany(g => g))
                    if (shelf.itemTemplate is { } item && fromShop.Contains(item.itemId))
                        ShopItemsOnShelves.Add((Bot.Level, item.itemId, shelf.goldIcon.ActiveSelf || shelf.adIcon.ActiveSelf));
            }
            if (Bot.Phase == BotPhase.Leaderboard && seenBoardOfLevel != Bot.Level)
            {
                seenBoardOfLevel = Bot.Level;
                var you = MapManager.ins.candidateList.Single(c => c.name == MapManager.PlayerCandidateName);
                PlayerScores.Add(you.score);
                PlayerPlaces.Add(MapManager.ins.candidateList.IndexOf(you) + 1);
                Themes.Add(MapManager.ins.currentTheme.theme);
                Takes.Add(Bot.TakesThisLevel);
                Ratings.Add(Bot.RatedThisLevel);
                RivalCount = EnemyManager.ins.enemyList.Count;
            }
        }
    }

    public PlayerData Profile => GameManager.ins.data.playerData;

    /// <summary>The engine of the game started again by <see cref="Restart"/>, once it was.</summary>
    public HeadlessHost? RestartedHost { get; private set; }

    /// <summary>The preference file the run's profile is saved into, as the App keeps it.</summary>
    public string PrefsFile => Path.Combine(DataFolder, "prefs.json");

    /// <summary>
    /// Starts the game again on a new engine over the same data folder and preference file, at the
    /// run's device time, and boots it to the start screen; returns the profile it loaded.
    /// </summary>
    public PlayerData Restart()
    {
        var host = RestartedHost = new HeadlessHost();
        Engine.Clock.Current = new ManualClock(Clock.UtcNow);
        TestPlatform.Install(TestPlatform.Defaults() with { DataFolder = DataFolder, StateFolder = Path.Combine(_root, "state-restart"), AdCallbacks = WorkerPump.Install() });
        Prefs.Store = new PreferenceStore(PrefsFile);
        GameScenes.Start();
        Assert.True(host.RunUntil(() => UIManager.Exists() && UIManager.ins.canvasLoading.finishLoading, 30f), "the restarted game never finished loading");
        return GameManager.ins.data.playerData;
    }

    /// <summary>The analytics events in the order they were written: name and parameters.</summary>
    public List<(string Name, JsonElement Args)> Events()
    {
        var path = Platform.Analytics.EventLog.FilePath;
        if (!File.Exists(path)) return new();
        return File.ReadAllLines(path).Where(l => l.Length > 0).Select(l =>
        {
            var e = JsonDocument.Parse(l).RootElement;
            return (e.GetProperty("event").GetString()!, e.GetProperty("params").Clone());
        }).ToList();
    }

    public void Dispose()
    {
        Bot.Dispose();
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
