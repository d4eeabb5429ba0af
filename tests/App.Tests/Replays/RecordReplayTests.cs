using System.Text.Json.Nodes;

namespace RunwayRush.App.Tests.Replays;

/// <summary>The App's whole runs share the process-wide log sinks, so they run apart from the other test classes.</summary>
[CollectionDefinition(nameof(WholeRuns), DisableParallelization = true)]
public sealed class WholeRuns
{
    /// <summary>Runs the App with these options as the command line would (they must parse); its exit code.</summary>
    public static int Run(params string[] args)
    {
        var parsed = OptionParser.Parse(args);
        Assert.True(parsed.Ok, parsed.Error);
        return new AppRunner(parsed.Options!).Run();
    }
}

/// <summary>
/// --record and --replay through the App itself, headless: a three-level run of the bot recorded,
/// then played back into a fresh data folder, ends with the same profile text, the same analytics
/// events and the same log lines; a recording that cannot be played changes nothing.
/// </summary>
[Collection(nameof(WholeRuns))]
public class RecordReplayTests
{
    private static int Run(params string[] args) => WholeRuns.Run(args);

    private static string Temp(string name) => Path.Combine(Directory.CreateTempSubdirectory("rr-replay-").FullName, name);

    [Fact]
    public void A_recorded_three_level_bot_run_replays_to_the_same_profile_events_and_log()
    {
        string recorded = Temp("recorded"), replayed = Temp("replayed"), file = Temp("run.rec");
        Assert.Equal(0, Run("--headless", "--autoplay", "--levels", "3", "--seed", "11", "--data-dir", recorded, "--record", file));
        Assert.Equal(0, Run("--headless", "--replay", file, "--data-dir", replayed));

        Assert.Equal(Profile(recorded), Profile(replayed));
        Assert.Equal(File.ReadAllText(Path.Combine(recorded, "prefs.json")), File.ReadAllText(Path.Combine(replayed, "prefs.json")));
        var events = Events(recorded);
        Assert.Equal(3, events.Count(e => e.StartsWith("level_complete", StringComparison.Ordinal)));
        Assert.Equal(events, Events(replayed));
        var log = GameLog(recorded);
        Assert.Contains(log, l => l.StartsWith("Scene loaded: Game", StringComparison.Ordinal));
        Assert.Equal(log, GameLog(replayed));
    }

    [Fact]
    public void A_recording_that_cannot_be_played_or_a_data_folder_in_use_changes_nothing()
    {
        string file = Temp("bad.rec"), data = Temp("data");
        File.WriteAllText(file, "runway-rush-replay 1\nbuild 0.0.0-000000000000\n");
        Assert.Equal(1, Run("--headless", "--replay", file, "--data-dir", data));
        Assert.False(Directory.Exists(data));

        string used = Temp("used");
        Directory.CreateDirectory(used);
        File.WriteAllText(Path.Combine(used, "prefs.json"), "kept");
        string good = Temp("good.rec");
        Assert.Equal(0, Run("--headless", "--quit-after", "6", "--data-dir", Temp("short"), "--record", good));
        Assert.Equal(1, Run("--headless", "--replay", good, "--data-dir", used));
        Assert.Equal(["prefs.json"], Directory.GetFileSystemEntries(used).Select(Path.GetFileName));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(used, "prefs.json")));

        // The end line keeps the profile's digest: the replay plays to it, and one that ends
        // elsewhere (here: a recording whose digest was changed) fails.
        Assert.Matches(@"\nend \d+ profile:[0-9a-f]{24}\n$", File.ReadAllText(good));
        Assert.Equal(0, Run("--headless", "--replay", good, "--data-dir", Temp("again")));
        string other = Temp("other.rec");
        File.WriteAllText(other, System.Text.RegularExpressions.Regex.Replace(File.ReadAllText(good), "profile:[0-9a-f]{24}", "profile:" + new string('0', 24)));
        Assert.Equal(1, Run("--headless", "--replay", other, "--data-dir", Temp("differs")));
    }

    private static string Profile(string dir) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(dir, "prefs.json")))!["strings"]!["PLAYER_DATA"]!.GetValue<string>();

    // The analytics events without their times.
    private static List<string> Events(string dir) =>
        File.ReadAllLines(Path.Combine(dir, "analytics.jsonl")).Where(l => l.Length > 0)
            .Select(l => JsonNode.Parse(l)!).Select(e => e["event"] + " " + e["params"]!.ToJsonString()).ToList();

    // The game's log lines without their times; the App's own lines about the run (its command
    // line, folders, the bot's notes, the recording, the replay and the frame count) are left out.
    private static List<string> GameLog(string dir) =>
        File.ReadAllLines(Path.Combine(dir, "game.log")).Select(l => l.Length > 24 ? l[24..] : "")
            .Where(l => !(l.Contains("command line:", StringComparison.Ordinal) || l.StartsWith("Runway Rush starting", StringComparison.Ordinal) ||
                          l.StartsWith("autoplay", StringComparison.Ordinal) || l.StartsWith("record:", StringComparison.Ordinal) ||
                          l.StartsWith("replay:", StringComparison.Ordinal) || l.StartsWith("headless:", StringComparison.Ordinal)))
            .ToList();
}
