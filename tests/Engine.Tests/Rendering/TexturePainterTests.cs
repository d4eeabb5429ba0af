/*
 * Tests the painting calls on Texture by reading pixels back. Shapes are judged by painted area,
 * summed over soft edge pixels, while patterns and gradients are sampled at chosen pixels. The
 * calls return a texture, which lets the tests chain them and pass each shape as a function.
 */
using System.Numerics;

namespace RunwayRush.Engine.Tests.Rendering;

public class TexturePainterTests
{
    private static Texture Blank(int w = 64, int h = 64) => TexturePainter.Create(w, h, Color.White);

    /// <summary>
    /// Needs a white background and an opaque ink whose green is below 1, or the division fails to
    /// give a share. With black ink a pixel of green 0.4 counts as 0.6 covered.
    /// </summary>
    private static float Coverage(Texture t, Color ink)
    {
        // Area painted: how far each pixel moved from white towards the ink, summed (green channel).
        float sum = 0f;
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
                sum += (1f - t.GetPixel(x, y).G) / (1f - ink.G);
        return sum;
    }

    [Fact]
    public void Over_blending_mixes_colour_and_alpha()
    {
        var t = TexturePainter.Create(2, 1, Color.Clear);
        t.SetPixel(1, 0, Color.Blue);
        t.BlendPixel(0, 0, new Color(1, 0, 0, 0.5f));
        t.BlendPixel(1, 0, new Color(1, 0, 0, 0.5f));
        Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)128), t.GetPixel(0, 0).ToBytes()); // over clear: the colour itself
        Assert.Equal(((byte)128, (byte)0, (byte)128, (byte)255), t.GetPixel(1, 0).ToBytes()); // over opaque blue: half and half
        // Painting has to raise Version. The rectangle reaches past all four sides, so this also
        // covers clipping.
        int v = t.Version;
        t.FillRect(-5, -5, 100, 100, Color.Green);
        Assert.True(t.Version > v);
        Assert.Equal(Color.Green, t.GetPixel(1, 0));
    }

    /// <summary>
    /// Expected areas in pixels: the rounded rectangle is 40 x 20 less its corners, r² (4 - pi)
    /// with r = 6. The line is 50 long (a 40-30-50 triangle) and 4 thick, plus two round ends that
    /// make one disc of radius 2. The ring is its circumference times its thickness. The polygon is
    /// a 40 x 40 square less a notch of base 40 and height 20, which is 400.
    /// </summary>
    public static TheoryData<string, Func<Texture, Texture>, float> Shapes => new()
    {
        { "circle", t => t.FillCircle(32, 32, 10, Color.Black), MathF.PI * 100 },
        { "ellipse", t => t.FillEllipse(32, 32, 20, 8, Color.Black), MathF.PI * 160 },
        { "rounded rect", t => t.FillRoundedRect(10, 20, 40, 20, 6, Color.Black), 800 - 36 * (4 - MathF.PI) },
        { "line", t => t.DrawLine(10, 10, 50, 40, 4, Color.Black), 50 * 4 + MathF.PI * 4 },
        { "ring", t => t.DrawCircle(32, 32, 20, 2, Color.Black), 2 * MathF.PI * 20 * 2 },
        { "concave polygon", t => t.FillPolygon(new Vector2[] { new(10, 10), new(50, 10), new(50, 50), new(30, 30), new(10, 50) }, Color.Black), 1600 - 400 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_cover_their_true_area_with_soft_edges(string name, Func<Texture, Texture> draw, float area)
    {
        var t = draw(Blank());
        Assert.InRange(Coverage(t, Color.Black), area * 0.97f, area * 1.03f);
        // A hard-edged fill could still pass the area check, so at least one pixel must lie
        // between ink and background.
        bool partial = false;
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
                partial |= t.GetPixel(x, y).G is > 0.05f and < 0.95f;
        Assert.True(partial, $"{name} has no anti-aliased edge");
    }

    [Fact]
    public void Shapes_clip_at_the_texture_edge()
    {
        // The radius of 40 exceeds the texture's diagonal of about 23, so the circle covers
        // everything. The triangle is painted later and must end up on top.
        var t = Blank(16, 16).FillCircle(0, 0, 40, Color.Black).FillPolygon(new Vector2[] { new(-50, -50), new(90, 0), new(0, 90) }, Color.Red);
        Assert.Equal(16 * 16 * 4, t.Pixels.Length);
        Assert.Equal(Color.Red, t.GetPixel(0, 0));
    }

    [Fact]
    public void Checks_and_stripes_lay_out_their_bands()
    {
        // The colour follows the parity of the cell: pixel (1, 3) is in cell (0, 1), odd, so the
        // second colour; (3, 3) is in cell (1, 1), even, so the first.
        var checks = Blank(8, 8).Checks(2, Color.Black, Color.Red);
        Assert.Equal(Color.Black, checks.GetPixel(0, 0));
        Assert.Equal(Color.Red, checks.GetPixel(2, 0));
        Assert.Equal(Color.Red, checks.GetPixel(1, 3));
        Assert.Equal(Color.Black, checks.GetPixel(3, 3));

        // Bands are 5 pixels high: y 2 is in band 0, y 7 in band 1, and y 12 in band 2, where the
        // two colours start over.
        var flat = Blank(20, 20).Stripes(0f, 5f, Color.Red, Color.Blue); // horizontal bands
        Assert.Equal(Color.Red, flat.GetPixel(7, 2));
        Assert.Equal(Color.Blue, flat.GetPixel(13, 7));
        Assert.Equal(Color.Red, flat.GetPixel(0, 12));
        var upright = Blank(20, 20).Stripes(90f, 5f, Color.Red, Color.Blue, Color.Green); // vertical bands
        Assert.Equal(upright.GetPixel(2, 0), upright.GetPixel(2, 19));
        Assert.NotEqual(upright.GetPixel(2, 0), upright.GetPixel(7, 0));
    }

    [Fact]
    public void Dots_repeat_on_their_grid()
    {
        var t = Blank(40, 40).Dots(10f, 2f, Color.Black, staggered: false);
        Assert.Equal(Color.Black, t.GetPixel(5, 5));
        Assert.Equal(Color.Black, t.GetPixel(15, 25));
        Assert.Equal(Color.White, t.GetPixel(10, 10));
        // Dots sit at the middle of 10-pixel cells, so 40 x 40 holds 4 x 4 = 16 of them, each with
        // area pi * 2². Small dots get a wider tolerance than the shapes above.
        Assert.InRange(Coverage(t, Color.Black), 16 * MathF.PI * 4 * 0.9f, 16 * MathF.PI * 4 * 1.1f);
    }

    [Fact]
    public void Gradients_run_between_their_colours()
    {
        // Eleven rows put y = 5 exactly halfway between the end rows, 0 and 10.
        var v = TexturePainter.Create(1, 11, Color.Clear).VerticalGradient(Color.Black, Color.White);
        Assert.Equal(Color.Black, v.GetPixel(0, 0));
        Assert.Equal(Color.White, v.GetPixel(0, 10));
        Assert.Equal(0.5f, v.GetPixel(0, 5).R, 2);

        var shadow = TexturePainter.Create(32, 32, Color.Clear).RadialGradient(new Color(1, 0, 1, 1), new Color(1, 0, 1, 0));
        var centre = shadow.GetPixel(16, 16);
        // Eight pixels from the centre is half of the 16 to the side, so the alpha should be near
        // one half. The corner lies beyond that radius and takes the end colour.
        var mid = shadow.GetPixel(24, 16);
        Assert.True(centre.A > 0.9f && mid.A is > 0.3f and < 0.7f);
        Assert.Equal(Color.Clear.A, shadow.GetPixel(0, 0).A);
        Assert.Equal(1f, mid.R, 2); // fading to clear keeps the hue (no darkening)
    }
}
