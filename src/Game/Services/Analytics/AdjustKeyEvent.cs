namespace RunwayRush.Game.Services;

/// <summary>Attribution event tokens of the game's own events.</summary>
public static class AdjustKeyEvent
{
    /// <summary>An item on a shelf unlocked by a rewarded advertisement.</summary>
    public const string UnlockItem = "k2rbq8";
}
