using System.Globalization;
using System.Text.RegularExpressions;

namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// The authoring tools' semicolon-separated reader, in table and key-value forms. Fields lose a
/// surrounding double quote; in every form but <see cref="Read(TextAsset)"/> a vertical bar stands
/// for a space. The forms that split lines "by characters" also split at spaces, so there a field
/// cannot hold a space and the bar is how one is written.
/// </summary>
public static class CSVReader
{
    public const string SPLIT_RE = ";";
    public const string LINE_SPLIT_RE = @"\n|\r";
    public static readonly char[] TRIM_CHARS = { '"' };
    public const string space = "|";

    private static readonly char[] CharSplit = { ' ', '\n', '\r' };

    /// <summary>Rows of a text asset, header → value; lines split by pattern; bars left as they are.</summary>
    public static List<Dictionary<string, string>> Read(TextAsset? data) =>
        data is null ? new() : Table(SplitByPattern(data.text), barToSpace: false);

    /// <summary>Rows of a text resource shipped with the program (Resources/&lt;file&gt;); none when it is missing.</summary>
    public static List<Dictionary<string, string>> Read(string file)
    {
        var text = LoadResource(file);
        return text is null ? new() : Read(new TextAsset(file, text));
    }

    public static List<Dictionary<string, string>> ReadStringData(string? data) =>
        string.IsNullOrEmpty(data) ? new() : Table(data.Split(CharSplit), barToSpace: true);

    public static List<Dictionary<string, string>> ReadStringDataType(string? data) =>
        string.IsNullOrEmpty(data) ? new() : Table(SplitByPattern(data), barToSpace: true);

    public static Dictionary<string, string> ReadKeyValue(string? data) =>
        data is null ? new() : KeyValue(SplitByPattern(data));

    public static Dictionary<string, string> ReadKeyValueType(string? data) =>
        data is null ? new() : KeyValue(data.Split(CharSplit));

    private static string[] SplitByPattern(string text) => Regex.Split(text, LINE_SPLIT_RE);

    private static List<Dictionary<string, string>> Table(string[] lines, bool barToSpace)
    {
        SetCulture();
        var list = new List<Dictionary<string, string>>();
        if (lines.Length < 2) return list;
        var header = Regex.Split(lines[0], SPLIT_RE);
        if (barToSpace) for (int j = 0; j < header.Length; j++) header[j] = header[j].Replace(space, " ");
        for (int i = 1; i < lines.Length; i++)
        {
            var values = Regex.Split(lines[i], SPLIT_RE);
            if (values.Length == 0 || values[0].Length == 0) continue;
            var entry = new Dictionary<string, string>();
            for (int j = 0; j < header.Length && j < values.Length; j++)
                entry[header[j]] = Clean(values[j], barToSpace);
            list.Add(entry);
        }
        return list;
    }

    private static Dictionary<string, string> KeyValue(string[] lines)
    {
        SetCulture();
        var dict = new Dictionary<string, string>();
        for (int i = 1; i < lines.Length; i++)
        {
            var values = Regex.Split(lines[i], SPLIT_RE);
            if (values.Length == 0 || values[0].Length == 0) continue;
            // A key without a second field maps to the empty text.
            dict[Clean(values[0], true)] = values.Length > 1 ? Clean(values[1], true) : "";
        }
        return dict;
    }

    private static string Clean(string field, bool barToSpace)
    {
        var v = field.TrimStart(TRIM_CHARS).TrimEnd(TRIM_CHARS);
        return barToSpace ? v.Replace(space, " ") : v;
    }

    // Numbers in the sheets are written the English way whatever the machine's settings.
    private static void SetCulture()
    {
        CultureInfo culture;
        try { culture = CultureInfo.GetCultureInfo("en-us"); }
        catch (CultureNotFoundException) { culture = CultureInfo.InvariantCulture; }
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
    }

    private static string? LoadResource(string file)
    {
        if (string.IsNullOrEmpty(file) || file.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(file)) return null;
        string dir = Path.Combine(AppContext.BaseDirectory, "Resources");
        foreach (var ext in new[] { "", ".txt", ".csv", ".bytes" })
        {
            string path = Path.Combine(dir, file + ext);
            if (!File.Exists(path)) continue;
            try { return File.ReadAllText(path); }
            catch (IOException) { return null; }
        }
        return null;
    }
}
