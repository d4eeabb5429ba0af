namespace RunwayRush.Game.Wardrobe;

/// <summary>The theme of a level's show. The name is also the theme's display text.</summary>
public enum ThemePool
{
    Modern = 0,
    School = 1,
    Universe = 2,
    Ancient = 3,
    Summer = 4,
    Sport = 5,
    Holiday = 6,
    Beach = 7,
}
