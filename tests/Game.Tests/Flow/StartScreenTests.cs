using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Flow;

public class StartScreenTests
{
    [Fact]
    public void Start_draws_the_theme_at_once_shuffles_counts_down_and_hands_over_to_shopping()
    {
        var f = FlowFixture.Boot();
        var s = f.Ui.canvasStart;
        Log.Clear();
        float pressed = f.Host.Runtime.UnscaledTime;
        s.OnClickStart();
        var drawn = PendingCalls.currentTheme;
        Assert.NotNull(drawn);
        Assert.False(s.startBtn.GameObject.ActiveSelf);
        Assert.True(s.switchThemeBtn.GameObject.ActiveSelf);
        Assert.False(s.switchThemeBtn.Interactable);
        Assert.False(f.Ui.moveJoystick.ActiveSelf);
        Assert.True(Log.Contains("Checkpoint: checkpoint_02"));

        var shown = new HashSet<string>();
        for (int i = 0; i < 148; i++)
        {
            f.Host.RunFrames(1);
            shown.Add(s.themeTxt.Value);
        }
        Assert.False(s.isChoseTheme);
        Assert.True(shown.Count > 2, "the shuffle shows several names");
        Assert.True(f.Host.RunUntil(() => s.isChoseTheme, 0.2f));
        Assert.Equal(2.5f, f.Host.Runtime.UnscaledTime - pressed, 0.1f);
        Assert.Same(drawn, PendingCalls.currentTheme);
        Assert.Equal(CanvasStart.ThemeName(drawn!.theme), s.themeTxt.Value);
        Assert.Same(drawn.sprite, s.themeIcon.Sprite);
        Assert.True(s.switchThemeBtn.Interactable);
        Assert.Equal("3", s.countDownTxt.Value);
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
        Assert.True(Log.Contains("Event: level_start curent_gold=100"));
        Assert.DoesNotContain(Log.Snapshot(), l => l.Message == "Checkpoint: checkpoint_05");
        Assert.Equal(drawn.theme.ToString(), f.Ui.canvasGameplay.themeTxt.Value);
    }

    [Theory]
    [InlineData(1, "Checkpoint: checkpoint_05")]
    [InlineData(3, "Checkpoint: checkpoint_06")]
    [InlineData(20, "Checkpoint: checkpoint_10")]
    [InlineData(2, null)]
    public void Closing_the_start_screen_logs_the_level_count_checkpoint_and_saves_the_count(int playTime, string? checkpoint)
    {
        var f = FlowFixture.Boot(new PlayerData { isFirstPlay = false, playTime = playTime, dailyRwCount = 99 });
        Log.Clear();
        f.StartLevel();
        var lines = Log.Snapshot().Select(l => l.Message).Where(m => m.StartsWith("Checkpoint")).ToList();
        Assert.Equal(checkpoint is null ? Array.Empty<string>() : new[] { checkpoint }, lines);
        Assert.Equal(playTime + 1, FlowFixture.Stored().playTime);
    }

    [Fact]
    public void Buttons_and_badges_follow_the_profile()
    {
        var now = FlowFixture.SecondsAt(FlowFixture.Start);
        var f = FlowFixture.Boot(new PlayerData { isFirstPlay = false, playTime = 0, dailyRwCount = 7, onlineRwCount = 21 });
        var s = f.Ui.canvasStart;
        Assert.False(s.stylishBtn.ActiveSelf || s.customBtn.ActiveSelf || s.dailyBtn.ActiveSelf || s.onlineBtn.ActiveSelf);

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
        s.StartRoutine(s.ie_GetGold(120));
        Assert.Equal(157, f.Profile.coin);
        Assert.Equal(157, FlowFixture.Stored().coin);
        f.Host.RunFor(1f);
        for (int i = 0; i < 80; i++)
        {
            f.Host.RunFrames(1);
            int v = int.Parse(s.goldTxt.Value);
            if (seen.Count == 0 || seen[^1] != v) seen.Add(v);
        }
        Assert.Equal(157, seen[^1]);
        var steps = seen.Zip(seen.Skip(1), (a, b) => b - a).ToList();
        Assert.All(steps.Take(steps.Count - 1), d => Assert.Equal(0, d % 2));
        Assert.True(Log.Contains("Event: earn Coin 120 End_Reward"));
    }

    [Fact]
    public void A_switch_theme_without_an_advertisement_leaves_the_draw_and_the_count_down_alone()
    {
        var f = FlowFixture.Boot();
        var s = f.Ui.canvasStart;
        s.OnClickStart();
        Assert.True(f.Host.RunUntil(() => s.isChoseTheme, 4f));
        var drawn = PendingCalls.currentTheme;
        float left = s.countDown;
        s.OnClickSwitchTheme();
        f.Host.RunFrames(1);
        Assert.True(s.isChoseTheme);
        Assert.Same(drawn, PendingCalls.currentTheme);
        Assert.True(s.countDown < left);
    }

    [Theory]
    [InlineData(ThemePool.Modern, "Modern")]
    [InlineData(ThemePool.Holiday, "Holiday")]
    public void Theme_names_are_the_member_names(ThemePool theme, string name) => Assert.Equal(name, CanvasStart.ThemeName(theme));
}
