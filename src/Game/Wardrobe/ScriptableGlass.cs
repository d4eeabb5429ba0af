namespace RunwayRush.Game.Wardrobe;

/// <summary>The Glass catalogue table; the list order is the catalogue order.</summary>
public sealed class ScriptableGlass : CatalogueTable
{
    public List<GlassData> listGlass = new();

    public override ItemType Category => ItemType.Glass;

    public override IReadOnlyList<CatalogueRecord> Records => listGlass;

    public override CatalogueRecord Add()
    {
        var record = new GlassData();
        listGlass.Add(record);
        return record;
    }
}
