using RunwayRush.Engine;
using RunwayRush.Game;
using RunwayRush.Game.Shopping;

namespace RunwayRush.DevTools;

/// <summary>
/// Plays the game the way a person does: it reads what is on screen (which screens are open,
/// where the buttons and shelves are, where the player stands, the gold) and answers only with
/// the finger, pressing buttons at their place on the window and dragging the movement stick;
/// it never calls the game's handlers. <see cref="Tick"/> runs once before every frame (the
/// headless loop, the window's input hook, a test's loop), so what it feeds belongs to that frame.
///
/// Each tick looks at the screens from the top down and acts on the first that needs it, after a
/// short, seeded "reaction" pause whenever the situation changes, so runs with one seed replay.
/// The first error line in the log, an exception in the bot, or a level that does not finish in
/// time ends the run as failed with the message; finishing the asked number of levels ends it as
/// done. The bot keeps its buffers, so a tick while shopping makes no garbage.
/// </summary>
public sealed partial class AutoplayBot : IDisposable
{
    private readonly AutoplaySettings _settings;
    private readonly BotDice _dice;
    private readonly BotFinger _finger = new();
    private readonly IDisposable _logWatch;
    private readonly object _gate = new();
    private string? _failure;
    private float _now;
    private float _runStart = float.NaN;
    private float _levelStart;
    private bool _inLevel;
    private bool _sawResults;

    // The human pause: a new situation draws a wait before the bot acts on it.
    private int _situation = -1;
    private int _situationKey;
    private float _actAt;

    // After a tap the game needs a moment to answer (the release lands a frame later, screens
    // animate in); acting again at once would press the same button twice.
    public const float AfterTap = 0.35f;
    private float _busyUntil;
    private readonly Runtime? _run;

    public AutoplayBot(AutoplaySettings settings)
    {
        _settings = settings;
        _dice = new BotDice(settings.Seed);
        _run = Runtime.CurrentOrNull;
        _logWatch = Log.AddSink(WatchLog);
    }

    public BotPhase Phase { get; private set; } = BotPhase.Booting;

    /// <summary>Levels finished: paid out and back on the start screen.</summary>
    public int LevelsDone { get; private set; }

    /// <summary>The level being played, 1 for the first of this run (0 before the first start).</summary>
    public int Level { get; private set; }

    /// <summary>True from a level's start press until the start screen is back after its results.</summary>
    public bool InLevel => _inLevel;

    public bool IsDone { get; private set; }

    /// <summary>The levels the run asks for (null: play on).</summary>
    public int? Levels => _settings.Levels;

    public string? Failure
    {
        get { lock (_gate) return _failure; }
    }

    public bool IsFinished => IsDone || Failure is not null;

    public BotFinger Finger => _finger;

    /// <summary>Plays one frame's worth: call before each step of the runtime.</summary>
    public void Tick()
    {
        if (IsFinished)
        {
            _finger.Lift();
            Phase = IsDone ? BotPhase.Done : BotPhase.Failed;
            return;
        }
        try
        {
            TickCore();
        }
        catch (Exception e)
        {
            Fail($"autoplay: the bot failed: {e}");
        }
    }

    public void Dispose()
    {
        _logWatch.Dispose();
        if (Runtime.HasCurrent) _finger.Lift();
    }

