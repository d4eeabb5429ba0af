using System.Text.Json;

namespace RunwayRush.Game.Tests.ServicesAnalytics;

/// <summary>Points the state folder at a fresh temporary folder and reads the event logs back.</summary>
public sealed class EventLogFolder : IDisposable
{
    private readonly string? _previous;

    public EventLogFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "rr-events-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        _previous = JsonLinesLog.StateFolder;
        JsonLinesLog.StateFolder = Path;
    }

    public string Path { get; }

    public List<JsonElement> Analytics() => Read("analytics.jsonl");

    public List<JsonElement> Attribution() => Read("attribution.jsonl");

    public List<string> AnalyticsNames() => Analytics().Select(e => e.GetProperty("event").GetString()!).ToList();

    public List<JsonElement> Read(string file)
    {
        string full = System.IO.Path.Combine(Path, file);
        if (!File.Exists(full)) return [];
        return File.ReadAllLines(full).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
    }

    /// <summary>A record's parameters as name and raw JSON text, in file order.</summary>
    public static List<(string Name, string Json)> Params(JsonElement record) =>
        record.GetProperty("params").EnumerateObject().Select(p => (p.Name, p.Value.GetRawText())).ToList();

    public void Dispose()
    {
        JsonLinesLog.StateFolder = _previous!;
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}
