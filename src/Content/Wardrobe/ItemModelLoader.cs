using System.Globalization;
using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// Resolves the catalogue's two model addresses of every catalogue item (the prefixes are
/// <see cref="Catalogue"/>'s): "model/item/&lt;itemId&gt;" (the wearable model, its root carrying
/// the Item) and "model/deco/&lt;itemId&gt;" (the shelf display model). Models are built on first
/// request and parked under the asset root (the store keeps them for the run); a display model is
/// built from a coarser copy of the wearable (half the divisions of its round parts: a shelf shows
/// it a few dozen pixels across). The None value of a category resolves to an empty model whose
/// Item names None. Register one loader per runtime.
/// </summary>
public sealed class ItemModelLoader : IAssetLoader
{
    private readonly Dictionary<(ItemType, int), GameObject> _wearables = new();
    private GameObject? _shelf;

    public bool CanLoad(string address) => Parse(address, out _, out _, out _);

    public object? Load(string address)
    {
        if (!Parse(address, out bool deco, out var category, out int value)) return null;
        var parent = Shelf();
        return deco ? ItemModels.BuildDisplay(category, value, parent) : Wearable(category, value, parent);
    }

    /// <summary>Builds (once) and returns the wearable template of a value; also used for the built-in Hair2 sample.</summary>
    public GameObject Wearable(ItemType category, int value, Transform? parent = null)
    {
        if (_wearables.TryGetValue((category, value), out var built) && built.IsAlive) return built;
        var model = ItemModels.BuildWearable(category, value, parent ?? Shelf());
        _wearables[(category, value)] = model;
        return model;
    }

    /// <summary>The category and value an item id names (ids are 100 x category block + value), if any.</summary>
    public static bool TryResolve(int itemId, out ItemType category, out int value)
    {
        category = default;
        value = itemId % 100;
        foreach (var info in Catalogue.All)
        {
            if (info.IdBlock != itemId / 100) continue;
            category = info.Category;
            return value >= 0 && Enum.IsDefined(info.EnumType, value);
        }
        return false;
    }

    private static bool Parse(string address, out bool deco, out ItemType category, out int value)
    {
        deco = address.StartsWith(Catalogue.DecoAddressPrefix, StringComparison.Ordinal);
        category = default;
        value = 0;
        string? rest = deco ? address[Catalogue.DecoAddressPrefix.Length..]
            : address.StartsWith(Catalogue.ItemAddressPrefix, StringComparison.Ordinal) ? address[Catalogue.ItemAddressPrefix.Length..]
            : null;
        if (rest is null || !int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out int id)) return false;
        return TryResolve(id, out category, out value);
    }

    private Transform Shelf()
    {
        if (_shelf is null || !_shelf.IsAlive) _shelf = new GameObject("[Item models]", Runtime.Current.AssetRoot);
        return _shelf.Transform;
    }
}
