/*
 * Checks that TexturePng restores what it encodes, through both the array and the stream form, and
 * that damaged input yields a reason instead of a texture. Picture supplies the sample for the
 * round trips and for the damaged variants. The last test covers textures that have a size but no
 * pixel data.
 */
namespace RunwayRush.Engine.Tests.Rendering;

/// <summary>Textures as PNG files, and textures without pixels.</summary>
public class TexturePngTests
{
    /// <summary>
    /// Mixes a gradient, a half-transparent circle and one fully clear pixel, so colour and alpha
    /// both have to survive the round trip.
    /// </summary>
    private static Texture Picture()
    {
        var t = new Texture(40, 24, "picture");
        t.VerticalGradient(new Color(1f, 0.8f, 0.9f), new Color(0.6f, 0.5f, 1f));
        t.FillCircle(20, 12, 9, new Color(0.2f, 0.9f, 0.5f, 0.6f));
        t.SetPixel(0, 0, Color.Clear);
        return t;
    }

    [Fact]
    public void A_texture_comes_back_from_its_png_pixel_for_pixel()
    {
        var t = Picture();
        byte[] png = TexturePng.Encode(t);
        Assert.True(TexturePng.TryDecode(png, "back", out var back, out var problem), problem);
        Assert.Equal((40, 24, "back"), (back!.Width, back.Height, back.Name));
        Assert.Equal(t.Pixels, back.Pixels);
    }

    [Fact]
    public void Pictures_written_one_after_another_into_streams_each_come_back_whole()
    {
        // A large picture first, so the deflate buffer kept between pictures holds more than the next needs.
        var large = new Texture(300, 220, "large");
        large.VerticalGradient(new Color(0.1f, 0.3f, 0.9f), new Color(0.9f, 0.2f, 0.1f));
        // The sizes go large, small, large, so state left by one picture would show in the next,
        // whether that one is smaller or bigger.
        foreach (var t in new[] { large, Picture(), large })
        {
            using var file = new MemoryStream();
            file.Write("leading"u8); // the stream's own earlier content stays where it was
            TexturePng.Encode(t, file);
            byte[] written = file.ToArray();
            // "leading" is 7 bytes long, so the picture starts at offset 7.
            Assert.Equal("leading"u8.ToArray(), written[..7]);
            // The stream form must write the same bytes as the array form.
            Assert.Equal(TexturePng.Encode(t), written[7..]);
            Assert.True(TexturePng.TryDecode(written[7..], "back", out var back, out var problem), problem);
            Assert.Equal(t.Pixels, back!.Pixels);
        }
    }

    public static TheoryData<string> Damages() => ["empty", "signature only", "truncated", "flipped bits", "text"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void Damaged_data_is_refused_with_a_reason_and_no_texture(string damage)
    {
        byte[] png = TexturePng.Encode(Picture());
        // The first 8 bytes are the PNG signature. The flipped range leaves the first 41 and last
        // 16 bytes alone, so signature, header chunk and end chunk stay intact and only the
        // content between them is damaged. "text" takes the default arm.
        byte[] data = damage switch
        {
            "empty" => [],
            "signature only" => png[..8],
            "truncated" => png[..(png.Length / 2)],
            "flipped bits" => png.Select((b, i) => i > 40 && i < png.Length - 16 ? (byte)(b ^ 0x5A) : b).ToArray(),
            _ => "not a picture at all"u8.ToArray(),
        };
        Assert.False(TexturePng.TryDecode(data, "x", out var texture, out var problem));
        Assert.Null(texture);
        Assert.False(string.IsNullOrEmpty(problem));
    }

    [Fact]
    public void A_texture_without_pixels_has_its_size_reads_clear_ignores_painting_and_has_no_png()
    {
        var t = Texture.WithoutPixels(64, 32, "ghost");
        Assert.False(t.HasPixels);
        Assert.Equal((64, 32, "ghost"), (t.Width, t.Height, t.Name));
        // Painting must neither throw nor create pixels; the reads below still give clear and an
        // empty array.
        t.SetPixel(3, 3, Color.White);
        t.FillCircle(10, 10, 5, Color.White);
        Assert.Equal(Color.Clear, t.GetPixel(3, 3));
        Assert.Empty(t.Pixels);
        Assert.Throws<ArgumentException>(() => TexturePng.Encode(t));
        Assert.True(new Texture(2, 2).HasPixels);
        // A texture without pixels still needs a positive size.
        Assert.Throws<ArgumentOutOfRangeException>(() => Texture.WithoutPixels(0, 4));
    }
}
