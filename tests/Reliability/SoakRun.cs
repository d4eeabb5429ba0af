namespace RunwayRush.Reliability;

/// <summary>
/// The headless soak: the game's own --soak mode plays the levels under the bot from a fresh
/// profile and fails on an error line or on the live memory growing more than 10 % between level
/// 10 and the last; the figures it prints are the suite's.
/// </summary>
public static class SoakRun
{
    public static void Run(GameProcess game, string work, int levels, Results results)
    {
        string data = Directory.CreateDirectory(Path.Combine(work, "soak")).FullName;
        var run = game.RunToEnd(["--soak", levels.ToString(System.Globalization.CultureInfo.InvariantCulture), "--seed", "7", "--data-dir", data],
            timeoutSeconds: 60 + levels * 20, quickJit: false);
        var report = run.Report;
        string Mb(string key) => report?[key]?.ToString() ?? "-";
        results.Figure($"soak {levels} levels: live heap {Mb("heap_mb_level10")} MB at level 10, {Mb("heap_mb_level50")} MB at 50, " +
                       $"{Mb("heap_mb_last")} MB at the last ({Mb("heap_growth_percent")} %); working set {Mb("working_set_mb_level10")} / " +
                       $"{Mb("working_set_mb_level50")} / {Mb("working_set_mb_last")} MB");
        string? failure = run.ExitCode == 0 ? null : report?["failure"]?.ToString() ?? run.Describe();
        results.Check($"soak {levels} levels", failure);
    }
}