    private void TickCore()
    {
        _finger.Tick();
        _now = Runtime.Current.UnscaledTime;
        if (float.IsNaN(_runStart)) _runStart = _now;
        if (Watchdog()) return;
        if (_finger.Tapping || _now < _busyUntil) return;
        if (Dragging()) return;
        if (Advert()) return;
        if (Consent()) return;
        if (!UIManager.Exists() || !GameManager.Exists() || !MapManager.Exists() || PlayerController.ins == null)
        {
            Phase = BotPhase.Booting;
            return;
        }
        var ui = UIManager.ins;
        if (TutorialPanel(ui.canvasTutorial)) return;
        if (ScreenSwitch.Exists() && ScreenSwitch.ins.doBlock)
        {
            Idle(BotPhase.Transition);
            return;
        }
        if (_inLevel && _sawResults && Shown(ui.canvasStart)) FinishLevel();
        if (IsFinished) return;
        if (Shown(ui.canvasDailyRw)) DailyReward(ui.canvasDailyRw);
        else if (Shown(ui.canvasOnlineRw)) OnlineReward(ui.canvasOnlineRw);
        else if (Shown(ui.canvasLookbook)) Lookbook(ui.canvasLookbook);
        else if (Shown(ui.canvasStart)) StartScreen(ui.canvasStart);
        else if (Shown(ui.canvasCabin)) Cabin(ui.canvasCabin);
        else if (Shown(ui.canvasHairSalon)) Salon(ui.canvasHairSalon);
        else if (Shown(ui.canvasSkinSalon)) Salon(ui.canvasSkinSalon);
        else if (Shown(ui.canvasGameplay)) Shopping(ui.canvasGameplay);
        else if (Shown(ui.canvasEnd)) Results(ui.canvasEnd);
        else if (Shown(ui.canvasLeaderBoard)) Leaderboard(ui.canvasLeaderBoard);
        else if (Shown(ui.canvasRatePerformance)) Show(ui.canvasRatePerformance);
        else Idle(Phase);
    }

    private static bool Shown(UICanvas? screen) => screen != null && screen.GameObject.ActiveInHierarchy;

    private void Idle(BotPhase phase)
    {
        Phase = phase;
        _finger.Lift();
    }

    /// <summary>True once the pause drawn for this situation has passed.</summary>
    private bool Ready(BotSituation situation, int key, float min, float max)
    {
        if ((int)situation != _situation || key != _situationKey)
        {
            _situation = (int)situation;
            _situationKey = key;
            _actAt = _now + _dice.Range(min, max);
        }
        return _now >= _actAt;
    }

    private bool Ready(BotSituation situation, float min = 0.4f, float max = 1.1f) => Ready(situation, 0, min, max);

    /// <summary>The pause before leaving a screen the bench measures: the usual one plus <see cref="AutoplaySettings.Linger"/>.</summary>
    private bool ReadyToLeave(BotSituation situation, int key, float min, float max) =>
        Ready(situation, key, min + _settings.Linger, max + _settings.Linger);

    /// <summary>Presses the button if it can be reached; true when the tap went in.</summary>
    private bool Press(Button? button, string what)
    {
        if (!BotUi.CanPress(button, out var at)) return false;
        _finger.Tap(at);
        _busyUntil = _now + AfterTap;
        Note(what);
        return true;
    }

    /// <summary>A line of the bot's trace in the log, stamped with the game's unscaled time.</summary>
    private void Note(string what) => Log.Info($"autoplay [{_now:0.0}]: {what}");

    private void Fail(string message)
    {
        lock (_gate) _failure ??= message;
    }

    // Lines of other engine runs in the same process (tests run side by side) are theirs; a line
    // from a thread that runs no engine (an SDK's worker) may be this run's and counts.
    private void WatchLog(LogLine line)
    {
        if (line.Source is { } source && !ReferenceEquals(source, _run)) return;
        if (line.Level == LogLevel.Error) Fail("autoplay: an error was logged: " + line.Message);
    }

    private bool Watchdog()
    {
        if (!_inLevel && Level == 0 && _now - _runStart > 180f)
        {
            Fail($"autoplay: no level started within 180 s (stuck at {Phase})");
            return true;
        }
        if (_inLevel && _now - _levelStart > _settings.LevelTimeLimit)
        {
            Fail($"autoplay: level {Level} did not finish within {_settings.LevelTimeLimit:0} s (stuck at {Phase})");
            return true;
        }
        return false;
    }
}
