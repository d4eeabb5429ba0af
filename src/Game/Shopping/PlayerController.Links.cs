using RunwayRush.Engine;

namespace RunwayRush.Game;

// The player's calls into the parts of the game built beside it: the profile, the screens, the
// sounds, the map, the camera rig, the ads and analytics. Each method is the one place that names
// its part. A small scene (a test fixture) may lack a manager: the call then does nothing.
public partial class PlayerController
{
    private static readonly PlayerData fallbackProfile = PlayerData.CreateNew(0);

    /// <summary>The profile (the game manager's <c>data.playerData</c>).</summary>
    internal static PlayerData Profile() =>
        GameManager.Exists() && GameManager.ins.data != null ? GameManager.ins.data.playerData : fallbackProfile;

    private static void SaveProfile()
    {
        if (GameManager.Exists() && GameManager.ins.data != null) GameManager.ins.data.SaveData();
    }

    private static UIManager? Ui() => UIManager.Exists() ? UIManager.ins : null;

    internal static void ShowMsg(string text)
    {
        var ui = Ui();
        if (ui != null && ui.msg != null) ui.ShowMsg(text);
        else Log.Info("message: " + text);
    }

    private static void OpenCanvas(CanvasID id) => Ui()?.OpenCanvas(id);

    private static void CloseCanvas(CanvasID id) => Ui()?.CloseCanvas(id);

    private static void SetJoystickShown(bool shown)
    {
        var ui = Ui();
        if (ui != null && ui.moveJoystick != null) ui.moveJoystick.SetActive(shown);
    }

    private static CanvasGameplay? Hud()
    {
        var ui = Ui();
        return ui != null && ui.canvasGameplay != null ? ui.canvasGameplay : null;
    }

    /// <summary>The shopping countdown (the HUD's <c>currentTime</c>); 0 without a HUD.</summary>
    private static float ShoppingTimeLeft() => Hud()?.currentTime ?? 0f;

    private static void HideHud() => Hud()?.OnHide();

    private static void SetHudGold(string text)
    {
        var hud = Hud();
        if (hud != null && hud.goldTxt != null) hud.goldTxt.Value = text;
    }

    private static bool TutorialShowing()
    {
        var ui = Ui();
        return ui != null && ui.canvasTutorial != null && ui.canvasTutorial.GameObject.ActiveInHierarchy;
    }

    // The tutorial's wearing step; the tutorial screen is built with its own feature.
    private static void TutorialSetupStep7() { }

    private static void PlayCircleSound()
    {
        if (FeelingManager.Exists()) FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.circleSound);
    }

    private static void PlayWearFailSound()
    {
        if (FeelingManager.Exists()) FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.wearFailSound);
    }

    private static void CheckShelfCircle(ItemType itemType)
    {
        if (MapManager.Exists()) MapManager.ins.CheckShelfCircle(itemType);
    }

    private static Transform? InitPos() => MapManager.Exists() ? MapManager.ins.initPos : null;

    private System.Numerics.Vector3 StartCatwalkPos() => MapManager.Exists() ? MapManager.ins.startCatwalkPos : Transform.Position;

    /// <summary>The camera holder the walk is relative to; world axes without a camera rig.</summary>
    private static Transform? CamHolder() => CameraController.Exists() ? CameraController.ins.camHolder : null;

    private static void CameraSetCamHairSalon(Transform desk)
    {
        if (CameraController.Exists()) CameraController.ins.SetCamHairSalon(desk);
    }

    private static void CameraSetCamSkinSalon(Transform capsule)
    {
        if (CameraController.Exists()) CameraController.ins.SetCamSkinSalon(capsule);
    }

    // The instant GOOD / PERFECT verdict over the head (the judging's part of the player).
    private void JudgeOnTheSpot(Item item) => InstantJudge(item);

    /// <summary>
    /// Shows a rewarded advertisement; the action runs once it has been watched. With none ready
    /// the ads manager posts "OnRewardedAdNotAvailable" (with the action as data), which the
    /// player answers with "No internet connection"; the result is not used.
    /// </summary>
    private static void ShowRewardedAd(Action onReward) => AdsManager.ShowRewardedAd(onReward);

    private static void LogUnlock(string itemId, string groupType)
    {
        GoogleAnalyticsManager.LogEvent("unlock_item", new AnalyticsParameter("name", itemId));
        GoogleAnalyticsManager.LogEvent("get_RW_item", new AnalyticsParameter("group_type", groupType), new AnalyticsParameter("name", itemId));
        AdjustManager.EventTracking(AdjustKeyEvent.UnlockItem, new Dictionary<string, object>
        {
            ["group_type"] = groupType,
            ["name"] = itemId,
        });
    }

    private static void LogPurchase(int price, string itemId)
    {
        GoogleAnalyticsManager.VirtualCurrencySpent("Coin", price, itemId);
        GoogleAnalyticsManager.LogEvent("buy_item");
    }
}
