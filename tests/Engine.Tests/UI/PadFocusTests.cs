/*
 * Checks how a controller moves and uses the UI focus. Board holds five buttons on a fixture,
 * counts their clicks by name and turns a pad press into fed input plus frames; tests wake the
 * focus with one press and then steer it. Further tests cover covering popups, unusable buttons,
 * pointer moves, the stick, the back key and a scrolling list. Input takes effect when a frame
 * runs, so feeding and RunFrames must alternate.
 */
using System.Numerics;

namespace RunwayRush.Engine.Tests.UI;

public class PadFocusTests
{
    // Canvas 1080 x 1920, positions from its centre (Y up). C sits a little lower than A and B but
    // within their height, so it reads as the same row; E is nearer B's column than D is.
    private sealed class Board
    {
        public readonly UiFixture F = new();
        public readonly Dictionary<string, Button> Buttons = new();
        public readonly Dictionary<string, int> Clicks = new();

        public Board()
        {
            // Added out of reading order on purpose of the check: the expected A to E must come
            // from the positions, not from the sibling order.
            Add("C", 300, 380);
            Add("A", -300, 400);
            Add("E", 250, 0);
            Add("B", 0, 400);
            Add("D", -300, 0);
            F.Host.RunFrames(1);
        }

        public Button Add(string name, float x, float y, Component? parent = null)
        {
            // A name enters Clicks with its first click, so an empty dictionary means that no
            // button was clicked. A button added after the constructor needs another frame before
            // the focus can be checked against it.
            var b = Ui.Button(parent ?? F.Canvas, name, Anchor.Center, new Vector2(200, 120), Color.White, name,
                () => Clicks[name] = Clicks.GetValueOrDefault(name) + 1, position: new Vector2(x, y));
            Buttons[name] = b;
            return b;
        }

        public string? Focused => F.System.Focused?.Name;

        public void Pad(PadButton button)
        {
            // Press and release get a frame each, so the UI sees the button held before it is let
            // go; a click on A needs both.
            Input.FeedPadButtonDown(button);
            F.Host.RunFrames(1);
            Input.FeedPadButtonUp(button);
            F.Host.RunFrames(1);
        }

        /// <summary>Shows the focus (the first press only shows it, on the first element).</summary>
        public void Wake() => Pad(PadButton.Down);

        /// <summary>A controller on a fixture of its own.</summary>
        public sealed class Hands(UiFixture f)
        {
            public void Tap(PadButton button)
            {
                Input.FeedPadButtonDown(button);
                f.Host.RunFrames(1);
                Input.FeedPadButtonUp(button);
                f.Host.RunFrames(1);
            }
        }
    }

    [Fact]
    public void The_focus_is_hidden_until_the_controller_is_used_and_the_first_press_only_shows_it()
    {
        // The button used here is A, so the test also shows that the waking press is swallowed and
        // not passed on as a click.
        var b = new Board();
        Assert.False(b.F.System.FocusShown);
        b.Pad(PadButton.A);
        Assert.True(b.F.System.FocusShown);
        Assert.Equal("A", b.Focused);
        Assert.Empty(b.Clicks); // A while hidden pressed nothing
        Assert.Equal(["A", "B", "C", "D", "E"], b.F.System.FocusOrder.Select(g => g.Name));
    }

    [Theory]
    [InlineData(new[] { PadButton.Right }, "B")]
    [InlineData(new[] { PadButton.Right, PadButton.Right, PadButton.Right }, "D")] // the end of a row goes on to the next
    [InlineData(new[] { PadButton.Left }, "E")]                                     // wraps round backwards
    [InlineData(new[] { PadButton.Down }, "D")]
    [InlineData(new[] { PadButton.Right, PadButton.Down }, "E")]                    // nearest in x below B
    [InlineData(new[] { PadButton.Down, PadButton.Down }, "A")]                     // down from the last row wraps to the top
    [InlineData(new[] { PadButton.Up }, "D")]                                       // up from the top row wraps to the bottom
    [InlineData(new[] { PadButton.Right, PadButton.Right, PadButton.Down, PadButton.Up }, "C")]
    public void The_d_pad_moves_in_reading_order_and_between_rows(PadButton[] presses, string expected)
    {
        // Wake leaves the focus on "A", and the presses start from there. In the last case Right
        // twice reaches C (x 300), Down picks E (50 away in x, against 600 for D), and Up from E
        // (x 250) picks C again, 50 away against 250 for B.
        var b = new Board();
        b.Wake();
        foreach (var p in presses) b.Pad(p);
        Assert.Equal(expected, b.Focused);
    }

