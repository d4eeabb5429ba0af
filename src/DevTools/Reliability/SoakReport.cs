/*
 * Holds a soak run's figures and turns them into compact JSON with snake_case names, such as
 * heap_mb_last. Null properties are left out, so a run that took no level 50 sample has no such
 * keys, and a missing failure key means that no failure was set.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace RunwayRush.DevTools;

/// <summary>The soak's result, printed as one JSON object on the last line of the output.</summary>
public sealed record SoakReport
{
    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public int Seed { get; init; }
    public int Levels { get; init; }
    public double? HeapMbLevel10 { get; init; }
    public double? HeapMbLevel50 { get; init; }
    public double? HeapMbLast { get; init; }
    public double? WorkingSetMbLevel10 { get; init; }
    public double? WorkingSetMbLevel50 { get; init; }
    public double? WorkingSetMbLast { get; init; }
    public double? HeapGrowthPercent { get; init; }
    public string? Failure { get; init; }

    public string ToJson() => JsonSerializer.Serialize(this, Json);
}
