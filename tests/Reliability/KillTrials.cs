using System.Diagnostics;
using System.Text.Json.Nodes;

namespace RunwayRush.Reliability;

/// <summary>
/// SIGKILL during play, on the real executable: a chain of runs shares one data folder; each run
/// plays under the bot and is killed either at a random moment or the instant a save has replaced
/// the preferences file. After every kill the game is started again, and the profile it loads must
/// be the last one that reached the disk or a later one: never lost (a new profile, a "could not be
/// read"), never rolled back (fewer levels, fewer stars). Chains run side by side.
/// </summary>
public static class KillTrials
{
    public static void Run(GameProcess game, string work, int trials, int chains, Results results)
    {
        int perChain = Math.Max(1, (trials + chains - 1) / chains);
        var failures = new List<string>();
        int done = 0, afterSave = 0;
        Parallel.For(0, chains, new ParallelOptions { MaxDegreeOfParallelism = chains }, chain =>
        {
            var rng = new Random(1000 + chain);
            string data = Directory.CreateDirectory(Path.Combine(work, "kill-" + chain)).FullName;
            (int PlayTime, int Stars) onDisk = (0, 0);
            for (int t = 0; t < perChain * 2 && Volatile.Read(ref done) < trials; t++)
            {
                bool justAfterSave = (chain + t) % 2 == 1;
                var (killed, failure) = Trial(game, data, rng, justAfterSave, ref onDisk);
                lock (failures)
                {
                    if (killed) done++;
                    if (killed && justAfterSave) afterSave++;
                    if (failure is not null) failures.Add($"chain {chain} trial {t}: {failure}");
                }
            }
        });
        results.Figure($"kill trials: {done} SIGKILLs ({afterSave} just after a save, {done - afterSave} at random moments), {failures.Count} lost or rolled back");
        foreach (var f in failures.Take(5)) Console.WriteLine("    " + f);
        results.Check($"{done} kills during play lose nothing", failures.Count == 0 ? null : $"{failures.Count} trials lost or rolled back the profile");
    }

    // Whether the run was killed (not ended by itself), and what went wrong.
    private static (bool Killed, string? Failure) Trial(GameProcess game, string data, Random rng, bool justAfterSave, ref (int PlayTime, int Stars) onDisk)
    {
        string prefs = Path.Combine(data, "prefs.json");
        using var p = game.Start(["--headless", "--autoplay", "--levels", "3", "--seed", rng.Next(1, 1_000_000).ToString(System.Globalization.CultureInfo.InvariantCulture), "--data-dir", data]);
        p.StandardOutput.ReadToEndAsync();
        p.StandardError.ReadToEndAsync();
        var clock = Stopwatch.StartNew();
        double killAt = 0.4 + rng.NextDouble() * 3.5;
        DateTime seen = File.Exists(prefs) ? File.GetLastWriteTimeUtc(prefs) : DateTime.MinValue;
        int saves = 0, wantSaves = 1 + rng.Next(3);
        while (!p.HasExited && clock.Elapsed.TotalSeconds < 60)
        {
            if (justAfterSave)
            {
                var stamp = File.Exists(prefs) ? File.GetLastWriteTimeUtc(prefs) : DateTime.MinValue;
                if (stamp != seen && ++saves >= wantSaves) break;
                seen = stamp;
                Thread.SpinWait(2000);
            }
            else if (clock.Elapsed.TotalSeconds >= killAt) break;
            else Thread.Sleep(5);
        }
        bool killed = !p.HasExited;
        if (killed) p.Kill(entireProcessTree: true);
        p.WaitForExit();
        var last = Stored(data);
        if (last is { } l && (l.PlayTime < onDisk.PlayTime || l.Stars < onDisk.Stars))
            return (killed, $"the file on disk went back from {onDisk} to {l}");
        var start = game.StartReport(data);
        if (Checks.StartedCleanly(start) is { } bad) return (killed, "the start after the kill: " + bad);
        if (Checks.Told(start, Checks.UnreadableMessage)) return (killed, "the profile could not be read after the kill");
        var profile = start.Report!["profile"]!.AsObject();
        var loaded = (profile["playTime"]!.GetValue<int>(), profile["starEarn"]!.GetValue<int>());
        var floor = last ?? onDisk;
        if (loaded.Item1 < floor.PlayTime || loaded.Item2 < floor.Stars) return (killed, $"loaded {loaded} after the kill, the disk held {floor}");
        onDisk = loaded;
        return (killed, null);
    }

    // The profile in the preferences file as it is on disk now, or null when there is none yet.
    private static (int PlayTime, int Stars)? Stored(string data)
    {
        if (!Checks.StoredStrings(data).TryGetValue("PLAYER_DATA", out var text)) return null;
        var p = JsonNode.Parse(text)!;
        return (p["playTime"]!.GetValue<int>(), p["starEarn"]!.GetValue<int>());
    }
}
