using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Show;

/// <summary>
/// Small item models for "model/deco/&lt;id&gt;" and "model/item/&lt;id&gt;", shaped the way the
/// wear operations expect: a shoe model holds a pair node with a left and a right shoe, an
/// expression carries its head material, everything else is a root with one part. The item's
/// category and value come from the configuration's tables.
/// </summary>
internal sealed class RivalModels : IAssetLoader
{
    private readonly GameConfig _config;

    public RivalModels(GameConfig config) => _config = config;

    public bool CanLoad(string address) => address.StartsWith("model/", StringComparison.Ordinal);

    public object? Load(string address)
    {
        var go = new GameObject(address, Runtime.Current.AssetRoot);
        if (!address.StartsWith(Catalogue.ItemAddressPrefix, StringComparison.Ordinal))
        {
            new GameObject("part", go.Transform);
            return go;
        }
        int id = int.Parse(address[Catalogue.ItemAddressPrefix.Length..]);
        var record = RivalFixture.Tables(_config).SelectMany(t => t.Records).First(r => r.itemId == id);
        var item = go.AddComponent<Item>();
        item.itemId = id;
        item.itemType = record.Category;
        item.SetValue(record.Category, record.TypeValue);
        if (record.Category == ItemType.Shoe)
        {
            var pair = new GameObject("pair", go.Transform);
            new GameObject("left", pair.Transform);
            new GameObject("right", pair.Transform);
        }
        else new GameObject("part", go.Transform);
        if (record.Category == ItemType.Emotion) item.mate = new Material(ShaderKind.Lit, Color.White, "face " + id);
        return go;
    }
}
