/*
 * Starts the game as a child process for three checks that run one after another, each in folders
 * of its own under the work folder, so none depends on files another has left. Replay and Display
 * return null for a pass or a text saying what went wrong, which RunAll hands to the results.
 * FullDisk takes the results itself, because it may have to skip and then records a figure in
 * place of a check. Replay compares what the runs left on disk, while the other two judge the exit
 * code and what the game reported.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace RunwayRush.Reliability;

/// <summary>
/// Checks of the executable as a whole: a headless run of one seed replays exactly, a window on a
/// display where no X server answers fails with a message, and a full disk (a small file system
/// mounted for the check, where the machine allows it) is told to the player without an abort.
/// </summary>
public static class ProcessChecks
{
    public static void RunAll(GameProcess game, string work, Results results)
    {
        results.Check("one seed replays exactly headless", Replay(game, work));
        results.Check("an unreachable X display fails with a message", Display(game, work));
        FullDisk(game, work, results);
    }

    private static string? Replay(GameProcess game, string work)
    {
        var dirs = Enumerable.Range(0, 3).Select(i => Directory.CreateDirectory(Path.Combine(work, "replay-" + i)).FullName).ToList();
        // The runs go side by side, so each needs its own data folder; a shared one would let one
        // run's saved profile change another's play.
        var runs = dirs.AsParallel().Select(d => game.RunToEnd(["--headless", "--autoplay", "--levels", "2", "--seed", "11", "--data-dir", d], timeoutSeconds: 300)).ToList();
        if (runs.FirstOrDefault(r => r.ExitCode != 0) is { } bad) return bad.Describe();
        var traces = dirs.Select(Trace).ToList();
        // Only the first trace needs this test, since the others must equal it to pass.
        if (!traces[0].Contains("ad_reward_complete", StringComparison.Ordinal)) return "no rewarded advertisement was paid, so the replay proves nothing";
        for (int i = 1; i < traces.Count; i++)
        {
            if (traces[i] == traces[0]) continue;
            var a = traces[0].Split('\n');
            var b = traces[i].Split('\n');
            int at = 0;
            while (at < a.Length && at < b.Length && a[at] == b[at]) at++;
            string Line(string[] t) => at < t.Length ? Clip(t[at]) : "(nothing)";
            return $"runs of one seed differ in their analytics events or their profile, first at line {at + 1}: '{Line(a)}' against '{Line(b)}'";
        }
        return null;
    }

    private static string Clip(string line) => line.Length <= 300 ? line : line[..300] + "...";

    // The analytics events without their times, and the profile without the device-clock fields.
    private static string Trace(string dir)
    {
        var events = File.ReadAllLines(Path.Combine(dir, "analytics.jsonl")).Where(l => l.Length > 0)
            .Select(l => JsonNode.Parse(l)!).Select(e => e["event"] + " " + e["params"]!.ToJsonString());
        var profile = JsonNode.Parse(Checks.StoredStrings(dir)["PLAYER_DATA"])!.AsObject();
        // These fields would differ between runs even when play is identical.
        foreach (var clock in new[] { "firstTimeLogin", "onlineRwTrack", "onlineQuitTrack", "listRemindNoti" }) profile.Remove(clock);
        return string.Join("\n", events) + "\n" + profile.ToJsonString();
    }

    private static string? Display(GameProcess game, string work)
    {
        // Takes the first number from 300 to 599 with neither a socket nor a lock file.
        int free = Enumerable.Range(300, 300).First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
        // Start removes DISPLAY before it applies these variables, so the value given here reaches
        // the game.
        var run = game.RunToEnd(["--quit-after", "2", "--data-dir", Path.Combine(work, "display")], new Dictionary<string, string?> { ["DISPLAY"] = $":{free}" }, timeoutSeconds: 60);
        // A run killed at the timeout has exit code -1, so a hang fails here too.
        if (run.ExitCode != 1) return $"expected exit 1, got {run.Describe()}";
        return run.Stderr.Contains($"no X server answers on display :{free}", StringComparison.Ordinal) ? null : "no clear message: " + run.Describe();
    }

    // A 512 KB file system filled up: the first save fails, the player is told, the exit is clean.
    private static void FullDisk(GameProcess game, string work, Results results)
    {
        string mount = Directory.CreateDirectory(Path.Combine(work, "full-disk")).FullName;
        if (!Mount(mount))
        {
            results.Figure("full disk: skipped (this machine does not let the suite mount a small file system)");
            return;
        }
        try
        {
            using (var filler = File.Create(Path.Combine(mount, "filler")))
            {
                var block = new byte[4096];
                // Writes until the file system refuses; at most 128 blocks of 4096 bytes fit in
                // 512 KB. The file stays in place and holds the space during the run.
                try { while (true) filler.Write(block); }
                catch (IOException) { }
            }
            var run = game.StartReport(mount);
            // The exit code comes first, so the report is read only after a run that ended with 0.
            string? failure = run.ExitCode != 0 ? "the start on a full disk failed: " + run.Describe()
                : !Checks.Strings(run.Report!, "messages").Any(m => m.StartsWith("Progress can't be saved: the disk is full", StringComparison.Ordinal))
                    ? "the player was not told that progress is not saved" : null;
            results.Check("a full disk is told to the player and the exit is clean", failure);
        }
        finally
        {
            Process.Start("umount", mount)?.WaitForExit();
        }
    }

    private static bool Mount(string at)
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") return false;
        try
        {
            using var p = Process.Start(new ProcessStartInfo("mount", ["-t", "tmpfs", "-o", "size=512k", "tmpfs", at]) { RedirectStandardError = true });
            p!.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Thrown when the mount program cannot be started, which counts as not allowed and
            // leads to the skip.
            return false;
        }
    }
}
