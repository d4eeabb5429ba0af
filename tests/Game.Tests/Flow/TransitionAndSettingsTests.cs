/*
 * Checks the covered transition between levels, the settings switches, the Escape key and the
 * version label. ScreenSwitch runs an action such as ReloadLevel once its cover is opaque and
 * ignores further requests until it has cleared. The settings tests press the switches and then
 * look at both the screen and the recorded audio or the ad pacer. Most tests boot a FlowFixture
 * and reach the managers through their static instances, so the boot has to come first; the label
 * test builds just the settings layout.
 */
using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Flow;

public class TransitionAndSettingsTests
{
    [Fact]
    public void The_cover_runs_its_action_fully_covered_at_half_a_second_and_drops_a_second_request()
    {
        var f = FlowFixture.Boot();
        var sw = ScreenSwitch.ins;
        int first = 0, second = 0;
        float ranAt = -1f, start = f.Host.Runtime.UnscaledTime;
        // The alpha check sits inside the action, because the cover must be opaque at the moment
        // the action runs, not merely at some point around it.
        sw.ShowOn(() => { first++; ranAt = f.Host.Runtime.UnscaledTime - start; Assert.Equal(1f, sw.group.Alpha, 3); });
        Assert.True(sw.group.BlocksRaycasts);
        f.Host.RunFor(0.3f);
        sw.ShowOn(() => second++);
        f.Host.RunFor(1.5f);
        Assert.Equal(1, first);
        Assert.InRange(ranAt, 0.5f, 0.55f);
        // This request comes 1.8 seconds in, long after the action ran, and is dropped too: the
        // block lasts until the cover has gone. It still holds at 2.9 seconds and is released by
        // 3.1.
        sw.ShowOn(() => second++);
        f.Host.RunFor(1.1f);
        Assert.True(sw.doBlock);
        Assert.True(sw.group.BlocksRaycasts);
        f.Host.RunFor(0.2f);
        Assert.False(sw.doBlock);
        Assert.False(sw.group.BlocksRaycasts);
        Assert.Equal(0f, sw.group.Alpha, 3);
        Assert.Equal(0, second);
    }

    [Fact]
    public void The_level_reload_behind_the_cover_reopens_the_start_screen_and_the_daily_reward_after_the_first_level()
    {
        var f = FlowFixture.Boot();
        f.StartLevel();
        Assert.Equal(1, f.Profile.playTime);
        Log.Clear();
        ScreenSwitch.ins.ShowOn(GameManager.ins.ReloadLevel);
        // The cover runs its action about half a second in, so 0.6 seconds is just enough for the
        // reload to have happened.
        f.Host.RunFor(0.6f);
        Assert.True(FlowFixture.Shown(f.Ui.canvasStart));
        Assert.True(FlowFixture.Shown(f.Ui.canvasDailyRw));
        Assert.True(f.Ui.moveJoystick.ActiveSelf);
        Assert.True(Log.Contains("open dialy"));

        f.Ui.canvasDailyRw.OnClose();
        // Lets the cover, which takes about 3 seconds in all, finish before the next level starts.
        f.Host.RunFor(3f);
        f.StartLevel();
        Log.Clear();
        // Called directly, without the cover, so its result can be checked at once. A second level
        // has been started by now, and the daily reward no longer opens by itself.
        GameManager.ins.ReloadLevel();
        Assert.False(FlowFixture.Shown(f.Ui.canvasDailyRw));
        Assert.False(Log.Contains("open dialy"));
    }

    /// <summary>
    /// Looked up on each use instead of being kept, so it follows the current audio system. It
    /// relies on that system having a recorder.
    /// </summary>
    private static RecordingAudioBackend Audio => AudioSystem.Current.Recorder!;

    [Fact]
    public void Sound_off_silences_effects_but_not_music_and_music_off_stops_only_the_music()
    {
        var f = FlowFixture.Boot();
        var s = f.Ui.canvasSetting;
        var feel = FeelingManager.ins;
        Assert.True(feel.BackgroundSound!.IsPlaying);
        f.Ui.OpenCanvas(CanvasID.CanvasSetting);
        Audio.Clear();

        s.OnClickSound();
        Assert.False(s.isSound);
        // The click is heard when the press turns sound off but adds nothing when a later press
        // turns it on, so it follows the setting in force before the press.
        Assert.Equal(1, Audio.Count("click"));
        Assert.True(s.soundOffBg.ActiveSelf);
        Assert.Equal(CanvasSetting.OffKnob, s.soundCircle.AnchoredPosition);
        f.Ui.canvasStart.OnClickSetting();  // a click of another button is silent too
        feel.PlaySoundOneShot(feel.addGoldSound);
        Assert.Equal(1, Audio.Count("click"));
        Assert.Equal(0, Audio.Count("add_gold"));
        Assert.True(feel.BackgroundSound.IsPlaying);
        s.OnClickSound();
        Assert.True(s.isSound);
        Assert.Equal(1, Audio.Count("click"));
        Assert.Equal(CanvasSetting.OnKnob, s.soundCircle.AnchoredPosition);

        s.OnClickMusic();
        Assert.False(s.isMusic);
        Assert.False(feel.BackgroundSound.IsPlaying);
        Assert.True(s.musicOffBg.ActiveSelf);
        // Earlier the same effect left the count at 0 because sound was off; with only the music
        // off it must be heard.
        feel.PlaySoundOneShot(feel.addGoldSound);
        Assert.Equal(1, Audio.Count("add_gold"));
        s.OnClickMusic();
        Assert.True(feel.BackgroundSound.IsPlaying);
        Assert.True(feel.BackgroundSound.Loop);
    }

