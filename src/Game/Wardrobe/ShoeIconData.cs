using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory picture of one ShoeType value.</summary>
public sealed class ShoeIconData
{
    public ShoeType type;
    public Sprite? icon;
}
