/*
 * Checks the shopping screen's countdown, its showcase and cabin buttons, and what survives when
 * it is hidden. Every test goes through Shopping, which boots a profile, waits for the remote
 * configuration, sets the countdown and starts the level. From there the tests step the host or
 * call the screen's click handlers, then read its fields. The countdown lives in currentTime,
 * which the cabin test also changes from outside.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Flow;

public class GameplayHudTests
{
    private static (FlowFixture f, CanvasGameplay hud) Shopping(int playTime = 3, int countdown = 210)
    {
        var f = FlowFixture.Boot(new PlayerData { isFirstPlay = false, playTime = playTime, dailyRwCount = 99, coin = 42 });
        // The remote configuration writes its values back into the record when its fetch (on a
        // worker) is over; the countdown is set after that, or it would be written over.
        f.WaitForRemoteConfig();
        // Set before StartLevel, because the screen takes its countdown from the configuration
        // when it is set up.
        GameManager.ins.config.rmtConfig.gameplay_countdown = countdown;
        f.StartLevel();
        return (f, f.Ui.canvasGameplay);
    }

    [Fact]
    public void The_countdown_shows_whole_seconds_and_ends_shopping_with_the_time_up_message()
    {
        // The text drops the fraction: about 2.5 seconds left reads "2" and about 0.5 reads "0",
        // with no message yet. Shopping ends when the time itself reaches 0, not when the text
        // does.
        var (f, hud) = Shopping(countdown: 3);
        Assert.Equal("42", hud.goldTxt.Value);
        Assert.Equal(3f, hud.timePlayed);
        f.Host.RunFor(0.5f);
        Assert.Equal("2", hud.timerText.Value);
        f.Host.RunFor(2f);
        Assert.Equal("0", hud.timerText.Value);
        Assert.False(f.Ui.msg.GameObject.ActiveSelf);
        f.Host.RunFor(0.6f);
        Assert.Equal(0f, hud.currentTime);
        Assert.True(f.Ui.msg.GameObject.ActiveSelf);
        Assert.Equal("TIMES UP!", f.Ui.msg.popupTxt.Value);
        Assert.True(AudioSystem.Current.Recorder!.WasPlayed("time_up"));
        Assert.False(FeelingManager.ins.BackgroundSound!.IsPlaying);
        Assert.Equal(3f, hud.timePlayed);
    }

    [Fact]
    public void A_zero_countdown_never_runs()
    {
        // The time is 0 from the outset, yet no message appears: the end belongs to a countdown
        // running out, not to the value being zero.
        var (f, hud) = Shopping(countdown: 0);
        f.Host.RunFor(5f);
        Assert.Equal(0f, hud.currentTime);
        Assert.False(f.Ui.msg.GameObject.ActiveSelf);
    }

    [Fact]
    public void Yes_in_the_showcase_popup_reports_time_against_210_seconds_and_ends_shopping()
    {
        // A countdown of 300 tells the two possible bases apart. With 150 seconds left, 210 - 150
        // gives the expected 60, while 300 - 150 would give 150.
        var (f, hud) = Shopping(playTime: 0, countdown: 300);
        f.Host.RunFor(61f);
        Assert.True(hud.showcaseBtn.ActiveSelf);
        hud.OnClickShowcase();
        Assert.Equal("podium_click", FlowFixture.EventNames()[^1]);
        Assert.True(hud.showcasePopup.ActiveSelf);
        hud.currentTime = 150f;
        // The mark leaves out events logged before the answer, such as podium_click.
        int mark = FlowFixture.Events().Count;
        hud.OnClickYesNo(true);
        Assert.False(hud.showcasePopup.ActiveSelf);
        Assert.Equal(60f, hud.timePlayed, 3);
        Assert.Equal(new[] { "checkpoint_01_05" }, FlowFixture.EventNames(mark));
        Assert.True(f.Host.RunUntil(() => hud.currentTime == 0f, 1f));
        Assert.False(hud.showcaseBtn.ActiveSelf);
        Assert.Equal("TIMES UP!", f.Ui.msg.popupTxt.Value);
    }

    [Fact]
    public void Hiding_for_the_cabin_keeps_the_countdown_and_reopening_does_not_restart_it()
    {
        var (f, hud) = Shopping();
        f.Host.RunFor(10f);
        float before = hud.currentTime;
        // isSetup decides what reopening does. OnHide leaves it set, so the reduced time is kept;
        // CloseCanvas clears it, so the next opening starts again from 210.
        hud.OnHide();
        Assert.True(hud.isSetup);
        hud.currentTime -= 5f; // the cabin screen advances the shared countdown meanwhile
        f.Ui.OpenCanvas(CanvasID.CanvasGameplay);
        Assert.Equal(before - 5f, hud.currentTime, 3);
        f.Ui.CloseCanvas(CanvasID.CanvasGameplay);
        Assert.False(hud.isSetup);
        f.Ui.OpenCanvas(CanvasID.CanvasGameplay);
        Assert.Equal(210f, hud.currentTime);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_cabin_button_waits_30_seconds_on_the_first_level_only(int playTimeBefore, bool shownAtOnce)
    {
        // The argument counts the level being played, so 1 becomes a stored playTime of 0, the
        // first level, and 2 becomes 1.
        var (f, hud) = Shopping(playTime: playTimeBefore - 1);
        Assert.Equal(shownAtOnce, hud.cabinBtn.ActiveSelf);
        Assert.False(hud.showcaseBtn.ActiveSelf);
        f.Host.RunFor(30.2f);
        Assert.True(hud.cabinBtn.ActiveSelf);
        Assert.False(hud.showcaseBtn.ActiveSelf);
    }

    [Fact]
    public void The_cabin_button_hides_the_hud_and_the_joystick_and_opens_the_cabin()
    {
        var (f, hud) = Shopping();
        hud.OnCabinClick();
        Assert.False(FlowFixture.Shown(hud));
        // Still set up, so coming back from the cabin continues the countdown.
        Assert.True(hud.isSetup);
        Assert.False(f.Ui.moveJoystick.ActiveSelf);
        Assert.True(FlowFixture.Shown(f.Ui.canvasCabin));
    }
}
