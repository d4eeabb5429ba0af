/*
 * Drives the start screen through booted games and checks what the player sees against the
 * profile, the stored save and the logged events. Pressing start draws a theme, shuffles names
 * over it, counts down and hands over to the gameplay screen; other tests cover the reward badges,
 * the gold count-up, the theme switch and the player's placement before the camera. Each flow test
 * boots its own FlowFixture with a chosen profile and then steps frames or the clock, since the
 * screen changes as time passes. Events are compared from a mark taken after boot.
 */
using RunwayRush.Engine;
namespace RunwayRush.Game.Tests.Flow;

public class StartScreenTests
{
    [Fact]
    public void Start_draws_the_theme_at_once_shuffles_counts_down_and_hands_over_to_shopping()
    {
        var f = FlowFixture.Boot();
        var s = f.Ui.canvasStart;
        // Remembers how many events the boot has logged, so that EventNames(mark) lists just those
        // that follow.
        int mark = FlowFixture.Events().Count;
        float pressed = f.Host.Runtime.UnscaledTime;
        s.OnClickStart();
        Assert.Equal(GameManager.ins.config.rmtConfig.dwin_first_inter_delay, AdController.ins.interInterval);
        // The theme is fixed by the click itself; the shuffle is only display. The same object is
        // compared again after the shuffle to show that it was not redrawn.
        var drawn = MapManager.ins.currentTheme;
        Assert.NotNull(drawn);
        Assert.False(s.startBtn.GameObject.ActiveSelf);
        Assert.True(s.switchThemeBtn.GameObject.ActiveSelf);
        Assert.False(s.switchThemeBtn.Interactable);
        Assert.False(f.Ui.moveJoystick.ActiveSelf);
        Assert.Equal(new[] { "checkpoint_02" }, FlowFixture.EventNames(mark));

        var shown = new HashSet<string>();
        // Collects the names shown while the shuffle still runs. The frame count must stay short
        // of its 2.5 seconds, because the next check expects no choice yet and the one after
        // allows only 0.2 seconds more.
        for (int i = 0; i < 148; i++)
        {
            f.Host.RunFrames(1);
            shown.Add(s.themeTxt.Value);
        }
        Assert.False(s.isChoseTheme);
        Assert.True(shown.Count > 2, "the shuffle shows several names");
        Assert.True(f.Host.RunUntil(() => s.isChoseTheme, 0.2f));
        Assert.Equal(2.5f, f.Host.Runtime.UnscaledTime - pressed, 0.1f);
        Assert.Same(drawn, MapManager.ins.currentTheme);
        Assert.Equal(CanvasStart.ThemeName(drawn!.theme), s.themeTxt.Value);
        Assert.Same(drawn.sprite, s.themeIcon.Sprite);
        Assert.True(s.switchThemeBtn.Interactable);
        Assert.Equal("3", s.countDownTxt.Value);
        // From here the label is sampled 0.95, 1.95 and 2.95 seconds after the choice, which gives
        // 2, 1 and GO. The screen is still up at GO and has closed by 4.05 seconds.
        f.Host.RunFor(0.95f);
        Assert.Equal("2", s.countDownTxt.Value);
        f.Host.RunFor(1f);
        Assert.Equal("1", s.countDownTxt.Value);
        f.Host.RunFor(1f);
        Assert.Equal("GO", s.countDownTxt.Value);
        Assert.True(FlowFixture.Shown(s));
        f.Host.RunFor(1.1f);

        Assert.False(FlowFixture.Shown(s));
        Assert.True(FlowFixture.Shown(f.Ui.canvasGameplay));
        Assert.True(f.Ui.moveJoystick.ActiveSelf);
        Assert.Equal(1, FlowFixture.Stored().playTime);
        // A new profile's first level: the tutorial's first step follows the level's start.
        Assert.Equal(new[] { "checkpoint_02", "level_start", "checkpoint_03" }, FlowFixture.EventNames(mark));
        Assert.Equal("100", FlowFixture.Events().Single(e => e.name == "level_start").args.GetProperty("curent_gold").GetString());
        Assert.Equal(1, f.Ui.canvasTutorial.currentStep);
        Assert.Equal(drawn.theme.ToString(), f.Ui.canvasGameplay.themeTxt.Value);
    }

