using System.Diagnostics;
using System.Text.Json.Nodes;

namespace RunwayRush.Reliability;

/// <summary>
/// Runs the real executable (the Release build of src/App) as a child process with a data folder
/// of its own, and what came out of it: the exit code, the output, and the start report when it
/// printed one. Short runs use the runtime's quick first tier (DOTNET_TC_QuickJit), which halves
/// a start; the game's code is the same.
/// </summary>
public sealed class GameProcess
{
    public GameProcess(string appDll) => AppDll = appDll;

    public string AppDll { get; }

    /// <summary>The App's build beside the sources, as CI builds it.</summary>
    public static string FindApp()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "src", "App", "bin", "Release", "net10.0", "RunwayRush.dll");
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("the Release build of the game was not found (dotnet build src/App -c Release)");
    }

    /// <summary>Starts the game; the caller waits for it (or kills it).</summary>
    public Process Start(IEnumerable<string> args, IDictionary<string, string?>? env = null, bool quickJit = true)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(AppDll);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        info.Environment.Remove("DISPLAY");
        if (quickJit) info.Environment["DOTNET_TC_QuickJit"] = "1";
        if (env is not null)
            foreach (var (k, v) in env)
            {
                if (v is null) info.Environment.Remove(k);
                else info.Environment[k] = v;
            }
        return Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start");
    }

    /// <summary>Runs the game to its end (killed after <paramref name="timeoutSeconds"/>).</summary>
    public Run RunToEnd(IEnumerable<string> args, IDictionary<string, string?>? env = null, int timeoutSeconds = 180, bool quickJit = true)
    {
        using var p = Start(args, env, quickJit);
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        bool ended = p.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds));
        if (!ended) p.Kill(entireProcessTree: true);
        p.WaitForExit();
        return new Run(ended ? p.ExitCode : -1, stdout.Result, stderr.Result, !ended);
    }

    /// <summary>Starts headless with --start-report over <paramref name="dataDir"/>.</summary>
    public Run StartReport(string dataDir, IEnumerable<string>? more = null) =>
        RunToEnd(["--start-report", "--data-dir", dataDir, "--seed", "1", .. more ?? []], timeoutSeconds: 120);
}

/// <summary>One finished run of the game.</summary>
public sealed record Run(int ExitCode, string Stdout, string Stderr, bool TimedOut)
{
    /// <summary>The JSON object on the last line of the output, or null.</summary>
    public JsonObject? Report
    {
        get
        {
            var last = Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault();
            if (last is null || !last.StartsWith('{')) return null;
            try { return JsonNode.Parse(last) as JsonObject; }
            catch (System.Text.Json.JsonException) { return null; }
        }
    }

    public string Describe() => TimedOut ? "the game did not end in time" : $"exit {ExitCode}; stderr: {Clip(Stderr.Trim(), 600)}";

    public static string Clip(string s, int max) => s.Length <= max ? s : s[..max] + $"… ({s.Length} characters)";
}
