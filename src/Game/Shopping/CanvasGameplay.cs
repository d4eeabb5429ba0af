using System.Collections;
using System.Globalization;
using RunwayRush.Engine;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Services;

namespace RunwayRush.Game.Shopping;

/// <summary>
/// The shopping-phase HUD. It owns the countdown: <see cref="currentTime"/> exactly 0 means not
/// running. Closing resets <see cref="isSetup"/>; hiding (<see cref="OnHide"/>, the cabin button)
/// keeps it, so reopening goes on from where the countdown was while the cabin and salon screens
/// advance it in the meantime. Its delayed routines run on the screen manager and the map, so
/// they go on while this screen is hidden.
/// </summary>
public partial class CanvasGameplay : UICanvas
{
    /// <summary>The fixed length the showcase answer measures time played against.</summary>
    public const float ShowcaseReference = 210f;

    public Text timerText = null!;
    public Text goldTxt = null!;
    public Text themeTxt = null!;
    public float startTime;
    public GameObject showcasePopup = null!;
    public GameObject showcaseBtn = null!;
    public GameObject cabinBtn = null!;
    public Image iconTheme = null!;
    public float currentTime;
    public bool isSetup;
    public float timePlayed;

    public override void OnOpen()
    {
        base.OnOpen();
        Setup();
    }

    public override void OnClose()
    {
        base.OnClose();
        isSetup = false;
    }

    /// <summary>Hides the screen without ending its countdown (the player sat in a salon).</summary>
    public void OnHide() => base.OnClose();

    public void Setup()
    {
        var gm = GameManager.ins;
        startTime = timePlayed = gm.config.rmtConfig.gameplay_countdown;
        goldTxt.Value = gm.data.playerData.coin.ToString(CultureInfo.InvariantCulture);
        var theme = MapManager.ins.currentTheme;
        themeTxt.Value = theme.theme.ToString();
        iconTheme.Sprite = theme.sprite;
        showcasePopup.SetActive(false);
        if (isSetup) return;
        isSetup = true;
        currentTime = startTime;
        showcaseBtn.SetActive(false);
        var ui = UIManager.ins;
        ui.StartRoutine(ie_ShowAfter(showcaseBtn, 60f));
        var map = MapManager.ins;
        map.StartRoutine(ie_After(35f, map.LoadClassroomIfMissing));
        map.StartRoutine(ie_After(40f, map.LoadBeachIfMissing));
        if (gm.data.playerData.playTime == 1) ui.StartRoutine(ie_HideCabinFor(30f));
        if (ui.canvasTutorial.GameObject.ActiveSelf) ui.canvasTutorial.SetupFuture();
    }

    protected override void Update()
    {
        if (currentTime == 0f) return;
        currentTime -= Time.DeltaTime;
        ShowSeconds((int)currentTime);
        if (currentTime >= 0f) return;
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.timeUpSound);
        FeelingManager.ins.StopBgMusic();
        MapManager.ins.StopShopping();
        showcaseBtn.SetActive(false);
        UIManager.ins.ShowMsg("TIMES UP!");
        currentTime = 0f;
    }

    /// <summary>
    /// One frame of this screen's countdown while the cabin or a salon hides it, shown on that
    /// screen's <paramref name="timer"/>; at the run-out the shopping phase ends as it does here.
    /// </summary>
    public void RunWhileHidden(Text timer)
    {
        if (currentTime == 0f) return;
        currentTime -= Time.DeltaTime;
        timer.Value = ((int)currentTime).ToString(CultureInfo.InvariantCulture);
        if (currentTime >= 0f) return;
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.timeUpSound);
        FeelingManager.ins.StopBgMusic();
        MapManager.ins.StopShopping();
        currentTime = 0f;
    }

    public void OnCabinClick()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        GoogleAnalyticsManager.LogEvent("cabin_click");
        CameraController.ins.SetCamCabin();
        UIManager.ins.moveJoystick.SetActive(false);
        base.OnClose();
        UIManager.ins.OpenCanvas(CanvasID.CanvasCabin);
    }

    public void OnClickSetting()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        UIManager.ins.OpenCanvas(CanvasID.CanvasSetting);
    }

    public void OnClickShowcase()
    {
        GoogleAnalyticsManager.LogEvent("podium_click");
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        showcasePopup.SetActive(true);
    }

    public void OnClickYesNo(bool isYes)
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        if (isYes)
        {
            AdController.ins.ShowInter(0f);
            timePlayed = ShowcaseReference - currentTime;
            currentTime = 0.1f;
            if (GameManager.ins.data.playerData.playTime == 1) GoogleAnalyticsManager.Checkpoint("checkpoint_01_05");
        }
        showcasePopup.SetActive(false);
    }

    // The label changes once a second; the text is made only then (no garbage every frame).
    private int shownSeconds = int.MinValue;

    private void ShowSeconds(int seconds)
    {
        if (seconds == shownSeconds && timerText.Value.Length > 0) return;
        shownSeconds = seconds;
        timerText.Value = seconds.ToString(CultureInfo.InvariantCulture);
    }

    private static IEnumerator ie_ShowAfter(GameObject target, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        target.SetActive(true);
    }

    private static IEnumerator ie_After(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }

    private IEnumerator ie_HideCabinFor(float seconds)
    {
        cabinBtn.SetActive(false);
        yield return new WaitForSeconds(seconds);
        cabinBtn.SetActive(true);
    }
}