    [Theory]
    [InlineData(false)] // the next level, behind the cover
    [InlineData(true)]  // the run's first level
    public void Music_switched_off_stays_off_when_a_level_starts_and_comes_back_with_the_switch(bool firstLevel)
    {
        var f = FlowFixture.Boot();
        var s = f.Ui.canvasSetting;
        var feel = FeelingManager.ins;
        if (!firstLevel) f.StartLevel();
        s.OnClickMusic();
        Assert.False(feel.BackgroundSound!.IsPlaying);
        // Cleared after the music was switched off, so any bg_music counted from here was started
        // by the level load or by the switch.
        Audio.Clear();

        // Covers both ways into a level: LoadLevel straight after boot, and ReloadLevel once a
        // level has been started.
        if (firstLevel) GameManager.ins.LoadLevel();
        else GameManager.ins.ReloadLevel();
        f.Host.RunFrames(2);
        Assert.False(feel.BackgroundSound.IsPlaying);
        Assert.Equal(0, Audio.Count("bg_music"));
        Assert.False(s.isMusic);
        Assert.True(s.musicOffBg.ActiveSelf);

        s.OnClickMusic();
        Assert.True(feel.BackgroundSound.IsPlaying);
        Assert.Equal(1, Audio.Count("bg_music"));
    }

    [Fact]
    public void Settings_close_over_the_start_screen_and_a_new_run_starts_from_the_layout_positions()
    {
        var f = FlowFixture.Boot();
        var s = f.Ui.canvasSetting;
        f.Ui.canvasStart.OnClickSetting();
        Assert.True(FlowFixture.Shown(s));
        s.OnClickHaptic();
        s.OnClickFlashLigh();
        Assert.False(s.isHaptic || s.isLight);
        // A negative interval stands for a wait that has run out. Finding the full InterCountdown
        // afterwards shows that closing the settings went through the ad pacer.
        AdController.ins.interInterval = -1f; // the pacer's game gate is open
        s.OnClickClose();
        Assert.Equal(AdController.InterCountdown, AdController.ins.interInterval);
        Assert.False(FlowFixture.Shown(s));
        Assert.True(FlowFixture.Shown(f.Ui.canvasStart));

        // Boots again from the saved profile. Haptic and light were switched off above but come up
        // on, so the profile does not carry them.
        var again = FlowFixture.Boot(FlowFixture.Stored());
        var fresh = again.Ui.canvasSetting;
        Assert.True(fresh.isHaptic && fresh.isLight && fresh.isMusic && fresh.isSound);
        Assert.False(fresh.hapticOffBg.ActiveSelf);
        Assert.Equal(CanvasSetting.OnKnob, fresh.lightCircle.AnchoredPosition);
    }

    [Fact]
    public void Escape_closes_the_top_most_closable_screen_or_opens_the_settings()
    {
        var f = FlowFixture.Boot();
        // Closes the tutorial first so that it cannot take the Escape press meant for the
        // settings.
        f.Ui.canvasTutorial.OnClose();
        Input.FeedKeyDown(Key.Escape);
        f.Host.RunFrames(1);
        // The key is released and a frame run, so that the next key down counts as a new press.
        Input.FeedKeyUp(Key.Escape);
        f.Host.RunFrames(1);
        Assert.True(FlowFixture.Shown(f.Ui.canvasSetting));
        Input.FeedKeyDown(Key.Escape);
        f.Host.RunFrames(1);
        Input.FeedKeyUp(Key.Escape);
        f.Host.RunFrames(1);
        Assert.False(FlowFixture.Shown(f.Ui.canvasSetting));
        Assert.True(FlowFixture.Shown(f.Ui.canvasStart));
    }

    [Theory]
    [InlineData("1.2.3", "v1.2.3")]
    [InlineData("", "")]
    public void The_settings_screen_shows_the_version_small_at_the_bottom_of_its_card(string version, string shown)
    {
        _ = new HeadlessHost();
        // Set before the layout is built, because no frame runs afterwards to refresh the label.
        // An empty version must give an empty label, not a lone "v".
        Application.Version = version;
        var settings = SettingScreenLayout.Build(Ui.Canvas("Screens"));
        var label = settings.Transform.FindDeep("VersionTxt")!.GameObject.GetComponent<Text>()!;
        Assert.Equal(shown, label.Value);
        Assert.Equal("Card", label.Transform.Parent!.GameObject.Name);
        // Both anchors at (0.5, 0) pin the label to the middle of the card's bottom edge.
        Assert.Equal((new Vector2(0.5f, 0f), new Vector2(0.5f, 0f)), (label.RectTransform.AnchorMin, label.RectTransform.AnchorMax));
        Assert.True(label.FontSize < 40f);
    }
}
