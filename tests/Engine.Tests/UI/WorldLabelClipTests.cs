using System.Numerics;

namespace RunwayRush.Engine.Tests.UI;

/// <summary>World labels stay inside the game area of a letterboxed window, and all hide while the world is covered.</summary>
public class WorldLabelClipTests
{
    // A 1280 x 960 window: the 9:16 game area is 540 wide, with bars of 370 pixels at each side.
    private const int WindowWidth = 1280, WindowHeight = 960;

    private static (UiFixture f, WorldLabel label) Label(float windowX)
    {
        var f = new UiFixture(WindowWidth, WindowHeight);
        var node = new GameObject("rival");
        node.Transform.Position = new Vector3(windowX / 100f, 4.8f, 1f);
        var label = Ui.WorldLabel(f.Canvas, "name", node.Transform, Vector3.Zero, new Vector2(200, 80));
        label.GameObject.AddComponent<Image>();
        f.System.WorldProjector = p => (new Vector2(p.X * 100, p.Y * 100), p.Z > 0);
        f.Host.RunFrames(1);
        return (f, label);
    }

    private static Rect? DrawnPart(UiFixture f)
    {
        foreach (var item in f.System.DrawItems)
        {
            if (item.Graphic.Name != "name") continue;
            var bounds = RectTransform.Bounds(item.Rect, item.Matrix);
            return item.IsClipped ? Rect.Intersect(bounds, item.ClipRect) : bounds;
        }
        return null;
    }

    [Theory]
    [InlineData(640f, 200f)]  // the middle of the game area: drawn whole (200 canvas units wide)
    [InlineData(380f, 120f)]  // centred 20 units inside the left edge: only the part over the 3D view
    [InlineData(150f, 0f)]    // in the left bar: nothing
    [InlineData(1150f, 0f)]   // in the right bar: nothing
    public void A_world_label_is_drawn_only_over_the_game_area(float windowX, float visibleWidth)
    {
        var (f, label) = Label(windowX);
        Assert.True(label.IsShown);
        var part = DrawnPart(f);
        Assert.NotNull(part);
        var area = new Rect(0f, 0f, f.Canvas.Size.X, f.Canvas.Size.Y);
        float width = Math.Max(0f, part.Value.Width);
        Assert.Equal(visibleWidth, width, 1f);
        if (width > 0f) Assert.Equal(part.Value, Rect.Intersect(part.Value, area));
        // What is not drawn takes no pointer either.
        var hit = f.System.Raycast(new Vector2(windowX, WindowHeight - 480f));
        Assert.Equal(visibleWidth > 0f, hit is not null);
    }

    [Fact]
    public void Hidden_world_labels_are_neither_placed_nor_drawn_until_shown_again()
    {
        var (f, label) = Label(640f);
        f.System.HideWorldLabels = true;
        f.Host.RunFrames(1);
        Assert.False(label.IsShown);
        Assert.Null(DrawnPart(f));

        f.System.HideWorldLabels = false;
        f.Host.RunFrames(1);
        Assert.True(label.IsShown);
        Assert.NotNull(DrawnPart(f));
    }
}
