/*
 * Tests screenshot naming, frame-time percentiles and the check that tells a drawn picture from a
 * blank one. The colour test builds raw RGBA bytes, counts their colours in memory, then writes
 * them as a PNG and judges the file through PictureCheck and PngCheck, so the two routes must
 * agree. Each test makes its own objects and temp folder, so order does not matter.
 */
using RunwayRush.Engine.Desktop;
using StbImageWriteSharp;

namespace RunwayRush.App.Tests;

public class CaptureTests
{
    [Fact]
    public void Screenshot_names_are_numbered_and_safe()
    {
        var n = new ScreenshotNamer();
        Assert.Equal("0001-gallery.png", n.Next("gallery"));
        Assert.Equal("0002-start-screen.png", n.Next("Start Screen"));
        // Separators and dots collapse to single dashes and leading ones are dropped, so a name
        // cannot point outside its folder.
        Assert.Equal("0003-etc-passwd.png", n.Next("../../etc/passwd"));
        // With no usable character left the name falls back to "screen", and the number still
        // advances.
        Assert.Equal("0004-screen.png", n.Next("  ***  "));
        Assert.Equal("0005-a.png", n.Next("a/"));
    }

    [Fact]
    public void Frame_time_percentiles_use_the_nearest_rank()
    {
        var f = new FrameTimes();
        Assert.Equal(0, f.Percentile(50));
        // Samples go in from 100 down to 1, so the result must depend on rank, not arrival: the
        // 50th smallest of 100 is 50.
        for (int i = 100; i >= 1; i--) f.Add(i);
        Assert.Equal(50, f.Percentile(50));
        Assert.Equal(99, f.Percentile(99));
        Assert.Equal(100, f.Percentile(100));
        Assert.Equal(1, f.Percentile(0));
    }

    /// <summary>An RGBA picture: one flat grey, the same with one stray black pixel, a 256-step ramp, or 4096 colours and more.</summary>
    private static (int w, int h, byte[] rgba) Picture(string kind)
    {
        switch (kind)
        {
            case "flat" or "stray":
                var flat = new byte[64 * 64 * 4];
                Array.Fill(flat, (byte)200);
                // Only the first pixel's colour bytes change; its alpha stays 200.
                if (kind == "stray") flat[0] = flat[1] = flat[2] = 0;
                return (64, 64, flat);
            case "ramp":
                var ramp = new byte[256 * 4];
                for (int i = 0; i < 256; i++) { ramp[4 * i] = (byte)i; ramp[4 * i + 3] = 255; }
                return (256, 1, ramp);
            default:
                var many = new byte[128 * 128 * 4];
                // Red holds the low byte of i and green the high one, so all 16384 pixels differ.
                // The expected 4096 is therefore where counting stops.
                for (int i = 0; i < 128 * 128; i++) { many[4 * i] = (byte)i; many[4 * i + 1] = (byte)(i >> 8); many[4 * i + 2] = 9; many[4 * i + 3] = 255; }
                return (128, 128, many);
        }
    }

    [Theory]
    [InlineData("flat", 1, 1)]
    [InlineData("stray", 2, 1)]
    [InlineData("ramp", 256, 0)]
    [InlineData("many", 4096, 0)]
    public void The_png_check_passes_a_picture_only_with_enough_colours(string kind, int colours, int exit)
    {
        var (w, h, rgba) = Picture(kind);
        Assert.Equal(colours, PictureCheck.DistinctColours(rgba));

        string path = Path.Combine(Directory.CreateTempSubdirectory("rr-png-").FullName, kind + ".png");
        // The block closes the file before it is read back.
        using (var file = File.Create(path))
            new ImageWriter().WritePng(rgba, w, h, ColorComponents.RedGreenBlueAlpha, file);
        var verdict = PictureCheck.Read(path);
        Assert.Equal(new PictureVerdict(w, h, colours), verdict);
        Assert.Equal(exit == 0, verdict!.Value.IsRealPicture);
        Assert.Equal(exit, PngCheck.Run(path));
    }

    [Fact]
    public void The_png_check_fails_a_missing_file_or_one_that_is_no_image()
    {
        string dir = Directory.CreateTempSubdirectory("rr-png-").FullName;
        string text = Path.Combine(dir, "notes.png");
        File.WriteAllText(text, "not a picture");
        Assert.Null(PictureCheck.Read(text));
        Assert.Equal(1, PngCheck.Run(text));
        Assert.Equal(1, PngCheck.Run(Path.Combine(dir, "missing.png")));
    }
}
