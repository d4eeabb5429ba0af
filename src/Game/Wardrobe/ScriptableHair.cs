namespace RunwayRush.Game.Wardrobe;

/// <summary>The Hair catalogue table; the list order is the catalogue order.</summary>
public sealed class ScriptableHair : CatalogueTable
{
    public List<HairData> listHair = new();

    public override ItemType Category => ItemType.Hair;

    public override IReadOnlyList<CatalogueRecord> Records => listHair;

    public override CatalogueRecord Add()
    {
        var record = new HairData();
        listHair.Add(record);
        return record;
    }
}