    [Fact]
    public void A_presses_while_held_and_clicks_on_release()
    {
        var b = new Board();
        b.Wake();
        b.Pad(PadButton.Right);
        // Fed by hand instead of through Pad, because the state between press and release is what
        // is checked.
        Input.FeedPadButtonDown(PadButton.A);
        b.F.Host.RunFrames(1);
        Assert.True(b.Buttons["B"].IsPressed);
        Assert.Empty(b.Clicks);
        Input.FeedPadButtonUp(PadButton.A);
        b.F.Host.RunFrames(1);
        Assert.False(b.Buttons["B"].IsPressed);
        Assert.Equal(1, b.Clicks["B"]);
    }

    [Fact]
    public void Moving_the_focus_away_while_A_is_held_clicks_nothing()
    {
        var b = new Board();
        b.Wake();
        Input.FeedPadButtonDown(PadButton.A);
        b.F.Host.RunFrames(1);
        // Pad sends only Right here, so A stays held while the focus goes from "A" to "B". The
        // release then must click neither the button that was pressed nor the one now focused.
        b.Pad(PadButton.Right);
        Input.FeedPadButtonUp(PadButton.A);
        b.F.Host.RunFrames(1);
        Assert.Empty(b.Clicks);
        Assert.False(b.Buttons["A"].IsPressed);
    }

    [Fact]
    public void Only_the_top_most_screen_is_focusable_and_a_covered_focus_moves_onto_it()
    {
        var b = new Board();
        b.Wake();
        Assert.Equal("A", b.Focused);
        var popup = Ui.Panel(b.F.Canvas, "Popup", Anchor.Stretch, Vector2.Zero, new Color(0, 0, 0, 0.5f));
        b.Add("Ok", 0, -400, popup);
        // The popup stretches over the whole canvas, and this frame lets the system notice it: the
        // focus moves without a pad press.
        b.F.Host.RunFrames(1);
        Assert.Equal("Ok", b.Focused);
        Assert.Equal(["Ok"], b.F.System.FocusOrder.Select(g => g.Name));
        b.Pad(PadButton.A);
        Assert.Equal(1, b.Clicks["Ok"]);

        popup.GameObject.SetActive(false);
        // Hiding the popup again takes a frame to show, after which the focus is back on the
        // button it left.
        b.F.Host.RunFrames(1);
        Assert.Equal("A", b.Focused);
    }

    [Fact]
    public void Buttons_that_cannot_be_used_are_skipped()
    {
        var b = new Board();
        b.Buttons["B"].Interactable = false;
        // Two ways to be unusable: B is switched off itself, D through a group on its object.
        // Neither may stay in the order.
        b.Buttons["D"].GameObject.AddComponent<CanvasGroup>().Interactable = false;
        b.Wake();
        Assert.Equal(["A", "C", "E"], b.F.System.FocusOrder.Select(g => g.Name));
    }

    [Fact]
    public void A_pointer_move_hides_the_focus_and_the_next_press_shows_it_again()
    {
        var b = new Board();
        b.Wake();
        b.Pad(PadButton.Right);
        // The focus is on "B" at this point, not on the first element, so the last assertion can
        // tell a remembered place from a fresh start.
        b.F.MoveTo(100, 100);
        Assert.False(b.F.System.FocusShown);
        b.Pad(PadButton.A);
        Assert.Empty(b.Clicks);
        Assert.True(b.F.System.FocusShown);
        Assert.Equal("B", b.Focused); // shown again where it was
    }

