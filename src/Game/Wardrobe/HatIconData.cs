using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory picture of one HatType value.</summary>
public sealed class HatIconData
{
    public HatType type;
    public Sprite? icon;
}
