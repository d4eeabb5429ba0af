/*
 * Boots the real loading and game scenes headless and checks what the player meets first: the
 * start screen, tutorial, daily reward, online reward timer, and the messages for tables or
 * profiles that cannot be read. Tests that care about the finished boot call FlowFixture.Boot,
 * which steps until the loading canvas is done. Tests that watch the loading itself call Create
 * and step the host themselves. The results are then read through singletons and the static
 * preference store, which belong to the latest boot, so values from an earlier boot must be copied
 * out before the next one.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Flow;

public class BootFlowTests
{
    [Fact]
    public void A_first_run_reaches_the_start_screen_with_the_tutorial_and_saves_the_new_profile()
    {
        var f = FlowFixture.Boot();
        var ui = f.Ui;
        Assert.True(FlowFixture.Shown(ui.canvasStart));
        Assert.True(FlowFixture.Shown(ui.canvasTutorial));
        Assert.False(FlowFixture.Shown(ui.canvasDailyRw));
        Assert.False(FlowFixture.Shown(ui.canvasLoading));

        var stored = FlowFixture.Stored();
        // The tutorial is still open at this point, yet the stored flag is already cleared: it is
        // saved during the boot, not when the tutorial ends.
        Assert.False(stored.isFirstPlay);
        Assert.Equal(f.Now, stored.firstTimeLogin);
        Assert.Equal(0, stored.playTime);
        Assert.Equal(GameManager.ins.config.rmtConfig.player_default_gold, stored.coin);
        // Checks the raw text as well as the parsed profile, so the stored form has to stay plain
        // JSON with coin as its first property.
        Assert.StartsWith("{\"coin\":", Prefs.GetString(DataManager.Key));
        Assert.True(Permission.HasUserAuthorizedPermission(Permission.PostNotifications));

        Assert.Equal(new[] { "checkpoint_01" }, FlowFixture.EventNames());
    }

    [Fact]
    public void A_second_boot_before_any_level_sends_checkpoint_one_again_without_tutorial_or_daily_reward()
    {
        FlowFixture.Boot();
        // Read before the second boot, because Create starts from a fresh preference store; the
        // profile is carried over by passing it in as the stored one.
        var afterFirst = FlowFixture.Stored();

        var f = FlowFixture.Boot(afterFirst);
        Assert.True(FlowFixture.Shown(f.Ui.canvasStart));
        Assert.False(FlowFixture.Shown(f.Ui.canvasTutorial));
        Assert.False(FlowFixture.Shown(f.Ui.canvasDailyRw));
        Assert.Equal(new[] { "checkpoint_01" }, FlowFixture.EventNames());
        Assert.Equal(afterFirst.firstTimeLogin, f.Profile.firstTimeLogin);
    }

    /// <summary>
    /// The rows agree on one rule: at least one level played, fewer than seven rewards taken, and
    /// more than dailyRwCount whole days since the first login. With a count of 2 the limit is
    /// 172800 seconds, so 172801 opens the screen and exactly 172800 does not. The last row has ten
    /// days behind it and still stays shut at a count of 7.
    /// </summary>
    public static TheoryData<int, int, int, bool> DailyCases() => new()
    {
        // playTime, dailyRwCount, seconds since firstTimeLogin, daily screen opens
        { 3, 2, 2 * 86400 + 1, true },
        { 3, 3, 2 * 86400 + 1, false },
        { 3, 2, 2 * 86400, false },
        { 0, 0, 5 * 86400, false },
        { 1, 0, 1, true },
        { 3, 7, 10 * 86400, false },
    };

    [Theory]
    [MemberData(nameof(DailyCases))]
    public void The_daily_reward_opens_on_boot_only_once_its_day_has_strictly_passed(int playTime, int count, int since, bool opens)
    {
        // The login time is counted back from the fixture's fixed clock, so the one-second
        // difference between rows does not depend on when the test runs.
        var profile = new PlayerData
        {
            coin = 50, isFirstPlay = false, playTime = playTime, dailyRwCount = count,
            firstTimeLogin = FlowFixture.SecondsAt(FlowFixture.Start) - since,
        };
        var f = FlowFixture.Boot(profile);
        Assert.Equal(opens, FlowFixture.Shown(f.Ui.canvasDailyRw));
        Assert.True(FlowFixture.Shown(f.Ui.canvasStart));
        Assert.False(FlowFixture.Shown(f.Ui.canvasTutorial));
    }

    /// <summary>
    /// The track starts at 1000 with four rewards taken. Quitting 180 or 200 seconds later restarts
    /// the timer at the present time, while 240 seconds or more leaves it at 1000, so the interval
    /// for this count ends after 200 and by 240 seconds.
    /// </summary>
    [Theory]
    [InlineData(1180, true)]
    [InlineData(1200, true)]
    [InlineData(1240, false)]
    [InlineData(5000, false)]
    public void The_online_reward_timer_restarts_when_the_last_run_quit_before_its_interval_ended(int quit, bool restarted)
    {
        var profile = new PlayerData { isFirstPlay = false, onlineRwTrack = 1000, onlineRwCount = 4, onlineQuitTrack = quit };
        var f = FlowFixture.Boot(profile);
        Assert.Equal(restarted ? f.Now : 1000, f.Profile.onlineRwTrack);
    }

    [Fact]
    public void The_game_scene_loads_no_earlier_than_the_loading_sequence_allows_however_fast_the_tables_are()
    {
        // Create is used here because the SceneLoaded handler has to be attached before the game
        // scene, index 1, loads; Boot would return too late. The -1 marks "not loaded yet", since
        // any real time is zero or more.
        var f = FlowFixture.Create();
        float loadedAt = -1f;
        f.Host.Runtime.SceneLoaded += i => { if (i == 1) loadedAt = f.Host.Runtime.UnscaledTime; };
        Assert.True(f.Host.RunUntil(() => loadedAt >= 0f, 10f));
        Assert.InRange(loadedAt, 4.1f, 4.3f);
        Assert.True(ScriptableData.ins.AllLoaded);
        // The loader came over with the tables; the loading scene's canvas did not.
        Assert.NotNull(GameObject.Find("ScriptableData"));
        Assert.Null(GameObject.Find("LoadingCanvas"));
        Assert.True(f.Host.RunUntil(() => UIManager.ins.canvasLoading.finishLoading, 5f));
        // Same instance, not equal content: the game's configuration must use the table the loader
        // brought over.
        Assert.Same(ScriptableData.ins.scriptableHat, GameManager.ins.config.scriptableHat);
    }

    /// <summary>Fails every load of one address while <see cref="Broken"/> is set.</summary>
    private sealed class BrokenTable(string address) : IAssetLoader
    {
        public bool Broken = true;
        /// <summary>
        /// Once Broken is cleared this loader no longer claims the address, so a later load falls
        /// to the loader that normally serves it.
        /// </summary>
        public bool CanLoad(string a) => Broken && a == address;
        public object? Load(string a) => throw new IOException("table file missing");
    }

    [Fact]
    public void A_table_that_never_arrives_shows_a_retry_message_after_twenty_seconds_and_the_retry_moves_on()
    {
        BrokenTable? broken = null;
        var f = FlowFixture.Create(before: () =>
        {
            // A throwaway ScriptableData supplies the table's default address. The loader is
            // registered in the before step, which runs ahead of the loading scene, so the very
            // first load already fails.
            broken = new BrokenTable(new ScriptableData().bagRef);
            AssetStore.Instance.Register(broken);
        });
        var loading = EngineObject.FindObjectOfType<FirstLoading>()!;
        // The two runs straddle the limit: at 19.5 seconds the bar is held at 0.7 with no message,
        // and at 20.5 the message is up while the loading scene stays active.
        f.Host.RunFor(19.5f);
        Assert.False(loading.failPanel!.ActiveSelf);
        Assert.Equal(0.7f, loading.fillImg.FillAmount, 3);
        f.Host.RunFor(1f);
        Assert.True(loading.failPanel.ActiveSelf);
        Assert.Equal(0, SceneManager.ActiveSceneIndex);

        // The table is mended before the retry, or the retry would meet the same failure. The two
        // seconds allowed are less than the four a first pass takes, so the retry must not replay
        // the whole loading sequence.
        broken!.Broken = false;
        loading.OnClickRetry();
        Assert.False(loading.failPanel.ActiveSelf);
        Assert.True(f.Host.RunUntil(() => SceneManager.ActiveSceneIndex == 1, 2f));
        Assert.True(f.Host.RunUntil(() => UIManager.ins.canvasLoading.finishLoading, 5f));
        Assert.NotEmpty(GameManager.ins.config.scriptableBag.listBag);
    }

    /// <summary>
    /// Four kinds of damage: the wrong root type, text cut off midway, a string where the id is a
    /// number, and a type name that is refused.
    /// </summary>
    [Theory]
    [InlineData("[]")]
    [InlineData("{\"styleList\": [ {\"type\": \"Title\", \"styleId\": ")]
    [InlineData("{\"styleList\": [ {\"type\": \"Title\", \"styleId\": \"one\"} ]}")]
    [InlineData("{\"styleList\": [ {\"type\": \"Crown\", \"styleId\": 1} ]}")]
    public void A_damaged_style_list_holds_the_loading_scene_with_the_same_message_as_a_damaged_table(string styles)
    {
        string content = Directory.CreateTempSubdirectory("rr-styles-").FullName;
        string file = Path.Combine(content, "styles.json");
        File.WriteAllText(file, styles);
        var f = FlowFixture.Create(before: () => AssetStore.Instance.Register(new StyleListAsset(() => content)));
        var loading = EngineObject.FindObjectOfType<FirstLoading>()!;
        f.Host.RunFor(20.5f);
        Assert.True(loading.failPanel!.ActiveSelf);
        Assert.Equal(0, SceneManager.ActiveSceneIndex);
        // Create clears the log, so Single means this boot reported the failure once, and the
        // message has to name the file.
        var error = Assert.Single(Log.Snapshot(), l => l.Level == LogLevel.Error && l.Message.StartsWith("style list styles could not be read: "));
        Assert.Contains(file, error.Message);

        // The shipped list overwrites the damaged one at the same path, so the retry reads good
        // content through the same registered asset.
        File.Copy(StyleListLoader.ShippedPath, file, overwrite: true);
        loading.OnClickRetry();
        Assert.True(f.Host.RunUntil(() => UIManager.Exists() && UIManager.ins.canvasLoading.finishLoading, 10f));
        Assert.NotEmpty(EngineObject.FindObjectOfType<CustomStyleManager>()!.styleList);
        Directory.Delete(content, recursive: true);
    }

    [Fact]
    public void A_stored_profile_that_cannot_be_read_is_told_over_the_start_screen_with_the_failure_sound()
    {
        // Written straight into the preferences because Create's stored argument would serialise a
        // valid profile.
        var f = FlowFixture.Create(before: () => Prefs.SetString(DataManager.Key, "{\"playerTitle\":[[[["));
        Assert.True(f.Host.RunUntil(() => UIManager.Exists() && UIManager.ins.canvasLoading.finishLoading, 30f));
        var ui = UIManager.ins;
        Assert.True(ui.canvasStart.GameObject.ActiveSelf);
        Assert.True(ui.msg.GameObject.ActiveSelf);
        Assert.Equal("Your saved progress could not be read; a copy was kept", ui.msg.popupTxt.Value);
        // The unreadable text must survive unchanged under its own key, and the failure is not
        // logged as an error.
        Assert.Equal("{\"playerTitle\":[[[[", Prefs.GetString(DataManager.CorruptKey));
        Assert.DoesNotContain(Log.Snapshot(), l => l.Level == LogLevel.Error);
    }
}
