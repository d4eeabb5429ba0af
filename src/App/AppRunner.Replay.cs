using RunwayRush.DevTools;
using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.App;

// --record and --replay: the recording's start (build, seed, clock, the data folder's start files,
// the ad network's environment) and its player.
public sealed partial class AppRunner
{
    private Replay? _replay;
    private ReplayPlayer? _player;
    private ReplayClock? _replayClock;
    private RecordingClock? _recordingClock;
    private ReplayRecorder? _recorder;
    private Dictionary<string, byte[]>? _startFiles;
    private TextWriter? _recordWriter;
    private bool _replayFolderIsTemporary;
    private FrameWorkers? _workers;

    /// <summary>A recorded or played-back run does the web's work on the main thread before each frame; other runs on the thread pool.</summary>
    private FrameWorkers? Workers => options.RecordFile is null && _replay is null ? null : _workers ??= new FrameWorkers();

    /// <summary>What a recorded or played-back run does before each of its frames, after the input.</summary>
    private void BeforeFrame() => _workers?.RunAll();

    /// <summary>The build a recording names: the version and the digest of this program's code.</summary>
    public static string Build => ReplayBuild.Of(AppVersion.Current.Number, typeof(AppRunner).Assembly);

    private bool LoadReplay()
    {
        string path = options.ReplayFile!;
        try
        {
            _replay = Replay.ReadFile(path, Build);
            return true;
        }
        catch (ReplayFileException e)
        {
            Console.Error.WriteLine($"RunwayRush: the recording {path} cannot be played, line {e.Line}: {e.Reason}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"RunwayRush: cannot read the recording {path}: {e.Message}");
        }
        return false;
    }

    /// <summary>A replay starts from a fresh data folder: the given one if it is empty or absent, else a new temporary one.</summary>
    private bool ReplayFolder(ref string? dataDir)
    {
        try
        {
            if (dataDir is null)
            {
                dataDir = Directory.CreateTempSubdirectory("runway-rush-replay-").FullName;
                _replayFolderIsTemporary = true;
            }
            else if (Directory.Exists(dataDir) && Directory.EnumerateFileSystemEntries(dataDir).Any())
            {
                Console.Error.WriteLine($"RunwayRush: a replay starts from an empty data folder; {dataDir} holds files (nothing was changed there)");
                return false;
            }
            Directory.CreateDirectory(dataDir);
            ReplayFiles.Restore(dataDir, _replay!.Header.Files);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"RunwayRush: cannot prepare the replay's data folder {dataDir}: {e.Message}");
            return false;
        }
    }

