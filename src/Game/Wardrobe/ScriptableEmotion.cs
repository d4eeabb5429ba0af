namespace RunwayRush.Game.Wardrobe;

/// <summary>The Emotion catalogue table; the list order is the catalogue order.</summary>
public sealed class ScriptableEmotion : CatalogueTable
{
    public List<EmotionData> listEmotion = new();

    public override ItemType Category => ItemType.Emotion;

    public override IReadOnlyList<CatalogueRecord> Records => listEmotion;

    public override CatalogueRecord Add()
    {
        var record = new EmotionData();
        listEmotion.Add(record);
        return record;
    }
}
