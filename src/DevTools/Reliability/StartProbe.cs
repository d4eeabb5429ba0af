using System.Text.Json.Nodes;
using RunwayRush.Engine;
using RunwayRush.Game;
using RunwayRush.Game.Flow;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.DevTools;

/// <summary>
/// Watches a start for --start-report: whether the start screen comes up (and when), every
/// message the popup shows, the warning and error lines of this run, and whether the loading
/// scene put up its late-data message; once the start screen has been up for
/// <see cref="SettleSeconds"/> and the remote configuration's fetch has been evaluated (or after
/// <see cref="LimitSeconds"/> without both) it is done and reports, with the profile and the
/// configuration record the game holds, as one JSON object.
/// <see cref="Tick"/> runs after every frame.
/// </summary>
public sealed class StartProbe : IDisposable
{
    public const float SettleSeconds = 2f;
    public const float LimitSeconds = 90f;
    private const int Quote = 500;

    // The remote configuration's last word on its one fetch (the values are parsed right after the first).
    private static readonly string[] Evaluations =
        ["Remote data loaded and ready", "Fetch encountered an error.", "Fetch canceled.", "Latest Fetch call still pending."];

    private readonly Runtime _run = Runtime.Current;
    private readonly IDisposable _logWatch;
    private readonly object _gate = new();
    private readonly List<string> _warnings = new();
    private readonly List<string> _errors = new();
    private readonly List<string> _messages = new();
    private float? _startAt;
    private bool _loadingFailed;
    private volatile bool _configEvaluated;
    private bool _configApplied;

    public StartProbe() => _logWatch = Log.AddSink(Watch);

    public bool IsDone { get; private set; }

    /// <summary>True once the start screen was up.</summary>
    public bool Reached => _startAt is not null;

    public void Tick()
    {
        if (IsDone) return;
        float now = _run.UnscaledTime;
        if (EngineObject.FindObjectOfType<FirstLoading>() is { failPanel: { ActiveSelf: true } }) _loadingFailed = true;
        if (UIManager.Exists())
        {
            var ui = UIManager.ins;
            if (ui.msg.GameObject.ActiveInHierarchy && (_messages.Count == 0 || _messages[^1] != ui.msg.popupTxt.Value))
                _messages.Add(Log.Clip(ui.msg.popupTxt.Value, Quote));
            if (_startAt is null && ui.canvasLoading.finishLoading && ui.canvasStart.GameObject.ActiveInHierarchy) _startAt = now;
        }
        // The record is written in the frame that logs the evaluation: done from the next tick on.
        bool configDone = _configApplied;
        _configApplied = _configEvaluated;
        IsDone = (_startAt is { } at && now >= at + SettleSeconds && configDone) || now >= LimitSeconds;
    }

    public string ToJson()
    {
        var report = new JsonObject
        {
            ["reached"] = Reached,
            ["start_seconds"] = _startAt,
            ["loading_failed"] = _loadingFailed,
            ["messages"] = Strings(_messages),
        };
        lock (_gate)
        {
            report["warnings"] = Strings(_warnings);
            report["errors"] = Strings(_errors);
        }
        if (GameManager.Exists())
        {
            var game = GameManager.ins;
            report["profile"] = JsonNode.Parse(PlayerDataJson.Write(game.data.playerData));
            var r = game.config.rmtConfig;
            report["config"] = new JsonObject
            {
                ["conf_ad_rev_threshold"] = r.conf_ad_rev_threshold,
                ["top1_reward"] = r.top1_reward, ["top2_reward"] = r.top2_reward, ["top3_reward"] = r.top3_reward,
                ["top4_reward"] = r.top4_reward, ["top5_reward"] = r.top5_reward, ["top6_reward"] = r.top6_reward,
                ["gameplay_countdown"] = r.gameplay_countdown,
                ["dwin_inter_countdown"] = r.dwin_inter_countdown,
                ["dwin_first_inter_delay"] = r.dwin_first_inter_delay,
                ["enable_native_ad"] = r.enable_native_ad,
                ["player_default_gold"] = r.player_default_gold,
            };
        }
        return report.ToJsonString();
    }

    public void Dispose() => _logWatch.Dispose();

    private static JsonArray Strings(IEnumerable<string> items) => new(items.Select(s => (JsonNode?)JsonValue.Create(s)).ToArray());

    // This run's lines, and those of threads that run no engine (an SDK's worker), as the bot counts them.
    private void Watch(LogLine line)
    {
        if (line.Source is { } source && !ReferenceEquals(source, _run)) return;
        if (line.Level == LogLevel.Info)
        {
            if (Evaluations.Any(e => line.Message.StartsWith(e, StringComparison.Ordinal))) _configEvaluated = true;
            return;
        }
        lock (_gate) (line.Level == LogLevel.Error ? _errors : _warnings).Add(Log.Clip(line.Message, Quote));
    }
}
