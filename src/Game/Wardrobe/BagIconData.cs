using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory picture of one BagType value.</summary>
public sealed class BagIconData
{
    public BagType type;
    public Sprite? icon;
}
