namespace RunwayRush.Game.Wardrobe;

/// <summary>The Wing catalogue table; the list order is the catalogue order.</summary>
public sealed class ScriptableWing : CatalogueTable
{
    public List<WingData> listWing = new();

    public override ItemType Category => ItemType.Wing;

    public override IReadOnlyList<CatalogueRecord> Records => listWing;

    public override CatalogueRecord Add()
    {
        var record = new WingData();
        listWing.Add(record);
        return record;
    }
}
