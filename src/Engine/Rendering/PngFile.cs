namespace RunwayRush.Engine;

/// <summary>
/// Textures as PNG files on disk (RGBA8, row 0 at the top), in managed code, so it works headless
/// as well as under the window: the bytes are <see cref="TexturePng"/>'s, and files are written
/// through <see cref="AtomicFile"/>.
/// </summary>
public static class PngFile
{
    /// <summary>The texture as PNG bytes.</summary>
    public static byte[] Encode(Texture texture) => TexturePng.Encode(texture);

    /// <summary>The picture in PNG bytes as a texture; <see cref="InvalidDataException"/> when they hold none.</summary>
    public static Texture Decode(byte[] bytes, string name = "picture")
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (TexturePng.TryDecode(bytes, name, out var texture, out var problem) && texture is not null) return texture;
        throw new InvalidDataException($"not a readable picture: {problem}");
    }

    /// <summary>Writes the texture as a PNG file, atomically; throws the I/O error of a failed write.</summary>
    public static void Write(Texture texture, string path) => AtomicFile.Write(path, Encode(texture));

    /// <summary>Reads a PNG file; throws the I/O error of an unreadable file, <see cref="InvalidDataException"/> for one that holds no picture.</summary>
    public static Texture Read(string path) => Decode(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));
}
