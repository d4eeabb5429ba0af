namespace RunwayRush.Game.Wardrobe;

/// <summary>The Skirt catalogue table; the list order is the catalogue order.</summary>
public sealed class ScriptableSkirt : CatalogueTable
{
    public List<SkirtData> listSkirt = new();

    public override ItemType Category => ItemType.Skirt;

    public override IReadOnlyList<CatalogueRecord> Records => listSkirt;

    public override CatalogueRecord Add()
    {
        var record = new SkirtData();
        listSkirt.Add(record);
        return record;
    }
}
