using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>One selectable theme of the map: the theme and its icon picture.</summary>
public sealed class ThemeData
{
    public ThemePool theme;
    public Sprite? sprite;
}
