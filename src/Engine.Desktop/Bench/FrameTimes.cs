namespace RunwayRush.Engine.Desktop;

/// <summary>Frame durations in milliseconds and their percentiles.</summary>
public sealed class FrameTimes
{
    private readonly List<double> _ms = new();

    public int Count => _ms.Count;

    public void Add(double milliseconds) => _ms.Add(milliseconds);

    public void Clear() => _ms.Clear();

    /// <summary>The nearest-rank percentile (0 to 100) of the recorded times; 0 when empty.</summary>
    public double Percentile(double p)
    {
        if (_ms.Count == 0) return 0;
        var sorted = _ms.ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(Math.Clamp(p, 0, 100) / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public string Summary() =>
        $"{Count} frames: median {Percentile(50):F2} ms, p95 {Percentile(95):F2} ms, p99 {Percentile(99):F2} ms, max {Percentile(100):F2} ms";
}
