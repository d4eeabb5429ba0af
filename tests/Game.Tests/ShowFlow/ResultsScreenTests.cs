/*
 * Opens the results screen alone, without playing a show, and steps simulated time through its
 * phases: curtains, reward panel with a swinging arrow, delayed no-thanks button, payout, next
 * level. OpenResults prepares a profile with 500 coins, the base of the gold sums. Tests that need
 * a reward set PlayerController.ins.reward after that and before waiting for the panel, and claims
 * are made by calling the screen's handlers directly.
 */
using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Flow;

namespace RunwayRush.Game.Tests.ShowFlow;

/// <summary>The results screen on the real game scene: ceremony curtains, the reward panel, payouts.</summary>
public class ResultsScreenTests
{
    private static (FlowFixture f, CanvasEnd end) OpenResults(bool withCurtains = true)
    {
        var f = FlowFixture.Boot(new PlayerData { isFirstPlay = false, playTime = 2, coin = 500 });
        f.Ui.CloseCanvas(CanvasID.CanvasStart);
        var end = f.Ui.canvasEnd;
        if (withCurtains)
        {
            end.curtainLeft = new GameObject("left").Transform;
            end.curtainRight = new GameObject("right").Transform;
        }
        f.Ui.OpenCanvas(CanvasID.CanvasEnd);
        return (f, end);
    }

    [Fact]
    public void The_curtains_swing_open_thirty_degrees_and_then_the_reward_panel_appears()
    {
        var (f, end) = OpenResults();
        Assert.False(end.main.ActiveSelf);
        Assert.True(end.isStop);
        // The panel is still hidden at 1.4 s and up by 1.6 s, which pins its opening to that
        // window.
        f.Host.RunFor(1.4f);
        Assert.False(end.main.ActiveSelf);
        f.Host.RunFor(0.2f);
        Assert.True(end.main.ActiveSelf);
        Assert.False(end.isStop);
        Assert.Equal(30f, end.curtainLeft!.LocalEulerAngles.Y, 1);
        Assert.Equal(-30f, NormalisedDegrees(end.curtainRight!.LocalEulerAngles.Y), 1);
    }

    [Fact]
    public void The_no_thanks_button_appears_three_seconds_after_the_panel_and_the_arrow_swings_over_the_bar()
    {
        var (f, end) = OpenResults();
        Assert.True(f.Host.RunUntil(() => end.main.ActiveSelf, 3f));
        float seen = 0f;
        // Stops a tenth of a second short of the three, so the button must appear during the 60
        // single frames that follow, while the arrow's swing is sampled.
        f.Host.RunFor(2.9f);
        Assert.False(end.noTksBtn.GameObject.ActiveSelf);
        for (int i = 0; i < 60; i++)
        {
            f.Host.RunFrames(1);
            seen = MathF.Max(seen, MathF.Abs(end.arrow.AnchoredPosition.X));
            Assert.InRange(end.arrow.AnchoredPosition.X, -end.range - 0.01f, end.range + 0.01f);
        }
        Assert.True(end.noTksBtn.GameObject.ActiveSelf);
        Assert.True(seen > 300f, "the arrow should sweep most of the bar within a second");
    }

