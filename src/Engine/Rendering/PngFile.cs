using StbImageSharp;
using StbImageWriteSharp;

namespace RunwayRush.Engine;

/// <summary>
/// Textures as PNG bytes and back (RGBA8, row 0 at the top), in managed code, so it works headless
/// as well as under the window. Files are written through <see cref="AtomicFile"/>.
/// </summary>
public static class PngFile
{
    /// <summary>The texture as PNG bytes.</summary>
    public static byte[] Encode(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        using var buffer = new MemoryStream();
        new ImageWriter().WritePng(texture.Pixels, texture.Width, texture.Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, buffer);
        return buffer.ToArray();
    }

    /// <summary>The picture in PNG (or another format stb reads) bytes as a texture; <see cref="InvalidDataException"/> when they hold none.</summary>
    public static Texture Decode(byte[] bytes, string name = "picture")
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(bytes, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NullReferenceException or OverflowException)
        {
            throw new InvalidDataException($"not a readable picture: {e.Message}", e);
        }
        if (image is null || image.Width <= 0 || image.Height <= 0 || image.Data.Length < image.Width * image.Height * 4)
            throw new InvalidDataException("not a readable picture");
        var texture = new Texture(image.Width, image.Height, name);
        image.Data.AsSpan(0, texture.Pixels.Length).CopyTo(texture.Pixels);
        texture.MarkChanged();
        return texture;
    }

    /// <summary>Writes the texture as a PNG file, atomically; throws the I/O error of a failed write.</summary>
    public static void Write(Texture texture, string path) => AtomicFile.Write(path, Encode(texture));

    /// <summary>Reads a PNG file; throws the I/O error of an unreadable file, <see cref="InvalidDataException"/> for one that holds no picture.</summary>
    public static Texture Read(string path) => Decode(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));
}
