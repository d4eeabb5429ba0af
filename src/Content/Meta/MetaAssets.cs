using RunwayRush.Engine;

namespace RunwayRush.Content.Meta;

/// <summary>
/// Registers the meta screens' asset loaders with a store: the inventory's item pictures, and the
/// style pictures of outfit packs and effects (after the wardrobe's painted style icons, so they
/// are asked first).
/// </summary>
public static class MetaAssets
{
    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.Register(new ItemPictureLoader());
        store.Register(new StylePictureLoader());
    }
}
