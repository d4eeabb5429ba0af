using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory picture of one FullDressType value.</summary>
public sealed class DressIconData
{
    public FullDressType type;
    public Sprite? icon;
}
