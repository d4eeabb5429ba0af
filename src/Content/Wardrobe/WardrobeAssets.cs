using RunwayRush.Engine;

namespace RunwayRush.Content.Wardrobe;

/// <summary>Registers the wardrobe's asset loaders (the catalogue tables, the style list, the style pictures) with a store.</summary>
public static class WardrobeAssets
{
    public static void Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.Register(new CatalogueTableLoader());
        store.Register(new StyleListAsset());
        store.Register(new StyleIconLoader());
    }
}
