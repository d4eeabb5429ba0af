using System.Collections;
using RunwayRush.Engine;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Services;
using RunwayRush.Game.Shopping;
using RunwayRush.Game.Support;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game;

/// <summary>
/// The game scene's root: owns the configuration and the profile every part reaches through it,
/// boots the scene once its managers exist, and runs the way from one level to the next.
/// The boot names, in order, every operation of the other parts it calls; levels follow one
/// another inside this scene without reloading it.
/// </summary>
public sealed partial class GameManager : SceneSingleton<GameManager>
{
    public GameConfig config = null!;
    public DataManager data = null!;

    protected override void Start() => StartRoutine(ie_Start());

    private IEnumerator ie_Start()
    {
        // Running in the background and the frame rate are the host's (the desktop host pauses
        // when the window loses focus and paces at 60 frames a second). The main-thread queue is
        // made here, on the main thread, before any service could call back from another thread.
        _ = MainThreadDispatcher.Instance;
        yield return new WaitUntil(ManagersExist);
        GameLiveData.ins.Init();
        config.LoadConfigData();
        data.LoadData();
        AdController.ins.Setup();
        LoadLevel();
    }

    // The instances, tested in this order, every frame, until all are there.
    private static bool ManagersExist() =>
        MapManager.ins != null && UIManager.ins != null && FeelingManager.ins != null && EnemyManager.ins != null &&
        GameLiveData.ins != null && AdsManager.Instance != null && AdController.ins != null;

    /// <summary>
    /// The first level of the run: music, the shop dressed for the start screen (the set-up routine
    /// with the layout's theme; start stocks the level for the drawn theme as always), the player's
    /// title and preset, the rivals, the loading screen.
    /// </summary>
    public void LoadLevel()
    {
        FeelingManager.ins.PlayBackgroundSound(FeelingManager.ins.bgSound, true);
        MapManager.ins.StartRoutine(MapManager.ins.Setup());
        PlayerController.ins.SetupTitle();
        PlayerController.ins.SetupPreset();
        EnemyManager.ins.SetupEnemy();
        UIManager.ins.OpenCanvas(CanvasID.CanvasLoading);
    }

    /// <summary>The next level, run behind the transition cover: map, characters and screens reset in place.</summary>
    public void ReloadLevel()
    {
        FeelingManager.ins.PlayBackgroundSound(FeelingManager.ins.bgSound, true);
        NativeAdHandler.ins.ReloadAd();
        MapManager.ins.StartRoutine(MapManager.ins.Setup());
        PlayerController.ins.ResetPlayer();
        PlayerController.ins.SetupTitle();
        CameraController.ins.SetCamMainPos();
        EnemyManager.ins.ResetAllEnemy();
        var ui = UIManager.ins;
        ui.CloseCanvas(CanvasID.CanvasEnd);
        ui.OpenCanvas(CanvasID.CanvasStart);
        if (data.playerData.playTime == 1)
        {
            ui.OpenCanvas(CanvasID.CanvasDailyReward);
            Log.Info("open dialy");
        }
        ui.canvasInventory.ResetupUI();
        ui.moveJoystick.SetActive(true);
    }
}
