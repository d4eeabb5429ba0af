/*
 * Carries the start screen from the start press to the shopping phase. OnClickStart runs two
 * routines side by side: the theme shuffle on this screen and Setup on the map. When the shuffle
 * ends it sets countDown and isChoseTheme, which let Update count down, close the screen and open
 * the gameplay canvas. A rewarded theme switch clears isChoseTheme and starts both routines again,
 * so the hand-over waits for the new shuffle.
 */
using System.Collections;
using RunwayRush.Engine;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Services;
using RunwayRush.Game.Shopping;
using RunwayRush.Game.Support;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Meta;

public partial class CanvasStart
{
    public const int ShuffleSteps = 50;

    public void OnClickStart()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        var p = Profile;
        var rmt = GameManager.ins.config.rmtConfig;
        // playTime goes up in OnClose, so it is 0 only until the first level begins. Later starts
        // can only lower the interval, through Min; the first sets it outright.
        if (p.playTime != 0)
        {
            AdController.ins.interInterval = MathF.Min(AdController.ins.interInterval, rmt.dwin_inter_countdown);
        }
        else
        {
            AdController.ins.interInterval = rmt.dwin_first_inter_delay;
            GoogleAnalyticsManager.Checkpoint(2);
        }
        startBtn.GameObject.SetActive(false);
        switchThemeBtn.GameObject.SetActive(true);
        // Stays locked until the shuffle ends, so a switch can't be pressed before countDownCou
        // holds this round's count-down.
        switchThemeBtn.Interactable = false;
        StartRoutine(ie_SwitchTheme());
        // A set-up still dressing the shop for the start screen gives way to the level's own.
        MapManager.ins.StopAllRoutines();
        // Kept in startCou so that a theme switch can stop this set-up.
        startCou = MapManager.ins.StartRoutine(MapManager.ins.Setup());
        UIManager.ins.canvasTutorial.HideAllHand();
        PlacePlayerAtStart();
        var stick = UIManager.ins.moveJoystick;
        stick.GetComponent<Joystick>()!.ResetInput();
        stick.SetActive(false);
        CameraController.ins.SetCamMainPos();
        EnemyManager.ins.DeactivateEnemy();
    }

    /// <summary>Draws the level's theme first, then shows 50 random names for the slot-machine effect.</summary>
    public IEnumerator ie_SwitchTheme()
    {
        var themes = MapManager.ins.listTheme;
        if (themes.Count == 0)
        {
            Log.Error("CanvasStart - the map has no themes to draw from");
            yield break;
        }
        var drawn = themes[Rand.Range(0, themes.Count)];
        MapManager.ins.currentTheme = drawn;
        // 50 steps of 0.05 s make about 2.5 s of display; currentTheme is already settled and
        // these draws leave it alone.
        for (int i = 0; i < ShuffleSteps; i++)
        {
            var shown = themes[Rand.Range(0, themes.Count)];
            ShowTheme(shown);
            yield return Yielders.Get(0.05f);
        }
        ShowTheme(drawn);
        countDownCou = StartRoutine(ie_CountDown());
        // The labels last 0.9 + 1 + 1 + 1 = 3.9 s, so "GO" clears just before these 4 seconds run
        // out and Update closes the screen.
        countDown = 4f;
        isChoseTheme = true;
        switchThemeBtn.Interactable = true;
    }

    public IEnumerator ie_CountDown()
    {
        countDownTxt.GameObject.SetActive(true);
        anim.Enabled = false;
        anim.Enabled = true;
        countDownTxt.Value = "3";
        yield return Yielders.Get(0.9f);
        countDownTxt.Value = "2";
        yield return Yielders.Get(1f);
        countDownTxt.Value = "1";
        yield return Yielders.Get(1f);
        countDownTxt.Value = "GO";
        yield return Yielders.Get(1f);
        countDownTxt.Value = "";
        anim.Enabled = false;
    }

    protected override void Update()
    {
        // Comes before the guard so the badges keep updating while no count-down runs.
        CheckReward();
        if (!isChoseTheme) return;
        countDown -= Time.DeltaTime;
        if (countDown >= 0f) return;
        // Cleared first so the hand-over below happens once per count-down.
        isChoseTheme = false;
        OnClose();
        UIManager.ins.moveJoystick.SetActive(true);
        SetJoystickBackground(true);
        UIManager.ins.OpenCanvas(CanvasID.CanvasGameplay);
        // Rivals and circles wait for the door's one-second move to complete.
        MapManager.ins.door.DoLocalMoveY(0.5f, 1f).OnComplete(() =>
        {
            EnemyManager.ins.ActivateEnemy();
            MapManager.ins.CheckAllCircle();
        });
        var tutorial = UIManager.ins.canvasTutorial;
        // OnClose above has already raised playTime, so 1 here means the very first level.
        if (tutorial.GameObject.ActiveSelf && Profile.playTime == 1) tutorial.SetupStep1();
    }

    public void OnClickSwitchTheme()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        GoogleAnalyticsManager.LogEvent("switch_theme");
        AdsManager.ShowRewardedAd(SwitchTheme, new RewardOffer(0, NewThemeName, ThemeCategory, themePicture));
    }

    // The reward of the switch button: the count-down stops and a new theme is drawn.
    private void SwitchTheme()
    {
        anim.Enabled = false;
        StopRoutine(countDownCou);
        countDownTxt.Value = "";
        // Stops Update from counting; countDown keeps its remainder until the new shuffle sets it
        // to 4 again.
        isChoseTheme = false;
        switchThemeBtn.Interactable = false;
        // The earlier set-up is stopped before the next starts, so two never run over the same
        // map.
        MapManager.ins.StopRoutine(startCou);
        StartRoutine(ie_SwitchTheme());
        startCou = MapManager.ins.StartRoutine(MapManager.ins.Setup());
    }

    // The player back at the entrance, facing into the shop, its body turned straight.
    private static void PlacePlayerAtStart()
    {
        var player = PlayerController.ins;
        player.Transform.Position = MapManager.ins.initPos.Position;
        player.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        player.model.LocalRotation = System.Numerics.Quaternion.Identity;
    }

    /// <summary>
    /// Changes the label and icon only, which lets the shuffle show themes that were not drawn.
    /// </summary>
    private void ShowTheme(ThemeData theme)
    {
        themeTxt.Value = ThemeName(theme.theme);
        themeIcon.Sprite = theme.sprite;
    }
}
