/*
 * Polls every frame until both managers exist and the start canvas is active, then acts once and
 * destroys its own object so that start is not pressed again.
 */
using RunwayRush.Engine;
using RunwayRush.Game;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.DevTools;

/// <summary>Waits for the start screen, fixes the level's theme and presses start (see <see cref="PlayShopScene"/>).</summary>
public sealed class PlayShopBoot : Behaviour
{
    public ThemePool theme;

    protected override void Update()
    {
        if (!UIManager.Exists() || !MapManager.Exists()) return;
        var ui = UIManager.ins;
        if (ui.canvasStart == null || !ui.canvasStart.GameObject.ActiveSelf) return;
        ui.CloseCanvas(CanvasID.CanvasDailyReward);
        ui.CloseCanvas(CanvasID.CanvasTutorial);
        var map = MapManager.ins;
        var chosen = map.listTheme.FirstOrDefault(t => t.theme == theme) ?? new ThemeData { theme = theme };
        // Must precede the start click: with one entry left, a pick from this list can only give
        // the chosen theme.
        map.listTheme = [chosen];
        Log.Info("PlayShop - entering the shop with the theme " + theme);
        ui.canvasStart.OnClickStart();
        Destroy(GameObject);
    }
}
