using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory picture of one GlassType value.</summary>
public sealed class GlassIconData
{
    public GlassType type;
    public Sprite? icon;
}
