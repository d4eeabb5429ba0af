namespace RunwayRush.Game.Wardrobe;

/// <summary>The Neck catalogue table; the list order is the catalogue order.</summary>
public sealed class ScriptableNeck : CatalogueTable
{
    public List<NeckData> listNeck = new();

    public override ItemType Category => ItemType.Neck;

    public override IReadOnlyList<CatalogueRecord> Records => listNeck;

    public override CatalogueRecord Add()
    {
        var record = new NeckData();
        listNeck.Add(record);
        return record;
    }
}
