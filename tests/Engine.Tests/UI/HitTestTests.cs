/*
 * Checks which UI element a canvas point hits. The theory builds one tree of nested panels,
 * applies a single change to it, then compares the name of the element hit on the line y = 960
 * with the expected one. The other two tests cover a turned bar, whose rotated rectangle must
 * decide, and pointer moves fed through Input, where UiSystem.IsPointerOverUi is read after a
 * frame has processed the move.
 */
using System.Numerics;

namespace RunwayRush.Engine.Tests.UI;

public class HitTestTests
{
    public enum Change
    {
        None,
        TopInactive,
        TopGraphicDisabled,
        TopNotRaycastTarget,
        TopGroupPassesThrough,
        TopGroupNotInteractableStillBlocks,
        TopMovedToBack,
        BackParentInactive,
        TopPokingOutOfMask,
        OverlayCanvasAbove,
        OverlayCanvasBelow,
        TopScaledAway,
    }

    // Back: a full-screen panel. Middle: a 400 x 400 panel in the centre (x 340..740) with a child
    // "top" 100 x 100 panel, both around the point tested. Later siblings draw over earlier ones.
    [Theory]
    [InlineData(Change.None, 540, "top")]
    [InlineData(Change.None, 640, "middle")]
    [InlineData(Change.None, 900, "back")]
    [InlineData(Change.TopInactive, 540, "middle")]
    [InlineData(Change.TopGraphicDisabled, 540, "middle")]
    [InlineData(Change.TopNotRaycastTarget, 540, "middle")]
    [InlineData(Change.TopGroupPassesThrough, 540, "middle")]
    [InlineData(Change.TopGroupNotInteractableStillBlocks, 540, "top")]
    [InlineData(Change.TopMovedToBack, 540, "middle")]
    [InlineData(Change.BackParentInactive, 540, null)]
    [InlineData(Change.TopPokingOutOfMask, 730, "top")]   // top spans 720..820: inside the mask here
    [InlineData(Change.TopPokingOutOfMask, 760, "back")]  // clipped here, and outside "middle" too
    [InlineData(Change.OverlayCanvasAbove, 540, "overlay")]
    [InlineData(Change.OverlayCanvasBelow, 540, "top")]
    [InlineData(Change.TopScaledAway, 540 + 20, "middle")]
    public void Top_most_target_under_the_pointer_wins(Change change, float x, string? expected)
    {
        var f = new UiFixture();
        var root = Ui.Node(f.Canvas, "root");
        Ui.Panel(root, "back", Anchor.Stretch, Vector2.Zero, Color.White);
        var middle = Ui.Panel(root, "middle", Anchor.Center, new Vector2(400, 400), Color.Gray);
        var top = Ui.Panel(middle, "top", Anchor.Center, new Vector2(100, 100), Color.Red);

        switch (change)
        {
            case Change.TopInactive: top.GameObject.SetActive(false); break;
            case Change.TopGraphicDisabled: top.Enabled = false; break;
            case Change.TopNotRaycastTarget: top.RaycastTarget = false; break;
            case Change.TopGroupPassesThrough: top.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            // Interactable and BlocksRaycasts are separate rules: a group that cannot be used
            // still stops the pointer, so "top" stays the hit here, while the case above lets it
            // through to "middle".
            case Change.TopGroupNotInteractableStillBlocks: top.GameObject.AddComponent<CanvasGroup>().Interactable = false; break;
            case Change.TopMovedToBack:
                // "top" becomes a sibling of "middle" drawn before it.
                top.Transform.SetParent(root.Transform, false);
                // Index 1 lies between "back" (0) and "middle", so "middle" now covers the same
                // point. The anchor and position are set again because "top" has a new parent.
                top.Transform.SetSiblingIndex(1);
                top.Rt().SetAnchor(Anchor.Center);
                top.Rt().AnchoredPosition = Vector2.Zero;
                break;
            case Change.BackParentInactive: root.GameObject.SetActive(false); break;
            case Change.TopPokingOutOfMask:
                middle.GameObject.AddComponent<Mask>();
                top.Rt().AnchoredPosition = new Vector2(230, 0);
                break;
            case Change.OverlayCanvasAbove:
            case Change.OverlayCanvasBelow:
                // The sort order alone decides between canvases: 5 puts the overlay over the
                // fixture's canvas, -5 under it. Its panel is fully transparent and must still be
                // hit, since colour plays no part.
                var overlay = Ui.Canvas("overlay canvas", change == Change.OverlayCanvasAbove ? 5 : -5);
                Ui.Panel(overlay, "overlay", Anchor.Stretch, Vector2.Zero, Color.Clear);
                break;
            // The 100-unit panel shrinks to 10 units, x 535..545, so the tested x of 560 misses
            // it. Unscaled it spans 490..590 and would be hit.
            case Change.TopScaledAway: top.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1); break;
        }
        Assert.Equal(expected, f.HitAt(x, 960)?.Name);
    }

    [Fact]
    public void Rotated_element_is_hit_inside_its_turned_rectangle_only()
    {
        var f = new UiFixture();
        var bar = Ui.Panel(f.Canvas, "bar", Anchor.Center, new Vector2(400, 40), Color.White);
        bar.Transform.LocalEulerAngles = new Vector3(0, 0, 90); // now 40 wide, 400 tall
        // The turned bar covers x 520..560 and y 760..1160. This point is inside only because of
        // the turn, and (700, 960) below would be inside only without it.
        Assert.Equal("bar", f.HitAt(540, 1100)?.Name);
        Assert.Null(f.HitAt(700, 960));
    }

    [Fact]
    public void Pointer_over_ui_reports_targets_only()
    {
        var f = new UiFixture();
        Ui.Panel(f.Canvas, "corner", Anchor.BottomLeft, new Vector2(200, 200), Color.White);
        Input.FeedPointerMove(f.Px(100, 100));
        f.Host.RunFrames(1);
        Assert.True(UiSystem.IsPointerOverUi);
        Input.FeedPointerMove(f.Px(600, 600));
        f.Host.RunFrames(1);
        Assert.False(UiSystem.IsPointerOverUi);
    }
}
