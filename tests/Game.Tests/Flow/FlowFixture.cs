using System.Text.Json;
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Services;
using RunwayRush.Game.Tests.Support;

namespace RunwayRush.Game.Tests.Flow;

/// <summary>
/// Boots the real scenes headless on an engine run with the test platform: the loading scene, then
/// the game scene, up to the start screen. The device clock is a manual one fixed at
/// <see cref="Start"/>; a stored profile may be put in the fresh preference store first.
/// </summary>
internal sealed class FlowFixture
{
    public static readonly DateTime Start = new(2026, 5, 4, 10, 0, 0, DateTimeKind.Utc);

    public HeadlessHost Host { get; }
    public ManualClock Clock { get; }

    private FlowFixture(HeadlessHost host, ManualClock clock, LocalPlatform platform)
    {
        Host = host;
        Clock = clock;
        Platform = platform;
    }

    public LocalPlatform Platform { get; }

    public int Now => GameHelper.CurrentTimeInSecond;

    public static int SecondsAt(DateTime utc) => (int)(utc - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>
    /// Starts the scenes without stepping; <paramref name="before"/> runs once the scenes are
    /// registered. <paramref name="adSettings"/>, a JSON object of the ad network's settings,
    /// replaces the data folder's default of no fill. <paramref name="web"/> answers the run's web
    /// requests in memory (its workers run only when the test runs them).
    /// </summary>
    public static FlowFixture Create(PlayerData? stored = null, Action? before = null, string? adSettings = null, FakeWeb? web = null)
    {
        Log.Clear();
        var host = new HeadlessHost();
        string data = TestFolders.DataFolder(Directory.CreateTempSubdirectory("rr-flow-").FullName);
        if (adSettings is not null) File.WriteAllText(Path.Combine(data, LocalAdSettings.FileName), adSettings);
        CommonUtilities.DataRoot = data;
        var clock = new ManualClock(Start);
        Engine.Clock.Current = clock;
        Rand.Seed(7);
        // The ad network's callbacks run on the test's thread once a frame.
        var options = TestPlatform.Defaults() with { DataFolder = data, AdCallbacks = WorkerPump.Install() };
        var platform = TestPlatform.Install(web is null ? options : web.Options(options));
        if (stored is not null) Prefs.SetString(DataManager.Key, PlayerDataJson.Write(stored));
        GameScenes.Register();
        before?.Invoke();
        SceneManager.LoadScene(GameScenes.Loading);
        return new FlowFixture(host, clock, platform);
    }

    /// <summary>Boots up to the hand-over to the start screen.</summary>
    public static FlowFixture Boot(PlayerData? stored = null, Action? before = null, string? adSettings = null, FakeWeb? web = null)
    {
        var f = Create(stored, before, adSettings, web);
        Assert.True(f.Host.RunUntil(() => UIManager.Exists() && UIManager.ins.canvasLoading.finishLoading, 30f), "the loading screen never finished");
        return f;
    }

    public PlayerData Profile => GameManager.ins.data.playerData;

    /// <summary>Steps until the remote configuration's fetch has been answered on the main thread (values written back, or none).</summary>
    public void WaitForRemoteConfig()
    {
        static bool Answered() => Log.Snapshot().Any(l => l.Message.StartsWith("Remote data loaded and ready", StringComparison.Ordinal) ||
            l.Message.StartsWith("Fetch failed", StringComparison.Ordinal) || l.Message.StartsWith("Fetch throttled", StringComparison.Ordinal) ||
            l.Message.StartsWith("Latest Fetch call still pending", StringComparison.Ordinal));
        // The fetch runs on real threads: bounded by the wall clock, since a loaded machine can take
        // longer than the two game minutes that headless frames pass in a fraction of a second.
        Assert.True(RealTime.StepUntil(Host, Answered, TimeSpan.FromSeconds(30)), "the remote configuration never answered");
        Host.RunFrames(1);
    }

    public UIManager Ui => UIManager.ins;

    public static bool Shown(UICanvas screen) => screen.GameObject.ActiveSelf;

    /// <summary>The profile as stored now, read back from the preference text.</summary>
    public static PlayerData Stored() => PlayerDataJson.Read(Prefs.GetString(DataManager.Key), PlayerData.CreateNew(0));

    /// <summary>The analytics events written so far, in order: name and parameters.</summary>
    public static List<(string name, JsonElement args)> Events()
    {
        var path = TestPlatform.Current.Analytics.EventLog.FilePath;
        if (!File.Exists(path)) return new();
        return File.ReadAllLines(path).Select(l =>
        {
            var e = JsonDocument.Parse(l).RootElement;
            return (e.GetProperty("event").GetString()!, e.GetProperty("params").Clone());
        }).ToList();
    }

    /// <summary>The flow's event names from a mark on; the advertisement events, which the ads stack logs alongside, are left out.</summary>
    public static List<string> EventNames(int from = 0) =>
        Events().Skip(from).Select(e => e.name).Where(n => !n.StartsWith("ad_", StringComparison.Ordinal)).ToList();

    /// <summary>Presses start and steps until the shopping phase has begun.</summary>
    public void StartLevel()
    {
        Ui.canvasStart.OnClickStart();
        Assert.True(Host.RunUntil(() => !Shown(Ui.canvasStart), 10f), "the start screen never handed over");
    }
}
