/*
 * Plays the real scenes through PadHand, which feeds buttons and stick into the engine's input and
 * steps the host so the game can react. Both tests boot a returning player and answer the consent
 * dialog before anything else. The first checks the focus order and the A, B and Start buttons on
 * the start screen; the second goes through shopping, rating, leaderboard and results in that
 * order. Screens and singletons are read to find buttons and check outcomes, while the actions
 * themselves come from the controller.
 */
using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Flow;

/// <summary>
/// The game played with a controller alone, on the real scenes: the focus on the start screen,
/// A, B and Start there, and a whole level from the start button to the results through the
/// engine's controller model (no pointer, no call into the screens).
/// </summary>
public class ControllerTests
{
    /// <summary>
    /// A returning player: the first-play flag is off, so no tutorial opens, and seven daily
    /// rewards taken keep the daily screen shut. Three levels played is the base for the count
    /// checked at the end of the level.
    /// </summary>
    private static FlowFixture Boot() =>
        FlowFixture.Boot(new PlayerData { isFirstPlay = false, playTime = 3, coin = 400, starEarn = 12, dailyRwCount = 7, onlineRwCount = 21 });

    [Fact]
    public void On_the_start_screen_the_focus_reads_the_buttons_row_by_row_and_A_B_and_Start_work()
    {
        var f = Boot();
        var pad = new PadHand(f.Host);
        var start = f.Ui.canvasStart;
        pad.AnswerConsent();
        // The first press brings the focus up, and the order is read after it.
        pad.Tap(PadButton.Down);
        var order = pad.Ui.FocusOrder;
        Assert.Contains(start.startBtn.GameObject, order);
        var settingBtn = start.GetComponentsInChildren<Button>().First(b => b.GameObject.Name == "SettingBtn");
        Assert.Contains(settingBtn.GameObject, order);
        // Reading order: each element starts no higher on the window than the one before it in
        // another row, and a row reads left to right.
        var tops = order.Select(g => g.GetComponent<RectTransform>()!.CanvasRect).ToList();
        for (int i = 1; i < tops.Count; i++)
        {
            // An element shares the row when its centre lies within the vertical span of the one
            // before it. If that one spans 100 to 200, a centre at 150 is the same row and must
            // not start further left, while a centre at 60 is a new row whose top may be at most 1
            // above 200.
            bool sameRow = tops[i].Center.Y >= tops[i - 1].YMin && tops[i].Center.Y <= tops[i - 1].YMax;
            if (sameRow) Assert.True(tops[i].X >= tops[i - 1].X, $"{order[i].Name} reads before {order[i - 1].Name}");
            else Assert.True(tops[i].YMax <= tops[i - 1].YMax + 1f, $"{order[i].Name} is above {order[i - 1].Name}");
        }
        // The start button is the lowest of them: the last row.
        Assert.Equal(start.startBtn.GameObject, order[^1]);

        pad.Press(settingBtn);
        Assert.True(f.Host.RunUntil(() => FlowFixture.Shown(f.Ui.canvasSetting), 2f), "A did not press the settings button");
        f.Host.RunFor(0.5f);
        // The order is rebuilt here, as the list taken earlier dates from before the settings
        // opened.
        Assert.DoesNotContain(start.startBtn.GameObject, pad.Ui.RefreshFocusOrder()); // covered by the settings
        pad.Tap(PadButton.B);
        Assert.True(f.Host.RunUntil(() => !FlowFixture.Shown(f.Ui.canvasSetting), 2f), "B did not close the settings");
        f.Host.RunFor(0.5f);

        // Start opens the settings directly, without the focus being walked to their button.
        pad.Tap(PadButton.Start);
        Assert.True(f.Host.RunUntil(() => FlowFixture.Shown(f.Ui.canvasSetting), 2f), "Start did not open the settings");
        f.Host.RunFor(0.5f);
        pad.Tap(PadButton.B);
        Assert.True(f.Host.RunUntil(() => !FlowFixture.Shown(f.Ui.canvasSetting), 2f), "B did not close the settings");
    }

