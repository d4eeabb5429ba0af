using Raylib_cs;

namespace RunwayRush.App;

/// <summary>
/// --check-png: decides whether a screenshot shows a real picture. Blank windows, one flat
/// colour or a background with a stray pixel all fail; a drawn scene has many colours.
/// </summary>
public static unsafe class PngCheck
{
    public const int MinDistinctColours = 32;

    public static int Run(string path)
    {
        if (!File.Exists(path))
        {
            Console.Error.WriteLine($"RunwayRush: no such file: {path}");
            return 1;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var img = Raylib.LoadImage(path);
        if (img.Data == null || img.Width == 0)
        {
            Console.Error.WriteLine($"RunwayRush: not a readable image: {path}");
            return 1;
        }
        Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
        var bytes = new ReadOnlySpan<byte>(img.Data, img.Width * img.Height * 4).ToArray();
        var (w, h) = (img.Width, img.Height);
        Raylib.UnloadImage(img);
        int colours = DistinctColours(bytes);
        bool ok = colours >= MinDistinctColours;
        Console.Out.WriteLine($"{path}: {w}x{h}, {colours} distinct colours: {(ok ? "a real picture" : "blank")}");
        return ok ? 0 : 1;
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
