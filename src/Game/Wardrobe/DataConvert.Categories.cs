namespace RunwayRush.Game.Wardrobe;

public sealed partial class DataConvert
{
    /// <summary>Sets the authoring text and the table of one category.</summary>
    public void Bind(ItemType category, string json, CatalogueTable table) => CategorySlots.Of(category).BindAuthoring(this, json, table);

    /// <summary>Runs the import operation of one category.</summary>
    public void Import(ItemType category) => CategorySlots.Of(category).Import(this);
}
