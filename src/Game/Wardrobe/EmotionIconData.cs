using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory picture of one EmotionType value.</summary>
public sealed class EmotionIconData
{
    public EmotionType type;
    public Sprite? icon;
}
