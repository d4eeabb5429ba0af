using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using StbImageSharp;

namespace RunwayRush.Engine;

/// <summary>
/// Textures as PNG files. <see cref="Encode(Texture, Stream)"/> writes a texture's pixels as an 8-bit RGBA PNG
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
        using var file = new MemoryStream();
        Encode(texture, file);
        return file.ToArray();
    }

    /// <summary>
    /// Writes the texture's pixels as a PNG file into <paramref name="destination"/> (a file being
    /// written, say), without a copy of the whole file in memory: the deflated rows wait in a
    /// buffer this thread keeps for the next picture.
    /// </summary>
    public static void Encode(Texture texture, Stream destination)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentNullException.ThrowIfNull(destination);
        if (!texture.HasPixels) throw new ArgumentException($"texture '{texture.Name}' has no pixels to write", nameof(texture));
        destination.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, texture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], texture.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        header[10] = header[11] = header[12] = 0;
        WriteChunk(destination, "IHDR"u8, header);
        var deflated = Deflated(texture);
        try
        {
            WriteChunk(destination, "IDAT"u8, deflated.GetBuffer().AsSpan(0, (int)deflated.Length));
        }
        finally
        {
            // A buffer grown for an unusually large picture is not kept.
            if (deflated.Capacity > KeptDeflateBuffer) t_deflated = null;
        }
        WriteChunk(destination, "IEND"u8, []);
    }

    // The deflated rows of the picture being written, kept between pictures up to this size.
    private const int KeptDeflateBuffer = 1 << 20;
    [ThreadStatic] private static MemoryStream? t_deflated;

    // Each row behind its filter byte: 0 (none) for the first, 2 (the row above subtracted) after.
    private static MemoryStream Deflated(Texture texture)
    {
        int stride = texture.Width * 4;
        var px = texture.Pixels;
        var data = t_deflated ??= new MemoryStream();
        data.SetLength(0);
        var row = ArrayPool<byte>.Shared.Rent(stride + 1);
        try
        {
            using var z = new ZLibStream(data, CompressionLevel.Optimal, leaveOpen: true);
            for (int y = 0; y < texture.Height; y++)
            {
                int at = y * stride;
                row[0] = y == 0 ? (byte)0 : (byte)2;
                for (int i = 0; i < stride; i++) row[i + 1] = y == 0 ? px[at + i] : (byte)(px[at + i] - px[at - stride + i]);
                z.Write(row, 0, stride + 1);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(row);
        }
        return data;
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
