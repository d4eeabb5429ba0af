using System.Text.Json;
using System.Text.Json.Serialization;

namespace RunwayRush.DevTools;

/// <summary>
/// The bench's result, printed as one JSON object on the last line of the output (and written to
/// --bench-out); every field is described in the bench's note. The window's run carries the
/// headless run of the same level as <see cref="Headless"/>.
/// </summary>
public sealed record BenchReport
{
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        DictionaryKeyPolicy = null,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public string Mode { get; init; } = "";
    public int Seed { get; init; }
    public string? Window { get; init; }
    public bool LevelDone { get; init; }
    public string? Failure { get; init; }
    public double? LaunchToInteractiveS { get; init; }
    public double? LoadingGameS { get; init; }
    public int LevelFrames { get; init; }
    public double LevelGameSeconds { get; init; }
    public double LevelWallSeconds { get; init; }
    public double? SpeedX { get; init; }
    public double PeakWorkingSetMb { get; init; }
    public int RivalsActive { get; init; }
    public IReadOnlyDictionary<string, BenchViewReport> Views { get; init; } = new Dictionary<string, BenchViewReport>();
    public BenchReport? Headless { get; init; }

    public string ToJson() => JsonSerializer.Serialize(this, Json);

    /// <summary>Reads a report written by <see cref="ToJson"/>; null when the text is not one.</summary>
    public static BenchReport? Parse(string json)
    {
        try
        {
            var report = JsonSerializer.Deserialize<BenchReport>(json, Json);
            return report is { Mode.Length: > 0 } ? report : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
