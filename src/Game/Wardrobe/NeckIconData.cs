using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory picture of one NeckType value.</summary>
public sealed class NeckIconData
{
    public NeckType type;
    public Sprite? icon;
}
