using System.Collections.Concurrent;
using CsCheck;

namespace RunwayRush.Reliability;

/// <summary>The outcome of one kind: cases tried, levels played, the failures and the smallest failing case.</summary>
public sealed record FuzzResult(string Kind, int Tried, int LevelsPlayed, IReadOnlyList<string> Failures, string? Smallest);

/// <summary>
/// Runs one kind's cases: generated from a fixed seed (so a run is repeatable), each started in a
/// game process of its own with a fresh data folder, <see cref="Jobs"/> processes at a time; an
/// evenly spread sample also plays a whole level under the bot after its start. When a case fails,
/// CsCheck starts from that case's seed and searches for a smaller failing one, so the failure
/// comes back as the smallest input it found.
/// </summary>
public sealed class FuzzRunner(GameProcess game, string workRoot, int jobs)
{
    public int Jobs { get; } = jobs;

    public string AppDll => game.AppDll;

    /// <summary>How many further cases the shrinking may try.</summary>
    public const int ShrinkIterations = 60;

    public FuzzResult Run<T>(FuzzKind<T> kind, int cases, ulong seed, int levelSamples)
    {
        var master = new PCG(1, seed);
        var list = new List<(int Index, string Seed, T Case)>();
        for (int i = 0; i < cases; i++)
        {
            var pcg = new PCG(master.Next(), master.Next64());
            string caseSeed = pcg.ToString();
            list.Add((i, caseSeed, kind.Cases.Generate(pcg, null, out _)));
        }
        int every = levelSamples > 0 ? Math.Max(1, cases / levelSamples) : int.MaxValue;
        var failures = new ConcurrentBag<(int Index, string Seed, string Message)>();
        int played = 0;
        Parallel.ForEach(list, new ParallelOptions { MaxDegreeOfParallelism = Jobs }, item =>
        {
            bool play = item.Index % every == 0;
            var (failure, didPlay) = RunCase(kind, item.Case, play);
            if (didPlay) Interlocked.Increment(ref played);
            if (failure is not null) failures.Add((item.Index, item.Seed, $"case {item.Index} ({kind.Print(item.Case)}): {failure}"));
        });
        var sorted = failures.OrderBy(f => f.Index).ToList();
        string? smallest = sorted.Count > 0 ? Shrink(kind, sorted[0].Seed) : null;
        return new FuzzResult(kind.Name, cases, played, sorted.Select(f => f.Message).ToList(), smallest);
    }

    private string Shrink<T>(FuzzKind<T> kind, string seed)
    {
        try
        {
            kind.Cases.Sample(c =>
            {
                if (RunCase(kind, c, play: false).Failure is { } f) throw new InvalidOperationException(f);
            }, seed: seed, iter: ShrinkIterations, threads: Jobs, print: kind.Print);
            return "the failure did not come back from its seed";
        }
        catch (Exception e)
        {
            return e.Message;
        }
    }

    /// <summary>Starts the game on the case (and plays a level when asked and it came up).</summary>
    public (string? Failure, bool Played) RunCase<T>(FuzzKind<T> kind, T c, bool play)
    {
        string dir = Directory.CreateDirectory(Path.Combine(workRoot, Guid.NewGuid().ToString("N"))).FullName;
        string data = Directory.CreateDirectory(Path.Combine(dir, "data")).FullName;
        bool keep = false;
        try
        {
            var extra = kind.Prepare(c, data);
            var start = game.StartReport(data, extra);
            if (kind.CheckStart(c, data, start) is { } failure)
            {
                keep = true;
                return ($"{failure} (kept in {dir})", false);
            }
            if (!play || !kind.CanPlay(c, start)) return (null, false);
            var level = game.RunToEnd(["--headless", "--autoplay", "--levels", "1", "--seed", "3", "--data-dir", data, .. extra], timeoutSeconds: 240);
            if (level.ExitCode == 0) return (null, true);
            keep = true;
            return ($"a level under the bot failed: {level.Describe()} (kept in {dir})", true);
        }
        finally
        {
            if (!keep) TryDelete(dir);
        }
    }

    private static void TryDelete(string dir)
    {
        try { Directory.Delete(dir, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
