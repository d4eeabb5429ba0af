/*
 * Drives BotFinger and BotUi against live canvas controls on a headless host. BotUi finds a point
 * where a control can be pressed, the finger acts on that point, and the host must then run a
 * frame before the effect shows. That is why the tests alternate finger calls with RunFrames.
 */
using System.Numerics;
using RunwayRush.DevTools;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.EndToEnd;

/// <summary>The bot's finger and its reach: taps land through the UI's own input path, covered buttons are out of reach.</summary>
public class BotFingerTests
{
    /// <summary>
    /// One centred 400 x 200 button that counts its clicks. The host is a field initializer, so it
    /// exists before the constructor body builds the canvas.
    /// </summary>
    private sealed class Screen
    {
        public readonly HeadlessHost Host = new();
        public readonly Canvas Canvas;
        public readonly Button Button;
        public int Clicks;

        public Screen()
        {
            Canvas = Ui.Canvas("Screen");
            Button = Ui.Button(Canvas, "Go", Anchor.Center, new Vector2(400, 200), Color.White, "GO", () => Clicks++);
            Host.RunFrames(1);
        }

        /// <summary>
        /// The cover is added after the button and lies over it. Its clear colour does not matter
        /// for reach; the raycast flag decides whether it blocks.
        /// </summary>
        public void Cover(Vector2 size, Vector2 position, bool raycast = true)
        {
            var cover = Ui.Panel(Canvas, "Cover", Anchor.Center, size, Color.Clear, position: position);
            cover.RaycastTarget = raycast;
            Host.RunFrames(1);
        }
    }

    [Fact]
    public void A_tap_presses_in_one_frame_lifts_in_the_next_and_clicks_once()
    {
        var s = new Screen();
        var finger = new BotFinger();
        Assert.True(BotUi.CanPress(s.Button, out var at));
        finger.Tap(at);
        s.Host.RunFrames(1);
        Assert.True(Input.PointerHeld);
        // The click belongs to the release, so a finger that is still down has not clicked yet.
        Assert.Equal(0, s.Clicks);
        // This Tick lifts the finger. The later frames and second Tick show that the tap neither
        // repeats nor leaves the pointer held.
        finger.Tick();
        s.Host.RunFrames(3);
        finger.Tick();
        Assert.False(Input.PointerHeld);
        Assert.Equal(1, s.Clicks);
    }

    /// <summary>
    /// The button spans -200 to 200 across and -100 to 100 in height. In the third row the cover
    /// spans -210 to 10 across, and in the fourth -135 to 15 in height. Both hide the button's
    /// centre yet leave a strip free, so testing the centre alone would wrongly report it out of
    /// reach.
    /// </summary>
    public static TheoryData<Vector2, Vector2, bool, bool> Covers => new()
    {
        // cover size, cover position, cover takes the pointer, button still reachable
        { new Vector2(500, 300), Vector2.Zero, true, false },
        { new Vector2(500, 300), Vector2.Zero, false, true },
        { new Vector2(220, 300), new Vector2(-100, 0), true, true },
        { new Vector2(500, 150), new Vector2(0, -60), true, true },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void A_button_is_in_reach_only_where_nothing_that_takes_the_pointer_lies_over_it(Vector2 size, Vector2 position, bool raycast, bool reachable)
    {
        var s = new Screen();
        s.Cover(size, position, raycast);
        Assert.Equal(reachable, BotUi.CanPress(s.Button, out var at));
        if (!reachable) return;
        // The point found is on the button and under no cover: tapping it clicks.
        var finger = new BotFinger();
        finger.Tap(at);
        s.Host.RunFrames(1);
        finger.Tick();
        s.Host.RunFrames(1);
        Assert.Equal(1, s.Clicks);
    }

    [Fact]
    public void Hidden_or_disabled_buttons_are_out_of_reach()
    {
        var s = new Screen();
        s.Button.Interactable = false;
        Assert.False(BotUi.CanPress(s.Button, out _));
        // Enabled again first, so that the second refusal can only come from the button being
        // hidden.
        s.Button.Interactable = true;
        s.Button.GameObject.SetActive(false);
        s.Host.RunFrames(1);
        Assert.False(BotUi.CanPress(s.Button, out _));
    }

    [Fact]
    public void A_hold_drags_the_stick_and_a_lift_releases_it()
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas("Screen");
        var stick = Ui.Joystick(canvas, "Stick");
        host.RunFrames(1);
        var finger = new BotFinger();
        Assert.True(BotUi.TryPressPoint(stick, out var origin));
        finger.Press(origin);
        host.RunFrames(1);
        // Half the stick's radius to the right, in canvas units, as window pixels.
        var c0 = canvas.ScreenToCanvas(origin);
        // Radius is in canvas units while the finger takes window pixels, so the offset is added
        // in canvas space and converted back.
        finger.MoveTo(canvas.CanvasToScreen(c0 + new Vector2(stick.Radius * 0.5f, 0)));
        host.RunFrames(1);
        // Half a radius of travel reads as 0.5; three decimals leave room for rounding in the
        // conversions.
        Assert.Equal(0.5f, stick.Direction.X, 3);
        Assert.Equal(0f, stick.Direction.Y, 3);
        finger.Lift();
        host.RunFrames(1);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }
}