    /// <summary>
    /// The profile's playTime is the count before this level, and it selects the checkpoint: 1
    /// gives checkpoint_05, while 2 gives none. The checkpoint comes ahead of level_start, and the
    /// saved count is one higher.
    /// </summary>
    [Theory]
    [InlineData(1, "checkpoint_05")]
    [InlineData(3, "checkpoint_06")]
    [InlineData(20, "checkpoint_10")]
    [InlineData(2, null)]
    public void Closing_the_start_screen_logs_the_level_count_checkpoint_and_saves_the_count(int playTime, string? checkpoint)
    {
        var f = FlowFixture.Boot(new PlayerData { isFirstPlay = false, playTime = playTime, dailyRwCount = 99 });
        int mark = FlowFixture.Events().Count;
        f.StartLevel();
        var expected = checkpoint is null ? new List<string> { "level_start" } : new List<string> { checkpoint, "level_start" };
        Assert.Equal(expected, FlowFixture.EventNames(mark));
        Assert.Equal(playTime + 1, FlowFixture.Stored().playTime);
    }

    [Fact]
    public void Buttons_and_badges_follow_the_profile()
    {
        var now = FlowFixture.SecondsAt(FlowFixture.Start);
        var f = FlowFixture.Boot(new PlayerData { isFirstPlay = false, playTime = 0, dailyRwCount = 7, onlineRwCount = 21 });
        var s = f.Ui.canvasStart;
        // Joined with "or" inside a False check, so a single visible button fails it.
        Assert.False(s.stylishBtn.ActiveSelf || s.customBtn.ActiveSelf || s.dailyBtn.ActiveSelf || s.onlineBtn.ActiveSelf);

        // Both waits are set to end exactly now: the first login was 86400 seconds ago and the
        // online reward was last tracked 180 seconds ago. At that boundary the dots are still
        // hidden and the countdown reads 00:00; one second later both dots show and the countdown
        // is gone.
        var g = FlowFixture.Boot(new PlayerData
        {
            isFirstPlay = false, playTime = 1, dailyRwCount = 1, firstTimeLogin = now - 86400, onlineRwCount = 3,
            onlineQuitTrack = now, onlineRwTrack = now - 180,
        });
        s = g.Ui.canvasStart;
        Assert.True(s.stylishBtn.ActiveSelf && s.customBtn.ActiveSelf && s.dailyBtn.ActiveSelf && s.onlineBtn.ActiveSelf);
        g.Host.RunFrames(1);
        Assert.False(s.dailyDot.ActiveSelf);
        Assert.False(s.onlineDot.ActiveSelf);
        Assert.Equal("00:00", s.onlineCdTxt.Value);
        g.Clock.Advance(TimeSpan.FromSeconds(1));
        g.Host.RunFrames(1);
        Assert.True(s.dailyDot.ActiveSelf);
        Assert.True(s.onlineDot.ActiveSelf);
        Assert.False(s.onlineCdTxt.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_gold_count_up_credits_at_once_and_ends_on_the_exact_new_gold()
    {
        var f = FlowFixture.Boot(new PlayerData { isFirstPlay = false, coin = 37, dailyRwCount = 99 });
        var s = f.Ui.canvasStart;
        var seen = new List<int>();
        // The credit happens in the routine's first step, before a frame runs: 37 + 120 = 157 is
        // already in the profile and the save while the label has yet to count up.
        s.StartRoutine(s.ie_GetGold(120));
        Assert.Equal(157, f.Profile.coin);
        Assert.Equal(157, FlowFixture.Stored().coin);
        f.Host.RunFor(1f);
        for (int i = 0; i < 80; i++)
        {
            f.Host.RunFrames(1);
            int v = int.Parse(s.goldTxt.Value);
            // Keeps a value only when it differs from the last, so the list holds the label's
            // distinct steps.
            if (seen.Count == 0 || seen[^1] != v) seen.Add(v);
        }
        Assert.Equal(157, seen[^1]);
        var steps = seen.Zip(seen.Skip(1), (a, b) => b - a).ToList();
        // The label climbs in even steps; the last one is left out because it lands on the exact
        // total and may be any size.
        Assert.All(steps.Take(steps.Count - 1), d => Assert.Equal(0, d % 2));
        var earn = FlowFixture.Events().Last(e => e.name == "earn_virtual_currency").args;
        Assert.Equal("End_Reward", earn.GetProperty("source").GetString());
        Assert.Equal(120, earn.GetProperty("value").GetDouble());
    }

    [Fact]
    public void A_switch_theme_without_an_advertisement_leaves_the_draw_and_the_count_down_alone()
    {
        var f = FlowFixture.Boot();
        var s = f.Ui.canvasStart;
        s.OnClickStart();
        Assert.True(f.Host.RunUntil(() => s.isChoseTheme, 4f));
        var drawn = MapManager.ins.currentTheme;
        // Taken before the click, so that a smaller value a frame later proves the countdown was
        // neither stopped nor restarted.
        float left = s.countDown;
        s.OnClickSwitchTheme();
        f.Host.RunFrames(1);
        Assert.True(s.isChoseTheme);
        Assert.Same(drawn, MapManager.ins.currentTheme);
        Assert.True(s.countDown < left);
    }

    [Theory]
    [InlineData(ThemePool.Modern, "Modern")]
    [InlineData(ThemePool.Holiday, "Holiday")]
    public void Theme_names_are_the_member_names(ThemePool theme, string name) => Assert.Equal(name, CanvasStart.ThemeName(theme));

    // A world point in canvas units of the 540 x 960 window (1080 x 1920, y up), seen by the main camera.
    private static System.Numerics.Vector2 OnCanvas(System.Numerics.Vector3 world)
    {
        Assert.True(Camera.Main!.TryWorldToScreenPoint(world, 540, 960, out var px), $"{world} is behind the camera");
        // Doubles the pixels because the canvas is twice the window's size, and flips y because
        // pixels count down from the top. Pixel (270, 240) becomes (540, 1440).
        return new System.Numerics.Vector2(px.X * 2f, 1920f - px.Y * 2f);
    }

    [Fact]
    public void The_start_screen_shows_the_player_facing_the_camera_between_the_theme_card_and_the_start_button_before_a_dressed_shop()
    {
        var f = FlowFixture.Boot(new PlayerData { isFirstPlay = false, playTime = 2, starEarn = 10 });
        var s = f.Ui.canvasStart;
        Assert.True(FlowFixture.Shown(s));
        // The shelves fill over several frames, so the test waits until each dress shelf has an
        // item, for at most 30 seconds.
        Assert.True(f.Host.RunUntil(() => MapManager.ins.dressShelfList.All(shelf => shelf.itemTemplate != null), 30f),
            "the first start screen's shop stays bare");
        f.Host.RunFrames(1);

        var player = PlayerController.ins;
        var camera = Camera.Main!.Transform.Position;
        // Height is dropped so that only the turn about the vertical counts. A dot product above
        // 0.95 means within about 18 degrees of the camera.
        var toCamera = System.Numerics.Vector3.Normalize((camera - player.Transform.Position) with { Y = 0f });
        Assert.True(System.Numerics.Vector3.Dot(player.model.Forward, toCamera) > 0.95f, "the player should face the camera");

        var card = s.themeIcon.Transform.Parent!.Rt().CanvasRect;
        var start = s.startBtn.Transform.Rt().CanvasRect;
        var root = player.Transform.Position;
        var title = OnCanvas(player.textHolder.Position);
        // Takes a point 1.32 units above the root as the top of the head; its distance from the
        // feet on the canvas gives her visible height.
        var headTop = OnCanvas(root + new System.Numerics.Vector3(0f, 1.32f, 0f));
        var feet = OnCanvas(root);
        Assert.Equal("AMATEUR", player.titTxt.Value);
        // Canvas y grows upwards, so below the card means a smaller y than its lower edge, here
        // with 20 units to spare.
        Assert.True(title.Y < card.YMin - 20f, $"the title at {title} touches the theme card {card}");
        Assert.True(feet.Y > start.YMax, $"the feet at {feet} are under the start button {start}");
        float height = headTop.Y - feet.Y;
        Assert.True(height > 420f, $"the player is only {height} canvas units tall");
        // The canvas is 1080 wide, so this allows 140 units either side of its centre at 540.
        Assert.InRange(feet.X, 400f, 680f);

        // Start takes her and the camera back to the shopping placement.
        s.OnClickStart();
        // No frame runs between the click and these checks, so both the model's turn and the
        // camera's position must be restored by the click itself.
        Assert.True(RunwayRush.Engine.MathUtil.Angle(player.model.Rotation, System.Numerics.Quaternion.Identity) < 0.5f);
        var rig = CameraController.ins;
        Assert.Equal(rig.mainCamStat.pos, rig.cam.Transform.LocalPosition);
    }
}
