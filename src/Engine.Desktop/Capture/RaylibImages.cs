using Raylib_cs;
using RlImage = Raylib_cs.Image;

namespace RunwayRush.Engine.Desktop;

/// <summary>
/// Engine textures handed to raylib's image calls: the window's icons and PNG files. The pixels
/// are copied into raylib-owned memory for the call and freed after it; nothing here needs a window
/// except the window icons themselves.
/// </summary>
public static unsafe class RaylibImages
{
    /// <summary>Writes the texture as a PNG file; false when raylib could not write it.</summary>
    public static bool WritePng(Texture texture, string path)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = ToImage(texture);
        try { return Raylib.ExportImage(image, path); }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>Gives the open window these icons (GLFW copies them); an empty list leaves the default.</summary>
    public static void SetWindowIcons(IReadOnlyList<Texture> icons)
    {
        if (icons.Count == 0) return;
        var images = new RlImage[icons.Count];
        for (int i = 0; i < icons.Count; i++) images[i] = ToImage(icons[i]);
        try
        {
            fixed (RlImage* first = images) Raylib.SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var image in images) Raylib.UnloadImage(image);
        }
    }

    /// <summary>A raylib RGBA8 image holding a copy of the texture's pixels; the caller unloads it.</summary>
    private static RlImage ToImage(Texture texture)
    {
        int bytes = texture.Pixels.Length;
        void* data = Raylib.MemAlloc((uint)bytes);
        texture.Pixels.AsSpan().CopyTo(new Span<byte>(data, bytes));
        return new RlImage
        {
            Data = data,
            Width = texture.Width,
            Height = texture.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
    }
}
