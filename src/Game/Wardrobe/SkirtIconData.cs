using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory picture of one SkirtType value.</summary>
public sealed class SkirtIconData
{
    public SkirtType type;
    public Sprite? icon;
}
