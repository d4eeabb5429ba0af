/*
 * Stresses the line-based event logs in two ways: many threads writing at once, and a folder that
 * cannot be created. The first test drives both the analytics and the attribution SDK and then
 * reads their files back; the second writes to a JsonLinesLog directly and looks at the engine's
 * log.
 */
using System.Text.Json;

namespace RunwayRush.Platform.Local.Tests;

/// <summary>The analytics and attribution event logs of the local SDKs: one whole JSON object per line, whatever the writers.</summary>
public sealed class EventLogTests
{
    /// <summary>
    /// Parse throws on a torn line or on two objects run together, so reading the file is itself a
    /// check.
    /// </summary>
    private static List<JsonElement> Read(JsonLinesLog log) =>
        File.ReadAllLines(log.FilePath).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();

    [Fact]
    public void Calls_from_many_threads_at_once_give_whole_lines_only()
    {
        using var dir = new TempFolder();
        var analytics = new LocalAnalytics(dir.Path);
        var attribution = new LocalAttributionSdk(dir.Path);
        const int threads = 8, each = 150;
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            for (int i = 0; i < each; i++)
            {
                // The thread and loop numbers make each placement unique, so 8 × 150 = 1200
                // distinct values prove that no event was lost or written twice.
                analytics.LogEvent("ad_reward_load_success", [new("placement", $"unit-{t}-{i}")]);
                attribution.TrackAdRevenue(new AttributionAdRevenue("AppLovin", 0.01, "USD", "net", $"u{t}", ""));
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());

        var events = Read(analytics.EventLog); // every line parses
        Assert.Equal(threads * each, events.Count);
        Assert.Equal(threads * each, events.Select(r => r.GetProperty("params").GetProperty("placement").GetString()).Distinct().Count());
        Assert.Equal(threads * each, Read(attribution.EventLog).Count);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_logs_one_warning_and_the_game_goes_on()
    {
        _ = new HeadlessHost();
        using var dir = new TempFolder();
        // A plain file stands where a parent folder is needed, so the log's folder cannot be
        // created beneath it.
        string blocker = dir.File("not-a-folder");
        File.WriteAllText(blocker, "x");
        var log = new JsonLinesLog(Path.Combine(blocker, "inside"), "x.jsonl");
        log.Write("one", null);
        log.Write("two", null);
        // Two writes fail but just one warning may appear, which keeps a broken disk from flooding
        // the log.
        Assert.Single(Log.Snapshot(), l => l.Message.StartsWith("x.jsonl - cannot write", StringComparison.Ordinal));
    }
}
