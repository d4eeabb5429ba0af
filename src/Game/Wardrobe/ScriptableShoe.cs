namespace RunwayRush.Game.Wardrobe;

/// <summary>The Shoe catalogue table; the list order is the catalogue order.</summary>
public sealed class ScriptableShoe : CatalogueTable
{
    public List<ShoeData> listShoe = new();

    public override ItemType Category => ItemType.Shoe;

    public override IReadOnlyList<CatalogueRecord> Records => listShoe;

    public override CatalogueRecord Add()
    {
        var record = new ShoeData();
        listShoe.Add(record);
        return record;
    }
}
