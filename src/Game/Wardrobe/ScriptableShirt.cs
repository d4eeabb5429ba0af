namespace RunwayRush.Game.Wardrobe;

/// <summary>The Shirt catalogue table; the list order is the catalogue order.</summary>
public sealed class ScriptableShirt : CatalogueTable
{
    public List<ShirtData> listShirt = new();

    public override ItemType Category => ItemType.Shirt;

    public override IReadOnlyList<CatalogueRecord> Records => listShirt;

    public override CatalogueRecord Add()
    {
        var record = new ShirtData();
        listShirt.Add(record);
        return record;
    }
}
