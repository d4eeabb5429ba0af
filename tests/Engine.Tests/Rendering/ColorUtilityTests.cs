/*
 * Checks the reading and writing of HTML colour strings. Parsing is tested on forms it must accept
 * and forms it must refuse, and writing is tested by comparing the digits and parsing them back.
 * Results are compared as bytes, which avoids float rounding. No engine host is needed, since
 * nothing here touches GameObjects.
 */
namespace RunwayRush.Engine.Tests.Rendering;

public class ColorUtilityTests
{
    /// <summary>
    /// Short forms double each digit, so #F0A8 becomes FF 00 AA 88. Alpha is FF unless given. Names
    /// ignore case, outer spaces are dropped, and "green" is half bright (0x80) while "lime" is
    /// full.
    /// </summary>
    [Theory]
    [InlineData("#A59897", 0xA5, 0x98, 0x97, 0xFF)]
    [InlineData("#fa38d1", 0xFA, 0x38, 0xD1, 0xFF)]
    [InlineData("#4FFF00", 0x4F, 0xFF, 0x00, 0xFF)]
    [InlineData("#F0A", 0xFF, 0x00, 0xAA, 0xFF)]
    [InlineData("#F0A8", 0xFF, 0x00, 0xAA, 0x88)]
    [InlineData("#11223344", 0x11, 0x22, 0x33, 0x44)]
    [InlineData("#00000000", 0, 0, 0, 0)]
    [InlineData("red", 0xFF, 0, 0, 0xFF)]
    [InlineData("Cyan", 0, 0xFF, 0xFF, 0xFF)]
    [InlineData("darkblue", 0, 0, 0xA0, 0xFF)]
    [InlineData("lightblue", 0xAD, 0xD8, 0xE6, 0xFF)]
    [InlineData("grey", 0x80, 0x80, 0x80, 0xFF)]
    [InlineData("GRAY", 0x80, 0x80, 0x80, 0xFF)]
    [InlineData("green", 0, 0x80, 0, 0xFF)]
    [InlineData("lime", 0, 0xFF, 0, 0xFF)]
    [InlineData("orange", 0xFF, 0xA5, 0, 0xFF)]
    [InlineData("magenta", 0xFF, 0, 0xFF, 0xFF)]
    [InlineData("pink", 0xFF, 0xC0, 0xCB, 0xFF)]
    [InlineData("  #ABC  ", 0xAA, 0xBB, 0xCC, 0xFF)]
    public void Parses_hex_forms_and_names(string text, int r, int g, int b, int a)
    {
        Assert.True(ColorUtility.TryParseHtmlString(text, out var c));
        Assert.Equal(((byte)r, (byte)g, (byte)b, (byte)a), c.ToBytes());
    }

    /// <summary>
    /// After the # just 3, 4, 6 or 8 hex digits are allowed. "0xFFFF", "-12345" and "+12345" have
    /// six characters, so a length check alone would let them through to a number parser that may
    /// accept signs or prefixes.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#12")]
    [InlineData("#12345")]
    [InlineData("#1234567")]
    [InlineData("#123456789")]
    [InlineData("#GG0000")]
    [InlineData("#0xFFFF")]
    [InlineData("#-12345")]
    [InlineData("#+12345")]
    [InlineData("FF0000")]
    [InlineData("reddish")]
    [InlineData("# FF0000")]
    public void Rejects_anything_else_without_throwing(string? text)
    {
        Assert.False(ColorUtility.TryParseHtmlString(text, out var c));
        // On failure the out value is defined too: it is Color.Clear.
        Assert.Equal(Color.Clear, c);
    }

    [Theory]
    [InlineData("#A59897", "A59897", "A59897FF")]
    [InlineData("#11223344", "112233", "11223344")]
    [InlineData("white", "FFFFFF", "FFFFFFFF")]
    public void Writes_uppercase_digits_and_round_trips(string text, string rgb, string rgba)
    {
        Assert.True(ColorUtility.TryParseHtmlString(text, out var c));
        Assert.Equal(rgb, ColorUtility.ToHtmlStringRGB(c));
        Assert.Equal(rgba, ColorUtility.ToHtmlStringRGBA(c));
        // The way back uses the eight-digit form, because the six-digit one drops alpha: #11223344
        // would return with FF instead of 44.
        Assert.True(ColorUtility.TryParseHtmlString("#" + rgba, out var back));
        Assert.Equal(c.ToBytes(), back.ToBytes());
    }

    [Fact]
    public void Out_of_range_components_are_clamped_when_written()
    {
        // 2 is written as FF and -1 as 00, with no wrap-around into other digits.
        Assert.Equal("FF0000", ColorUtility.ToHtmlStringRGB(new Color(2f, -1f, 0f)));
    }
}
