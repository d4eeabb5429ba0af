using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using StbImageSharp;

namespace RunwayRush.Engine;

/// <summary>
/// Textures as PNG files. <see cref="Encode"/> writes a texture's pixels as an 8-bit RGBA PNG
/// (rows filtered "up", deflated by the runtime's zlib: about half a millisecond for a 192-pixel
/// picture, where the stb writer port takes some eleven); <see cref="TryDecode"/> reads a PNG back
/// with the stb reader port and answers false, with the reason, for anything that is not a whole,
/// readable PNG.
/// </summary>
public static class TexturePng
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The texture's pixels as a PNG file; a texture without pixels has none to write.</summary>
    public static byte[] Encode(Texture texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!texture.HasPixels) throw new ArgumentException($"texture '{texture.Name}' has no pixels to write", nameof(texture));
        using var file = new MemoryStream();
        file.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, texture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), texture.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(file, "IHDR"u8, header);
        WriteChunk(file, "IDAT"u8, Deflated(texture));
        WriteChunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    // Each row behind its filter byte: 0 (none) for the first, 2 (the row above subtracted) after.
    private static byte[] Deflated(Texture texture)
    {
        int stride = texture.Width * 4;
        var px = texture.Pixels;
        var row = new byte[stride + 1];
        using var data = new MemoryStream();
        using (var z = new ZLibStream(data, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < texture.Height; y++)
            {
                int at = y * stride;
                row[0] = y == 0 ? (byte)0 : (byte)2;
                for (int i = 0; i < stride; i++) row[i + 1] = y == 0 ? px[at + i] : (byte)(px[at + i] - px[at - stride + i]);
                z.Write(row);
            }
        }
        return data.ToArray();
    }

    private static void WriteChunk(Stream file, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        file.Write(type);
        file.Write(data);
        var crc = new Crc32();
        crc.Append(type);
        crc.Append(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, crc.GetCurrentHashAsUInt32());
        file.Write(word);
    }

    /// <summary>Reads a PNG into a new RGBA texture named <paramref name="name"/>.</summary>
    public static bool TryDecode(byte[] data, string name, out Texture? texture, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(data);
        texture = null;
        if (data.Length < Signature.Length || !data.AsSpan(0, Signature.Length).SequenceEqual(Signature))
        {
            problem = "not a PNG file";
            return false;
        }
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Damaged data surfaces in the reader as whatever its checks or its array reads throw.
            problem = "the PNG data is damaged: " + e.Message.Trim();
            return false;
        }
        if (image is null || image.Width <= 0 || image.Height <= 0 || image.Data is null || image.Data.Length != image.Width * image.Height * 4)
        {
            problem = "the PNG data is damaged";
            return false;
        }
        texture = new Texture(image.Width, image.Height, name);
        image.Data.CopyTo(texture.Pixels, 0);
        texture.MarkChanged();
        problem = null;
        return true;
    }
}
