using RunwayRush.Engine;

namespace RunwayRush.Game;

/// <summary>The inventory picture of one GlassType value.</summary>
public sealed class GlassIconData
{
    public GlassType type;
    public Sprite? icon;
}
