using System.Globalization;
using System.Text;
using System.Text.Json;

namespace RunwayRush.Engine;

// The file is the player's whole profile, so it is written the way that survives a crash at any
// point (AtomicFile): the new text goes to "<file>.tmp" and is flushed to disk, then it replaces the
// file in one rename while the previous file is kept as "<file>.bak". A file that does not parse is never
// overwritten silently: it is moved aside as "<file>.corrupt-<UTC time>", logged, and the store
// starts empty.
//
// Format: { "ints": { key: n }, "floats": { key: x }, "strings": { key: "text" } }; floats that are
// not finite are written as the strings "NaN", "Infinity", "-Infinity".
public sealed partial class PreferenceStore
{
    public string? BackupPath => FilePath is null ? null : FilePath + ".bak";

    /// <summary>
    /// Writes the values to the file (nothing to do for an in-memory store or when nothing changed).
    /// False when the file could not be written; the error is logged and the values stay unsaved.
    /// </summary>
    public bool Save()
    {
        if (FilePath is null)
        {
            IsDirty = false;
            return true;
        }
        if (!IsDirty && File.Exists(FilePath)) return true;
        try
        {
            AtomicFile.Write(FilePath, Serialize(), BackupPath);
            IsDirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences not saved to {FilePath}: {e.Message}");
            return false;
        }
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

    private void LoadFile()
    {
        string path = FilePath!;
        if (!File.Exists(path)) return;
        string text;
        try
        {
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences file {path} could not be read: {e.Message}; starting empty");
            return;
        }
        try
        {
            Parse(text);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            _values.Clear();
            MoveAside(path, e.Message);
        }
        IsDirty = false;
    }

    private void Parse(string text)
    {
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
        foreach (var section in root.EnumerateObject())
        {
            PrefKind kind = section.Name switch
            {
                "ints" => PrefKind.Int,
                "floats" => PrefKind.Float,
                "strings" => PrefKind.String,
                _ => (PrefKind)(-1),
            };
            if ((int)kind < 0) continue; // written by a later version: ignored, not fatal
            if (section.Value.ValueKind != JsonValueKind.Object) throw new FormatException($"\"{section.Name}\" is not an object");
            foreach (var p in section.Value.EnumerateObject()) _values[p.Name] = ReadValue(kind, p);
        }
    }

    private static PrefValue ReadValue(PrefKind kind, JsonProperty p)
    {
        var v = p.Value;
        switch (kind)
        {
            case PrefKind.Int when v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i):
                return PrefValue.Of(i);
            case PrefKind.Float when v.ValueKind == JsonValueKind.Number:
                return PrefValue.Of(v.GetSingle());
            case PrefKind.Float when v.ValueKind == JsonValueKind.String &&
                                     float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float f):
                return PrefValue.Of(f);
            case PrefKind.String when v.ValueKind == JsonValueKind.String:
                return PrefValue.Of(v.GetString()!);
            default:
                throw new FormatException($"\"{p.Name}\" does not hold a {kind.ToString().ToLowerInvariant()}");
        }
    }

    private static void MoveAside(string path, string reason)
    {
        string stamp = Clock.Current.UtcNow.ToUniversalTime().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = path + ".corrupt-" + stamp;
        for (int n = 2; File.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            Log.Error($"Preferences file {path} is damaged ({reason}); moved to {aside}, starting empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences file {path} is damaged ({reason}) and could not be moved to {aside} ({e.Message}); starting empty");
        }
    }
}
