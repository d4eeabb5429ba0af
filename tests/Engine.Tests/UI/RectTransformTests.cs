/*
 * Checks the arithmetic that turns anchors, pivot, anchored position and size into a rectangle on
 * the canvas, and the link between a RectTransform and its Transform. The theory runs a table of
 * settings under a fixed parent; the other tests resize a parent, set sizes, insets and offsets,
 * and write scale and position from outside. Results are compared through AssertRect, which
 * LayoutTests uses as well.
 */
using System.Numerics;

namespace RunwayRush.Engine.Tests.UI;

public class RectTransformTests
{
    // Parent: 1000 x 800 centred on the canvas, so its canvas rect is (40, 560)-(1040, 1360).
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Cases => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> canvas rect
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new Rect(440, 910, 200, 100) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(100, 50), new Rect(50, 580, 100, 50) },
        { Vector2.One, Vector2.One, Vector2.One, new(-10, -10), new(100, 50), new Rect(930, 1300, 100, 50) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-100, -40), new Rect(90, 580, 900, 760) },
        { new(0, 1), Vector2.One, new(0.5f, 1), Vector2.Zero, new(0, 120), new Rect(40, 1240, 1000, 120) },
        { new(0.25f, 0.5f), new(0.75f, 0.5f), Vector2.Zero, new(5, 0), new(0, 60), new Rect(295, 960, 500, 60) },
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(1, 0), Vector2.Zero, new(100, 100), new Rect(440, 960, 100, 100) },
    };

    /// <summary>
    /// The size is the anchor span plus sizeDelta, and the pivot point is the same fraction of the
    /// span plus the anchored position. In the sixth case the x anchors span 290..790, so the width
    /// is 500 + 0 and the left edge 290 + 5 = 295; y starts at 560 + 400 = 960. A negative
    /// sizeDelta under stretched anchors is a margin: 1000 - 100 = 900.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Rect_follows_anchors_pivot_position_and_size(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos,
        Vector2 size, Rect expected)
    {
        var f = new UiFixture();
        var parent = Ui.Node(f.Canvas, "parent", Anchor.Center, new Vector2(1000, 800));
        var child = Ui.Node(parent, "child");
        child.AnchorMin = aMin;
        child.AnchorMax = aMax;
        child.Pivot = pivot;
        child.AnchoredPosition = pos;
        child.SizeDelta = size;

        // No frame has run since the values were written, so both the rectangle and the Transform
        // must be current as soon as they are read.
        AssertRect(expected, child.CanvasRect);
        // The local rect is the same size, placed around the pivot.
        Assert.Equal(-pivot.X * expected.Width, child.Rect.X, 3);
        Assert.Equal(-pivot.Y * expected.Height, child.Rect.Y, 3);
        // The Transform mirrors the pivot: under a root canvas its position is canvas units.
        var pivotCanvas = expected.Min + expected.Size * pivot;
        Assert.Equal(pivotCanvas.X, child.Transform.Position.X, 3);
        Assert.Equal(pivotCanvas.Y, child.Transform.Position.Y, 3);
    }

    [Fact]
    public void Parent_resize_moves_stretched_and_anchored_children()
    {
        var f = new UiFixture();
        var parent = Ui.Node(f.Canvas, "parent", Anchor.BottomLeft, new Vector2(400, 400));
        var fill = Ui.Node(parent, "fill", Anchor.Stretch, new Vector2(-20, -20));
        var corner = Ui.Node(parent, "corner", Anchor.TopRight, new Vector2(50, 50), new Vector2(-5, -5));

        parent.SizeDelta = new Vector2(600, 300);
        // The Transform position checked at the end depends on this frame. The expected corner is
        // 600 - 5 - 50 = 545 and 300 - 5 - 50 = 245, with its pivot at the top right, x = 595.
        f.Host.RunFrames(1);

        AssertRect(new Rect(10, 10, 580, 280), fill.CanvasRect);
        AssertRect(new Rect(545, 245, 50, 50), corner.CanvasRect);
        Assert.Equal(595f, corner.Transform.Position.X, 3); // mirror refreshed by the layout pass
    }

    [Fact]
    public void Size_insets_and_offsets_keep_anchors()
    {
        var f = new UiFixture();
        var parent = Ui.Node(f.Canvas, "parent", Anchor.BottomLeft, new Vector2(500, 300));
        var child = Ui.Node(parent, "child", Anchor.StretchTop, new Vector2(0, 100));

        child.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 200);
        Assert.Equal(200f, child.Rect.Width, 3);
        // The parent is 500 wide and the anchors stretch across it, so a width of 200 is stored as
        // 200 - 500 = -300.
        Assert.Equal(-300f, child.SizeDelta.X, 3);

        // The order is left, bottom, right, top: the width becomes 500 - 10 - 30 = 460 and the
        // height 300 - 20 - 40 = 240.
        child.SetInsets(10, 20, 30, 40);
        AssertRect(new Rect(10, 20, 460, 240), child.CanvasRect);
        Assert.Equal(new Vector2(10, 20), child.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), child.OffsetMax);

        // Moves the lower left corner alone. The upper right one stays at (470, 260), so the
        // rectangle grows instead of shifting.
        child.OffsetMin = new Vector2(0, 0);
        AssertRect(new Rect(0, 0, 470, 260), child.CanvasRect);
    }

    [Fact]
    public void Scale_and_outside_transform_writes_are_honoured()
    {
        var f = new UiFixture();
        var parent = Ui.Node(f.Canvas, "parent", Anchor.BottomLeft, new Vector2(400, 400), new Vector2(100, 100));
        var child = Ui.Node(parent, "child", Anchor.Center, new Vector2(100, 100));
        parent.LocalScale = new Vector2(0.5f, 0.5f);

        // Pivot of parent at (100, 100); child centred at parent-local (200, 200) -> canvas (200, 200).
        AssertRect(new Rect(175, 175, 50, 50), child.CanvasRect);

        // A move tween writes the Transform; the anchored position follows.
        child.Transform.LocalPosition = new Vector3(250, 200, 0);
        // The centre anchor lies at 200 in the parent's own units, so x = 250 reads back as 50;
        // the parent's scale does not enter into it.
        Assert.Equal(new Vector2(50, 0), child.AnchoredPosition);

        child.CanvasPosition = new Vector2(300, 300);
        Assert.Equal(300f, child.CanvasPosition.X, 3);
        Assert.Equal(300f, child.CanvasPosition.Y, 3);
    }

    internal static void AssertRect(Rect expected, Rect actual)
    {
        // Compares the four numbers with a tolerance, since scaling and anchors leave rounding
        // errors. A NaN fails too, because comparisons with it are false.
        Assert.True(MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f &&
                    MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f,
            $"expected {expected}, got {actual}");
    }
}
