/*
 * Checks the screens of the show by themselves: a test boots the game, opens a canvas and reads
 * its widgets, often after measured steps of simulated time. Steps add up within a test, so
 * changing one RunFor moves the later checkpoints too. Where one screen hands over to another, as
 * curtain to leaderboard or leaderboard to results, the test watches both canvases.
 */
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Flow;

namespace RunwayRush.Game.Tests.ShowFlow;

/// <summary>The show's screens on the real game scene: curtain timing, leaderboard hand-over, skip, flashes.</summary>
public class ShowScreensTests
{
    [Fact]
    public void The_curtain_judges_opens_the_leaderboard_at_one_and_a_half_seconds_and_closes_itself_at_five()
    {
        var f = FlowFixture.Boot();
        var ui = f.Ui;
        ui.CloseCanvas(CanvasID.CanvasStart);
        ui.OpenCanvas(CanvasID.CanvasCurtain);
        var curtain = ui.canvasCurtain;
        Assert.Equal(CurtainAnimation.Close, curtain.sklAnim.CurrentAnimation);
        Assert.False(curtain.waitTxt.ActiveSelf);

        // The steps add up to checkpoints at 1.05, 1.35, 1.55, 3.05 and 5.1 s after opening.
        // Closedness runs from 1, fully shut, to 0, fully open, and the leaderboard must appear
        // after the curtain has shut.
        f.Host.RunFor(1.05f);
        Assert.True(curtain.waitTxt.ActiveSelf);
        f.Host.RunFor(0.3f);
        Assert.Equal(1f, curtain.sklAnim.closedness, 3);
        Assert.False(FlowFixture.Shown(ui.canvasLeaderBoard));

        f.Host.RunFor(0.2f);
        Assert.True(FlowFixture.Shown(ui.canvasLeaderBoard));
        f.Host.RunFor(1.5f);
        Assert.False(curtain.waitTxt.ActiveSelf);
        Assert.Equal(CurtainAnimation.Open, curtain.sklAnim.CurrentAnimation);
        Assert.True(FlowFixture.Shown(curtain));

        f.Host.RunFor(2.05f);
        Assert.False(FlowFixture.Shown(curtain));
        Assert.Equal(0f, curtain.sklAnim.closedness, 3);
    }

