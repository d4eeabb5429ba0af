using RunwayRush.DevTools;
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Flow;

namespace RunwayRush.Game.Tests.Meta;

/// <summary>
/// The whole reward track on the real scenes, played with the finger: ten days after the first
/// launch a player claims the seven days in a mixed order and then, as the clock moves on while the
/// game stays open, the ten online gifts, each through the advertisement card (watched, then closed
/// with its button). The gold and items arrive, and the stored profile boots again with all of it.
/// </summary>
public class RewardsThroughTheCardTests
{
    private const string QuickCards = """{"fill_rate": 1, "init_delay": 0.1, "latency": 0.2, "rewarded_seconds": 1, "auto_close_seconds": 0}""";

    [Fact]
    public void A_player_claims_every_day_and_every_online_gift_and_a_restart_keeps_them()
    {
        int first = FlowFixture.SecondsAt(FlowFixture.Start) - 10 * CanvasDailyReward.DaySeconds;
        // The first gift's wait ended before the last quit, so it is waiting, unlocked.
        var profile = new PlayerData { coin = 40, isFirstPlay = false, playTime = 2, firstTimeLogin = first, onlineRwTrack = first, onlineQuitTrack = first + 200 };
        // A returning player: the consent question was answered on an earlier day.
        var f = FlowFixture.Boot(profile, () => Prefs.SetInt(ConsentFlow.ConsentKey, 1), QuickCards);
        var finger = new Finger(f);
        var ui = f.Ui;
        f.Host.RunFor(2f);
        Assert.True(FlowFixture.Shown(ui.canvasDailyRw), "ten days on, the calendar opens by itself");

        int[] order = [3, 0, 6, 1, 5, 2, 4];
        foreach (int day in order)
        {
            finger.Tap(ui.canvasDailyRw.listDayItem[day].rwBtn);
            finger.WatchTheCard();
            Assert.True(ui.canvasDailyRw.congrat.ActiveSelf, $"day {day}: no congratulation");
            finger.Tap(BotUi.FindButton(ui.canvasDailyRw.congrat.Transform, "CollectBtn"));
        }
        Assert.Equal(order, f.Profile.listDailyReceived);
        finger.Tap(BotUi.FindButton(ui.canvasDailyRw, "CloseBtn"));

        for (int gift = 0; gift < CanvasOnlineRw.GiftCount; gift++)
        {
            // Time spent in the game: the gift's whole wait.
            if (gift > 0) f.Clock.Advance(TimeSpan.FromSeconds(f.Profile.onlineRwCount * 60 + 1));
            finger.Tap(BotUi.FindButton(ui.canvasStart, "OnlineBtn"));
            finger.Tap(ui.canvasOnlineRw.rewardBtn);
            finger.WatchTheCard();
            Assert.True(ui.canvasOnlineRw.receive.ActiveSelf, $"gift {gift}: not received");
            finger.Tap(BotUi.FindButton(ui.canvasOnlineRw, "CloseBtn"));
        }
        f.Host.RunFor(3f);

        var allItems = order.SelectMany(d => CanvasDailyReward.DayRewards[d].items)
            .Concat(CanvasOnlineRw.OnlineRewards.SelectMany(g => g.items)).ToList();
        int gold = 40 + CanvasDailyReward.DayRewards.Sum(g => g.gold) + CanvasOnlineRw.OnlineRewards.Sum(g => g.gold);
        var p = f.Profile;
        Assert.Equal(allItems, p.listItemOwned);
        Assert.Equal(gold, p.coin);
        Assert.Equal(gold.ToString(System.Globalization.CultureInfo.InvariantCulture), ui.canvasStart.goldTxt.Value);
        Assert.Equal(7, p.dailyRwCount);
        Assert.Equal(22, p.onlineRwCount);
        var names = FlowFixture.EventNames();
        Assert.Equal(7, names.Count(n => n == GAEvent.DailyRwAdClick));
        Assert.Equal(10, names.Count(n => n == GAEvent.OnlineRwAdClick));
        Assert.Equal(17, FlowFixture.Events().Count(e => e.name == GAEvent.AdRewardComplete));

        // The items are the player's: an event item now stocks a shelf, free.
        var shoe = GameManager.ins.config.scriptableShoe.listShoe.Single(r => r.itemId == 308);
        MapManager.ins.currentTheme = MapManager.ins.listTheme.First(t => shoe.mappingDict.TryGetValue(t.theme, out int score) && score != 0);
        Assert.Contains(shoe, MapManager.ins.FilterShoe(100));

        string stored = Prefs.GetString(DataManager.Key);
        var again = FlowFixture.Boot(before: () => Prefs.SetString(DataManager.Key, stored));
        Assert.Equal(allItems, again.Profile.listItemOwned);
        Assert.Equal(gold, again.Profile.coin);
        Assert.Equal(order, again.Profile.listDailyReceived);
        Assert.Equal(22, again.Profile.onlineRwCount);
        Assert.False(again.Ui.canvasStart.dailyBtn.ActiveSelf);
        Assert.False(again.Ui.canvasStart.onlineBtn.ActiveSelf);
        Assert.False(FlowFixture.Shown(again.Ui.canvasDailyRw));
    }

    /// <summary>The player's finger on the real buttons; a button must be within its reach.</summary>
    private sealed class Finger(FlowFixture f)
    {
        private readonly BotFinger _finger = new();

        public void Tap(Button? button)
        {
            Assert.True(f.Host.RunUntil(() => BotUi.CanPress(button, out _), 3f), $"{button?.GameObject.Name ?? "a button"} is out of reach");
            BotUi.CanPress(button, out var at);
            _finger.Tap(at);
            f.Host.RunFrames(1);
            _finger.Tick();
            f.Host.RunFrames(2);
        }

        /// <summary>Watches the rewarded card to its end, closes it and lets the next one load.</summary>
        public void WatchTheCard()
        {
            var network = EngineObject.FindObjectOfType<LocalAdNetwork>(includeInactive: true)!;
            Assert.True(f.Host.RunUntil(() => network.CurrentCard is { closed: false }, 3f), "no advertisement card came");
            var card = network.CurrentCard!;
            Assert.True(card.IsRewarded);
            Assert.True(f.Host.RunUntil(() => card.IsFinished, 5f));
            Tap(card.closeBtn);
            Assert.True(f.Host.RunUntil(() => network.CurrentCard is null, 2f), "the card did not close");
            f.Host.RunFor(0.6f);
        }
    }
}
