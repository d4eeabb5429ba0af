namespace RunwayRush.Game.Wardrobe;

/// <summary>The Bag catalogue table; the list order is the catalogue order.</summary>
public sealed class ScriptableBag : CatalogueTable
{
    public List<BagData> listBag = new();

    public override ItemType Category => ItemType.Bag;

    public override IReadOnlyList<CatalogueRecord> Records => listBag;

    public override CatalogueRecord Add()
    {
        var record = new BagData();
        listBag.Add(record);
        return record;
    }
}
