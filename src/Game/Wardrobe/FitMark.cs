namespace RunwayRush.Game.Wardrobe;

/// <summary>
/// How an item stands against the level's theme, as every mark of the game shows it: a perfect fit
/// (pink, or orange in the colour-blind palette, with a star) or a good one (green or mint, or
/// blue, with a tick). <see cref="ThemeFit.MarkOf(int, ItemType)"/> chooses it.
/// </summary>
public enum FitMark
{
    Good = 0,
    Perfect = 1,
}
