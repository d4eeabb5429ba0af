using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory picture of one HairType value.</summary>
public sealed class HairIconData
{
    public HairType type;
    public Sprite? icon;
}
