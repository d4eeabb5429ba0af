/*
 * Checks how a canvas designed for 1080 by 1920 fits windows of other shapes, through its scale,
 * offset and size and the conversion of points both ways. One test refreshes the canvas directly;
 * the other feeds a new window size and lets a frame carry it into the layout.
 */
using System.Numerics;

namespace RunwayRush.Engine.Tests.UI;

public class CanvasScaleTests
{
    /// <summary>
    /// Letterbox takes the smaller of the two ratios and centres the rest: a 1000 by 960 window
    /// gives 0.5, leaving (1000 - 540) / 2 = 230 at each side. Matching fills the window instead:
    /// at 0 the width sets the scale, at 1 the height does, so 1200 / 1920 = 0.625 and the width
    /// becomes 540 / 0.625 = 864.
    /// </summary>
    [Theory]
    [InlineData(540, 960, CanvasScaleMode.Letterbox, 0f, 0.5f, 0f, 0f, 1080f, 1920f)]
    [InlineData(1080, 1920, CanvasScaleMode.Letterbox, 0f, 1f, 0f, 0f, 1080f, 1920f)]
    [InlineData(1000, 960, CanvasScaleMode.Letterbox, 0f, 0.5f, 230f, 0f, 1080f, 1920f)]
    [InlineData(540, 1200, CanvasScaleMode.Letterbox, 0f, 0.5f, 0f, 120f, 1080f, 1920f)]
    [InlineData(1920, 1080, CanvasScaleMode.Letterbox, 0f, 0.5625f, 656.25f, 0f, 1080f, 1920f)]
    [InlineData(540, 1200, CanvasScaleMode.MatchWidthOrHeight, 0f, 0.5f, 0f, 0f, 1080f, 2400f)]
    [InlineData(540, 1200, CanvasScaleMode.MatchWidthOrHeight, 1f, 0.625f, 0f, 0f, 864f, 1920f)]
    public void Scale_offset_and_size_follow_the_window(int w, int h, CanvasScaleMode mode, float match,
        float scale, float offX, float offY, float sizeX, float sizeY)
    {
        var f = new UiFixture(w, h);
        f.Canvas.ScaleMode = mode;
        f.Canvas.MatchWidthOrHeight = match;
        f.Canvas.Refresh();

        Assert.Equal(scale, f.Canvas.ScaleFactor, 4);
        Assert.Equal(offX, f.Canvas.Offset.X, 2);
        Assert.Equal(offY, f.Canvas.Offset.Y, 2);
        Assert.Equal(sizeX, f.Canvas.Size.X, 2);
        Assert.Equal(sizeY, f.Canvas.Size.Y, 2);
        // Corners: the window point of the canvas's top-left and bottom-right, and back.
        Assert.Equal(new Vector2(offX, offY), f.Canvas.CanvasToScreen(new Vector2(0, sizeY)));
        // Window y runs down and canvas y runs up, so the bottom edge comes back as 0.
        var back = f.Canvas.ScreenToCanvas(new Vector2(offX + sizeX * scale, offY + sizeY * scale));
        Assert.Equal(sizeX, back.X, 2);
        Assert.Equal(0f, back.Y, 2);
        // The root rect is the canvas.
        RectTransformTests.AssertRect(new Rect(0, 0, sizeX, sizeY), f.Canvas.RectTransform.Rect);
    }

    [Fact]
    public void Window_resize_reaches_the_layout_next_frame()
    {
        var f = new UiFixture();
        f.Canvas.ScaleMode = CanvasScaleMode.MatchWidthOrHeight;
        f.Canvas.MatchWidthOrHeight = 0f;
        var bar = Ui.Node(f.Canvas, "bar", Anchor.StretchTop, new Vector2(0, 100));
        Input.FeedScreenSize(540, 1200);
        f.Host.RunFrames(1);
        // The scale is 540 / 1080 = 0.5, so the canvas is 2400 high and a 100 high bar at the top
        // begins at 2300.
        RectTransformTests.AssertRect(new Rect(0, 2300, 1080, 100), bar.CanvasRect);
    }
}
