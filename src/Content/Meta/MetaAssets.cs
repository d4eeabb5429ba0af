using RunwayRush.Engine;

namespace RunwayRush.Content.Meta;

/// <summary>Registers the meta screens' asset loaders (the inventory's item pictures) with a store.</summary>
public static class MetaAssets
{
    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.Register(new ItemPictureLoader());
    }
}
