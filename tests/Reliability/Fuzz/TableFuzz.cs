using System.Text.Json.Nodes;
using CsCheck;

namespace RunwayRush.Reliability;

/// <summary>One catalogue table of the shipped content, damaged as a whole file or in one record.</summary>
public sealed record TableCase(string Table, bool InRecord, int Record, Mutation Damage)
{
    public static readonly string[] Tables =
        ["HatData", "ShirtData", "ShoeData", "SkirtData", "HairData", "EmotionData", "DressData", "WingData", "NeckData", "GlassData", "BagData"];

    public static readonly string[] RecordFields = ["type", "itemId", "currency", "price", "typeGroup", "mappingList", "afDeco", "afItem"];

    public string Apply(string shipped)
    {
        if (!InRecord) return Damage.Apply(shipped);
        var root = JsonNode.Parse(shipped)!.AsObject();
        var (listName, list) = root.First(p => p.Value is JsonArray);
        var records = list!.AsArray();
        if (records.Count == 0) return shipped;
        int r = Record % records.Count;
        string record = records[r]!.ToJsonString();
        records[r] = "@@record@@";
        return root.ToJsonString().Replace("\"@@record@@\"", Damage.Apply(record), StringComparison.Ordinal);
    }
}

/// <summary>
/// Catalogue tables (content/tables), damaged. A start on a table the game can read must come up
/// without an error (a sample plays a level on it); a table it cannot read must hold the game at
/// the loading scene with an error line naming the table and the retry message, and the process
/// must end with exit 1, not a crash.
/// </summary>
public sealed class TableFuzz : FuzzKind<TableCase>
{
    private readonly string _shipped;

    public TableFuzz(string appDll) => _shipped = Path.Combine(Path.GetDirectoryName(appDll)!, "content");

    public override string Name => "catalogue table";

    public override Gen<TableCase> Cases { get; } =
        Gen.Select(Gen.Int[0, TableCase.Tables.Length - 1], Gen.Bool, Gen.Int[0, 200], Mutation.Over(TableCase.RecordFields),
            (t, inRecord, r, m) => new TableCase(TableCase.Tables[t], inRecord, r, m));

    public override string Print(TableCase c) => $"{c.Table} {(c.InRecord ? $"record {c.Record}" : "file")} {c.Damage}";

    public override IReadOnlyList<string> Prepare(TableCase c, string dir)
    {
        string content = Path.Combine(Path.GetDirectoryName(dir)!, "content");
        Directory.CreateDirectory(Path.Combine(content, "tables"));
        foreach (var f in new[] { "styles.json", "looks.json", "remote_config.json" }) File.Copy(Path.Combine(_shipped, f), Path.Combine(content, f));
        foreach (var t in TableCase.Tables)
        {
            string text = File.ReadAllText(Path.Combine(_shipped, "tables", t + ".json"));
            File.WriteAllText(Path.Combine(content, "tables", t + ".json"), t == c.Table ? c.Apply(text) : text);
        }
        return ["--content", content];
    }

    public override string? CheckStart(TableCase c, string dir, Run run)
    {
        if (run.ExitCode == 0) return Checks.StartedCleanly(run);
        if (run.TimedOut || run.ExitCode != 1 || run.Report is not { } report) return "the start neither came up nor failed cleanly: " + run.Describe();
        if (!Checks.Strings(report, "errors").Any(e => e.StartsWith($"catalogue table {c.Table} could not be read", StringComparison.Ordinal)))
            return "held at loading without an error naming the table: " + Run.Clip(string.Join(" | ", Checks.Strings(report, "errors")), 400);
        return report["loading_failed"]?.GetValue<bool>() == true ? null : "the loading scene showed no retry message";
    }
}
