/*
 * Runs the start screen from the tap on start to the opening of the level. OnClickStart sets the
 * interstitial countdown, then starts the theme draw and the map set-up. The draw settles
 * currentTheme first, shuffles themes for show, and at its end sets isChoseTheme and a 4-second
 * countDown, which Update runs down before it closes this screen and opens the gameplay one. A
 * rewarded switch clears isChoseTheme, stops the count-down and the map set-up, and begins again
 * with a new draw.
 */
using System.Collections;
using RunwayRush.Engine;

namespace RunwayRush.Game;

public partial class CanvasStart
{
    /// <summary>
    /// At 0.05 s a step the shuffle lasts about 50 × 0.05 = 2.5 s.
    /// </summary>
    public const int ShuffleSteps = 50;

    public void OnClickStart()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        var p = Profile;
        var rmt = GameManager.ins.config.rmtConfig;
        if (p.playTime != 0)
        {
            // The smaller value wins, so a wait already running is not lengthened: with a setting
            // of 40, a remaining 10 stays 10 and 1000 becomes 40.
            PendingCalls.interInterval = MathF.Min(PendingCalls.interInterval, rmt.dwin_inter_countdown);
        }
        else
        {
            PendingCalls.interInterval = rmt.dwin_first_inter_delay;
            GoogleAnalyticsManager.Checkpoint(2);
        }
        startBtn.GameObject.SetActive(false);
        switchThemeBtn.GameObject.SetActive(true);
        switchThemeBtn.Interactable = false;
        StartRoutine(ie_SwitchTheme());
        startCou = PendingCalls.MapSetupRoutine();
        PendingCalls.TutorialHideHand();
        PendingCalls.PlacePlayerAtStart();
        var stick = UIManager.ins.moveJoystick;
        if (stick != null)
        {
            stick.GetComponent<Joystick>()?.ResetInput();
            stick.SetActive(false);
        }
        PendingCalls.CameraSetMainPos();
        PendingCalls.EnemyDeactivate();
    }

    /// <summary>Draws the level's theme first, then shows 50 random names for the slot-machine effect.</summary>
    public IEnumerator ie_SwitchTheme()
    {
        var themes = PendingCalls.listTheme;
        if (themes.Count == 0)
        {
            Log.Error("CanvasStart - the map has no themes to draw from");
            yield break;
        }
        var drawn = themes[Rand.Range(0, themes.Count)];
        PendingCalls.currentTheme = drawn;
        for (int i = 0; i < ShuffleSteps; i++)
        {
            var shown = themes[Rand.Range(0, themes.Count)];
            ShowTheme(shown);
            yield return Yielders.Get(0.05f);
        }
        // The last shuffled theme is random, so the one drawn before the loop has to be put back
        // on screen.
        ShowTheme(drawn);
        countDownCou = StartRoutine(ie_CountDown());
        // The texts of ie_CountDown take 0.9 + 1 + 1 + 1 = 3.9 s, so GO is cleared just before
        // these 4 s run out.
        countDown = 4f;
        isChoseTheme = true;
        switchThemeBtn.Interactable = true;
    }

    public IEnumerator ie_CountDown()
    {
        countDownTxt.GameObject.SetActive(true);
        if (anim != null)
        {
            anim.Enabled = false;
            anim.Enabled = true;
        }
        countDownTxt.Value = "3";
        yield return Yielders.Get(0.9f);
        countDownTxt.Value = "2";
        yield return Yielders.Get(1f);
        countDownTxt.Value = "1";
        yield return Yielders.Get(1f);
        countDownTxt.Value = "GO";
        yield return Yielders.Get(1f);
        countDownTxt.Value = "";
        if (anim != null) anim.Enabled = false;
    }

    protected override void Update()
    {
        CheckReward();
        if (!isChoseTheme) return;
        countDown -= Time.DeltaTime;
        if (countDown >= 0f) return;
        // Cleared first, so the steps below run once per finished draw and not again on the next
        // frame.
        isChoseTheme = false;
        OnClose();
        var stick = UIManager.ins.moveJoystick;
        if (stick != null) stick.SetActive(true);
        SetJoystickBackground(true);
        UIManager.ins.OpenCanvas(CanvasID.CanvasGameplay);
        PendingCalls.OpenDoor(() =>
        {
            PendingCalls.EnemyActivate();
            PendingCalls.MapCheckAllCircle();
        });
        var tutorial = UIManager.ins.canvasTutorial;
        if (tutorial != null && tutorial.GameObject.ActiveSelf && Profile.playTime == 1) PendingCalls.TutorialSetupStep1();
    }

    public void OnClickSwitchTheme()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        GoogleAnalyticsManager.LogEvent("switch_theme");
        PendingCalls.ShowRewardedAd(SwitchTheme);
    }

    // The reward of the switch button: the count-down stops and a new theme is drawn.
    private void SwitchTheme()
    {
        if (anim != null) anim.Enabled = false;
        StopRoutine(countDownCou);
        countDownTxt.Value = "";
        // Otherwise Update could close the screen and start the level while the new draw is still
        // shuffling.
        isChoseTheme = false;
        switchThemeBtn.Interactable = false;
        // Has to come before startCou is overwritten below, because the old handle is needed to
        // stop the earlier set-up.
        PendingCalls.StopMapSetup(startCou);
        StartRoutine(ie_SwitchTheme());
        startCou = PendingCalls.MapSetupRoutine();
    }

    private void ShowTheme(ThemeData theme)
    {
        themeTxt.Value = ThemeName(theme.theme);
        themeIcon.Sprite = theme.sprite;
    }
}
