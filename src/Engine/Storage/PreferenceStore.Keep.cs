using System.Globalization;
using System.Text;

namespace RunwayRush.Engine;

// Copies kept beside the file, each named "<file>.<what>-<UTC time>" (a "-2", "-3" suffix when that
// name exists), written and flushed to disk before the call returns. They are left for a person
// to recover; nothing here deletes or restores them.
public sealed partial class PreferenceStore
{
    /// <summary>
    /// Keeps <paramref name="text"/> in a file of its own beside the store's file, named after
    /// <paramref name="label"/>: the path, or null for an in-memory store or when it could not be
    /// written (logged).
    /// </summary>
    public string? KeepAside(string label, string text)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(label);
        if (FilePath is null) return null;
        string path = FreeName(FilePath + "." + label);
        try
        {
            using (var fs = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(Encoding.UTF8.GetBytes(text ?? ""));
                fs.Flush(flushToDisk: true);
            }
            FlushFolder(Path.GetDirectoryName(path)!);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences - {label} could not be kept at {path}: {Log.Clip(e.Message)}");
            return null;
        }
    }

    /// <summary>
    /// Keeps the backup file as it is now under a name no later save writes to, so a save cannot
    /// replace the last good profile in it: the path, or null when there is no backup (or it could
    /// not be copied, logged).
    /// </summary>
    public string? KeepBackup() => BackupPath is { } bak && File.Exists(bak) ? CopyAside(bak, "kept") : null;

    /// <summary>The value under <paramref name="key"/> as text, whatever its kind; null when there is none.</summary>
    public string? ValueAsText(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!_values.TryGetValue(key, out var v)) return null;
        return v.Kind switch
        {
            PrefKind.Int => v.Int.ToString(CultureInfo.InvariantCulture),
            PrefKind.Float => v.Float.ToString("R", CultureInfo.InvariantCulture),
            _ => v.String,
        };
    }

    /// <summary>True when <paramref name="key"/> holds a text.</summary>
    public bool HoldsString(string key) => TryGet(key, PrefKind.String, out _);

    private string? CopyAside(string path, string what)
    {
        string aside = FreeName(path + "." + what);
        try
        {
            File.Copy(path, aside);
            using (var fs = new FileStream(aside, FileMode.Open, FileAccess.ReadWrite, FileShare.None)) fs.Flush(flushToDisk: true);
            FlushFolder(Path.GetDirectoryName(aside)!);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences - {path} could not be copied to {aside}: {Log.Clip(e.Message)}");
            return null;
        }
    }

    private void MoveAside(string path, string reason)
    {
        string aside = FreeName(path + ".corrupt");
        try
        {
            File.Move(path, aside);
            FlushFolder(Path.GetDirectoryName(aside)!);
            DamagedFileCopy = aside;
            _loadIssues.Add(reason);
            Log.Warning($"Preferences file {path} is damaged ({reason}); moved to {aside}, starting empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _loadIssues.Add(reason);
            Log.Error($"Preferences file {path} is damaged ({reason}) and could not be moved to {aside} ({Log.Clip(e.Message)}); starting empty");
        }
    }

    private static string FreeName(string stem)
    {
        string stamp = Clock.Current.UtcNow.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string name = stem + "-" + stamp;
        for (int n = 2; File.Exists(name); n++) name = $"{stem}-{stamp}-{n}";
        return name;
    }
}
