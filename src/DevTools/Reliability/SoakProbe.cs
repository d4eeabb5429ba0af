using System.Diagnostics;

namespace RunwayRush.DevTools;

/// <summary>
/// The --soak figures: after every level the bot finishes, the live managed heap (after a full
/// collection, what a leak grows) and the process's working set. The soak fails when the bot does
/// (an error line, an exception, a stuck level) or when the live heap after the last level is more
/// than <see cref="MaxGrowth"/> above the one after level <see cref="BaseLevel"/>.
/// </summary>
public sealed class SoakProbe
{
    public const int BaseLevel = 10;
    public const double MaxGrowth = 0.10;

    private readonly List<(int Level, double HeapMb, double WorkingSetMb)> _samples = new();

    /// <summary>Call after every frame with the levels finished so far.</summary>
    public void Frame(int levelsDone)
    {
        if (levelsDone <= (_samples.Count == 0 ? 0 : _samples[^1].Level)) return;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        double heap = GC.GetTotalMemory(forceFullCollection: false) / 1048576.0;
        double ws;
        using (var self = Process.GetCurrentProcess()) ws = self.WorkingSet64 / 1048576.0;
        _samples.Add((levelsDone, heap, ws));
    }

    public IReadOnlyList<(int Level, double HeapMb, double WorkingSetMb)> Samples => _samples;

    /// <summary>The report, with the verdict: <paramref name="botFailure"/> or the growth check.</summary>
    public SoakReport Report(int seed, int levels, string? botFailure)
    {
        var base10 = _samples.FirstOrDefault(s => s.Level == BaseLevel);
        var at50 = _samples.FirstOrDefault(s => s.Level == 50);
        var last = _samples.Count > 0 ? _samples[^1] : default;
        double? growth = base10.Level == BaseLevel && last.Level > BaseLevel ? (last.HeapMb - base10.HeapMb) / base10.HeapMb : null;
        string? failure = botFailure;
        if (failure is null && _samples.Count < levels) failure = $"soak: {_samples.Count} of {levels} level(s) finished";
        if (failure is null && growth > MaxGrowth)
            failure = $"soak: the live heap grew {growth:P1} between level {BaseLevel} and level {last.Level} ({base10.HeapMb:0.0} MB to {last.HeapMb:0.0} MB)";
        return new SoakReport
        {
            Seed = seed,
            Levels = _samples.Count,
            HeapMbLevel10 = Round(base10.Level == BaseLevel ? base10.HeapMb : null),
            HeapMbLevel50 = Round(at50.Level == 50 ? at50.HeapMb : null),
            HeapMbLast = Round(_samples.Count > 0 ? last.HeapMb : null),
            WorkingSetMbLevel10 = Round(base10.Level == BaseLevel ? base10.WorkingSetMb : null),
            WorkingSetMbLevel50 = Round(at50.Level == 50 ? at50.WorkingSetMb : null),
            WorkingSetMbLast = Round(_samples.Count > 0 ? last.WorkingSetMb : null),
            HeapGrowthPercent = growth is { } g ? Math.Round(g * 100, 2) : null,
            Failure = failure,
        };
    }

    private static double? Round(double? mb) => mb is { } v ? Math.Round(v, 1) : null;
}
