/*
 * Checks the text recording of a run from both ends: what the recorder writes must parse back to
 * the same header, frames and events, and a text altered in one place must be refused at the right
 * line. Recording drives a headless runtime through a fixed three-frame script and returns the
 * text, which Read parses for the tests to compare with the script. Two tests go on to feed the
 * parsed frames through ReplayPlayer into a second runtime. The damage table edits the same good
 * text by line index, so a change to the script or the header also moves the counts and line
 * numbers expected here.
 */
using System.Numerics;
using RunwayRush.DevTools;
using RunwayRush.Engine;

namespace RunwayRush.App.Tests.Replays;

/// <summary>
/// The recording's lines: every kind of input event reads back as it was fed, and a damaged
/// recording, or one made by another build, is refused naming the first line it cannot use.
/// </summary>
public class ReplayFileTests
{
    /// <summary>
    /// Used both for the header that is written and as the build that Read accepts by default, so a
    /// recording is refused for its build only when a test alters that line.
    /// </summary>
    private const string Build = "1.0.0-0123456789ab";

    /// <summary>A short recording of three frames (a press, a move and release with keys and the controller, a pause) made on a real runtime.</summary>
    private static string Recording(ReplayClockMode mode = ReplayClockMode.Game, Dictionary<string, byte[]>? files = null)
    {
        var host = new HeadlessHost();
        var writer = new StringWriter { NewLine = "\n" };
        // Starts at the same instant as the header's ClockStartUtc, so the first frame's clock
        // step is 0. In Game mode the recorder gets no clock, and advancing this one leaves no
        // trace in the text.
        var device = new ManualClock(new DateTime(2026, 5, 4, 10, 0, 0, DateTimeKind.Utc));
        var clock = mode == ReplayClockMode.Device ? new RecordingClock(device) : null;
        // Finish is not called here, so the end line comes from disposing the recorder and carries
        // no profile digest. The text is therefore taken only after the block.
        using (var recorder = ReplayRecorder.Start(writer, Header(mode, files), clock))
        {
            // Events belong to the Step that follows them, which gives the three frames 1, 6 and 3
            // events.
            Input.FeedPointerDown(new Vector2(270.5f, 480.25f));
            host.Step(1f / 60f);
            // Falls between the first and second Step, so in Device mode the second frame alone
            // carries a clock step, of 15,000,000 ticks.
            device.Advance(TimeSpan.FromSeconds(1.5));
            Input.FeedPointerMove(new Vector2(300, 500));
            Input.FeedPointerUp(new Vector2(300, 500));
            // Escape and the pad button are pressed and not released, so the playback test can
            // still find them held at the end.
            Input.FeedKeyDown(Key.Escape);
            Input.FeedPadButtonDown(PadButton.A);
            Input.FeedPadStick(new Vector2(0.25f, -0.75f));
            Input.FeedChar('é');
            host.Step(1f / 60f);
            Input.FeedWheel(new Vector2(0, -1));
            Input.FeedScreenSize(720, 1280);
            // The pause reaches the recording through the runtime, not through Input, yet it must
            // be kept in order with the wheel and screen size events of the same frame.
            host.Runtime.BroadcastPause(true);
            host.Step(0.03f);
        }
        return writer.ToString();
    }

    /// <summary>
    /// The mode also decides the host: Device gives a window recording, Game a headless one. The
    /// variable needs its RUNWAY_ADS_ prefix, because the reader refuses other names.
    /// </summary>
    private static ReplayHeader Header(ReplayClockMode mode, Dictionary<string, byte[]>? files = null) => new()
    {
        Build = Build,
        Seed = -42,
        ClockMode = mode,
        Window = mode == ReplayClockMode.Device,
        ClockStartUtc = new DateTime(2026, 5, 4, 10, 0, 0, DateTimeKind.Utc),
        LocalOffset = TimeSpan.FromMinutes(120),
        Environment = new Dictionary<string, string> { ["RUNWAY_ADS_FILL_RATE"] = "0.5" },
        Files = files ?? new Dictionary<string, byte[]> { ["prefs.json"] = "{\"PLAYER_DATA\":\"{}\"}"u8.ToArray() },
    };

    private static Replay Read(string text, string build = Build) => Replay.Read(new StringReader(text), build);

