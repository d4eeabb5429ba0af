using RunwayRush.DevTools;
using RunwayRush.Engine;
using RunwayRush.Game.Tests.EndToEnd;
using RunwayRush.Game.Tests.Flow;

namespace RunwayRush.Game.Tests.Tutorial;

/// <summary>
/// A brand-new profile's first two levels, headless, played by the autoplay bot with the finger:
/// the tutorial from the first start screen to the second level's start, its checkpoints in order,
/// and never a held game that nobody can release.
/// </summary>
public class TutorialJourneyTests
{
    [Fact]
    public void A_new_profile_is_guided_through_its_first_two_levels()
    {
        var trace = new JourneyTrace();
        using var run = AutoplayRun.Play(seed: 17, levels: 2, fillRate: 0f, trace.AfterFrame);

        Assert.Null(run.Bot.Failure);
        Assert.True(run.Bot.IsDone, $"the bot finished {run.Bot.LevelsDone} of 2 levels (at {run.Bot.Phase})");
        Assert.DoesNotContain(Log.Snapshot(), l => l.Level == LogLevel.Error);

        Assert.True(trace.StepZeroAtStart, "the first start screen came without the hand on the start button");
        Assert.True(trace.DailyAfterFirstLevel, "the daily reward screen did not open after the first level");
        var checkpoints = run.Events().Select(e => e.Name).Where(n => n.StartsWith("checkpoint_", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[]
        {
            "checkpoint_01", "checkpoint_02", "checkpoint_03", "checkpoint_01_01", "checkpoint_01_02", "checkpoint_01_03",
            "checkpoint_01_04", "checkpoint_04", "checkpoint_01_06", "checkpoint_01_07", "checkpoint_05",
        }, checkpoints);
        Assert.Equal(new[] { 7, 3, 4, 5, 6 }, run.Bot.TutorialTaps);

        var profile = run.Profile;
        Assert.True(profile.isDoneWearTuto && profile.isDoneStyleTuto);
        Assert.Equal(2, profile.playTime);
        Assert.Equal(1f, Time.TimeScale);
        Assert.InRange(trace.LongestHold, 0.5f, 4f);
        Assert.False(trace.ShownInSecondLevel, "the tutorial was open in the second level's shopping");
    }

    [Fact]
    public void A_boot_after_the_first_level_opens_the_daily_reward_and_its_close_leads_to_the_style_and_customize_steps()
    {
        var f = FlowFixture.Boot(new PlayerData
        {
            coin = 120, isFirstPlay = false, playTime = 1, isDoneWearTuto = true,
            firstTimeLogin = FlowFixture.SecondsAt(FlowFixture.Start) - 60,
        }, before: () => Prefs.SetInt(ConsentFlow.ConsentKey, 1)); // agreed to on the first run
        var ui = f.Ui;
        var tutorial = ui.canvasTutorial;
        Assert.True(FlowFixture.Shown(ui.canvasDailyRw), "the loading rule did not open the daily reward");
        Assert.False(FlowFixture.Shown(tutorial));
        int mark = FlowFixture.Events().Count;

        // The daily reward's close button: the screen closes and, the style steps not shown yet, the tutorial opens.
        ui.canvasDailyRw.OnClickClose();
        f.Host.RunFrames(2);
        Assert.Equal(5, tutorial.currentStep);
        Assert.True(ui.canvasStart.stylishBtn.Transform.Rt().CanvasRect.Contains(TutorialFixture.Fingertip(tutorial.handLeftAnim)));
        Assert.True(Tap(f, tutorial));
        Assert.Equal(6, tutorial.currentStep);
        Assert.True(ui.canvasStart.customBtn.Transform.Rt().CanvasRect.Contains(TutorialFixture.Fingertip(tutorial.handRightAnim)));
        Assert.True(Tap(f, tutorial));
        Assert.False(FlowFixture.Shown(tutorial));
        Assert.Equal(new[] { "checkpoint_01_06", "checkpoint_01_07" }, FlowFixture.EventNames(mark));

        // The second level: no step stops it.
        mark = FlowFixture.Events().Count;
        f.StartLevel();
        f.Host.RunFor(65f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(FlowFixture.Shown(tutorial));
        Assert.DoesNotContain(FlowFixture.EventNames(mark), n => n.StartsWith("checkpoint_01_", StringComparison.Ordinal));
    }

    private static bool Tap(FlowFixture f, CanvasTutorial tutorial)
    {
        if (!BotUi.TryPressPoint(tutorial.blackPanel.GetComponent<Button>(), out var at)) return false;
        Input.FeedPointerDown(at);
        f.Host.RunFrames(1);
        Input.FeedPointerUp(at);
        f.Host.RunFrames(1);
        return true;
    }

    // What the test watches frame by frame.
    private sealed class JourneyTrace
    {
        private float _held;

        public bool StepZeroAtStart { get; private set; }
        public bool DailyAfterFirstLevel { get; private set; }
        public bool ShownInSecondLevel { get; private set; }
        public float LongestHold { get; private set; }

        public void AfterFrame(AutoplayRun run)
        {
            if (!UIManager.Exists() || !GameManager.Exists()) return;
            var ui = UIManager.ins;
            var profile = GameManager.ins.data.playerData;
            var tutorial = ui.canvasTutorial;
            if (tutorial.GameObject.ActiveSelf && tutorial.currentStep == 0 && ui.canvasStart.GameObject.ActiveSelf && tutorial.handAnim.GameObject.ActiveSelf)
                StepZeroAtStart = true;
            if (profile.playTime == 2 && ui.canvasGameplay.GameObject.ActiveSelf && tutorial.GameObject.ActiveSelf) ShownInSecondLevel = true;
            _held = Time.TimeScale == 0f ? _held + run.Host.FrameTime : 0f;
            LongestHold = MathF.Max(LongestHold, _held);

            // The daily reward screen opens with the start screen after the first level; the bot closes
            // it with its close button, which opens the tutorial's second part.
            if (profile.playTime == 1 && ui.canvasDailyRw.GameObject.ActiveSelf) DailyAfterFirstLevel = true;
        }
    }
}
