namespace RunwayRush.Reliability;

/// <summary>The four input kinds, one after another, each a check of the suite with its figures.</summary>
public static class Fuzzing
{
    public const int LevelSamples = 4;

    /// <summary>Every kind, or only <paramref name="only"/> (profile, prefs, remote, tables).</summary>
    public static void RunAll(FuzzRunner runner, int cases, ulong seed, string? only, Results results)
    {
        if (only is null or "profile") Report(runner.Run(new ProfileFuzz(), cases, seed, LevelSamples), results);
        if (only is null or "prefs") Report(runner.Run(new PrefsFuzz(), cases, seed + 1, LevelSamples), results);
        if (only is null or "remote") Report(runner.Run(new RemoteConfigFuzz(), cases, seed + 2, LevelSamples), results);
        if (only is null or "tables") Report(runner.Run(new TableFuzz(runner.AppDll), cases, seed + 3, LevelSamples), results);
    }

    private static void Report(FuzzResult r, Results results)
    {
        results.Figure($"fuzz {r.Kind}: {r.Tried} cases, {r.LevelsPlayed} played a level, {r.Failures.Count} failed");
        foreach (var f in r.Failures.Take(5)) Console.WriteLine("    " + Run.Clip(f, 800));
        if (r.Smallest is not null) Console.WriteLine("    smallest: " + Run.Clip(r.Smallest, 1500));
        results.Check($"fuzz {r.Kind}", r.Failures.Count == 0 ? null : $"{r.Failures.Count} of {r.Tried} cases failed");
    }
}
