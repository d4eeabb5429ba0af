/*
 * Feeds pointer input to a button lying on a draggable panel and checks which of the two gets the
 * gesture. Build sets up that scene, with the panel as the button's parent: a press starts on the
 * button, and once the pointer has moved far enough the panel takes it over as a drag. The tests
 * count clicks, drag events and the squash of the button.
 */
using System.Numerics;

namespace RunwayRush.Engine.Tests.UI;

public class ClickDragTests
{
    private sealed class DragRecorder : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public int Begins, Drags, Ends;
        public Vector2 Moved;
        public void OnBeginDrag(PointerEventData e) => Begins++;
        /// <summary>
        /// Summing the deltas shows whether movement was lost, which a count of events could not.
        /// </summary>
        public void OnDrag(PointerEventData e) { Drags++; Moved += e.Delta; }
        public void OnEndDrag(PointerEventData e) => Ends++;
    }

    public sealed class Counter : Behaviour
    {
        public int Count;
        public void Increment() => Count++;
    }

    private static (UiFixture f, Button button, DragRecorder drag, List<string> clicks) Build()
    {
        var f = new UiFixture();
        var area = Ui.Panel(f.Canvas, "area", Anchor.Stretch, Vector2.Zero, Color.White);
        var drag = area.GameObject.AddComponent<DragRecorder>();
        var clicks = new List<string>();
        var button = Ui.Button(area, "ok", Anchor.Center, new Vector2(300, 150), Color.Red, "OK", () => clicks.Add("ok"));
        // One frame lays the scene out before any pointer arrives. The button then covers x 390 to
        // 690 and y 885 to 1035.
        f.Host.RunFrames(1);
        return (f, button, drag, clicks);
    }

    [Theory]
    [InlineData(0f, 0f, 1)]      // tap
    [InlineData(20f, 0f, 1)]     // wobble below the threshold still clicks
    [InlineData(0f, 120f, 0)]    // released off the button
    [InlineData(100f, 0f, 0)]    // became a drag of the area: no click even though it ends on the button
    public void Release_over_the_pressed_button_clicks_unless_it_became_a_drag(float dx, float dy, int expectedClicks)
    {
        var (f, _, drag, clicks) = Build();
        f.Drag(new Vector2(500, 960), new Vector2(500 + dx, 960 + dy));
        Assert.Equal(expectedClicks, clicks.Count);
        // The expected drag count is worked out from the threshold itself, so it follows if that
        // constant changes.
        Assert.Equal(Vector2.Distance(Vector2.Zero, new(dx, dy)) >= UiSystem.DragThreshold ? 1 : 0, drag.Begins);
        Assert.Equal(drag.Begins, drag.Ends);
    }

    [Fact]
    public void Drag_takes_the_press_away_from_the_button_and_carries_every_move()
    {
        var (f, button, drag, _) = Build();
        f.Press(540, 960);
        Assert.True(button.IsPressed);
        Assert.Equal(0.92f, button.Rt().FeedbackScale);
        // Still inside the button, whose top is at 1035, so it is the drag and not leaving the
        // button that ends the press.
        f.MoveTo(540, 1000);
        Assert.False(button.IsPressed);
        f.MoveTo(540, 1060);
        f.Release(540, 1060);
        Assert.Equal(1, drag.Begins);
        // The 40 that crossed the threshold counts as well as the 60 after it.
        Assert.Equal(100f, drag.Moved.Y, 2);
        // Gives the squash time to ease back to full size.
        f.Host.RunFrames(10);
        Assert.Equal(1f, button.Rt().FeedbackScale);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("group")]
    [InlineData("disabled")]
    public void Non_interactable_button_neither_clicks_nor_squashes(string how)
    {
        var (f, button, _, clicks) = Build();
        // The group sits on the parent, so the button has to take its state from above.
        if (how == "button") button.Interactable = false;
        else if (how == "group") button.Transform.Parent!.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        else button.Enabled = false;
        f.Host.RunFrames(1);
        f.Press(540, 960);
        Assert.Equal(1f, button.Rt().FeedbackScale);
        f.Release(540, 960);
        Assert.Empty(clicks);
        if (how != "disabled") Assert.Equal(button.DisabledColor, button.TargetGraphic!.Tint);
    }

    [Fact]
    public void Press_and_release_between_two_frames_still_clicks()
    {
        var (f, _, _, clicks) = Build();
        // Both events arrive before a frame runs, so they must be queued: looking only at the
        // pointer's state each frame would miss the tap.
        Input.FeedPointerDown(f.Px(540, 960));
        Input.FeedPointerUp(f.Px(540, 960));
        f.Host.RunFrames(1);
        Assert.Single(clicks);
    }

    [Fact]
    public void A_copied_button_calls_its_own_copy_of_the_listener()
    {
        var f = new UiFixture();
        var template = Ui.Button(f.Canvas, "cell", Anchor.Center, new Vector2(200, 200), Color.White);
        var counter = template.GameObject.AddComponent<Counter>();
        // The listener is bound to the template's counter. Instantiate has to point it at the
        // copy's counter, or a tap on the copy would count on the template.
        template.OnClick.AddListener(counter.Increment);

        var copy = EngineObject.Instantiate(template.GameObject, f.Canvas.Transform);
        copy.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, 400);
        f.Host.RunFrames(1);
        // The copy sits 400 above the centre at 960, clear of the template.
        f.Tap(540, 1360);

        Assert.Equal(1, copy.GetComponent<Counter>()!.Count);
        Assert.Equal(0, counter.Count);
    }
}