    [Fact]
    public void A_recording_reads_back_the_start_the_frames_and_every_event_in_order()
    {
        var r = Read(Recording());
        Assert.Equal(-42, r.Header.Seed);
        Assert.Equal(TimeSpan.FromMinutes(120), r.Header.LocalOffset);
        Assert.Equal("0.5", r.Header.Environment["RUNWAY_ADS_FILL_RATE"]);
        Assert.Equal("{\"PLAYER_DATA\":\"{}\"}", System.Text.Encoding.UTF8.GetString(r.Header.Files["prefs.json"]));
        // Compared without a tolerance: 1f / 60f has to survive the trip through text to the last
        // bit, or a replay would drift from the run.
        Assert.Equal([1f / 60f, 1f / 60f, 0.03f], r.Frames.Select(f => f.Dt));
        Assert.Equal([1, 6, 3], r.Frames.Select(f => f.EventCount));
        // Events form one flat list over the whole run, and the frames' counts cut it up: the
        // first entry is frame one, the next six frame two, the last three frame three.
        InputEvent[] expected =
        [
            InputEvent.Pointer(InputEventKind.PointerDown, new Vector2(270.5f, 480.25f)),
            InputEvent.Pointer(InputEventKind.PointerMove, new Vector2(300, 500)),
            InputEvent.Pointer(InputEventKind.PointerUp, new Vector2(300, 500)),
            InputEvent.OfKey(Key.Escape, true),
            InputEvent.OfPadButton(PadButton.A, true),
            new(InputEventKind.PadStick, 0, new Vector2(0.25f, -0.75f), false),
            new(InputEventKind.Char, 'é', Vector2.Zero, false),
            new(InputEventKind.Wheel, 0, new Vector2(0, -1), false),
            new(InputEventKind.ScreenSize, 0, new Vector2(720, 1280), false),
            InputEvent.OfPause(true),
        ];
        Assert.Equal(expected, r.Events);
    }

    /// <summary>
    /// The second row differs from the recorded profile by a single digit. The null row expects
    /// false and not null, because this recording does hold a digest and a missing profile cannot
    /// match it.
    /// </summary>
    [Theory]
    [InlineData("{\"coin\":350}", true)]
    [InlineData("{\"coin\":351}", false)]
    [InlineData(null, false)]
    public void The_end_line_says_which_profile_the_run_ended_with(string? profile, bool same)
    {
        var writer = new StringWriter();
        var host = new HeadlessHost();
        using (var recorder = ReplayRecorder.Start(writer, Header(ReplayClockMode.Game), null))
        {
            host.Step(0.02f);
            // Has to come before the recorder is disposed, since disposing without it ends the
            // recording with no digest.
            recorder.Finish("{\"coin\":350}");
        }
        var r = Read(writer.ToString());
        Assert.Equal(same, r.EndsLike(profile));
        Assert.Null(Read(Recording()).EndsLike(profile)); // a recording ended without a profile does not say
    }

    [Fact]
    public void Played_back_the_events_leave_the_input_as_the_recorded_run_left_it()
    {
        var r = Read(Recording());
        var host = new HeadlessHost();
        int paused = 0;
        new GameObject("watch").AddComponent<PauseWatch>().Paused = () => paused++;
        var player = new ReplayPlayer(r, null);
        // The order within a frame matters: the recorded events must be in the input before the
        // Step that consumes them, and that Step must use the recorded dt. The loop ends when no
        // frame is left, here after three.
        while (player.TryFeedNext(out float dt))
        {
            player.StartFrame();
            host.Step(dt);
        }
        Assert.True(Input.GetKey(Key.Escape));
        Assert.True(Input.GetPadButton(PadButton.A));
        Assert.False(Input.PointerHeld);
        Assert.Equal(new Vector2(300, 500), Input.PointerPosition);
        Assert.Equal(new Vector2(0.25f, -0.75f), Input.PadStick);
        Assert.Equal((720, 1280), (Screen.Width, Screen.Height));
        Assert.Equal(1, paused);
        // One Step for each recorded frame, so the fresh runtime counts exactly three.
        Assert.Equal(3, host.Runtime.FrameCount);
    }

    /// <summary>
    /// Reports pauses only; a resume is ignored, so the count of 1 means one pause was delivered.
    /// </summary>
    private sealed class PauseWatch : Behaviour
    {
        public Action? Paused;

        protected override void OnApplicationPause(bool pause)
        {
            if (pause) Paused?.Invoke();
        }
    }

    [Fact]
    public void A_window_recording_keeps_the_clock_step_of_every_frame_and_plays_the_same_readings()
    {
        string text = Recording(ReplayClockMode.Device);
        Assert.Contains("clock device ", text);
        var r = Read(text);
        Assert.True(r.Header.Window);
        Assert.False(Read(Recording()).Header.Window);
        // These are steps since the previous frame, not readings, so the third is 0 again although
        // the clock stands at 1.5 seconds.
        Assert.Equal([0, TimeSpan.FromSeconds(1.5).Ticks, 0], r.Frames.Select(f => f.ClockTicks));

        var host = new HeadlessHost();
        var clock = new ReplayClock(r.Header.ClockStartUtc, r.Header.LocalOffset);
        var player = new ReplayPlayer(r, clock);
        var seen = new List<DateTime>();
        while (player.TryFeedNext(out float dt))
        {
            player.StartFrame();
            host.Step(dt);
            seen.Add(clock.LocalNow);
        }
        // 10:00 UTC plus the header's offset of 120 minutes is 12:00 local. The third reading
        // repeats the second because its clock step is 0.
        var start = new DateTime(2026, 5, 4, 12, 0, 0);
        Assert.Equal([start, start.AddSeconds(1.5), start.AddSeconds(1.5)], seen);
    }