    /// <summary>Takes the data folder's start files before anything of the run reads or writes them.</summary>
    private bool PrepareRecording(AppPaths paths)
    {
        if (options.RecordFile is null) return true;
        try
        {
            _startFiles = ReplayFiles.Capture(paths.DataDir);
            _recordWriter = new StreamWriter(options.RecordFile, append: false, new System.Text.UTF8Encoding(false));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"RunwayRush: cannot record: {e.Message}");
            return false;
        }
    }

    private IClock ReplayDeviceClock()
    {
        var h = _replay!.Header;
        IClock clock;
        if (h.ClockMode == ReplayClockMode.Device) clock = _replayClock = new ReplayClock(h.ClockStartUtc, h.LocalOffset);
        else
        {
            var runtime = Runtime.Current;
            clock = new GameTimeClock(new ManualClock(h.ClockStartUtc, h.LocalOffset), () => runtime.UnscaledTime);
        }
        _player = new ReplayPlayer(_replay, _replayClock);
        return clock;
    }

    /// <summary>Installs the recorder once the clock, the seed and the platform are in place and before the scenes are built.</summary>
    private void StartRecording()
    {
        if (options.RecordFile is not { } path || _recordWriter is null) return;
        var clock = Clock.Current;
        var header = new ReplayHeader
        {
            Build = Build,
            Seed = _seed,
            ClockMode = _recordingClock is null ? ReplayClockMode.Game : ReplayClockMode.Device,
            ClockStartUtc = _recordingClock?.StartUtc ?? clock.UtcNow,
            LocalOffset = _recordingClock?.LocalOffset ?? TimeSpan.FromMinutes(Math.Round((clock.LocalNow - clock.UtcNow).TotalMinutes)),
            Offline = options.Offline,
            Window = !options.Headless,
            Environment = AdEnvironment(),
            Files = _startFiles ?? new Dictionary<string, byte[]>(),
        };
        _recorder = ReplayRecorder.Start(_recordWriter, header, _recordingClock);
        Log.Info($"record: the run is recorded into {Path.GetFullPath(path)}");
    }

    private static Dictionary<string, string> AdEnvironment()
    {
        var env = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (System.Collections.DictionaryEntry e in Environment.GetEnvironmentVariables())
            if (e.Key is string name && name.StartsWith("RUNWAY_ADS_", StringComparison.Ordinal) && e.Value is string value) env[name] = value;
        return env;
    }

    /// <summary>Closes the recording with its end line (the profile the run ended with) and says where it is.</summary>
    private void StopRecording()
    {
        if (_recorder is null) return;
        _recorder.Finish(Profile());
        Log.Info($"record: {_recorder.Frames} frames recorded into {Path.GetFullPath(options.RecordFile!)}");
        _recorder = null;
    }

    /// <summary>The profile text as stored now (null when there is none).</summary>
    private static string? Profile() => Prefs.HasKey(DataManager.Key) ? Prefs.GetString(DataManager.Key) : null;

    /// <summary>Plays the recording headless to its end (or to --quit-after seconds of game time, or Ctrl+C).</summary>
    private int PlayHeadless(HeadlessHost host, AppPaths paths, Func<bool> interrupted)
    {
        var player = _player!;
        if (player.Replay.Header.Window)
        {
            const string note = "replay: a window recording played headless lays its texts out with the engine's measure, not the font's; the end says whether it still ended in the recorded state";
            Log.Info(note);
            Console.Out.WriteLine(note);
        }
        float limit = options.QuitAfterSeconds ?? float.PositiveInfinity;
        while (!interrupted() && host.Runtime.UnscaledTime < limit - 1e-4f && player.TryFeedNext(out float dt))
        {
            BeforeFrame();
            player.StartFrame();
            host.Step(dt);
        }
        return ReplayDone(host.Runtime, paths);
    }

    private int ReplayDone(Runtime runtime, AppPaths paths)
    {
        runtime.BroadcastQuit();
        SavePrefs();
        return ReplayEnd(paths);
    }

    /// <summary>
    /// Says how far the replay got (and where its data folder is when the App made it) and whether
    /// it ended with the recorded profile; exit 1 when a replay played to the end differs.
    /// </summary>
    private int ReplayEnd(AppPaths paths)
    {
        var player = _player!;
        string where = _replayFolderIsTemporary ? $"; its data folder is {paths.DataDir}" : "";
        if (!player.IsDone)
        {
            string stopped = $"replay: stopped after {player.FramesPlayed} of {player.Replay.Frames.Count} frames{where}";
            Log.Info(stopped);
            Console.Out.WriteLine(stopped);
            return 0;
        }
        bool? same = player.Replay.EndsLike(Profile());
        string verdict = same switch
        {
            true => "; the profile is the recorded one",
            false => "; the profile differs from the recorded one",
            null => "",
        };
        string message = $"replay: all {player.FramesPlayed} frames played{verdict}{where}";
        Log.Info(message);
        Console.Out.WriteLine(message);
        if (same != false) return 0;
        Console.Error.WriteLine("RunwayRush: the replay did not end in the recorded state: this build plays the recording differently, or the run depended on something the recording does not hold");
        return 1;
    }
}
