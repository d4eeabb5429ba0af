/*
 * Tests the export of the app icon as PNG files in an icon theme's folder layout. The first test
 * exports to a temp folder, compares the set of paths, then decodes each file with Raylib and
 * compares its pixels with a fresh painting. The second gives a path that cannot become a folder
 * and expects exit code 1.
 */
using Raylib_cs;
using RunwayRush.Content.Flow;

namespace RunwayRush.App.Tests;

public class IconExportTests
{
    [Fact]
    public unsafe void Every_desktop_size_is_written_where_an_icon_theme_looks_with_the_painted_pixels()
    {
        var dir = Directory.CreateTempSubdirectory("rr-icons-");
        try
        {
            Assert.Equal(0, IconExport.Run(dir.FullName));
            // Both lists are sorted because directory listing order is not guaranteed; an extra
            // PNG fails the comparison as well.
            var written = Directory.GetFiles(dir.FullName, "*.png", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(dir.FullName, f)).Order();
            Assert.Equal(AppIcon.DesktopSizes.Select(s => $"{s}x{s}/apps/runway-rush.png").Order(), written);
            foreach (int size in AppIcon.DesktopSizes)
            {
                var image = Raylib.LoadImage(Path.Combine(dir.FullName, IconExport.RelativePath(size)));
                try
                {
                    // Must come before the read below, whose length of size * size * 4 bytes holds
                    // only for this size and format.
                    Assert.Equal((size, size, PixelFormat.UncompressedR8G8B8A8), (image.Width, image.Height, image.Format));
                    // Copies the pixels out of native memory, which UnloadImage frees.
                    var read = new ReadOnlySpan<byte>(image.Data, size * size * 4).ToArray();
                    Assert.Equal(AppIcon.Paint(size).Pixels, read);
                }
                finally
                {
                    Raylib.UnloadImage(image);
                }
            }
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_folder_that_cannot_be_made_fails_with_nothing_written()
    {
        // Creates an empty file, so the path is taken and no folder can be made there.
        string blocker = Path.GetTempFileName();
        try
        {
            Assert.Equal(1, IconExport.Run(blocker));
            Assert.True(File.Exists(blocker));
            Assert.Equal(0, new FileInfo(blocker).Length);
        }
        finally
        {
            File.Delete(blocker);
        }
    }
}
