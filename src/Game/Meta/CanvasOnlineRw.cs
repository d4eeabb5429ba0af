namespace RunwayRush.Game.Meta;

/// <summary>The timed gifts for time spent in the game; opened from the start screen.</summary>
public class CanvasOnlineRw : UICanvas
{
}
