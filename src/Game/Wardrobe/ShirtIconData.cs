using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory picture of one ShirtType value.</summary>
public sealed class ShirtIconData
{
    public ShirtType type;
    public Sprite? icon;
}
