namespace RunwayRush.Game.Wardrobe;

/// <summary>The Hat catalogue table; the list order is the catalogue order.</summary>
public sealed class ScriptableHat : CatalogueTable
{
    public List<HatData> listHat = new();

    public override ItemType Category => ItemType.Hat;

    public override IReadOnlyList<CatalogueRecord> Records => listHat;

    public override CatalogueRecord Add()
    {
        var record = new HatData();
        listHat.Add(record);
        return record;
    }
}
