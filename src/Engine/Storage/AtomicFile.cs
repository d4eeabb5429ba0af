namespace RunwayRush.Engine;

/// <summary>
/// Writes a whole file the way that survives a crash or a power cut at any point: the new bytes go
/// to "&lt;file&gt;.tmp" and are flushed to disk, then they replace the file in one rename (keeping
/// the previous file as the backup when one is named), and the folder is flushed so the rename
/// itself is on disk. A reader sees the old file or the new one, never half of either. The
/// preference store and the look-book write through it.
/// </summary>
public static class AtomicFile
{
    /// <summary>The temporary file a write goes through.</summary>
    public static string TempPathOf(string path) => path + ".tmp";

    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="path"/>, creating its folder; false when
    /// the file is written but its folder could not be flushed (<paramref name="flushFolder"/>,
    /// <see cref="DirectorySync.Flush"/> unless given). Throws the <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> of a failed write, after removing the temporary
    /// file; the file itself is then as it was.
    /// </summary>
    public static bool Write(string path, ReadOnlySpan<byte> bytes, string? backupPath = null, Func<string, bool>? flushFolder = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        string temp = TempPathOf(path);
        var dir = Path.GetDirectoryName(path);
        try
        {
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            if (File.Exists(path)) File.Replace(temp, path, backupPath, ignoreMetadataErrors: true);
            else File.Move(temp, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            throw;
        }
        return string.IsNullOrEmpty(dir) || (flushFolder ?? DirectorySync.Flush)(dir);
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
