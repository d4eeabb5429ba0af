namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory pictures of the Emotion items, in catalogue order.</summary>
public sealed class ScriptableEmotionIcon
{
    public List<EmotionIconData> listIconEmotion = new();
}
