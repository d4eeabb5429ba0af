using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Map;

/// <summary>
/// Small model templates for "model/deco/&lt;id&gt;" and "model/item/&lt;id&gt;": the item template
/// carries an Item with its category and value, found from the configuration's tables by id.
/// Addresses in <see cref="Broken"/> fail to load, so their models never reach the registry.
/// </summary>
internal sealed class MapModels : IAssetLoader
{
    private readonly GameConfig _config;
    public readonly HashSet<string> Broken = new();

    public MapModels(GameConfig config) => _config = config;

    public bool CanLoad(string address) => address.StartsWith("model/", StringComparison.Ordinal);

    public object? Load(string address)
    {
        if (Broken.Contains(address)) throw new InvalidOperationException("held back by the test");
        var go = new GameObject(address, Runtime.Current.AssetRoot);
        new GameObject("part", go.Transform);
        if (!address.StartsWith(Catalogue.ItemAddressPrefix, StringComparison.Ordinal)) return go;
        int id = int.Parse(address[Catalogue.ItemAddressPrefix.Length..]);
        var record = Catalogue.All.Select(i => Table(i.Category)).SelectMany(t => t.Records).First(r => r.itemId == id);
        var item = go.AddComponent<Item>();
        item.itemId = id;
        item.itemType = record.Category;
        item.SetValue(record.Category, record.TypeValue);
        return go;
    }

    private CatalogueTable Table(ItemType category) => CategorySlots.Of(category).TableOf(_config);
}
