using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Wardrobe;

/// <summary>
/// Resolves "model/deco/&lt;id&gt;" and "model/item/&lt;id&gt;" to small templates parked under the asset
/// root (the item template carries an Item), counting how often each address is produced.
/// </summary>
internal sealed class ModelLoaderFixture : IAssetLoader
{
    public readonly Dictionary<string, int> Loads = new();
    public readonly HashSet<string> Missing = new();

    public bool CanLoad(string address) => address.StartsWith("model/", StringComparison.Ordinal) && !Missing.Contains(address);

    public object? Load(string address)
    {
        Loads[address] = Loads.GetValueOrDefault(address) + 1;
        var go = new GameObject(address, Runtime.Current.AssetRoot);
        new GameObject("part", go.Transform);
        if (address.StartsWith(Catalogue.ItemAddressPrefix, StringComparison.Ordinal))
        {
            var item = go.AddComponent<Item>();
            item.itemId = int.Parse(address[Catalogue.ItemAddressPrefix.Length..]);
            item.mate = new Material(name: "mate " + item.itemId);
        }
        return go;
    }

    public int LoadsOf(string address) => Loads.GetValueOrDefault(address);
}
