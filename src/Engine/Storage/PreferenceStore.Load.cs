using System.Globalization;
using System.Text;
using System.Text.Json;

namespace RunwayRush.Engine;

// Reading the file keeps everything that can be kept. A file that is not a JSON object at all
// (or cannot be read) is moved aside as "<file>.corrupt-<UTC time>" and the store starts empty.
// Otherwise every value that can be read is taken, by its section's kind or, when it sits in the
// wrong section, by its own JSON kind (a text in "ints" is kept as a text); what cannot be taken
// (a lone surrogate, an object, a key written twice) is named in a warning, and a copy of the
// file as it was is kept beside it before anything is written over it. Sections of a later
// version are kept as they are and written back.
public sealed partial class PreferenceStore
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly List<(string Name, string Raw)> _laterSections = new();
    private readonly List<string> _loadIssues = new();

    /// <summary>Sections the store does not know (a later version's, or a damaged name), as raw JSON by name; written back as they are.</summary>
    public IReadOnlyDictionary<string, string> LaterSections => _laterSections.ToDictionary(s => s.Name, s => s.Raw);

    /// <summary>What was wrong with the file when it was read (empty for a sound file).</summary>
    public IReadOnlyList<string> LoadIssues => _loadIssues;

    /// <summary>Where the file as it was on disk is kept, when reading it found damage; else null.</summary>
    public string? DamagedFileCopy { get; private set; }

    private void LoadFile()
    {
        string path = FilePath!;
        if (!File.Exists(path)) return;
        string text;
        try
        {
            text = Decode(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Never written over unread: a save would replace the player's file with an empty store.
            MoveAside(path, "it could not be read: " + Log.Clip(e.Message));
            return;
        }
        try
        {
            Parse(text);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            _values.Clear();
            _laterSections.Clear();
            _loadIssues.Clear();
            MoveAside(path, Log.Clip(e.Message));
            return;
        }
        if (_loadIssues.Count > 0)
        {
            DamagedFileCopy = CopyAside(path, "corrupt");
            foreach (var issue in _loadIssues) Log.Warning($"Preferences file {path}: {issue}");
            Log.Warning($"Preferences file {path} was damaged; the values that could be read are kept" +
                        (DamagedFileCopy is null ? "" : $", and the file as it was is kept at {DamagedFileCopy}"));
        }
        IsDirty = false;
    }

    // A leading byte-order mark is dropped; bytes that are not UTF-8 are replaced and reported.
    private string Decode(byte[] bytes)
    {
        int skip = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        try
        {
            return StrictUtf8.GetString(bytes, skip, bytes.Length - skip);
        }
        catch (DecoderFallbackException)
        {
            _loadIssues.Add("it holds bytes that are not UTF-8 text; they were replaced");
            return Encoding.UTF8.GetString(bytes, skip, bytes.Length - skip);
        }
    }

    private void Parse(string text)
    {
        using var doc = JsonDocument.Parse(text);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file is not a JSON object");
        foreach (var section in root.EnumerateObject())
        {
            string name = section.Name;
            PrefKind? kind = name switch
            {
                "ints" => PrefKind.Int,
                "floats" => PrefKind.Float,
                "strings" => PrefKind.String,
                _ => null,
            };
            if (kind is null)
            {
                _laterSections.RemoveAll(s => s.Name == name);
                _laterSections.Add((name, section.Value.GetRawText()));
                continue;
            }
            if (section.Value.ValueKind != JsonValueKind.Object)
            {
                _loadIssues.Add($"\"{name}\" is not an object; it was dropped");
                continue;
            }
            foreach (var p in section.Value.EnumerateObject()) ReadEntry(kind.Value, p);
        }
    }

    private void ReadEntry(PrefKind kind, JsonProperty p)
    {
        string key;
        try
        {
            key = p.Name;
        }
        catch (InvalidOperationException)
        {
            _loadIssues.Add("a key is not valid text; its value was dropped");
            return;
        }
        string? issue = null;
        var value = ReadValue(kind, p.Value, ref issue);
        if (issue is not null) _loadIssues.Add($"\"{Log.Clip(key, 80)}\" {issue}");
        if (value is not { } v) return;
        if (_values.ContainsKey(key)) _loadIssues.Add($"\"{Log.Clip(key, 80)}\" is written more than once; the last value is kept");
        _values[key] = v;
    }

    // The section's kind when the value fits it, else the value's own JSON kind (with a note).
    private static PrefValue? ReadValue(PrefKind kind, JsonElement v, ref string? issue)
    {
        switch (v.ValueKind)
        {
            case JsonValueKind.Number when kind == PrefKind.Int && v.TryGetInt32(out int i):
                return PrefValue.Of(i);
            case JsonValueKind.Number when kind == PrefKind.Float:
                return PrefValue.Of(v.GetSingle());
            case JsonValueKind.String when kind == PrefKind.Float && NonFinite(v) is { } f:
                return PrefValue.Of(f);
            case JsonValueKind.Number:
                if (v.TryGetInt32(out int whole))
                {
                    issue = $"holds a whole number in \"{SectionName(kind)}\"; it is kept as a whole number";
                    return PrefValue.Of(whole);
                }
                issue = $"holds the number {Log.Clip(v.GetRawText(), 40)} in \"{SectionName(kind)}\"; it is kept as a fraction";
                return PrefValue.Of(v.GetSingle());
            case JsonValueKind.String:
                string s;
                try
                {
                    s = v.GetString()!;
                }
                catch (InvalidOperationException)
                {
                    issue = "holds a text that is not valid UTF-16 (a lone surrogate); it was dropped";
                    return null;
                }
                if (kind != PrefKind.String) issue = $"holds a text in \"{SectionName(kind)}\"; it is kept as a text";
                return PrefValue.Of(s);
            default:
                issue = $"holds a {v.ValueKind.ToString().ToLowerInvariant()}, not a value; it was dropped";
                return null;
        }
    }

    private static float? NonFinite(JsonElement v)
    {
        try
        {
            return float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? f : null;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static string SectionName(PrefKind kind) => kind switch
    {
        PrefKind.Int => "ints",
        PrefKind.Float => "floats",
        _ => "strings",
    };
}
