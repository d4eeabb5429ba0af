using Raylib_cs;
using EngineTexture = RunwayRush.Engine.Texture;

namespace RunwayRush.Engine.Desktop;

/// <summary>A picture drawn into a render texture, read back as an ordinary CPU texture.</summary>
internal static unsafe class RenderReadback
{
    /// <summary>
    /// Reads the render texture back (GL's rows run bottom-up, so it is flipped), as RGBA8, scaled
    /// to <paramref name="width"/> x <paramref name="height"/>.
    /// </summary>
    public static EngineTexture Read(Texture2D source, int width, int height, string name)
    {
        var img = Raylib.LoadImageFromTexture(source);
        Raylib.ImageFlipVertical(ref img);
        Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageResize(ref img, width, height);
        var result = new EngineTexture(width, height, name);
        new ReadOnlySpan<byte>(img.Data, width * height * 4).CopyTo(result.Pixels);
        Raylib.UnloadImage(img);
        result.MarkChanged();
        return result;
    }
}
