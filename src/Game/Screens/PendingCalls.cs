using RunwayRush.Engine;

namespace RunwayRush.Game;

/// <summary>
/// The flow's calls into parts of the game that are built separately and are not in the game
/// yet. Each method is the single place that becomes the real call when its part lands; until
/// then it does nothing (the flow runs on without that part). Nothing here holds state.
/// </summary>
internal static class PendingCalls
{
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

    // Analytics.
    public static void Checkpoint(int n) => Log.Info($"Checkpoint: checkpoint_{n:00}");
    public static void Checkpoint(string name) => Log.Info($"Checkpoint: {name}");
    public static void LogEvent(string name) => Log.Info($"Event: {name}");
    public static void LogEvent(string name, string param, string value) => Log.Info($"Event: {name} {param}={value}");
    public static void VirtualCurrencyEarn(string currency, int value, string source) =>
        Log.Info($"Event: earn {currency} {value} {source}");

    // Sound and music (the sound manager tests the settings' sound switch before a one-shot).
    public static void PlayClickSound() { }
    public static void PlayTimeUpSound() { }
    public static void PlayAddGoldSound() { }
    public static void PlayBackgroundMusic() { }
    public static void StopBgMusic() { }

    // Player.
    public static void PlayerSetupTitle() { }
    public static void PlayerSetupPreset() { }
    public static void PlayerResetPlayer() { }

    // Rivals.
    public static void EnemySetupEnemy() { }
    public static void EnemyResetAllEnemy() { }
    public static void EnemyHideAll() { }

    // Camera.
    public static void CameraSetMainPos() { }

    // Map.
    public static void MapSetup() { }

    // Screens of other features.
    public static void InventoryResetupUI() { }
}
