/*
 * Checks how Text breaks its value into lines, shrinks to fit and places the lines. Make builds a
 * text on a fresh fixture, and reading Lines yields the layout for the current settings, so no
 * frame has to be run. The expected numbers rest on a measurer whose character width grows in
 * proportion to the font size.
 */
using System.Numerics;

namespace RunwayRush.Engine.Tests.UI;

public class TextLayoutTests
{
    private static Text Make(string value, float width, float height, float size = 10f, bool wrap = true)
    {
        var f = new UiFixture();
        var t = Ui.Text(f.Canvas, "t", value, size, Color.Black, Anchor.BottomLeft, new Vector2(width, height));
        t.WordWrap = wrap;
        t.Alignment = Alignment.UpperLeft;
        return t;
    }

    /// <summary>
    /// Cuts the lines out of the value by Start and Length, so text dropped at a break shows up as
    /// missing from the result.
    /// </summary>
    private static string Lines(Text t) => string.Join("|", t.Lines.Select(l => t.Value.Substring(l.Start, l.Length)));

    // Headless measure: 5.5 units per character at size 10.
    [Theory]
    [InlineData("hello world foo", 60f, true, "hello|world foo")]
    [InlineData("hello world", 61f, true, "hello world")]
    [InlineData("one\ntwo three", 1000f, true, "one|two three")]
    [InlineData("a\n\nb", 1000f, true, "a||b")]
    [InlineData("abcdefghijkl", 33f, true, "abcdef|ghijkl")]       // a word wider than the line is cut
    [InlineData("hello world foo", 60f, false, "hello world foo")]  // no wrap: one line, overflowing
    [InlineData("ab   cd", 16.5f, true, "ab|cd")]                 // spaces at a break are dropped
    public void Lines_break_at_spaces_newlines_and_inside_long_words(string value, float width, bool wrap, string expected)
    {
        var t = Make(value, width, 500f, wrap: wrap);
        Assert.Equal(expected, Lines(t));
        // A line of one character may be wider than the rectangle, since it cannot be cut any
        // further.
        Assert.All(t.Lines, l => Assert.True(!wrap || l.Width <= width + 0.01f || l.Length == 1));
    }

    /// <summary>
    /// Ten characters take 5.5 x size units, so 100 units allow 100 / 5.5 = 18.18. At the minimum
    /// of 19 they take 104.5 and overflow, yet the size stays.
    /// </summary>
    [Theory]
    [InlineData(16f, 18.18f)]   // shrinks until ten characters fit 100 units
    [InlineData(19f, 19f)]      // but never below the minimum
    public void Best_fit_shrinks_to_the_rect(float minSize, float expectedAtMost)
    {
        var t = Make("abcdefghij", 100f, 200f, size: 20f, wrap: false);
        t.BestFit = true;
        t.MinSize = minSize;
        // Read for its effect: it brings the layout up to date before ResolvedFontSize is looked
        // at.
        _ = t.Lines;
        Assert.True(t.ResolvedFontSize <= expectedAtMost + 0.001f, $"size {t.ResolvedFontSize}");
        Assert.True(t.ResolvedFontSize >= MathF.Min(expectedAtMost, minSize) - 1f, $"size {t.ResolvedFontSize}");
    }

    [Fact]
    public void Best_fit_with_wrap_shrinks_until_the_lines_fit_the_height()
    {
        var t = Make("aaaa bbbb cccc dddd", 60f, 25f, size: 20f);
        t.BestFit = true;
        t.MinSize = 4f;
        Assert.True(t.Lines.Count * t.LineHeight <= 25.01f);
        Assert.True(t.ResolvedFontSize < 20f);
    }

    /// <summary>
    /// The line is 55 wide and 12 high. Centred it starts at (200 - 55) / 2 = 72.5 with its top at
    /// 50 + 6 = 56 above the lower edge; at the lower right, at 145 and 12.
    /// </summary>
    [Theory]
    [InlineData(Alignment.UpperLeft, 0f, 100f)]
    [InlineData(Alignment.MiddleCenter, 72.5f, 56f)]
    [InlineData(Alignment.LowerRight, 145f, 12f)]
    public void Lines_are_placed_by_alignment(Alignment alignment, float x, float top)
    {
        // 200 x 100 rect at the canvas origin, pivot centre: local x -100..100, y -50..50.
        var t = Make("abcdefghij", 200f, 100f, size: 10f);
        t.Alignment = alignment;
        var line = t.Lines[0];
        var local = t.RectTransform.Rect;
        Assert.Equal(x, line.X - local.XMin, 2);
        Assert.Equal(top, line.Top - local.YMin, 2);
    }

    [Fact]
    public void A_new_measurer_remakes_the_layout()
    {
        var t = Make("hello world", 61f, 100f);
        Assert.Single(t.Lines);
        var old = Text.Measurer;
        try
        {
            // Ten units per character make the value 110 wide, too much for 61, so it breaks at
            // the space although no property of the text has changed.
            Text.Measurer = (run, size, bold) => run.Length * size;
            Assert.Equal(2, t.Lines.Count);
        }
        finally
        {
            // The measurer is static and shared by every Text, so it is put back even when the
            // assertion throws.
            Text.Measurer = old;
        }
    }
}
