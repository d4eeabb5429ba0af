/*
 * Checks how fed input turns into per-frame state, and what an input recorder is told about it.
 * Feeds made between frames go to the static Input class, and the Recorder behaviour writes one
 * line per Update from what Input shows in that frame. Since Input is static, a test builds a new
 * HeadlessHost before it feeds anything, and feeds must come before the frame that is to see them.
 */
using System.Numerics;

namespace RunwayRush.Engine.Tests.Inputs;


public class InputTests
{
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Seen = new();
        protected internal override void Update()
        {
            // One line per frame reads key/pointer/wheel/typed text, with D, H, U for key down,
            // held, up and d, h, u for the pointer. "DH/dh/3/hi" is a frame in which both went
            // down, the wheel moved 3 and "hi" was typed.
            Seen.Add($"{(Input.GetKeyDown(Key.Space) ? "D" : "")}{(Input.GetKey(Key.Space) ? "H" : "")}{(Input.GetKeyUp(Key.Space) ? "U" : "")}" +
                     $"/{(Input.PointerDown ? "d" : "")}{(Input.PointerHeld ? "h" : "")}{(Input.PointerUp ? "u" : "")}" +
                     $"/{Input.WheelDelta.Y}/{new string(Input.TypedChars)}");
        }
    }

    [Fact]
    public void Edges_belong_to_the_next_frame_only_and_held_state_persists()
    {
        var host = new HeadlessHost();
        var r = new GameObject("r").AddComponent<Recorder>();
        host.RunFrames(1);
        Input.FeedKeyDown(Key.Space);
        Input.FeedPointerDown(new Vector2(10, 10));
        Input.FeedWheel(1);
        // The two wheel feeds fall in the same frame gap, so they must add up: 1 + 2 gives the 3
        // in the second line.
        Input.FeedWheel(2);
        Input.FeedChar('h');
        Input.FeedChar('i');
        host.RunFrames(2);
        Input.FeedKeyUp(Key.Space);
        Input.FeedPointerUp(new Vector2(10, 10));
        host.RunFrames(2);
        Assert.Equal(new[] { "//0/", "DH/dh/3/hi", "H/h/0/", "U/u/0/", "//0/" }, r.Seen);
    }

    [Fact]
    public void A_new_engine_starts_with_nothing_held_and_the_default_window()
    {
        new HeadlessHost();
        Input.FeedKeyDown(Key.W);
        Input.FeedScreenSize(800, 600);
        new HeadlessHost();
        Assert.False(Input.GetKey(Key.W));
        Assert.Equal((540, 960), (Screen.Width, Screen.Height));
    }

    [Fact]
    public void Host_reports_turn_into_edges_once()
    {
        var host = new HeadlessHost();
        var r = new GameObject("r").AddComponent<Recorder>();
        // These calls report a state, not an edge. The repeated reports before the second frame
        // must leave H and h without a new D or d, though the pointer's move to (6, 5) still gets
        // through.
        Input.FeedPointer(new Vector2(5, 5), held: true);
        Input.FeedKey(Key.Space, true);
        host.RunFrames(1);
        Input.FeedPointer(new Vector2(6, 5), held: true);
        Input.FeedKey(Key.Space, true);
        host.RunFrames(1);
        Assert.Equal(new[] { "DH/dh/0/", "H/h/0/" }, r.Seen);
        Assert.Equal(new Vector2(6, 5), Input.PointerPosition);
    }

    private sealed class EventLog : IInputRecorder
    {
        public readonly List<string> Lines = new();
        public void Record(in InputEvent e) => Lines.Add($"{e.Kind} {e.Code} {e.Value.X},{e.Value.Y} {e.Held}");
        public void FrameStarting(float dt) => Lines.Add($"frame {dt}");
    }

    /// <summary>
    /// The number is the count of input events expected from the feed, without the frame line. A
    /// down, a repeated down and an up give 2, because the repeat changes nothing.
    /// </summary>
    public static TheoryData<string, Action, int> Feeds => new()
    {
        { "a key pressed twice", () => { Input.FeedKey(Key.W, true); Input.FeedKey(Key.W, true); }, 1 },
        { "the window reporting the same pointer", () => { Input.FeedPointer(new Vector2(5, 5), false); Input.FeedPointer(new Vector2(5, 5), false); }, 1 },
        { "a press reported by the window", () => Input.FeedPointer(new Vector2(5, 5), true), 1 },
        { "the same window size", () => { Input.FeedScreenSize(700, 900); Input.FeedScreenSize(700, 900); }, 1 },
        { "a minimised window", () => Input.FeedScreenSize(0, 0), 0 },
        { "a stick that stays", () => { Input.FeedPadStick(new Vector2(0.5f, 0)); Input.FeedPadStick(new Vector2(0.5f, 0)); }, 1 },
        { "a button held and let go", () => { Input.FeedPadButtonDown(PadButton.A); Input.FeedPadButtonDown(PadButton.A); Input.FeedPadButtonUp(PadButton.A); }, 2 },
        { "letting go of all with nothing held", Input.ReleaseAll, 0 },
    };

    [Theory]
    [MemberData(nameof(Feeds))]
    public void The_recorder_sees_each_feed_that_changes_the_input_once(string what, Action feed, int events)
    {
        var host = new HeadlessHost();
        var log = new EventLog();
        Input.Recorder = log;
        feed();
        host.Step(0.02f);
        // Step adds one "frame" line of its own, hence the minus one. It has to be the last line,
        // which shows that the feeds were recorded before the frame began.
        Assert.True(events == log.Lines.Count - 1, $"{what}: {string.Join("; ", log.Lines)}");
        Assert.Equal("frame 0.02", log.Lines[^1]);
    }
}
