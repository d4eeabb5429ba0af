using System.Security.Cryptography;
using System.Text;
using RunwayRush.Engine;

namespace RunwayRush.Game.Meta;

/// <summary>
/// The finished pictures kept as PNG files in one folder (the app's cache folder's "pictures"),
/// one file per picture named by its key and a hash of what it was made from:
/// "&lt;key&gt;.&lt;hash&gt;.png". A picture whose model, size or renderer changed has another hash,
/// so its old file is stale and simply not found; a file that does not read as a PNG of the
/// picture's size is damaged. Either way the picture is made again, and writing the new file
/// removes the key's other files. Files are written whole (a temporary file renamed over the name),
/// so a crash never leaves half a picture under a picture's name. A folder that cannot be read or
/// written costs only the cache: one warning, and pictures are drawn each time.
/// </summary>
public sealed class PictureCache(string folder)
{
    public const string FolderName = "pictures";

    private bool _warned;

    public string Folder { get; } = folder;

    /// <summary>16 hex digits of the SHA-256 of the order's parameters, its size and the renderer's revision.</summary>
    public static string Hash(PictureOrder order, string rendererRevision)
    {
        var text = $"{order.Parameters}\n{order.Size}\n{rendererRevision}";
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16];
    }

    /// <summary>
    /// Runs the hash, the PNG writer and the PNG reader once on a tiny picture, so that their code is
    /// compiled before the first frame that makes pictures rather than inside it.
    /// </summary>
    public static void Prime()
    {
        var tiny = new Texture(4, 4, "prime");
        tiny.Fill(Color.White);
        TexturePng.TryDecode(TexturePng.Encode(tiny), "prime", out _, out _);
        Hash(new PictureOrder("prime", "prime", 16, () => null), "prime");
    }

    public string PathOf(PictureOrder order, string hash) => Path.Combine(Folder, $"{order.Key}.{hash}.png");

    /// <summary>The kept picture, or null when there is none or it is damaged (then it is deleted).</summary>
    public Texture? TryLoad(PictureOrder order, string hash)
    {
        string path = PathOf(order, hash);
        byte[] data;
        try
        {
            if (!File.Exists(path)) return null;
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WarnOnce($"PictureMaker - the picture cache cannot be read ({e.Message}); pictures are drawn instead");
            return null;
        }
        if (TexturePng.TryDecode(data, "picture " + order.Key, out var texture, out var problem) &&
            texture!.Width == order.Size && texture.Height == order.Size)
        {
            return texture;
        }
        problem ??= $"it is {texture!.Width}x{texture.Height}, not {order.Size}x{order.Size}";
        Log.Warning($"PictureMaker - the kept picture {Path.GetFileName(path)} is damaged ({problem}); it is made again");
        TryDelete(path);
        return null;
    }

    /// <summary>Keeps the picture, replacing any other file of its key.</summary>
    public void Save(PictureOrder order, string hash, Texture picture)
    {
        string path = PathOf(order, hash);
        string temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
                TexturePng.Encode(picture, file);
            File.Move(temporary, path, overwrite: true);
            // Keys hold no dot, so "<key>.*.png" names this key's files and no other key's.
            foreach (var old in Directory.EnumerateFiles(Folder, order.Key + ".*.png"))
                if (!string.Equals(old, path, StringComparison.Ordinal)) TryDelete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WarnOnce($"PictureMaker - the picture cache cannot be written ({e.Message}); pictures are drawn each time");
            TryDelete(temporary);
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private void WarnOnce(string message)
    {
        if (_warned) return;
        _warned = true;
        Log.Warning(message);
    }
}
