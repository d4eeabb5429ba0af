namespace RunwayRush.Game.Wardrobe;

/// <summary>The FullDress catalogue table; the list order is the catalogue order.</summary>
public sealed class ScriptableDress : CatalogueTable
{
    public List<DressData> listDress = new();

    public override ItemType Category => ItemType.FullDress;

    public override IReadOnlyList<CatalogueRecord> Records => listDress;

    public override CatalogueRecord Add()
    {
        var record = new DressData();
        listDress.Add(record);
        return record;
    }
}
