using System.Text.Json;
using System.Text.Json.Serialization;

namespace RunwayRush.DevTools;

/// <summary>The bench's result, printed as one JSON object on the last line of the output.</summary>
public sealed record BenchReport
{
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public string Mode { get; init; } = "";
    public int Seed { get; init; }
    public string? Window { get; init; }
    public bool LevelDone { get; init; }
    public string? Failure { get; init; }
    public int LevelFrames { get; init; }
    public double LevelGameSeconds { get; init; }
    public double LevelWallSeconds { get; init; }
    public double? SpeedX { get; init; }
    public int ShopFrames { get; init; }
    public double? MedianMs { get; init; }
    public double? P95Ms { get; init; }
    public double? P99Ms { get; init; }
    public double? WorstMs { get; init; }
    public long? DrawCalls { get; init; }
    public long? Triangles { get; init; }
    /// <summary>Static batches re-merged while shopping (a shelf hiding or showing again re-merges its region).</summary>
    public int? StaticRebuilds { get; init; }
    public double AllocBytesPerFrame { get; init; }
    public long AllocBytesMedian { get; init; }
    public long AllocBytesP95 { get; init; }
    public double PeakWorkingSetMb { get; init; }
    public int RivalsActive { get; init; }

    public string ToJson() => JsonSerializer.Serialize(this, Json);
}
