/*
 * Checks scrolling by wheel, by normalized position and by dragging. Build makes a vertical list
 * with a range of 3000 - 1000 = 2000 units, and the tests read the content's anchored Y: 0 is the
 * top of the list and 2000 its end. Input is fed in canvas coordinates through the fixture, and
 * frames are run to let glides and springs play out.
 */
using System.Numerics;

namespace RunwayRush.Engine.Tests.UI;

public class ScrollViewTests
{
    // Viewport 500 x 1000 at the canvas origin; content 3000 tall hangs from its top: y -2000..1000.
    private static (UiFixture f, ScrollView sv) Build(ScrollMovement movement = ScrollMovement.Elastic, bool inertia = true)
    {
        var f = new UiFixture();
        var sv = Ui.ScrollView(f.Canvas, "list", Anchor.BottomLeft, new Vector2(500, 1000), contentSize: 3000);
        sv.MovementType = movement;
        sv.Inertia = inertia;
        f.Host.RunFrames(1);
        return (f, sv);
    }

    /// <summary>
    /// Two notches give 240, so one notch is 120 units. 100 notches would be 12000 and stop at the
    /// end of the range, 2000.
    /// </summary>
    [Theory]
    [InlineData(-2f, 240f)]    // toward the user: further down the list
    [InlineData(3f, 0f)]       // already at the top
    [InlineData(-100f, 2000f)] // clamped at the bottom
    public void Wheel_scrolls_the_view_under_the_pointer_within_bounds(float notches, float expectedY)
    {
        var (f, sv) = Build();
        Input.FeedPointerMove(f.Px(250, 500));
        Input.FeedWheel(notches);
        f.Host.RunFrames(1);
        Assert.Equal(expectedY, sv.Content!.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void Wheel_outside_the_view_does_nothing()
    {
        var (f, sv) = Build();
        Input.FeedPointerMove(f.Px(800, 500));
        Input.FeedWheel(-2f);
        f.Host.RunFrames(1);
        Assert.Equal(0f, sv.Content!.AnchoredPosition.Y);
    }

    [Fact]
    public void Normalized_position_maps_the_scroll_range()
    {
        var (f, sv) = Build();
        Assert.Equal(1f, sv.VerticalNormalizedPosition, 3);
        // 1 is the top and 0 the bottom, so 0.25 gives (1 - 0.25) x 2000 = 1500.
        sv.VerticalNormalizedPosition = 0.25f;
        Assert.Equal(1500f, sv.Content!.AnchoredPosition.Y, 2);
        sv.NormalizedPosition = new Vector2(0, 0);
        Assert.Equal(2000f, sv.Content.AnchoredPosition.Y, 2);
        f.Host.RunFrames(30);
        Assert.Equal(2000f, sv.Content.AnchoredPosition.Y, 2); // in bounds: stays
    }

    [Fact]
    public void Dragging_over_a_button_scrolls_instead_of_clicking_then_glides()
    {
        var (f, sv) = Build(inertia: true);
        int clicks = 0;
        Ui.Button(sv.Content!, "item", Anchor.Top, new Vector2(400, 200), Color.White, "item", () => clicks++,
            position: new Vector2(0, -100));
        f.Press(250, 750);
        // Five steps of 60 end at y = 1050, above the viewport's top edge at 1000: the drag must
        // keep following the finger outside the view.
        for (int i = 1; i <= 5; i++) f.MoveTo(250, 750 + 60 * i);
        float atRelease = sv.Content!.AnchoredPosition.Y;
        Assert.Equal(300f, atRelease, 1); // followed the finger from the press point
        f.Release(250, 1050);
        Assert.Equal(0, clicks);
        f.Host.RunFrames(20);
        Assert.True(sv.Content.AnchoredPosition.Y > atRelease + 50, $"glide from {atRelease} to {sv.Content.AnchoredPosition.Y}");

        // Long enough for the glide to die out; it must end inside the range with no velocity
        // left.
        f.Host.RunFrames(600);
        Assert.True(sv.Content.AnchoredPosition.Y <= 2000.01f);
        Assert.Equal(Vector2.Zero, sv.Velocity);
    }

    [Theory]
    [InlineData(ScrollMovement.Elastic)]
    [InlineData(ScrollMovement.Clamped)]
    public void Pulling_past_the_top_springs_back_or_is_held(ScrollMovement movement)
    {
        // Inertia is off, so the way back to 0 after the release is due to the spring alone and
        // not mixed with a glide.
        var (f, sv) = Build(movement, inertia: false);
        f.Press(250, 500);
        f.MoveTo(250, 300);
        f.MoveTo(250, 100);
        float pulled = sv.Content!.AnchoredPosition.Y;
        if (movement == ScrollMovement.Clamped) Assert.Equal(0f, pulled, 2);
        else Assert.InRange(pulled, -399f, -1f); // rubber band: less than the finger's 400
        f.Release(250, 100);
        f.Host.RunFrames(60);
        Assert.Equal(0f, sv.Content.AnchoredPosition.Y, 1);
    }
}
