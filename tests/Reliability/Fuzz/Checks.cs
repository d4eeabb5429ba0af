using System.Text.Json.Nodes;

namespace RunwayRush.Reliability;

/// <summary>What every start must show, whatever it was fed, and helpers to read what it left behind.</summary>
public static class Checks
{
    public const string UnreadableMessage = "Your saved progress could not be read; a copy was kept";

    /// <summary>The start came up, the process ended cleanly, and no error line was logged.</summary>
    public static string? StartedCleanly(Run run)
    {
        if (run.TimedOut || run.ExitCode != 0) return "the start failed: " + run.Describe();
        if (run.Report is not { } report) return "no start report";
        if (report["reached"]?.GetValue<bool>() != true) return "the start screen never came up";
        var errors = Strings(report, "errors");
        return errors.Count > 0 ? "error lines: " + Run.Clip(string.Join(" | ", errors), 600) : null;
    }

    public static List<string> Strings(JsonObject report, string name) =>
        (report[name] as JsonArray)?.Select(n => n?.GetValue<string>() ?? "").ToList() ?? new();

    public static bool Warned(Run run, string text) => Strings(run.Report!, "warnings").Any(w => w.Contains(text, StringComparison.Ordinal));

    public static bool Told(Run run, string message) => Strings(run.Report!, "messages").Contains(message);

    /// <summary>The text values of the preferences file as the game left it (empty when it does not parse).</summary>
    public static Dictionary<string, string> StoredStrings(string dataDir)
    {
        var result = new Dictionary<string, string>();
        string path = Path.Combine(dataDir, "prefs.json");
        try
        {
            if (JsonNode.Parse(File.ReadAllText(path))?["strings"] is JsonObject strings)
                foreach (var (k, v) in strings)
                    if (v is JsonValue value && value.TryGetValue(out string? s)) result[k] = s;
        }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException or InvalidOperationException) { }
        return result;
    }

    /// <summary>True when some file of the data folder holds exactly these bytes.</summary>
    public static bool KeptInAFile(string dataDir, byte[] bytes) =>
        Directory.GetFiles(dataDir).Any(f => new FileInfo(f).Length == bytes.Length && File.ReadAllBytes(f).AsSpan().SequenceEqual(bytes));
}
