/*
 * Keeps Emotion pictures in a list that Add appends to and IconOf scans from the front, comparing
 * enum values as integers.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Wardrobe;

/// <summary>The inventory pictures of the Emotion items, in catalogue order.</summary>
public sealed class ScriptableEmotionIcon : CatalogueIconTable
{
    public List<EmotionIconData> listIconEmotion = new();

    public override ItemType Category => ItemType.Emotion;

    public override int Count => listIconEmotion.Count;

    public override void Add(int value, Sprite? icon) => listIconEmotion.Add(new EmotionIconData { type = (EmotionType)value, icon = icon });

    public override Sprite? IconOf(int value)
    {
        foreach (var entry in listIconEmotion)
            if ((int)entry.type == value) return entry.icon;
        // Null means either no entry for the value or an entry stored without a picture.
        return null;
    }
}
