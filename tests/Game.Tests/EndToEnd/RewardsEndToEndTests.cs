using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.EndToEnd;

/// <summary>
/// The daily and online gifts claimed headless by the autoplay bot through the real buttons and
/// the advertisement card: the device clock runs ten times the game's time (so the online waits
/// pass during the levels) and jumps ten days ahead at the first level's results (so every day of
/// the calendar is due). What was claimed is granted, accounted for and still there after a restart.
/// </summary>
public class RewardsEndToEndTests
{
    [Fact]
    public void The_bot_claims_every_day_and_the_online_gifts_and_a_restart_keeps_them()
    {
        using var run = AutoplayRun.Play(seed: 5, levels: 3, fillRate: 1f, runClock: 10f, jumpAfterFirstLevel: TimeSpan.FromDays(10));

        Assert.Null(run.Bot.Failure);
        Assert.True(run.Bot.IsDone, $"the bot finished {run.Bot.LevelsDone} of 3 levels (at {run.Bot.Phase})");
        var p = run.Profile;
        Assert.Equal(7, p.dailyRwCount);
        Assert.Equal(Enumerable.Range(0, 7), p.listDailyReceived.Order());
        int gifts = (p.onlineRwCount - 2) / 2;
        Assert.True(gifts >= 2, $"only {gifts} online gift(s) claimed");
        Assert.Equal(7 + gifts, run.Bot.RewardClaims);

        var granted = CanvasDailyReward.DayRewards.SelectMany(g => g.items)
            .Concat(CanvasOnlineRw.OnlineRewards.Take(gifts).SelectMany(g => g.items)).ToList();
        Assert.All(granted, id => Assert.Contains(id, p.listItemOwned));
        var names = run.Events().Select(e => e.Name).ToList();
        Assert.Equal(7, names.Count(n => n == GAEvent.DailyRwAdClick));
        Assert.Equal(gifts, names.Count(n => n == GAEvent.OnlineRwAdClick));
        AutoplayEndToEndTests.GoldMovesOnlyByLoggedEvents(run);
        Assert.DoesNotContain(Log.Snapshot(), l => l.Level == LogLevel.Error);

        int coin = p.coin, count = p.onlineRwCount;
        var owned = p.listItemOwned.ToList();
        var days = p.listDailyReceived.ToList();
        var again = run.Restart();
        Assert.Equal(coin, again.coin);
        Assert.Equal(owned, again.listItemOwned);
        Assert.Equal(days, again.listDailyReceived);
        Assert.Equal(count, again.onlineRwCount);
        Assert.Equal(7, again.dailyRwCount);
        Assert.False(UIManager.ins.canvasStart.dailyBtn.ActiveSelf, "every day claimed: the start screen hides the daily button");
        Assert.False(UIManager.ins.canvasDailyRw.GameObject.ActiveSelf);
    }
}
