using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.EndToEnd;

/// <summary>
/// Whole levels played headless by the autoplay bot through the finger only, from a fresh
/// profile, with and without advertisements to watch. The invariants are the ones a level must
/// keep whatever the player does: gold never below 0 and moved only by the logged earn and spend
/// events, one level counted per level played, the stars of the leaderboard credited, only
/// catalogue items owned, the level events in order, a profile that decodes, and no error.
/// </summary>
public class AutoplayEndToEndTests
{
    public const int Levels = 3;

    [Theory]
    [InlineData(11, 1f)]
    [InlineData(29, 0f)]
    public void Three_levels_under_the_bot_keep_the_game_consistent(int seed, float adFill)
    {
        using var run = AutoplayRun.Play(seed, Levels, adFill);

        Assert.Null(run.Bot.Failure);
        Assert.True(run.Bot.IsDone, $"the bot finished {run.Bot.LevelsDone} of {Levels} levels (at {run.Bot.Phase})");
        Assert.DoesNotContain(Log.Snapshot(), l => l.Level == LogLevel.Error);

        var profile = run.Profile;
        Assert.Equal(Levels, profile.playTime);
        Assert.True(run.MinGold >= 0, $"gold went down to {run.MinGold}");
        GoldMovesOnlyByLoggedEvents(run);
        Assert.Equal(Levels, run.PlayerScores.Count);
        Assert.Equal(run.PlayerScores.Sum(), profile.starEarn);

        var catalogue = CatalogueIds();
        Assert.All(profile.listItemOwned, id => Assert.Contains(id, catalogue));
        Assert.Equal(profile.listItemOwned.Distinct().Count(), profile.listItemOwned.Count);

        var levelEvents = run.Events().Select(e => e.Name)
            .Where(n => n is GAEvent.LevelStart or GAEvent.LevelPodium or GAEvent.LevelComplete).ToList();
        var expected = Enumerable.Repeat(new[] { GAEvent.LevelStart, GAEvent.LevelPodium, GAEvent.LevelComplete }, Levels).SelectMany(x => x);
        Assert.Equal(expected, levelEvents);

        var stored = Prefs.GetString(DataManager.Key, "");
        var decoded = PlayerDataJson.Read(stored, PlayerData.CreateNew(0));
        Assert.Equal(profile.coin, decoded.coin);
        Assert.Equal(profile.playTime, decoded.playTime);
        Assert.Equal(profile.starEarn, decoded.starEarn);
        Assert.Equal(profile.listItemOwned, decoded.listItemOwned);

        // It played: something taken and every rival rated in each level.
        Assert.All(run.Takes, n => Assert.True(n > 0, "a level without a single take"));
        Assert.All(run.Ratings, n => Assert.Equal(run.RivalCount, n));
    }

    [Fact]
    public void With_the_ad_network_calling_back_on_the_main_thread_one_seed_replays_exactly()
    {
        // Advertisements fill, so rewarded cards (the theme re-draw, the bonus) are watched and paid.
        List<int> Trace(out List<string> events)
        {
            using var run = AutoplayRun.Play(seed: 5, levels: 2, fillRate: 1f, adCallbacksOnMainThread: true);
            Assert.True(run.Bot.IsDone, run.Bot.Failure);
            events = run.Events().Select(e => e.Name + " " + e.Args.GetRawText()).ToList();
            return run.GoldTrace;
        }
        var first = Trace(out var firstEvents);
        var second = Trace(out var secondEvents);
        Assert.Equal(first, second);
        Assert.Equal(firstEvents, secondEvents);
        Assert.Contains(firstEvents, e => e.StartsWith("ad_reward_complete", StringComparison.Ordinal));
    }

    /// <summary>
    /// Every gold value the profile passed through is the starting gold plus a prefix of the logged
    /// earn (+) and spend (-) events, in order, and the last one uses them all: no change without
    /// its event, no event without its change.
    /// </summary>
    internal static void GoldMovesOnlyByLoggedEvents(AutoplayRun run)
    {
        var deltas = run.Events()
            .Where(e => e.Name is GAEvent.EarnVirtualCurrency or GAEvent.SpendVirtualCurrency)
            .Select(e => (int)Math.Round(e.Args.GetProperty(GAEvent.ParamValue).GetDouble()) * (e.Name == GAEvent.EarnVirtualCurrency ? 1 : -1))
            .ToList();
        var trace = run.GoldTrace;
        Assert.NotEmpty(trace);
        int expected = trace[0], used = 0;
        foreach (int gold in trace.Skip(1))
        {
            while (expected != gold && used < deltas.Count) expected += deltas[used++];
            Assert.True(expected == gold, $"gold became {gold} with no logged event to explain it (events used {used} of {deltas.Count})");
        }
        Assert.True(used == deltas.Count, $"{deltas.Count - used} gold event(s) logged without a change of gold");
        Assert.Equal(trace[0] + deltas.Sum(), run.Profile.coin);
    }

    private static HashSet<int> CatalogueIds()
    {
        var c = GameManager.ins.config;
        CatalogueTable[] tables =
        [
            c.scriptableHat, c.scriptableSkirt, c.scriptableShirt, c.scriptableShoe, c.scriptableEmotion, c.scriptableHair,
            c.scriptableFullDress, c.scriptableGlass, c.scriptableBag, c.scriptableWing, c.scriptableNeck,
        ];
        return tables.SelectMany(t => t.Records).Select(r => r.itemId).ToHashSet();
    }
}
