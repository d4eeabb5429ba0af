using RunwayRush.App;
using RunwayRush.Engine.Desktop;

namespace RunwayRush.App.Tests;

public class CaptureTests
{
    [Fact]
    public void Screenshot_names_are_numbered_and_safe()
    {
        var n = new ScreenshotNamer();
        Assert.Equal("0001-gallery.png", n.Next("gallery"));
        Assert.Equal("0002-start-screen.png", n.Next("Start Screen"));
        Assert.Equal("0003-etc-passwd.png", n.Next("../../etc/passwd"));
        Assert.Equal("0004-screen.png", n.Next("  ***  "));
        Assert.Equal("0005-a.png", n.Next("a/"));
    }

    [Fact]
    public void Frame_time_percentiles_use_the_nearest_rank()
    {
        var f = new FrameTimes();
        Assert.Equal(0, f.Percentile(50));
        for (int i = 100; i >= 1; i--) f.Add(i);
        Assert.Equal(50, f.Percentile(50));
        Assert.Equal(99, f.Percentile(99));
        Assert.Equal(100, f.Percentile(100));
        Assert.Equal(1, f.Percentile(0));
    }

    [Fact]
    public void A_flat_or_nearly_flat_picture_counts_as_blank()
    {
        var flat = new byte[64 * 64 * 4];
        Array.Fill(flat, (byte)200);
        Assert.Equal(1, PngCheck.DistinctColours(flat));
        flat[0] = 0; // one stray pixel
        Assert.True(PngCheck.DistinctColours(flat) < PngCheck.MinDistinctColours);

        var gradient = new byte[256 * 4];
        for (int i = 0; i < 256; i++) { gradient[4 * i] = (byte)i; gradient[4 * i + 3] = 255; }
        Assert.Equal(256, PngCheck.DistinctColours(gradient));
    }
}
