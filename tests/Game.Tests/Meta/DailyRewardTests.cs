/*
 * Runs the daily reward screen against a clock the tests move by hand. RewardFixture opens the
 * screen, describes a day's cell as a word such as "claimable" or "received", and claims days; the
 * tests compare that with the live profile, the stored copy and the logged events. A claim leads
 * to the congratulation view, and collecting leads back to the calendar, so tests that claim
 * several days do both in turn. The state of a cell is settled when the screen opens, which is why
 * the tests reopen it after moving the clock.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Meta;

/// <summary>The seven-day calendar: when each day can be claimed, what a claim grants and records, and what it never does.</summary>
public class DailyRewardTests
{
    /// <summary>
    /// Day n opens n times 86400 seconds after the first launch, and its countdown shows once less
    /// than a full day is left. At 86401 day 2 is 172800 - 86401 = 86399 seconds away, so 23:59:59;
    /// at 86400 a whole day remains and the cell shows nothing.
    /// </summary>
    public static TheoryData<int, string[]> FirstDays() => new()
    {
        // seconds since the first launch, then days 0 to 2
        { 0, ["claimable", "nothing", "nothing"] },
        { 1, ["claimable", "counting 23:59:59", "nothing"] },
        { 86399, ["claimable", "counting 00:00:01", "nothing"] },
        { 86400, ["claimable", "claimable", "nothing"] },
        { 86401, ["claimable", "claimable", "counting 23:59:59"] },
    };

    [Theory, MemberData(nameof(FirstDays))]
    public void A_day_is_claimable_from_its_day_on_and_counts_down_only_within_the_last_day(int since, string[] days)
    {
        using var f = new RewardFixture();
        f.Clock.Advance(TimeSpan.FromSeconds(since));
        f.OpenDaily();
        Assert.Equal(days, Enumerable.Range(0, 3).Select(f.Day));
        Assert.Equal(0, RewardFixture.Marks(f.Daily.checkList));
    }

    [Fact]
    public void The_countdown_follows_the_clock_every_frame_while_the_state_waits_for_the_next_opening()
    {
        using var f = new RewardFixture();
        // 3661 seconds before day 1 opens is 1 hour, 1 minute and 1 second; passing 61 of them
        // leaves exactly one hour.
        f.Clock.Advance(TimeSpan.FromSeconds(86400 - 3661));
        f.OpenDaily();
        Assert.Equal("counting 01:01:01", f.Day(1));
        f.Pass(TimeSpan.FromSeconds(61));
        Assert.Equal("counting 01:00:00", f.Day(1));
        // Two hours go well beyond the hour that was left, so the countdown must stop at zero and
        // not turn negative.
        f.Pass(TimeSpan.FromHours(2));
        // Unlocked meanwhile: the cell keeps waiting (at zero) until the screen opens again.
        Assert.Equal("counting 00:00:00", f.Day(1));
        f.OpenDaily();
        Assert.Equal("claimable", f.Day(1));
    }

    [Fact]
    public void A_return_after_ten_days_claims_all_seven_in_any_order_with_the_marks_filling_from_the_first()
    {
        using var f = new RewardFixture(gold: 10);
        // The last day, index 6, opens after six days, so ten days open all seven.
        f.Clock.Advance(TimeSpan.FromDays(10));
        f.OpenDaily();
        Assert.All(Enumerable.Range(0, 7), d => Assert.Equal("claimable", f.Day(d)));

        // Starting with day 6 separates the day from the count: after that first claim it is the
        // first mark that lights, not the seventh.
        int[] order = [6, 2, 0, 5, 1, 4, 3];
        // The expected items and gold are built up claim by claim, so each step is checked against
        // a running total.
        var owned = new List<int>();
        int gold = 10;
        for (int k = 0; k < order.Length; k++)
        {
            int day = order[k];
            f.ClaimDay(day);
            var gift = CanvasDailyReward.DayRewards[day];
            owned.AddRange(gift.items);
            gold += gift.gold;

            Assert.False(f.Daily.main.ActiveSelf);
            Assert.True(f.Daily.congrat.ActiveSelf);
            // Exactly one congratulation holder may show, the one of the claimed day.
            Assert.Equal([day], Enumerable.Range(0, 7).Where(i => f.Daily.listCongratHold[i].ActiveSelf));
            Assert.Equal(k + 1, f.Profile.dailyRwCount);
            // Days are recorded in the order claimed and not sorted: after two claims the list is
            // 6, 2.
            Assert.Equal(order.Take(k + 1), f.Profile.listDailyReceived);
            Assert.Equal(owned, f.Profile.listItemOwned);
            Assert.Equal(gold, f.Profile.coin);

            // Read before collecting, which shows that the claim itself saves and that leaving the
            // congratulation view is not needed for it.
            var stored = RewardFixture.Stored();
            Assert.Equal(owned, stored.listItemOwned);
            Assert.Equal(f.Profile.listDailyReceived, stored.listDailyReceived);
            Assert.Equal(gold, stored.coin);

            f.Daily.OnClickCollect();
            Assert.True(f.Daily.main.ActiveSelf);
            Assert.False(f.Daily.congrat.ActiveSelf);
            Assert.Equal(k + 1, RewardFixture.Marks(f.Daily.checkList));
            Assert.True(f.Daily.checkList.Take(k + 1).All(m => m.ActiveSelf), "the marks count claims from the first");
            Assert.Equal("received", f.Day(day));
        }
        f.CountUp();
        Assert.Equal(gold.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Ui.canvasStart.goldTxt.Value);
        Assert.Equal(7, f.Events.AnalyticsNames().Count(n => n == GAEvent.DailyRwAdClick));
        // Both sides are sorted because the events follow the order of claiming; what must match
        // is one amount for each entry of DayRewards.
        Assert.Equal(CanvasDailyReward.DayRewards.Select(g => g.gold).Order(),
            f.Events.Analytics().Where(e => e.GetProperty("event").GetString() == GAEvent.EarnVirtualCurrency)
                .Select(e => (int)e.GetProperty("params").GetProperty(GAEvent.ParamValue).GetDouble()).Order());
    }

    [Fact]
    public void Without_the_reward_nothing_is_granted_and_without_network_no_advertisement_is_asked_for()
    {
        using var f = new RewardFixture(gold: 5);
        f.OpenDaily();
        var cell = f.Daily.listDayItem[0];

        // No advertisement ready: the player hears of it and the day stays claimable.
        var reward = f.Press(cell.rwBtn);
        // Press hands back the reward action that was offered. It is not run here, so the checks
        // below see a player who never got the reward.
        Assert.NotNull(reward);
        Assert.Equal(PlayerController.NoInternetMessage, f.Messages[^1]);

        NetworkReachability.Override = () => false;
        // Cleared so that the failure sound must come from the press without network.
        f.Recorder.Clear();
        // Null means the press ended before any advertisement was asked for.
        Assert.Null(f.Press(cell.rwBtn));
        Assert.True(f.Recorder.WasPlayed("wear_fail"));
        Assert.Equal(PlayerController.NoInternetMessage, f.Messages[^1]);

        Assert.Empty(f.Profile.listItemOwned);
        Assert.Empty(f.Profile.listDailyReceived);
        Assert.Equal(0, f.Profile.dailyRwCount);
        Assert.Equal(5, f.Profile.coin);
        Assert.Equal("", Prefs.GetString(DataManager.Key, ""));
        Assert.DoesNotContain(GAEvent.DailyRwAdClick, f.Events.AnalyticsNames());
        Assert.Equal("claimable", f.Day(0));
    }

    [Fact]
    public void A_day_is_granted_once_even_when_its_reward_arrives_twice()
    {
        using var f = new RewardFixture();
        f.OpenDaily();
        // The action is kept and run twice, like a reward callback that fires again; the second
        // run must find the day already received.
        var reward = f.Press(f.Daily.listDayItem[0].rwBtn)!;
        reward();
        reward();
        Assert.Equal(CanvasDailyReward.DayRewards[0].items, f.Profile.listItemOwned);
        Assert.Equal(1, f.Profile.dailyRwCount);
        Assert.Equal([0], f.Profile.listDailyReceived);
        f.OpenDaily();
        Assert.Equal("received", f.Day(0));
    }

    [Fact]
    public void A_clock_set_back_keeps_every_claim_and_grants_nothing_twice()
    {
        using var f = new RewardFixture();
        f.Clock.Advance(TimeSpan.FromDays(1));
        f.OpenDaily();
        f.ClaimDay(0);
        f.Daily.OnClickCollect();
        f.ClaimDay(1);
        // Copied with ToList, as the profile's own list could change along with the code under
        // test.
        var owned = f.Profile.listItemOwned.ToList();

        // One day forward and three back puts the clock two days before the first launch.
        f.Clock.Advance(TimeSpan.FromDays(-3));
        f.OpenDaily();
        Assert.Equal(["received", "received", "nothing"], Enumerable.Range(0, 3).Select(f.Day));
        Assert.Equal(2, RewardFixture.Marks(f.Daily.checkList));
        // Calls the claim handler directly, past the cell's button, for a day already received.
        f.Daily.OnClickClaim(1);
        Assert.Equal(owned, f.Profile.listItemOwned);

        // From two days before the launch, five more days reach day 3, so days 2 and 3 open while
        // the old claims stay.
        f.Clock.Advance(TimeSpan.FromDays(5));
        f.OpenDaily();
        Assert.Equal(["received", "received", "claimable", "claimable"], Enumerable.Range(0, 4).Select(f.Day));
        Assert.Equal(owned, RewardFixture.Stored().listItemOwned);
    }

    /// <summary>
    /// The tutorial needs both a playTime of 1 and an unfinished style tutorial; the other two rows
    /// each break one of these.
    /// </summary>
    public static TheoryData<int, bool, bool, bool> Closings() => new()
    {
        // playTime, style tutorial done, native panel shown, the tutorial opens
        { 1, false, true, true },
        { 1, true, false, false },
        { 2, false, false, false },
    };

    [Theory, MemberData(nameof(Closings))]
    public void Closing_restores_the_native_panel_may_open_the_tutorial_and_asks_for_an_interstitial(int playTime, bool styleDone, bool native, bool tutorial)
    {
        using var f = new RewardFixture();
        f.Profile.playTime = playTime;
        f.Profile.isDoneStyleTuto = styleDone;
        var nativeAd = f.Scene.NativeAd;
        nativeAd.isShowNative = native;
        // Switched on in all rows, so that opening the screen has something to hide.
        nativeAd.nativeAdObject.SetActive(true);
        f.OpenDaily();
        Assert.False(nativeAd.nativeAdObject.ActiveSelf);
        f.Scene.Ads.interInterval = -1f;

        f.Daily.OnClickClose();
        Assert.False(f.Daily.GameObject.ActiveSelf);
        // The panel goes back to what isShowNative says, not to how it looked before: in the
        // second row it was on and ends up off.
        Assert.Equal(native, nativeAd.nativeAdObject.ActiveSelf);
        Assert.Equal(tutorial, f.Ui.canvasTutorial.GameObject.ActiveSelf);
        // The close starts the countdown from the configured length, replacing the -1 set above.
        Assert.Equal(GameManager.ins.config.rmtConfig.dwin_inter_countdown, f.Scene.Ads.interInterval);
    }
}
