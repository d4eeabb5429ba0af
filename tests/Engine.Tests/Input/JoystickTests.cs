/*
 * Checks that the on-screen joystick joins finger drag, keys and controller stick into one
 * direction no longer than 1. Build puts a stick on a fresh UiFixture canvas; a test then feeds
 * input through the fixture or the static Input class and reads stick.Direction. A drag counts as
 * offset from the press point divided by the radius, so 70 units of 140 give 0.5. Where no press
 * or move is made, a frame is run by hand before the direction is read.
 */
using System.Numerics;
using RunwayRush.Engine.Tests.UI;

namespace RunwayRush.Engine.Tests.Inputs;


public class JoystickTests
{
    // Zone: the bottom 900 canvas units; radius 140.
    private static (UiFixture f, Joystick stick) Build()
    {
        var f = new UiFixture();
        var stick = Ui.Joystick(f.Canvas, zoneHeight: 900, radius: 140);
        // One frame runs before the stick is handed out, so a test's first press meets a canvas
        // that has already been through a frame.
        f.Host.RunFrames(1);
        return (f, stick);
    }

    private static void AssertDir(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// The offset is divided by 140 and then cut to length 1: 280 gives 2, cut to 1, and (300, 300)
    /// keeps its angle and becomes (0.7071, 0.7071).
    /// </summary>
    [Theory]
    [InlineData(70f, 0f, 0.5f, 0f)]
    [InlineData(0f, -14f, 0f, -0.1f)]      // below the drag threshold still counts
    [InlineData(280f, 0f, 1f, 0f)]         // past the radius: clamped
    [InlineData(300f, 300f, 0.7071f, 0.7071f)]
    public void Drag_from_the_press_point_gives_the_direction(float dx, float dy, float x, float y)
    {
        var (f, stick) = Build();
        f.Press(540, 400);
        Assert.True(stick.IsDragging);
        f.MoveTo(540 + dx, 400 + dy);
        AssertDir(new Vector2(x, y), stick.Direction);
        Assert.Equal(x, stick.Horizontal, 3);
        // The ring sits under the press, the knob under the finger (up to the radius).
        Assert.Equal(new Vector2(540, 400), stick.Base!.CanvasPosition);
        var knob = stick.Knob!.CanvasPosition - new Vector2(540, 400);
        // The knob's offset is the clamped direction times the radius, so a drag of 280 leaves it
        // 140 from the ring's centre and not under the finger.
        Assert.True(Vector2.Distance(knob, new Vector2(x, y) * 140) < 0.1f);

        f.Release(540 + dx, 400 + dy);
        Assert.False(stick.IsDragging);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(new Vector2(0, 320), stick.Base.AnchoredPosition); // back at rest
    }

    [Fact]
    public void A_press_outside_the_zone_does_not_steer()
    {
        var (f, stick) = Build();
        // The zone ends at 900, so a press at 1500 starts no drag, and the move of 100 after it
        // must not start one either.
        f.Press(540, 1500);
        f.MoveTo(640, 1500);
        Assert.False(stick.IsDragging);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    /// <summary>
    /// Sources are summed first and clamped after. S with a drag of 70 is (0.5, -1), length 1.118,
    /// which scales to (0.4472, -0.8944). A and D cancel to zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 0f, 0f, 1f)]
    [InlineData(new[] { Key.Right, Key.Up }, 0f, 0f, 0.7071f, 0.7071f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f, 0f, 0f)]
    [InlineData(new[] { Key.D }, 70f, 0f, 1f, 0f)]          // 0.5 dragged + 1 from the key: clamped to 1
    [InlineData(new[] { Key.S }, 70f, 0f, 0.4472f, -0.8944f)]
    public void Keys_add_to_the_drag_clamped_to_length_one(Key[] keys, float dx, float dy, float x, float y)
    {
        var (f, stick) = Build();
        foreach (var k in keys) Input.FeedKeyDown(k);
        if (dx != 0 || dy != 0)
        {
            f.Press(540, 400);
            f.MoveTo(540 + dx, 400 + dy);
        }
        else f.Host.RunFrames(1);
        AssertDir(new Vector2(x, y), stick.Direction);
        Assert.True(stick.Direction.Length() <= 1.0001f);
    }

    [Fact]
    public void Reset_stops_at_once_until_the_finger_and_keys_are_lifted()
    {
        var (f, stick) = Build();
        Input.FeedKeyDown(Key.W);
        f.Press(540, 400);
        f.MoveTo(600, 400);
        // Finger and key are both still down here, so the zero has to come from the reset and must
        // outlast the next move.
        stick.ResetInput();
        Assert.Equal(Vector2.Zero, stick.Direction);
        f.MoveTo(680, 400);
        Assert.Equal(Vector2.Zero, stick.Direction); // same touch, same held key: still nothing
        f.Release(680, 400);
        Input.FeedKeyUp(Key.W);
        // This frame lets the stick see finger and key both up. The new press and key then count
        // in full: (0.5, 1) scaled to length 1.
        f.Host.RunFrames(1);
        Input.FeedKeyDown(Key.W);
        f.Press(540, 400);
        f.MoveTo(610, 400);
        AssertDir(new Vector2(0.5f, 1f) / new Vector2(0.5f, 1f).Length(), stick.Direction);
    }

    [Fact]
    public void A_hidden_joystick_gives_nothing()
    {
        var (f, stick) = Build();
        Input.FeedKeyDown(Key.W);
        f.Host.RunFrames(1);
        stick.GameObject.SetActive(false);
        Assert.Equal(Vector2.Zero, stick.Direction);
        stick.GameObject.SetActive(true);
        // W was held throughout, and no frame runs after either SetActive call, so the direction
        // must follow the active state at once.
        AssertDir(Vector2.UnitY, stick.Direction);
    }

    /// <summary>
    /// The dead zone of 0.2 is measured on the stick's length: (0.1, 0.1) is 0.141 long and gives
    /// nothing. Past it the value is kept as it is, so 0.6 stays 0.6 and is not rescaled.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 0f, 0f, 0.6f, 0f)]
    [InlineData(0.1f, 0.1f, 0f, 0f, 0f)]        // inside the dead zone: none
    [InlineData(0.8f, 0f, 70f, 1f, 0f)]         // stick 0.8 + drag 0.5: clamped to 1
    [InlineData(0f, -1f, 70f, 0.4472f, -0.8944f)]
    public void The_controller_stick_adds_to_the_drag_with_the_same_dead_zone_and_clamp(float sx, float sy, float dx, float x, float y)
    {
        var (f, stick) = Build();
        stick.DeadZone = 0.2f;
        Input.FeedPadStick(new Vector2(sx, sy));
        if (dx != 0)
        {
            f.Press(540, 400);
            f.MoveTo(540 + dx, 400);
        }
        else f.Host.RunFrames(1);
        AssertDir(new Vector2(x, y), stick.Direction);
    }

    [Fact]
    public void Reset_ignores_a_leaning_stick_until_it_has_been_back_at_rest()
    {
        var (f, stick) = Build();
        Input.FeedPadStick(new Vector2(0f, 1f));
        f.Host.RunFrames(1);
        stick.ResetInput();
        f.Host.RunFrames(1);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Input.FeedPadStick(Vector2.Zero);
        // The frame at zero is what lifts the block: the stick has to be seen at rest once before
        // a new lean counts.
        f.Host.RunFrames(1);
        Input.FeedPadStick(new Vector2(1f, 0f));
        f.Host.RunFrames(1);
        AssertDir(Vector2.UnitX, stick.Direction);

        // A stick at rest through a reset steers as soon as it leans.
        Input.FeedPadStick(Vector2.Zero);
        f.Host.RunFrames(1);
        stick.ResetInput();
        Input.FeedPadStick(new Vector2(0f, -1f));
        f.Host.RunFrames(1);
        AssertDir(-Vector2.UnitY, stick.Direction);
    }
}
