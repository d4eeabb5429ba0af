using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Content.Wardrobe;

/// <summary>What the game scene needs from the character content: the model loaders and the configuration's body materials.</summary>
public static class CharacterAssets
{
    /// <summary>Registers the item model loader ("model/item/…", "model/deco/…") and the effect loader with a store.</summary>
    public static ItemModelLoader Register(AssetStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var items = new ItemModelLoader();
        store.Register(items);
        store.Register(new EffectModelLoader());
        return items;
    }

    /// <summary>Sets the configuration's plain body materials and the built-in Hair2 sample, as a scene layout would.</summary>
    public static void Configure(GameConfig config)
    {
        config.baseTop = RigMaterials.BaseTop;
        config.baseBot = RigMaterials.BaseBot;
        config.baseHead = RigMaterials.BaseHead;
        config.hair2Sample = ItemModels.BuildWearable(ItemType.Hair, (int)HairType.Hair2, Runtime.Current.AssetRoot).GetComponent<Item>();
    }
}
