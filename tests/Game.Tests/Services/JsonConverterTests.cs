/*
 * Pins the JSON text forms of Color and Vector3 by passing values through JsonSerializer with both
 * custom converters registered. Colours are lenient when read, and unreadable input becomes clear.
 * Vectors are strict and throw JsonException.
 */
using System.Numerics;
using System.Text.Json;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Services;

public class JsonConverterTests
{
    private static readonly JsonSerializerOptions Options = new()
    {
        Converters = { new ColorJsonConverter(), new Vector3JsonConverter() },
    };

    [Fact]
    public void A_colour_is_written_as_eight_hex_digits_and_reads_back()
    {
        // The channels go out in the order red, green, blue, alpha: 255, 128, 0, 64 become FF, 80,
        // 00, 40.
        var c = Color.FromBytes(255, 128, 0, 64);
        var json = JsonSerializer.Serialize(c, Options);
        Assert.Equal("\"#FF800040\"", json);
        Assert.Equal(c, JsonSerializer.Deserialize<Color>(json, Options));
    }

    /// <summary>
    /// Eight digits carry alpha, while six or three imply 255; three digits are doubled, so f0a
    /// gives FF, 00, AA. Names ignore case. Five digits, non-hex digits, an unknown name and a bare
    /// number all give 0, 0, 0, 0.
    /// </summary>
    [Theory]
    [InlineData("\"#11223344\"", 0x11, 0x22, 0x33, 0x44)]
    [InlineData("\"#112233\"", 0x11, 0x22, 0x33, 255)]
    [InlineData("\"#f0a\"", 0xff, 0x00, 0xaa, 255)]
    [InlineData("\"Orange\"", 255, 165, 0, 255)]
    [InlineData("\"#12345\"", 0, 0, 0, 0)]
    [InlineData("\"#GGHHII\"", 0, 0, 0, 0)]
    [InlineData("\"sunset\"", 0, 0, 0, 0)]
    [InlineData("17", 0, 0, 0, 0)]
    public void Colour_text_is_read_as_html_and_anything_else_is_clear(string json, int r, int g, int b, int a) =>
        Assert.Equal(Color.FromBytes((byte)r, (byte)g, (byte)b, (byte)a), JsonSerializer.Deserialize<Color>(json, Options));

    /// <summary>
    /// Record equality compares both members, so one assertion shows that the converters also work
    /// on nested values.
    /// </summary>
    public sealed record Holder(Vector3 position, Color tint);

    [Fact]
    public void A_vector_is_written_as_x_y_z_and_reads_back_exactly()
    {
        var v = new Vector3(0.1f, -2.5f, 1e-7f);
        var json = JsonSerializer.Serialize(v, Options);
        Assert.Equal("\"0.1=-2.5=1E-07\"", json);
        Assert.Equal(v, JsonSerializer.Deserialize<Vector3>(json, Options));
        var holder = new Holder(new Vector3(1, 2, 3), Color.Red);
        Assert.Equal(holder, JsonSerializer.Deserialize<Holder>(JsonSerializer.Serialize(holder, Options), Options));
    }

    /// <summary>
    /// The cases are two parts only, a middle part that is no number, and a JSON number in place of
    /// a string.
    /// </summary>
    [Theory]
    [InlineData("\"1=2\"")]
    [InlineData("\"1=x=3\"")]
    [InlineData("12")]
    public void A_vector_text_without_three_numbers_is_an_error(string json) =>
        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<Vector3>(json, Options));
}
