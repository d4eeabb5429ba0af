using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory picture of one WingType value.</summary>
public sealed class WingIconData
{
    public WingType type;
    public Sprite? icon;
}
