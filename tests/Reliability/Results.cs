/*
 * Collects check outcomes and figure lines, echoing each to the console as it arrives, and repeats
 * the figures and failures in a closing summary. One lock guards both lists, so callers may report
 * from several threads. Print comes last, since it covers only what was added before it.
 */
namespace RunwayRush.Reliability;

/// <summary>The suite's checks (each passed or failed, with what was found) and its figures.</summary>
public sealed class Results
{
    private readonly object _gate = new();
    private readonly List<(string Name, string? Failure)> _checks = new();
    private readonly List<string> _figures = new();

    public int Passed { get { lock (_gate) return _checks.Count(c => c.Failure is null); } }

    public int Failed { get { lock (_gate) return _checks.Count(c => c.Failure is not null); } }

    /// <summary>
    /// A null failure means passed; any other string, even an empty one, counts as failed.
    /// </summary>
    public void Check(string name, string? failure)
    {
        lock (_gate) _checks.Add((name, failure));
        Console.WriteLine(failure is null ? $"  ok    {name}" : $"  FAIL  {name}: {failure}");
    }

    public void Figure(string line)
    {
        lock (_gate) _figures.Add(line);
        Console.WriteLine("  " + line);
    }

    public void Print(TimeSpan took)
    {
        Console.WriteLine();
        Console.WriteLine($"reliability figures ({took.TotalSeconds:0} s):");
        lock (_gate)
        {
            foreach (var f in _figures) Console.WriteLine("  " + f);
            foreach (var (name, failure) in _checks.Where(c => c.Failure is not null)) Console.WriteLine($"  failed: {name}: {failure}");
        }
        Console.WriteLine($"{Passed} passed, {Failed} failed");
    }
}
