using System.Globalization;
using System.Text;
using System.Text.Json;

namespace RunwayRush.DevTools;

/// <summary>
/// Two bench results side by side, field by field: every number in either JSON object under its
/// dotted path (views.shop.p99_ms, headless.speed_x), with the ratio after / before, and every
/// other value (mode, window, failure) where the two differ. A field only one side has is listed
/// with the other side empty, so a view that went missing shows.
/// </summary>
public static class BenchComparison
{
    /// <summary>The rows of two bench JSON texts; throws <see cref="JsonException"/> when either is not a JSON object.</summary>
    public static IReadOnlyList<BenchComparisonRow> Compare(string beforeJson, string afterJson)
    {
        var before = Flatten(beforeJson);
        var after = Flatten(afterJson);
        var rows = new List<BenchComparisonRow>();
        var paths = before.Keys.Concat(after.Keys.Where(k => !before.ContainsKey(k)));
        foreach (string path in paths)
        {
            before.TryGetValue(path, out var b);
            after.TryGetValue(path, out var a);
            if (b.Number is { } x && a.Number is { } y) rows.Add(new BenchComparisonRow(path, b.Text, a.Text, Ratio(x, y)));
            else if (b.Text != a.Text) rows.Add(new BenchComparisonRow(path, b.Text, a.Text, null));
        }
        return rows;
    }

    /// <summary>The rows as an aligned text table: field, before, after, ratio.</summary>
    public static string Format(IReadOnlyList<BenchComparisonRow> rows)
    {
        int w = Math.Max(5, rows.Count == 0 ? 0 : rows.Max(r => r.Path.Length));
        int v = Math.Max(6, rows.Count == 0 ? 0 : rows.Max(r => Math.Max(r.Before?.Length ?? 1, r.After?.Length ?? 1)));
        var sb = new StringBuilder();
        sb.Append("field".PadRight(w)).Append("  ").Append("before".PadLeft(v)).Append("  ").Append("after".PadLeft(v)).AppendLine("  after/before");
        foreach (var r in rows)
        {
            sb.Append(r.Path.PadRight(w)).Append("  ").Append((r.Before ?? "-").PadLeft(v)).Append("  ").Append((r.After ?? "-").PadLeft(v)).Append("  ");
            sb.AppendLine(r.Ratio switch
            {
                null => "",
                { } q when double.IsPositiveInfinity(q) => "new",
                { } q => q.ToString("0.000", CultureInfo.InvariantCulture),
            });
        }
        return sb.ToString();
    }

    // 0 against 0 is no change; something against 0 has no finite ratio.
    private static double Ratio(double before, double after) =>
        before == 0 ? (after == 0 ? 1 : double.PositiveInfinity) : after / before;

    private readonly record struct Leaf(string? Text, double? Number);

    private static Dictionary<string, Leaf> Flatten(string json)
    {
        using var doc = JsonDocument.Parse(json);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("a bench result is one JSON object");
        var leaves = new Dictionary<string, Leaf>(StringComparer.Ordinal);
        Walk(doc.RootElement, "", leaves);
        return leaves;
    }

    private static void Walk(JsonElement e, string path, Dictionary<string, Leaf> leaves)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject()) Walk(p.Value, path.Length == 0 ? p.Name : path + "." + p.Name, leaves);
                break;
            case JsonValueKind.Number:
                leaves[path] = new Leaf(e.GetRawText(), e.GetDouble());
                break;
            case JsonValueKind.String:
                leaves[path] = new Leaf(e.GetString(), null);
                break;
            default:
                leaves[path] = new Leaf(e.GetRawText(), null);
                break;
        }
    }
}
