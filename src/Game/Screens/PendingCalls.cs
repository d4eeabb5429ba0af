using RunwayRush.Engine;

namespace RunwayRush.Game;

/// <summary>
/// The flow's calls into parts of the game that are built separately. Each method is the single
/// place that becomes the real call when its part lands; until then it does nothing (the flow
/// runs on without that part). The ads and rival calls are kept for the callers written against
/// these names and go to the real managers.
/// </summary>
public static class PendingCalls
{
    /// <summary>The level's theme, which the map manager holds (kept for callers written against this name).</summary>
    public static ThemeData? currentTheme => MapManager.Exists() ? MapManager.ins.currentTheme : null;

    /// <summary>Shows a rewarded advertisement; false when none is ready (the action is not run).</summary>
    public static bool ShowRewardedAd(Action onReward) => AdsManager.ShowRewardedAd(onReward);

    public static void ShowInter(float delay) => AdController.ins.ShowInter(delay);

    // Native ad panel.
    public static void NativeAdReload()
    {
        if (NativeAdHandler.Exists()) NativeAdHandler.ins.ReloadAd();
    }

    public static void NativeAdShow(bool shown)
    {
        if (NativeAdHandler.Exists() && NativeAdHandler.ins.nativeAdParentObject != null) NativeAdHandler.ins.nativeAdParentObject.SetActive(shown);
    }

    // Rivals: set-up, reset, their scene objects in list order, their shopping.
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

    // Tutorial, style collection and inventory screens.
    public static void TutorialHideHand() { }
    public static void TutorialSetupStep1() { }
    public static void TutorialSetupFuture() { }
    public static List<StyleData> StyleList() =>
        EngineObject.FindObjectOfType<CustomStyleManager>(includeInactive: true)?.styleList ?? new List<StyleData>();
    public static void InventoryInit() { }
    public static void InventoryResetupUI() { }
}
