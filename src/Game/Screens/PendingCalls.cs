using RunwayRush.Engine;

namespace RunwayRush.Game;

/// <summary>
/// The flow's calls into parts of the game that are built separately and are not in the game
/// yet. Each method is the single place that becomes the real call when its part lands; until
/// then it does nothing (the flow runs on without that part). The only state kept here is the
/// map's theme list and drawn theme, which belong to the map manager once it has them.
/// </summary>
public static class PendingCalls
{
    // The map's themes: the list the start screen draws from, the drawn one, the undrawn picture.
    public static List<ThemeData> listTheme = new();
    public static ThemeData? currentTheme;
    public static Sprite? randomThemeImg;

    // Ads manager (its instance accessor creates it): start-up, app-open and rewarded ads.
    public static bool AdsManagerPresent() => true;
    public static void AdsManagerInstantiate(float delay) => _ = delay;
    public static void AdsManagerLoadAppOpenAd() { }

    /// <summary>Shows a rewarded advertisement; false when none is ready (the action is not run).</summary>
    public static bool ShowRewardedAd(Action onReward)
    {
        _ = onReward;
        NotificationCenter.DefaultCenter.PostNotification(null, "OnRewardedAdNotAvailable");
        return false;
    }

    // Interstitial pacer.
    public static void AdControllerSetup() { }
    public static void ShowInter(float delay) => _ = delay;

    // Native ad panel.
    public static void NativeAdReload() { }
    public static void NativeAdShow(bool shown) => _ = shown;

    // Player.
    public static void PlayerSetupTitle() { }
    public static void PlayerSetupPreset() { }
    public static void PlayerResetPlayer() { }

    // Rivals.
    public static void EnemySetupEnemy()
    {
        if (EnemyManager.Exists()) EnemyManager.ins.SetupEnemy();
    }

    public static void EnemyResetAllEnemy()
    {
        if (EnemyManager.Exists()) EnemyManager.ins.ResetAllEnemy();
    }

    public static void EnemyHideAll()
    {
        foreach (var rival in EnemyObjects()) rival.SetActive(false);
    }

    // Camera.
    public static void CameraSetMainPos() { }

    // Map: the set-up routine (started on the map manager), the entrance, the door, the backdrops.
    public static void MapSetup() => _ = MapSetupRoutine();
    public static Routine? MapSetupRoutine() => null;
    public static void StopMapSetup(Routine? routine) => _ = routine;
    public static void MapCheckAllCircle() { }
    public static void OpenDoor(Action done) => done();
    public static void MapEnsureClassroom() { }
    public static void MapEnsureBeach() { }
    public static void StopShopping() { }

    // Player at the entrance, facing in; the stars of the last level.
    public static void PlacePlayerAtStart() { }
    public static int PlayerStarGet() => 0;

    // Rivals' scene objects in list order; their shopping.
    public static IEnumerable<GameObject> EnemyObjects() =>
        EnemyManager.Exists() ? EnemyManager.ins.enemyList.Select(e => e.GameObject).ToList() : Array.Empty<GameObject>();

    public static void EnemyDeactivate()
    {
        if (EnemyManager.Exists()) EnemyManager.ins.DeactivateEnemy();
    }

    public static void EnemyActivate()
    {
        if (EnemyManager.Exists()) EnemyManager.ins.ActivateEnemy();
    }

    // The cabin view of the camera.
    public static void CameraSetCamCabin() { }

    // Tutorial and style collection.
    public static void TutorialHideHand() { }
    public static void TutorialSetupStep1() { }
    public static void TutorialSetupFuture() { }
    public static List<StyleData> StyleList() =>
        EngineObject.FindObjectOfType<CustomStyleManager>(includeInactive: true)?.styleList ?? new List<StyleData>();
    public static void InventoryInit() { }

    // Interstitial pacer's countdown to the next allowed interstitial.
    public static float interInterval;

    // Screens of other features.
    public static void InventoryResetupUI() { }
}
