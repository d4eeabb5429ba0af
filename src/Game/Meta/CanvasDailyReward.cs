namespace RunwayRush.Game.Meta;

/// <summary>The seven-day calendar of daily rewards; opened by the loading screen, a level reload and the start screen.</summary>
public class CanvasDailyReward : UICanvas
{
}
