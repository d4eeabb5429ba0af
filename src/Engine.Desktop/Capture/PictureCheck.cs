using Raylib_cs;

namespace RunwayRush.Engine.Desktop;

/// <summary>
/// Decides whether an image file (a screenshot) shows a real picture: blank windows, one flat
/// colour or a background with a stray pixel all fail; a drawn scene has many colours. The file
/// is decoded on the CPU, so no window is needed.
/// </summary>
public static unsafe class PictureCheck
{
    public const int MinDistinctColours = 32;

    /// <summary>The file's size and colour count, or none when it cannot be decoded as an image.</summary>
    public static PictureVerdict? Read(string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var img = Raylib.LoadImage(path);
        if (img.Data == null || img.Width == 0) return null;
        Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
        int colours = DistinctColours(new ReadOnlySpan<byte>(img.Data, img.Width * img.Height * 4));
        var verdict = new PictureVerdict(img.Width, img.Height, colours);
        Raylib.UnloadImage(img);
        return verdict;
    }

    /// <summary>Distinct RGB colours among RGBA pixels (alpha ignored), counted up to 4096.</summary>
    public static int DistinctColours(ReadOnlySpan<byte> rgba)
    {
        var seen = new HashSet<int>();
        for (int i = 0; i + 3 < rgba.Length && seen.Count < 4096; i += 4)
            seen.Add(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]);
        return seen.Count;
    }
}
