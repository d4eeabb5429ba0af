namespace RunwayRush.DevTools;

/// <summary>One view's figures in the bench's JSON (the fields are described in the bench's note).</summary>
public sealed record BenchViewReport
{
    public int Frames { get; init; }
    public double MedianMs { get; init; }
    public double P95Ms { get; init; }
    public double P99Ms { get; init; }
    public double WorstMs { get; init; }
    public long? DrawCalls { get; init; }
    public long? Triangles { get; init; }
    /// <summary>Static batches re-merged while the view was up (a shelf hiding or showing again re-merges its region).</summary>
    public int? StaticRebuilds { get; init; }
    public double AllocBytesPerFrame { get; init; }
    public long AllocBytesMedian { get; init; }
    public long AllocBytesP95 { get; init; }
    public double WorkingSetMb { get; init; }
    public double ManagedHeapMb { get; init; }
}
