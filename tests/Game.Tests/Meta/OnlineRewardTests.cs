/*
 * Tests the row of timed gifts against a clock that RewardFixture moves by hand. The profile's
 * onlineRwCount says which gift is next and also how many minutes it takes, and onlineRwTrack
 * holds the moment its wait began. Pressing the reward button only yields a callback; running that
 * callback is what grants the gift, saves the profile and starts the next wait. Tests therefore
 * set the profile or the clock first, then open the screen, press, and run the callback or leave
 * it.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Meta;

/// <summary>The ten online gifts: the waits, what each claim grants, the countdown, the end of the row and the clock set back.</summary>
public class OnlineRewardTests
{
    /// <summary>
    /// The waits rise by two minutes from 2 to 20, and the first number of a row doubles as
    /// onlineRwCount. The row for 6 minutes is gift 6 / 2 - 1 = 2, counted from zero.
    /// </summary>
    public static TheoryData<int, int[], int> Gifts() => new()
    {
        // the wait in minutes, the items it grants, its gold
        { 2, [526], 50 },
        { 4, [712, 815], 50 },
        { 6, [122], 100 },
        { 8, [423], 100 },
        { 10, [1009, 748], 100 },
        { 12, [909], 200 },
        { 14, [1106, 540], 200 },
        { 16, [424, 304], 200 },
        { 18, [1118, 714], 200 },
        { 20, [905, 946, 539], 200 },
    };

    [Theory, MemberData(nameof(Gifts))]
    public void Each_wait_grants_its_gift_once_passed_and_moves_on_to_the_next(int count, int[] items, int gold)
    {
        using var f = new RewardFixture(gold: 7);
        f.Profile.onlineRwCount = count;
        // The gift's first item is owned beforehand, so each row also covers a duplicate: the
        // grant appends it again instead of skipping it.
        f.Profile.listItemOwned.Add(items[0]);
        // One second past the wait, because at exactly the wait the gift is still locked.
        f.Clock.Advance(TimeSpan.FromSeconds(count * 60 + 1));
        f.OpenOnline();
        var s = f.Online;
        int gift = count / 2 - 1;
        Assert.Equal([gift], Enumerable.Range(0, 10).Where(i => s.rwList[i].ActiveSelf));
        Assert.False(s.claimIn.ActiveSelf);

        var reward = f.Press(s.rewardBtn);
        Assert.NotNull(reward);
        // The press alone must not move the count; that happens only when the callback runs.
        Assert.Equal(count, f.Profile.onlineRwCount);
        reward!();
        f.Host.RunFrames(1);

        // Appended in order, an item owned already appended again.
        Assert.Equal([items[0], .. items], f.Profile.listItemOwned);
        // The starting 7 shows that gold is added and not overwritten: the first row ends at 57,
        // not 50.
        Assert.Equal(7 + gold, f.Profile.coin);
        Assert.Equal(count + 2, f.Profile.onlineRwCount);
        // The next wait is measured from the claim, not from the moment this gift unlocked.
        Assert.Equal(f.Now, f.Profile.onlineRwTrack);
        Assert.Equal([gift], Enumerable.Range(0, 10).Where(i => s.checkList[i].ActiveSelf));
        Assert.False(s.rewardBtn.GameObject.ActiveSelf);
        Assert.True(s.receive.ActiveSelf);
        // Reads the saved profile back, so a grant that changed only the profile in memory would
        // fail.
        var stored = RewardFixture.Stored();
        Assert.Equal(count + 2, stored.onlineRwCount);
        Assert.Equal(f.Profile.listItemOwned, stored.listItemOwned);
        Assert.Equal(7 + gold, stored.coin);
        Assert.Equal(1, f.Events.AnalyticsNames().Count(n => n == GAEvent.OnlineRwAdClick));
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i <= gift), s.listOnlineItem.Select(r => r.received.ActiveSelf));

        // The same reward arriving again grants nothing more.
        reward();
        // Running the callback twice must count once. The list keeps the item owned beforehand
        // plus one grant, so a gift of two items leaves three entries.
        Assert.Equal(count + 2, f.Profile.onlineRwCount);
        Assert.Equal(items.Length + 1, f.Profile.listItemOwned.Count);
    }

    [Fact]
    public void The_countdown_runs_each_frame_and_the_gift_unlocks_only_once_its_wait_has_passed()
    {
        using var f = new RewardFixture();
        f.Profile.onlineRwCount = 4;
        f.OpenOnline();
        var s = f.Online;
        Assert.True(s.claimIn.ActiveSelf);
        Assert.False(s.rewardBtn.GameObject.ActiveSelf);
        Assert.Equal("04:00", s.countDownTxt.Value);
        Assert.Equal(new[] { false, true, false }, new[] { s.listOnlineItem[1].received, s.listOnlineItem[1].current, s.listOnlineItem[1].locked }.Select(o => o.ActiveSelf));

        // The wait is 240 seconds. After 239 the text reads 00:01, at 240 the gift is still
        // locked, and at 241 it opens: the elapsed time must exceed the wait. Reopening at 240
        // checks that the opening code uses the same limit as the per-frame update.
        f.Pass(TimeSpan.FromSeconds(239));
        Assert.Equal("00:01", s.countDownTxt.Value);
        f.Pass(TimeSpan.FromSeconds(1));
        Assert.True(s.claimIn.ActiveSelf, "at exactly the wait the gift is still locked");
        f.OpenOnline();
        Assert.True(s.claimIn.ActiveSelf, "opened at exactly the wait, the gift is still locked");
        f.Pass(TimeSpan.FromSeconds(1));
        Assert.False(s.claimIn.ActiveSelf);
        Assert.True(s.rewardBtn.GameObject.ActiveSelf);
    }

    [Fact]
    public void After_a_claim_the_screen_shows_the_next_gift_once_its_wait_passes_while_it_stays_open()
    {
        using var f = new RewardFixture();
        f.Clock.Advance(TimeSpan.FromSeconds(121));
        f.OpenOnline();
        f.Press(f.Online.rewardBtn)!();
        f.Host.RunFrames(1);
        Assert.True(f.Online.receive.ActiveSelf);

        // The claim moved the count from 2 to 4, so the new wait is 240 seconds. The screen is not
        // reopened, which leaves the change from received to claimable to the frame update.
        f.Pass(TimeSpan.FromSeconds(241));
        Assert.True(f.Online.rewardBtn.GameObject.ActiveSelf);
        Assert.False(f.Online.receive.ActiveSelf);
        Assert.Equal([1], Enumerable.Range(0, 10).Where(i => f.Online.rwList[i].ActiveSelf));
    }

    [Fact]
    public void With_every_gift_received_the_screen_shows_the_last_one_received_and_offers_nothing()
    {
        using var f = new RewardFixture();
        // The last wait is 20 and a claim adds 2, so 22 means that the row is finished. The screen
        // then stays on index 9 rather than looking for an eleventh gift.
        f.Profile.onlineRwCount = 22;
        f.Clock.Advance(TimeSpan.FromHours(2));
        f.OpenOnline();
        var s = f.Online;
        Assert.True(s.receive.ActiveSelf);
        Assert.False(s.rewardBtn.GameObject.ActiveSelf);
        Assert.False(s.claimIn.ActiveSelf);
        Assert.Equal([9], Enumerable.Range(0, 10).Where(i => s.rwList[i].ActiveSelf));
        Assert.True(s.checkList[9].ActiveSelf);
        Assert.All(s.listOnlineItem, r => Assert.True(r.received.ActiveSelf));

        // The button is hidden, so the handler is called directly: it must grant nothing even when
        // reached another way.
        s.OnClickReward();
        f.Host.RunFrames(1);
        Assert.Empty(f.Profile.listItemOwned);
        Assert.Equal(22, f.Profile.onlineRwCount);
        Assert.Null(CanvasOnlineRw.RewardFor(22));
    }

    [Fact]
    public void Without_network_or_without_the_reward_nothing_is_granted()
    {
        using var f = new RewardFixture(gold: 3);
        f.Clock.Advance(TimeSpan.FromMinutes(3));
        f.OpenOnline();
        // This callback is obtained but not run, which stands for a reward that did not arrive.
        Assert.NotNull(f.Press(f.Online.rewardBtn));
        Assert.Equal(PlayerController.NoInternetMessage, f.Messages[^1]);

        NetworkReachability.Override = () => false;
        f.Recorder.Clear();
        Assert.Null(f.Press(f.Online.rewardBtn));
        Assert.True(f.Recorder.WasPlayed("wear_fail"));

        Assert.Equal(2, f.Profile.onlineRwCount);
        Assert.Empty(f.Profile.listItemOwned);
        Assert.Equal(3, f.Profile.coin);
        Assert.True(f.Online.rewardBtn.GameObject.ActiveSelf);
        // The first press got as far as a callback and still logged no click, so the event belongs
        // to the grant and not to the press.
        Assert.DoesNotContain(GAEvent.OnlineRwAdClick, f.Events.AnalyticsNames());
    }

    [Fact]
    public void A_clock_set_back_before_the_wait_began_starts_the_wait_again_and_keeps_what_was_received()
    {
        using var f = new RewardFixture();
        f.Clock.Advance(TimeSpan.FromMinutes(3));
        f.OpenOnline();
        f.Press(f.Online.rewardBtn)!();
        var owned = f.Profile.listItemOwned.ToList();

        // Now lies almost five hours before onlineRwTrack. Counting on from there would leave more
        // than five hours to wait, so opening the screen moves the track to now and the full four
        // minutes begin again.
        f.Clock.Advance(TimeSpan.FromHours(-5));
        f.OpenOnline();
        Assert.Equal(f.Now, f.Profile.onlineRwTrack);
        Assert.Equal("04:00", f.Online.countDownTxt.Value);
        Assert.Equal(4, f.Profile.onlineRwCount);
        Assert.Equal(owned, f.Profile.listItemOwned);
        // The start screen's badge reads the same wait.
        Assert.Equal("04:00", f.Ui.canvasStart.onlineCdTxt.Value);

        f.Pass(TimeSpan.FromSeconds(241));
        Assert.True(f.Online.rewardBtn.GameObject.ActiveSelf);
    }
}
