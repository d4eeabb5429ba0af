using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Services;
using RunwayRush.Game.Shopping;
using RunwayRush.Game.Support;

namespace RunwayRush.Game;

// The end of the shopping phase, the stage transition with its alternating backdrops, the gate
// display and the banner request.
public partial class MapManager
{
    /// <summary>Which backdrop the running show waits for when it was missing at the transition (-1: none).</summary>
    private int awaitedBackdrop = -1;

    protected override void OnEnable() =>
        NotificationCenter.DefaultCenter.AddObserver(this, "OnAdsManagerReady");

    public void OnAdsManagerReady(Notification notification)
    {
        _ = notification;
        AdsManager.ShowBanner(true);
    }

    /// <summary>Ends the shopping phase: the cast moves to the stage one second from now.</summary>
    public void StopShopping()
    {
        Timer.Schedule(this, 1f, StageTransition);
        if (GameManager.ins.data.playerData.playTime == 1) GoogleAnalyticsManager.Checkpoint(4);
        GoogleAnalyticsManager.LogEvent("level_podium");
    }

    private void StageTransition()
    {
        CameraController.ins.SetCamStage();
        PlayerController.ins.MoveToStage();
        EnemyManager.ins.WearAllClothes();
        EnemyManager.ins.MoveEnemyToStage();

        var ui = UIManager.ins;
        ui.CloseCanvas(CanvasID.CanvasGameplay);
        ui.CloseCanvas(CanvasID.CanvasCabin);
        ui.CloseCanvas(CanvasID.CanvasHairSalon);
        ui.CloseCanvas(CanvasID.CanvasSkinSalon);
        ui.CloseCanvas(CanvasID.CanvasTutorial);
        ui.OpenCanvas(CanvasID.CanvasRatePerformance);
        ui.moveJoystick.SetActive(false);

        shopZone.SetActive(false);
        stageZone.SetActive(true);
        ceremonyZone.SetActive(false);

        if (zoneCount == 0)
        {
            ShowBackdrop(0);
            zoneCount = 1;
        }
        else if (zoneCount == 1)
        {
            ShowBackdrop(1);
            zoneCount = 0;
        }
    }

    /// <summary>
    /// Shows one backdrop and hides the other. A backdrop that has not been loaded yet is loaded
    /// now and shown when it arrives, if the stage is still waiting for it.
    /// </summary>
    private void ShowBackdrop(int which)
    {
        var shown = which == 0 ? classRoom : beach;
        var hidden = which == 0 ? beach : classRoom;
        if (hidden != null) hidden.SetActive(false);
        if (shown != null)
        {
            shown.SetActive(true);
            awaitedBackdrop = -1;
            return;
        }
        awaitedBackdrop = which;
        RequestBackdrop(which);
    }

    /// <summary>Starts the classroom backdrop's load unless it is loaded or on its way.</summary>
    public void LoadClassroomIfMissing() => RequestBackdrop(0);

    /// <summary>Starts the beach backdrop's load unless it is loaded or on its way.</summary>
    public void LoadBeachIfMissing() => RequestBackdrop(1);

    // One load per backdrop at a time, so a request from the HUD and one from the stage never load it twice.
    private readonly bool[] backdropRequested = new bool[2];

    private void RequestBackdrop(int which)
    {
        if ((which == 0 ? classRoom : beach) != null || backdropRequested[which]) return;
        backdropRequested[which] = true;
        var config = GameManager.ins.config;
        if (which == 0) config.LoadClassroomMap();
        else config.LoadBeachMap();
    }

    // The configuration stores a loaded backdrop hidden; the stage that waits for it shows it.
    private void ShowAwaitedBackdrop()
    {
        if (awaitedBackdrop < 0) return;
        var awaited = awaitedBackdrop == 0 ? classRoom : beach;
        if (awaited == null) return;
        awaitedBackdrop = -1;
        if (stageZone.ActiveSelf) awaited.SetActive(true);
    }

    protected override void Update()
    {
        ShowAwaitedBackdrop();
        var root = PlayerController.ins.Transform;
        var to = doorCheckPos.Position - root.Position;
        float length = to.Length();
        var d = length > 1e-5f ? to / length : Vector3.Zero;
        bool shown = Vector3.Dot(d, root.Forward) > 0f;
        gate1Render.GameObject.SetActive(shown);
        gate2Render.GameObject.SetActive(shown);
    }
}
