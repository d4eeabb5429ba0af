namespace RunwayRush.Game.Meta;

/// <summary>
/// The inventory and shop: every catalogue item by category, owned or for sale. The start screen
/// prepares it at each set-up (<see cref="Init"/>) and a level reload refreshes it
/// (<see cref="ResetupUI"/>); opening and closing are the screen base's.
/// </summary>
public class CanvasInventory : UICanvas
{
    /// <summary>Prepares the screen for the start screen's set-up; the screen shows no cells yet.</summary>
    public void Init() { }

    /// <summary>Refreshes what the screen shows after a level reload; the screen shows no cells yet.</summary>
    public void ResetupUI() { }
}
