using System.Globalization;
using System.Text.Json;

namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// Turns a semicolon-separated sheet (as a spreadsheet exports it: a header line of authoring
/// keys, one item per line, a bar for a space) into the authoring JSON array the import reads.
/// Columns are matched to the row keys without regard to case and written with the keys' own
/// case, in the row's declaration order; other columns are dropped.
/// </summary>
public static class AuthoringSheet
{
    private static readonly string[] Keys =
        { "name", "currency", "cost", "Modern", "school", "universe", "Ancient", "summer", "Sport", "Holiday", "Beach" };

    /// <summary>The JSON array for a sheet; throws <see cref="FormatException"/> on a number column that is not a number.</summary>
    public static string ToJson(string sheet)
    {
        var rows = CSVReader.ReadStringDataType(sheet);
        var lines = new List<string>();
        int number = 0;
        foreach (var row in rows)
        {
            number++;
            lines.Add(RowJson(new Dictionary<string, string>(row, StringComparer.OrdinalIgnoreCase), number));
        }
        return lines.Count == 0 ? "[]" : "[\n  " + string.Join(",\n  ", lines) + "\n]";
    }

    private static string RowJson(Dictionary<string, string> byKey, int number)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            foreach (var key in Keys)
            {
                if (!byKey.TryGetValue(key, out var raw)) continue;
                string value = raw.Trim();
                if (key is "name" or "currency") w.WriteString(key, value);
                else if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)) w.WriteNumber(key, n);
                else if (value.Length == 0) w.WriteNumber(key, 0);
                else throw new FormatException($"row {number}: {key} \"{raw}\" is not a whole number");
            }
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(ms.ToArray());
    }
}
