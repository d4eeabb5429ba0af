using System.Globalization;

namespace RunwayRush.Reliability;

/// <summary>
/// The reliability suite, run against the Release build of the game:
/// <c>dotnet run --project tests/Reliability -c Release -- [all|fuzz|fuzz:KIND|kill|soak|checks] [--cases N] [--levels N] [--trials N] [--jobs N] [--seed N]</c>
/// (KIND: profile, prefs, remote, tables); <c>--app PATH</c> runs another build of the game.
/// It prints what it tried and found, the figures, and a closing "N passed, N failed" line; the
/// exit code is 1 when anything failed.
/// </summary>
public static class Suite
{
    public static int Run(string[] args)
    {
        string what = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? args[0] : "all";
        int Opt(string name, int fallback)
        {
            int i = Array.IndexOf(args, name);
            return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int v) ? v : fallback;
        }
        int jobs = Opt("--jobs", Math.Max(2, Environment.ProcessorCount - 1));
        int app = Array.IndexOf(args, "--app");
        var game = new GameProcess(app >= 0 && app + 1 < args.Length ? Path.GetFullPath(args[app + 1]) : GameProcess.FindApp());
        string work = Directory.CreateTempSubdirectory("rr-reliability-").FullName;
        var results = new Results();
        var wall = System.Diagnostics.Stopwatch.StartNew();
        Console.WriteLine($"reliability: {game.AppDll}, {jobs} processes at a time, work in {work}");
        if (what is "all" or "checks") ProcessChecks.RunAll(game, work, results);
        if (what is "all" or "fuzz" || what.StartsWith("fuzz:", StringComparison.Ordinal))
            Fuzzing.RunAll(new FuzzRunner(game, work, jobs), Opt("--cases", 200), (ulong)Opt("--seed", 20260), what.StartsWith("fuzz:", StringComparison.Ordinal) ? what[5..] : null, results);
        if (what is "all" or "kill") KillTrials.Run(game, work, Opt("--trials", 30), Math.Min(jobs, 6), results);
        if (what is "all" or "soak") SoakRun.Run(game, work, Opt("--levels", 50), results);
        results.Print(wall.Elapsed);
        if (results.Failed == 0) TryDelete(work);
        return results.Failed == 0 ? 0 : 1;
    }

    private static void TryDelete(string dir)
    {
        try { Directory.Delete(dir, recursive: true); }
        catch (IOException) { }
    }
}