    public static TheoryData<string, Func<List<string>, List<string>>, int, string> Damaged => new()
    {
        { "empty", _ => [], 1, "the file is empty" },
        { "another kind of file", l => ["{\"PLAYER_DATA\":1}", .. l.Skip(1)], 1, "not a Runway Rush recording" },
        { "another format", l => Set(l, 0, "runway-rush-replay 2"), 1, "format '2'" },
        { "another build", l => Set(l, 1, "build 1.0.0-ffffffffffff"), 2, "recorded by another build (1.0.0-ffffffffffff)" },
        { "a seed that is no number", l => Set(l, 2, "seed 4x"), 3, "the seed '4x'" },
        { "a clock without its offset", l => Set(l, 3, "clock game 639000000000000000"), 4, "the clock wants" },
        { "offline neither 0 nor 1", l => Set(l, 4, "offline yes"), 5, "offline wants 0 or 1" },
        { "a host that is neither", l => Set(l, 5, "host phone"), 6, "host wants headless or window" },
        { "no host line", l => l.Where((_, i) => i != 5).ToList(), 6, "'host' expected here" },
        { "a file outside the data folder", l => Insert(l, 6, "file ../../.bashrc ZWNobyBoaQ=="), 7, "file wants one of the data files" },
        { "a file that is no base64", l => Insert(l, 6, "file prefs.json @@@"), 7, "not base64" },
        { "an environment variable the ad network does not read", l => Insert(l, 6, "env PATH L2Jpbg=="), 7, "env wants a RUNWAY_ADS_" },
        { "a stray line before the frames", l => Insert(l, 6, "levels 3"), 7, "'levels 3' is not part of a recording's start" },
        { "a time step that is no number", l => Set(l, Frame(l, 1), "0.0x d:1,2"), 0, "a frame begins with its time step" },
        { "a negative time step", l => Set(l, Frame(l, 1), "-1"), 0, "from 0 to 10" },
        { "a first frame that repeats", l => Set(l, Frame(l, 0), "="), 0, "the first frame cannot repeat" },
        { "an unknown event", l => Set(l, Frame(l, 1), "= z:1,2"), 0, "'z:1,2' is not an event this build knows" },
        { "an unknown key", l => Set(l, Frame(l, 1), "= k:Hyper+"), 0, "'k:Hyper+' is not an event this build knows" },
        { "a point with one number", l => Set(l, Frame(l, 1), "= m:12"), 0, "'m:12' wants two numbers" },
        { "a clock step in a game-time recording", l => Set(l, Frame(l, 1), "= t:10"), 0, "a clock step in a recording whose clock follows the game's time" },
        { "a missing frame", l => l.Where((_, i) => i != Frame(l, 1)).ToList(), -1, "says 3 frames but holds 2" },
        { "cut short", l => l.Take(l.Count - 2).ToList(), -2, "ends without its end line" },
        { "something after the end", l => [.. l, "0.1"], -3, "nothing may follow the end line" },
        { "an end line with a broken digest", l => Set(l, l.Count - 1, "end 3 profile:xyz"), -1, "the profile's digest" },
    };

    // The line (1-based) named: 0 is the damaged frame line itself, -1 the end line, -2 the
    // line after the last, -3 the line after the end.
    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_recording_names_the_first_line_it_cannot_use(string what, Func<List<string>, List<string>> damage, int line, string reason)
    {
        // Without the trim, Split would leave an empty last entry, and the rows that count back
        // from the end would miss the end line.
        var good = Recording().TrimEnd('\n').Split('\n').ToList();
        var bad = damage(good);
        // For "cut short" the last two lines are gone, so the reader fails one past what is left,
        // at Count + 1. A line added after the end is itself the last one, so its number is Count.
        int expectedLine = line switch
        {
            0 => FirstDifference(good, bad) + 1,
            -1 => bad.Count,
            -2 => bad.Count + 1,
            -3 => bad.Count,
            _ => line,
        };
        var e = Assert.Throws<ReplayFileException>(() => Read(string.Join('\n', bad)));
        Assert.True(e.Reason.Contains(reason, StringComparison.Ordinal), $"{what}: {e.Message}");
        Assert.Equal(expectedLine, e.Line);
    }

    private static List<string> Set(List<string> l, int index, string text)
    {
        // Edits work on a copy because FirstDifference still needs the undamaged list to find the
        // changed line.
        var copy = l.ToList();
        copy[index] = text;
        return copy;
    }

    private static List<string> Insert(List<string> l, int index, string text)
    {
        var copy = l.ToList();
        copy.Insert(index, text);
        return copy;
    }

    /// <summary>
    /// Frame lines start right after the "frames" line, so frame 0 is at its index + 1. The text
    /// must contain that exact line: with IndexOf at -1 the result would be n, a header line.
    /// </summary>
    private static int Frame(List<string> l, int n) => l.IndexOf("frames") + 1 + n;

    /// <summary>
    /// Gives the 0-based index of the first differing line, to which the caller adds 1. If one list
    /// is the start of the other, the result is the shorter length.
    /// </summary>
    private static int FirstDifference(List<string> a, List<string> b)
    {
        int i = 0;
        while (i < a.Count && i < b.Count && a[i] == b[i]) i++;
        return i;
    }
}
