/*
 * Plays the game headlessly through a show and checks what it leaves in the screens, the managers
 * and the stored profile. ToTheShow boots a fixture, cuts shopping short and returns once the
 * first rival is called; one test then plays on to the next start screen, the other presses skip.
 * RunUntil steps simulated time until its condition holds or its seconds run out, so the waits
 * must follow the order of the game's own events. The managers are read through static ins
 * members, after ToTheShow has booted the game.
 */
using RunwayRush.Game.Tests.Flow;

namespace RunwayRush.Game.Tests.ShowFlow;

/// <summary>
/// Whole levels on the real scenes: from the start screen through shopping, the show, the
/// curtain, the leaderboard and the results, back to the next start screen.
/// </summary>
public class FullLevelTests
{
    /// <summary>Starts a level and ends its shopping at once; returns when the first rival is called.</summary>
    private static FlowFixture ToTheShow(int playTime)
    {
        // The 400 coins and 12 stars seeded here are the base of the sums in the whole-level test
        // and must change together with them.
        var f = FlowFixture.Boot(new PlayerData { isFirstPlay = false, playTime = playTime, coin = 400, starEarn = 12, dailyRwCount = 7 });
        f.StartLevel();
        // Leaves a twentieth of a second on the shopping countdown, so it runs out by itself and
        // the game takes its own way into the show.
        f.Ui.canvasGameplay.currentTime = 0.05f;
        Assert.True(f.Host.RunUntil(() => FlowFixture.Shown(f.Ui.canvasRatePerformance), 3f), "the show never opened");
        Assert.True(f.Host.RunUntil(() => EnemyManager.ins.curCandidate == 1, 6f), "the first rival was never called");
        return f;
    }

    [Fact]
    public void A_whole_level_rates_every_rival_judges_pays_the_rank_and_comes_back_to_the_start_screen()
    {
        var f = ToTheShow(playTime: 3);
        var ui = f.Ui;
        var rate = ui.canvasRatePerformance;
        var rivals = EnemyManager.ins.enemyList;
        Assert.NotEmpty(rivals);
        int[] given = new int[rivals.Count];
        string pose = rate.listAnim.Count > 0 ? "PoseTwirl" : "";
        rate.listAnim[2].OnClickAnim(pose);

        // Each rival is rated as soon as its rating panel opens, with 1 to 5 stars in turn.
        for (int i = 0; i < rivals.Count; i++)
        {
            int index = i;
            Assert.True(f.Host.RunUntil(() => EnemyManager.ins.curCandidate == index + 1 && rate.rateTable.ActiveSelf, 20f), $"rival {i} was never rated");
            // The argument is a zero-based star index: at i = 6 it is 1 and the rival must hold 2
            // stars. The later click on the fifth star has to be ignored, because a rival keeps
            // its first rating.
            rate.OnBtnClickStar(i % 5);
            given[i] = i % 5 + 1;
            rate.OnBtnClickStar(4);
        }
        for (int i = 0; i < rivals.Count; i++) Assert.Equal(given[i], rivals[i].playerRated);

        Assert.True(f.Host.RunUntil(() => FlowFixture.Shown(ui.canvasCurtain), 30f), "the player never reached the end of the runway");
        Assert.False(FlowFixture.Shown(rate));
        Assert.All(rate.listAnim, a => Assert.False(a.isClickable));
        Assert.True(f.Host.RunUntil(() => FlowFixture.Shown(ui.canvasLeaderBoard), 2f));

        var ranking = MapManager.ins.candidateList;
        Assert.Equal(rivals.Count + 1, ranking.Count);
        // Zero-based place, used as the index for both the score and the reward. The ranking holds
        // the rivals plus one entry named "You".
        int place = ranking.FindIndex(c => c.name == "You");
        var player = PlayerController.ins;
        Assert.Equal(ranking[place].score, player.starGet);
        Assert.Equal(CanvasLeaderBoard.RewardOf(place, GameManager.ins.config.rmtConfig), player.reward);
        Assert.Equal(12 + player.starGet, FlowFixture.Stored().starEarn);

        Assert.True(f.Host.RunUntil(() => FlowFixture.Shown(ui.canvasEnd), 7f));
        var end = ui.canvasEnd;
        Assert.True(f.Host.RunUntil(() => end.main.ActiveSelf, 3f));
        Assert.Equal(player.reward.ToString(), end.rwTxt.Value);
        Assert.True(MapManager.ins.ceremonyZone!.ActiveSelf);
        Assert.False(MapManager.ins.stageZone.ActiveSelf);
        // The three best stand on the podium, facing the camera; anybody else does not.
        Assert.Equal(3, end.standList.Count);
        for (int i = 0; i < 3; i++)
        {
            // Podium order is ranking order; a rival is matched to its entry by name.
            var who = ranking[i].name == "You" ? player.Transform : rivals.First(r => r.candidateName == ranking[i].name).Transform;
            Assert.Equal(end.standList[i].Position, who.Position);
        }
        // Places count from zero, so 3 is the fourth place, the first one without a stand.
        if (place >= 3) Assert.DoesNotContain(end.standList, s => s.Position == player.Transform.Position);

        Assert.True(f.Host.RunUntil(() => end.noTksBtn.GameObject.ActiveSelf, 3.5f));
        end.OnClickNoTks();
        Assert.True(f.Host.RunUntil(() => FlowFixture.Shown(ui.canvasStart), 4f), "the next level never opened");
        Assert.False(FlowFixture.Shown(end));
        var stored = FlowFixture.Stored();
        Assert.Equal(400 + player.reward, stored.coin);
        Assert.Equal(12 + player.starGet, stored.starEarn);
        Assert.Equal((400 + player.reward).ToString(), end.goldTxt.Value);
        Assert.True(MapManager.ins.shopZone.ActiveSelf);
    }

    [Fact]
    public void The_skip_sends_the_player_next_and_does_nothing_once_every_rival_was_called()
    {
        var f = ToTheShow(playTime: 2);
        var rate = f.Ui.canvasRatePerformance;
        Assert.True(rate.skipBtn.GameObject.ActiveSelf);
        Assert.True(f.Host.RunUntil(() => rate.rateTable.ActiveSelf, 3f));
        rate.OnClickSkip();
        int rivals = EnemyManager.ins.enemyList.Count;
        Assert.Equal(rivals, EnemyManager.ins.curCandidate);
        Assert.False(rate.rateTable.ActiveSelf);
        Assert.False(rate.skipBtn.Interactable);
        Assert.Equal("Next up is you", f.Ui.msg.popupTxt.Value);
        var end = MapManager.ins.endCatwalkPos;
        Assert.All(EnemyManager.ins.enemyList.Where(e => e.catwalkRou != null), e => Assert.True(System.Numerics.Vector3.Distance(e.Transform.Position, end) < 0.5f));

        // The walking rival's rating steps were dropped: the panel stays shut for the rest of the show.
        rate.skipBtn.Interactable = true;
        rate.OnClickSkip();
        Assert.True(rate.skipBtn.Interactable);
        bool reopened = false;
        // The |= keeps an opening seen at a polled step. The wait ends at that or at the curtain,
        // and the two asserts below tell which.
        f.Host.RunUntil(() => (reopened |= rate.rateTable.ActiveSelf) || FlowFixture.Shown(f.Ui.canvasCurtain), 30f);
        Assert.False(reopened);
        Assert.True(FlowFixture.Shown(f.Ui.canvasCurtain));
    }
}
