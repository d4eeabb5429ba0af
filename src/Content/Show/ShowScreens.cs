using RunwayRush.Content.Shopping;
using RunwayRush.Engine;
using RunwayRush.Game;

namespace RunwayRush.Content.Show;

/// <summary>
/// The show's entry point for the game scene: the four screens are in the scene's screen table
/// (<see cref="RatePerformanceLayout"/>, <see cref="CurtainLayout"/>, <see cref="LeaderBoardLayout"/>,
/// <see cref="EndLayout"/>); once the map exists, <see cref="Link"/> hands the results screen its
/// podium places and curtains and dresses the stage and the ceremony.
/// </summary>
public static class ShowScreens
{
    /// <summary>
    /// Links the results screen to the map's podium and curtains and dresses its stage and ceremony.
    /// Called inside the scene build, after the screens exist: the screen manager is found in the
    /// scene (its static instance is set only when the scene wakes).
    /// </summary>
    public static void Link(ShopMap map)
    {
        var ui = EngineObject.FindObjectOfType<UIManager>(includeInactive: true)
            ?? throw new InvalidOperationException("the show's screens are linked after the screen manager is built");
        Link(ui, map.Map.stageZone.Transform, map.Map.ceremonyZone!.Transform, map.CeremonyStands, map.CurtainLeft, map.CurtainRight);
    }

    public static void Link(UIManager ui, Transform stageZone, Transform ceremonyZone, IReadOnlyList<Transform> stands,
        Transform curtainLeft, Transform curtainRight)
    {
        var end = ui.canvasEnd;
        end.standList = new List<Transform>(stands);
        end.curtainLeft = curtainLeft;
        end.curtainRight = curtainRight;
        ShowDressing.DressStage(stageZone, ui.canvasRatePerformance.whitePanel);
        ShowDressing.DressCeremony(ceremonyZone, stands);
    }
}
