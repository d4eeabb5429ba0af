using RunwayRush.Engine;

namespace RunwayRush.Game;

/// <summary>The inventory picture of one ShoeType value.</summary>
public sealed class ShoeIconData
{
    public ShoeType type;
    public Sprite? icon;
}