    [Fact]
    public void A_whole_level_plays_to_the_results_with_the_controller_alone()
    {
        var f = Boot();
        var pad = new PadHand(f.Host);
        var ui = f.Ui;
        pad.AnswerConsent();
        pad.Press(ui.canvasStart.startBtn);
        Assert.True(f.Host.RunUntil(() => FlowFixture.Shown(ui.canvasGameplay), 10f), "the start button did not start the level");

        // The stick walks the player as the on-screen stick does.
        f.Host.RunFor(1.5f);
        var player = PlayerController.ins;
        var from = player.Transform.Position;
        // Fed directly instead of through Lean, which lets the stick go before it returns; the
        // on-screen joystick's direction has to be read while the stick is still held. The zero
        // Lean below releases it.
        Input.FeedPadStick(new Vector2(0f, 1f));
        f.Host.RunFor(1f);
        var stick = ui.moveJoystick.GetComponent<Joystick>()!;
        Assert.Equal(1f, stick.Direction.Y, 3);
        pad.Lean(Vector2.Zero, 0.1f);
        Assert.True(Vector3.Distance(from, player.Transform.Position) > 1f, $"the stick did not walk the player: {from} to {player.Transform.Position}");

        // The wait is whatever is left of the countdown plus ten seconds, so it follows the
        // configured length of the shopping phase.
        Assert.True(f.Host.RunUntil(() => FlowFixture.Shown(ui.canvasRatePerformance), ui.canvasGameplay.currentTime + 10f),
            $"the shopping phase never ended: {ui.canvasGameplay.currentTime} s left, time scale {Time.TimeScale}, screens {string.Join(",", Enum.GetValues<CanvasID>().Where(id => ui.EnumToRef(id) is { } c && FlowFixture.Shown(c)))}");
        var rate = ui.canvasRatePerformance;
        var rivals = EnemyManager.ins.enemyList;
        for (int i = 0; i < rivals.Count; i++)
        {
            int index = i;
            // curCandidate runs one ahead of the list index: rival 0 is up when it reads 1.
            // Waiting for isRated to clear keeps the press from landing on the previous rival's
            // vote.
            Assert.True(f.Host.RunUntil(() => EnemyManager.ins.curCandidate == index + 1 && rate.rateTable.ActiveInHierarchy && !rate.isRated, 30f), $"rival {i} was never up for rating");
            // Star buttons are numbered from 0 but ratings from 1, so rival 0 gets Star0 and a
            // rating of 1, rival 4 gets Star4 and 5, and a rival 5 would wrap to Star0 again.
            var button = rate.rateTable.GetComponentsInChildren<Button>().First(b => b.GameObject.Name == "Star" + (i % 5));
            pad.Press(button);
            Assert.True(f.Host.RunUntil(() => rivals[index].playerRated == index % 5 + 1, 2f), $"rival {i} was not rated with the controller");
        }

        Assert.True(f.Host.RunUntil(() => FlowFixture.Shown(ui.canvasLeaderBoard), 60f), "the leaderboard never opened");
        var next = ui.canvasLeaderBoard.GetComponentsInChildren<Button>().First(b => b.GameObject.Name == "NextBtn");
        Assert.True(f.Host.RunUntil(() => next.GameObject.ActiveInHierarchy && next.IsInteractable(), 10f), "the leaderboard's next button never came");
        f.Host.RunFor(2f);
        pad.Press(next);

        var end = ui.canvasEnd;
        Assert.True(f.Host.RunUntil(() => FlowFixture.Shown(end) && end.noTksBtn.GameObject.ActiveInHierarchy, 15f), "the results never offered the plain reward");
        // Taken once the plain reward is on offer but before it is pressed, so the rise checked
        // below comes from this last step.
        int gold = f.Profile.coin;
        f.Host.RunFor(0.5f);
        pad.Press(end.noTksBtn);
        Assert.True(f.Host.RunUntil(() => FlowFixture.Shown(ui.canvasStart), 20f), "the results never handed back to the start screen");
        Assert.True(f.Profile.coin > gold, "the results paid nothing");
        // One level adds exactly one to the three in the profile.
        Assert.Equal(4, f.Profile.playTime);
    }
}