    /// <summary>
    /// Bands go by distance from the centre on either side: below 70 gives 3, from 70 to below 210
    /// gives 2, from 210 on gives 1.5. A limit belongs to the outer band, so 70 already pays 2.
    /// </summary>
    public static TheoryData<float, float> Bands() => new()
    {
        // arrow x, multiplier
        { 0f, 3f }, { -69.9f, 3f }, { 70f, 2f }, { -209.9f, 2f }, { 210f, 1.5f }, { -350f, 1.5f },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void The_band_under_the_arrow_gives_the_multiplier(float x, float multiplier)
    {
        var (_, end) = OpenResults();
        end.arrow.AnchoredPosition = new Vector2(x, end.arrow.AnchoredPosition.Y);
        Assert.Equal(multiplier, end.GetXRewardCount());
    }

    /// <summary>
    /// 1.5 times 45 is 67.5 and pays 68.
    /// </summary>
    [Theory]
    [InlineData(3f, 100, 300)]
    [InlineData(2f, 100, 200)]
    [InlineData(1.5f, 100, 150)]
    [InlineData(1.5f, 45, 68)]
    [InlineData(3f, 0, 0)]
    public void The_bonus_is_the_reward_times_the_multiplier_rounded_up(float multiplier, int reward, int paid) =>
        Assert.Equal(paid, CanvasEnd.Multiplied(multiplier, reward));

    [Theory]
    [InlineData(3f, 100, 300)]
    [InlineData(2f, 100, 200)]
    [InlineData(1.5f, 100, 150)]
    [InlineData(1.5f, 45, 68)]
    public void The_bonus_pays_the_reward_times_the_band_the_arrow_is_in_when_the_advertisement_rewards(float band, int reward, int paid)
    {
        var (f, end) = OpenResults();
        PlayerController.ins.reward = reward;
        Assert.True(f.Host.RunUntil(() => end.main.ActiveSelf, 3f));
        // Comparing with == works because 3, 2 and 1.5 are exact as floats. No frame runs between
        // the end of this wait and the claim, so the arrow is still in the band.
        Assert.True(f.Host.RunUntil(() => end.GetXRewardCount() == band, 3f), "the arrow never crossed the band");
        Assert.Equal(paid.ToString(), end.bonusRwTxt.Value);
        end.OnBonusRewarded();
        Assert.Equal(500 + paid, f.Profile.coin);
        Assert.Equal(500 + paid, FlowFixture.Stored().coin);
        // The profile and the storage have the gold at once; the label is given 1.9 s to reach the
        // same total.
        f.Host.RunFor(1.9f);
        Assert.Equal((500 + paid).ToString(), end.goldTxt.Value);
    }

    [Fact]
    public void The_plain_reward_pays_the_rank_gold_and_the_next_level_follows_behind_the_cover()
    {
        var (f, end) = OpenResults();
        PlayerController.ins.reward = 160;
        Assert.True(f.Host.RunUntil(() => end.main.ActiveSelf, 3f));
        Assert.Equal("160", end.rwTxt.Value);
        Assert.True(f.Host.RunUntil(() => end.noTksBtn.GameObject.ActiveSelf, 3.1f));
        end.OnClickNoTks();
        Assert.Equal(660, f.Profile.coin);
        // At 2.3 s the cover blocks the screen with the results still up; by 2.6 s the start
        // screen has taken their place.
        f.Host.RunFor(2.3f);
        Assert.True(ScreenSwitch.ins.doBlock);
        Assert.True(FlowFixture.Shown(end));
        f.Host.RunFor(0.3f);
        Assert.False(FlowFixture.Shown(end));
        Assert.True(FlowFixture.Shown(f.Ui.canvasStart));
        Assert.Equal(660, FlowFixture.Stored().coin);
    }

    [Fact]
    public void Without_an_advertisement_the_bonus_shows_no_internet_and_changes_nothing()
    {
        var (f, end) = OpenResults();
        Assert.True(f.Host.RunUntil(() => end.main.ActiveSelf, 3f));
        // Takes the advertisement route, unlike OnBonusRewarded, which is the payout itself. With
        // no advertisement the arrow keeps running and the button stays usable for another try.
        end.OnClickBonus();
        f.Host.RunFrames(2);
        Assert.Equal(CanvasEnd.NoInternetMessage, f.Ui.msg.popupTxt.Value);
        Assert.True(f.Ui.msg.GameObject.ActiveSelf);
        Assert.False(end.isStop);
        Assert.True(end.bonusBtn.Interactable);
        Assert.Equal(500, f.Profile.coin);
    }

    [Fact]
    public void A_payout_freezes_the_arrow_kills_both_buttons_and_a_second_claim_pays_nothing()
    {
        var (f, end) = OpenResults();
        Assert.True(f.Host.RunUntil(() => end.main.ActiveSelf, 3f));
        // No reward is set, so the label ends at 500 and the count of currency events is what
        // shows that the two later claims were dropped.
        end.OnBonusRewarded();
        float frozen = end.arrow.AnchoredPosition.X;
        Assert.True(end.isStop);
        Assert.False(end.noTksBtn.Interactable);
        Assert.False(end.bonusBtn.Interactable);
        end.OnClickNoTks();
        end.OnBonusRewarded();
        f.Host.RunFor(1.8f);
        Assert.Equal(frozen, end.arrow.AnchoredPosition.X);
        Assert.Equal(1, FlowFixture.EventNames().Count(n => n == GAEvent.EarnVirtualCurrency));
        Assert.Equal("500", end.goldTxt.Value);
    }

    /// <summary>
    /// Maps an angle above 180 to its negative equal, so a right curtain read back as 330 compares
    /// as -30; an angle already at -30 passes through.
    /// </summary>
    private static float NormalisedDegrees(float deg) => deg > 180f ? deg - 360f : deg;
}
