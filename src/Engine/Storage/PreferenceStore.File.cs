using System.Globalization;
using System.Text.Json;

namespace RunwayRush.Engine;

// The file is the player's whole profile, so it is written the way that survives a crash or a
// power cut at any point (AtomicFile): the new text goes to "<file>.tmp" and is flushed to disk, then it
// replaces the file in one rename while the previous file is kept as "<file>.bak", and the folder
// is flushed so the rename itself is on disk. See PreferenceStore.Load.cs for how a damaged file
// is read and PreferenceStore.Keep.cs for the copies kept aside.
//
// Format: { "ints": { key: n }, "floats": { key: x }, "strings": { key: "text" } }; floats that are
// not finite are written as the strings "NaN", "Infinity", "-Infinity". Sections of a later
// version are written back as they were read.
public sealed partial class PreferenceStore
{
    public string? BackupPath => FilePath is null ? null : FilePath + ".bak";

    /// <summary>Why the last save failed, in words a player understands; null after a save that worked.</summary>
    public string? LastSaveError { get; private set; }

    /// <summary>Flushes a folder's entries to disk (the rename of a save); replaced by tests that watch the order.</summary>
    internal Func<string, bool> FlushFolder { get; init; } = DirectorySync.Flush;

    private bool _folderFlushWarned;

    /// <summary>
    /// Writes the values to the file (nothing to do for an in-memory store or when nothing changed).
    /// False when the file could not be written: the error is logged, <see cref="LastSaveError"/>
    /// says why, and the values stay unsaved so the next save tries again.
    /// </summary>
    public bool Save()
    {
        if (FilePath is null)
        {
            IsDirty = false;
            return true;
        }
        if (!IsDirty && File.Exists(FilePath)) return true;
        byte[] bytes;
        try
        {
            bytes = Serialize();
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return Failed($"a value could not be written ({Log.Clip(e.Message)})", "a value could not be written");
        }
        try
        {
            if (!AtomicFile.Write(FilePath, bytes, BackupPath, FlushFolder) && !_folderFlushWarned)
            {
                _folderFlushWarned = true;
                Log.Warning($"Preferences folder {Path.GetDirectoryName(FilePath)} could not be flushed to disk after a save");
            }
            IsDirty = false;
            LastSaveError = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Failed(Log.Clip(e.Message), SaveFailure.Describe(e));
        }
    }

    private bool Failed(string detail, string forPlayer)
    {
        Log.Error($"Preferences not saved to {FilePath}: {detail}");
        LastSaveError = forPlayer;
        return false;
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            WriteSection(w, "ints", PrefKind.Int);
            WriteSection(w, "floats", PrefKind.Float);
            WriteSection(w, "strings", PrefKind.String);
            foreach (var (name, raw) in _laterSections)
            {
                w.WritePropertyName(name);
                w.WriteRawValue(raw);
            }
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private void WriteSection(Utf8JsonWriter w, string name, PrefKind kind)
    {
        w.WriteStartObject(name);
        foreach (var (key, v) in _values.Where(p => p.Value.Kind == kind).OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            switch (kind)
            {
                case PrefKind.Int: w.WriteNumber(key, v.Int); break;
                case PrefKind.Float when float.IsFinite(v.Float): w.WriteNumber(key, v.Float); break;
                case PrefKind.Float: w.WriteString(key, v.Float.ToString(CultureInfo.InvariantCulture)); break;
                default: w.WriteString(key, v.String); break;
            }
        }
        w.WriteEndObject();
    }
}