    /// <summary>
    /// nextAt counts only when Next is pressed; the other row leaves the board to its own timer.
    /// </summary>
    [Theory]
    [InlineData(2f, true)]
    [InlineData(0f, false)]
    public void The_leaderboard_opens_the_results_once_whether_by_next_or_by_its_six_seconds(float nextAt, bool pressNext)
    {
        var f = FlowFixture.Boot();
        var ui = f.Ui;
        ui.CloseCanvas(CanvasID.CanvasStart);
        ui.OpenCanvas(CanvasID.CanvasLeaderBoard);
        if (pressNext)
        {
            f.Host.RunFor(nextAt);
            Assert.False(FlowFixture.Shown(ui.canvasEnd));
            ui.canvasLeaderBoard.OnClickNext();
            Assert.True(FlowFixture.Shown(ui.canvasEnd));
            Assert.False(FlowFixture.Shown(ui.canvasLeaderBoard));
        }
        // After Next at 2 s this runs to 8.5 s, well past the six-second timer. A single
        // LevelComplete event shows that the timer did not open the results a second time.
        f.Host.RunFor(6.5f);
        Assert.True(FlowFixture.Shown(ui.canvasEnd));
        Assert.False(FlowFixture.Shown(ui.canvasLeaderBoard));
        Assert.Equal(1, FlowFixture.EventNames().Count(n => n == GAEvent.LevelComplete));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_skip_button_shows_only_from_the_second_level_on(int playTime, bool shown)
    {
        var f = FlowFixture.Boot(new PlayerData { isFirstPlay = false, playTime = playTime, coin = 77 });
        f.Ui.OpenCanvas(CanvasID.CanvasRatePerformance);
        var rate = f.Ui.canvasRatePerformance;
        Assert.Equal(shown, rate.skipBtn.GameObject.ActiveSelf);
        Assert.Equal("77", rate.goldTxt.Value);
        Assert.False(rate.rateTable.ActiveSelf);
        Assert.All(rate.starOns, s => Assert.False(s.ActiveSelf));
    }

    [Fact]
    public void A_camera_flash_lasts_one_tick_and_the_next_follows_three_to_six_ticks_later()
    {
        var f = FlowFixture.Boot();
        var rate = f.Ui.canvasRatePerformance;
        f.Ui.OpenCanvas(CanvasID.CanvasRatePerformance);
        var flashes = new List<(float start, float end)>();
        rate.RatingOpens(rate);
        // Frames of 0.01 s are finer than a flash, so its start and end are measured to within a
        // step.
        f.Host.FrameTime = 0.01f;
        float t = 0f;
        bool was = false;
        for (int i = 0; i < 600; i++)
        {
            f.Host.Step(0.01f);
            t += 0.01f;
            bool on = rate.whitePanel.ActiveSelf;
            // NaN marks a flash whose end has not been seen; one still lit when the loop stops is
            // left out of the length check.
            if (on && !was) flashes.Add((t, float.NaN));
            if (!on && was) flashes[^1] = (flashes[^1].start, t);
            was = on;
        }
        rate.RatingCloses();
        Assert.False(rate.whitePanel.ActiveSelf);
        Assert.InRange(flashes.Count, 20, 40);
        foreach (var (start, end) in flashes.Where(x => !float.IsNaN(x.end))) Assert.InRange(end - start, 0.04f, 0.07f);
        // The limits fit a tick of 0.05 s: one lit tick and then three to six dark ones put starts
        // 0.20 to 0.35 s apart, with 0.01 s allowed either side.
        for (int i = 1; i < flashes.Count; i++) Assert.InRange(flashes[i].start - flashes[i - 1].start, 0.19f, 0.36f);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(4, false)]
    [InlineData(2, true)] // buttons made unclickable at the pose point: the list stays as it was
    public void Picking_a_pose_closes_the_pose_list_so_the_runway_shows(int pose, bool unclickable)
    {
        var f = FlowFixture.Boot(new PlayerData { isFirstPlay = false, playTime = 2 });
        f.Ui.OpenCanvas(CanvasID.CanvasRatePerformance);
        var rate = f.Ui.canvasRatePerformance;
        rate.OnClickAnimTab();
        Assert.True(rate.animTable.ActiveSelf);
        // Locks the buttons while the list is open: the click must then leave the list, the chosen
        // pose and the highlight as they were.
        if (unclickable) rate.SetPosesClickable(false);
        // Invokes the button's own OnClick, so the wiring from button to pose is tested along with
        // the handler.
        rate.listAnim[pose].GetComponentInChildren<Button>()!.OnClick.Invoke();
        Assert.Equal(unclickable, rate.animTable.ActiveSelf);
        Assert.Equal(unclickable ? "" : RatePerformanceLayout.PoseStates[pose], rate.chosenAnim);
        Assert.Equal(!unclickable, rate.listAnim[pose].bg.ActiveSelf);
    }

    [Fact]
    public void The_pose_list_leaves_the_message_band_and_the_rating_card_clear_and_the_flash_stays_under_the_widgets()
    {
        var f = FlowFixture.Boot(new PlayerData { isFirstPlay = false, playTime = 2 });
        f.Ui.OpenCanvas(CanvasID.CanvasRatePerformance);
        var rate = f.Ui.canvasRatePerformance;
        rate.OnClickAnimTab();
        // Switched on by hand, so that all three panels are up when their canvas rectangles are
        // compared.
        rate.rateTable.SetActive(true);
        f.Ui.ShowMsg("WELCOME TO THE SHOW, ITS TIME TO VOTE FOR THE BEST OUTFIT");
        f.Host.RunFor(0.6f);
        var poses = rate.animTable.Transform.Rt().CanvasRect;
        var message = f.Ui.msg.Transform.Rt().CanvasRect;
        var rating = rate.rateTable.Transform.Rt().CanvasRect;
        Assert.False(poses.Overlaps(message), $"the pose list {poses} is under the message {message}");
        Assert.False(poses.Overlaps(rating), $"the pose list {poses} covers the rating card {rating}");
        // Drawn first among the screen's children: everything else of the screen is drawn over the flash.
        Assert.Equal(0, rate.whitePanel.Transform.GetSiblingIndex());
    }
}