    [Fact]
    public void The_stick_steps_once_per_lean_unless_a_joystick_walks_with_it()
    {
        var b = new Board();
        b.Wake();
        // Runs three frames per lean, so a stick that stepped in every frame would move the focus
        // too far.
        void Lean(Vector2 v)
        {
            Input.FeedPadStick(v);
            b.F.Host.RunFrames(3);
        }
        Lean(new Vector2(0.9f, 0.1f));
        Assert.Equal("B", b.Focused);
        Lean(new Vector2(1f, 0f)); // still leaning: no second step
        Assert.Equal("B", b.Focused);
        // Back to the centre first: a new step is taken only after the stick has been let go.
        // Without this the lean down could count as part of the one before.
        Lean(Vector2.Zero);
        Lean(new Vector2(0.1f, -0.8f)); // down
        Assert.Equal("E", b.Focused);
        Lean(Vector2.Zero);

        // While the joystick is active the same stick drives its Direction, so the focus must stay
        // on "E". Once it is deactivated, a lean up moves the focus again.
        var stick = Ui.Joystick(b.F.Canvas, zoneHeight: 200, radius: 140);
        b.F.Host.RunFrames(1);
        Lean(new Vector2(0f, 0.9f));
        Assert.Equal("E", b.Focused);
        Assert.True(stick.Direction.Y > 0.85f);
        Lean(Vector2.Zero);
        stick.GameObject.SetActive(false);
        Lean(new Vector2(0f, 0.9f)); // up
        Assert.Equal("C", b.Focused);
    }

    [Fact]
    public void B_is_the_back_key()
    {
        var b = new Board();
        int raised = 0;
        UiSystem.BackPressed += () => raised++;
        b.Pad(PadButton.B);
        // Pad sends a press and a release, so a count of 1 shows that just one of the two raises
        // the event.
        Assert.Equal(1, raised);
    }

    [Fact]
    public void In_a_list_the_focus_goes_past_the_fold_and_scrolls_the_element_into_sight()
    {
        var f = new UiFixture();
        var clicks = new List<int>();
        // A viewport 400 high showing three rows of ten, 130 apart.
        var list = Ui.ScrollView(f.Canvas, "List", Anchor.Center, new Vector2(600, 400), contentSize: 1300);
        var rows = new List<Button>();
        for (int i = 0; i < 10; i++)
        {
            // A copy for each pass: the lambda would otherwise capture the loop variable itself,
            // and every row would report 10.
            int n = i;
            var b = Ui.Button(list.Content!, "Row" + i, Anchor.Top, new Vector2(500, 110), Color.White, onClick: () => clicks.Add(n),
                position: new Vector2(0, -65 - 130 * i));
            rows.Add(b);
        }
        f.Host.RunFrames(1);
        var pad = new Board.Hands(f);
        pad.Tap(PadButton.Down); // shows the focus on the first row
        Assert.Equal("Row0", f.System.Focused?.Name);
        // All ten rows are in the order, including those the viewport clips; that is what lets the
        // focus go past the fold.
        Assert.Equal(10, f.System.FocusOrder.Count);
        for (int i = 0; i < 6; i++) pad.Tap(PadButton.Down);
        Assert.Equal("Row6", f.System.Focused?.Name);
        var view = list.Viewport!.CanvasRect;
        var row = rows[6].GetComponent<RectTransform>()!.CanvasRect;
        // Row 6 is anchored 65 + 130 x 6 = 845 below the top of the content, far outside the
        // 400-high viewport until the list scrolls. Half a unit of slack is allowed at each edge.
        Assert.True(row.YMin >= view.YMin - 0.5f && row.YMax <= view.YMax + 0.5f, $"row 6 {row} is not in sight of {view}");
        Assert.True(f.System.TryGetFocusRect(out _, out var ring));
        // The focus rectangle has to match the row after scrolling, not where it stood before.
        Assert.Equal(row, ring);
        pad.Tap(PadButton.A);
        Assert.Equal([6], clicks);

        // A popup over the list takes the focus; the list's rows are out of reach under it.
        var popup = Ui.Panel(f.Canvas, "Popup", Anchor.Stretch, Vector2.Zero, new Color(0, 0, 0, 0.5f));
        Ui.Button(popup, "Ok", Anchor.Bottom, new Vector2(200, 120), Color.White, position: new Vector2(0, 200));
        f.Host.RunFrames(1);
        // Asks for the order to be rebuilt and checks the result directly, without another pad
        // press.
        Assert.Equal(["Ok"], f.System.RefreshFocusOrder().Select(g => g.Name));
    }
}
