using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Flow;

public class AppIconTests
{
    private static Color At(Texture t, float fx, float fy) => t.GetPixel((int)(fx * (t.Width - 1)), (int)(fy * (t.Height - 1)));

    private static bool Near(Color a, Color b) =>
        MathF.Abs(a.R - b.R) < 0.02f && MathF.Abs(a.G - b.G) < 0.02f && MathF.Abs(a.B - b.B) < 0.02f && a.A > 0.98f;

    [Theory]
    [InlineData(16)]
    [InlineData(24)]
    [InlineData(48)]
    [InlineData(256)]
    [InlineData(512)]
    public void The_badge_is_a_rounded_tile_holding_the_hanger_at_every_size(int size)
    {
        var t = AppIcon.Paint(size);
        Assert.Equal((size, size), (t.Width, t.Height));
        // Clear outside the tile's rounded corners, the blush-to-lilac face inside.
        foreach (var (x, y) in new[] { (0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f) }) Assert.Equal(0f, At(t, x, y).A);
        Assert.Equal(1f, At(t, 0.15f, 0.45f).A, 2);
        if (size >= 48) Assert.True(At(t, 0.5f, 0.1f).R > At(t, 0.5f, 0.9f).R, "the face runs from blush at the top to lilac at the bottom");
        // The hanger: its plum frame (strokes thinner than a pixel at 16 blend with the face, so
        // "plum" is any opaque pixel far darker than the pale face) and its pink bar below the middle.
        var pixels = Enumerable.Range(0, size * size).Select(i => t.GetPixel(i % size, i / size)).ToList();
        Assert.Contains(pixels, p => p.A > 0.98f && p.G < 0.45f && p.R < 0.6f && p.B < 0.6f);
        if (size >= 48) Assert.Contains(pixels, p => Near(p, Palette.UiPlum));
        Assert.True(Near(At(t, 0.5f, 0.74f), Palette.HotPink), "the hanger's bar sits centred below the middle");
    }

    [Theory]
    [InlineData(AppIcon.MinSize - 1)]
    [InlineData(AppIcon.MaxSize + 1)]
    [InlineData(0)]
    public void Sizes_outside_the_range_are_refused(int size) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => AppIcon.Paint(size));
}
