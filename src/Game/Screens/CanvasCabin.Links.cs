using System.Globalization;
using RunwayRush.Engine;

namespace RunwayRush.Game;

// The shopping screens' calls into the parts of the game built beside them (profile, map, camera,
// rivals, sounds, ads, analytics), shared by the cabin and the two salons, and the shopping
// countdown the three of them run while the HUD is hidden. Each method is the one place that names
// its part; a manager missing from a small scene makes its call do nothing.
public partial class CanvasCabin
{
    internal static PlayerData Profile() => PlayerController.Profile();

    internal static GameConfig? Config() => GameManager.Exists() ? GameManager.ins.config : null;

    /// <summary>The level's theme (the map's <c>currentTheme</c>).</summary>
    internal static ThemeData? CurrentTheme() => MapManager.Exists() ? MapManager.ins.currentTheme : null;

    internal static CanvasGameplay? Hud() => UIManager.Exists() ? UIManager.ins.canvasGameplay : null;

    /// <summary>
    /// One frame of the shopping countdown (the HUD's <c>currentTime</c>) while a shopping screen
    /// hides the HUD: shown on that screen's timer, and the end of shopping when it runs out.
    /// </summary>
    internal static void RunShoppingCountdown(Text timerText)
    {
        var hud = Hud();
        if (hud == null || hud.currentTime == 0f) return;
        hud.currentTime -= Time.DeltaTime;
        timerText.Value = ((int)hud.currentTime).ToString(CultureInfo.InvariantCulture);
        if (hud.currentTime >= 0f) return;
        PlaySound(f => f.timeUpSound);
        if (FeelingManager.Exists()) FeelingManager.ins.StopBgMusic();
        if (MapManager.Exists()) MapManager.ins.StopShopping();
        hud.currentTime = 0f;
    }

    internal static void PlayClickSound() => PlaySound(f => f.clickSound);

    private static void PlaySound(Func<FeelingManager, SoundInfor> slot)
    {
        if (FeelingManager.Exists()) FeelingManager.ins.PlaySoundOneShot(slot(FeelingManager.ins));
    }

    internal static void OpenCanvas(CanvasID id)
    {
        if (UIManager.Exists()) UIManager.ins.OpenCanvas(id);
    }

    internal static void SetJoystickShown(bool shown)
    {
        if (UIManager.Exists() && UIManager.ins.moveJoystick != null) UIManager.ins.moveJoystick.SetActive(shown);
    }

    /// <summary>Closes the tutorial screen when it is showing (a salon opens over it).</summary>
    internal static void CloseTutorialIfShowing()
    {
        if (!UIManager.Exists()) return;
        var tutorial = UIManager.ins.canvasTutorial;
        if (tutorial != null && tutorial.GameObject.ActiveSelf) UIManager.ins.CloseCanvas(CanvasID.CanvasTutorial);
    }

    internal static void CameraSetCamGameplayBack()
    {
        if (CameraController.Exists()) CameraController.ins.SetCamGameplayBack();
    }

    /// <summary>Every rival's animator enabled, rival active, navigation resumed.</summary>
    internal static void EnemyContinueAll()
    {
        if (EnemyManager.Exists()) EnemyManager.ins.ContinueAllenemy();
    }

    internal static void PlayerStandUp()
    {
        if (PlayerController.Exists()) PlayerController.ins.StandUp();
    }

    internal static void ShowInter(float delay)
    {
        if (AdController.Exists()) AdController.ins.ShowInter(delay);
    }

    internal static void Checkpoint(string name) => GoogleAnalyticsManager.Checkpoint(name);
}
