namespace RunwayRush.Game;

/// <summary>
/// The screens of the game scene by number. The values are fixed: every part of the game opens
/// and closes screens by these numbers.
/// </summary>
public enum CanvasID
{
    None = 0,
    CanvasGameplay = 1,
    CanvasCabin = 2,
    CanvasRatePerformance = 3,
    CanvasStart = 4,
    CanvasSetting = 5,
    CanvasHairSalon = 6,
    CanvasCurtain = 7,
    CanvasLeaderBoard = 8,
    CanvasEnd = 9,
    CanvasSkinSalon = 10,
    CanvasTutorial = 11,
    CanvasLoading = 12,
    CanvasInventory = 13,
    CanvasDailyReward = 14,
    CanvasOnlineReward = 15,
    CanvasStylish = 16,
    CanvasCustomize = 17,
    CanvasLookbook = 18,
}
