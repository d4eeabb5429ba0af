using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Content.Wardrobe;

/// <summary>
/// Builds the two models of every catalogue item from its family and look: the wearable model
/// (root carries the <see cref="Item"/>, placed at zero under the category's attachment point)
/// and the display model shown on a shelf (base at y = 0, about half a unit across).
/// </summary>
public static class ItemModels
{
    public static GameObject BuildWearable(ItemType category, int value, Transform? parent)
    {
        var look = ItemLooks.Get(category, value);
        var root = new GameObject(look.Name, parent);
        var b = new ModelBuild(look, root);
        if (value != 0) BuildFamily(b);
        var item = root.AddComponent<Item>();
        item.itemType = category;
        item.itemId = look.ItemId;
        item.wearType = b.WearType;
        item.mate = b.Mate;
        item.hairTex = b.HairTex;
        item.SetValue(category, value);
        if (b.Garment is not null) item.anim = GarmentClips.AddGarmentAnimator(root, b.Garment);
        return root;
    }

    /// <summary>
    /// The shelf display of an item as the shop shows it: built from its own coarser copy of the
    /// wearable (<see cref="DecoModels.Detail"/>), which goes once its parts are placed.
    /// </summary>
    public static GameObject BuildDisplay(ItemType category, int value, Transform? parent)
    {
        GameObject coarse;
        using (Kit.AtDetail(DecoModels.Detail)) coarse = BuildWearable(category, value, parent);
        var display = BuildDeco(category, value, parent, coarse);
        EngineObject.DestroyImmediate(coarse);
        return display;
    }

    public static GameObject BuildDeco(ItemType category, int value, Transform? parent, GameObject? wearable = null)
    {
        var look = ItemLooks.Get(category, value);
        bool own = wearable is null;
        var model = wearable ?? BuildWearable(category, value, parent);
        var deco = DecoModels.Build(look, model, parent);
        if (own) EngineObject.DestroyImmediate(model);
        return deco;
    }

    private static void BuildFamily(ModelBuild b)
    {
        switch (b.Look.Category)
        {
            case ItemType.Hat:
                switch (b.Look.Family)
                {
                    case "HeadPhone": HeadphoneModels.Build(b); break;
                    case "Band": BandModels.Build(b); break;
                    case "Bow": BowModels.Build(b); break;
                    default: HatModels.Build(b); break;
                }
                break;
            case ItemType.Skirt: BottomModels.Build(b); break;
            case ItemType.Shirt: TopModels.Build(b); break;
            case ItemType.Shoe: ShoeModels.Build(b); break;
            case ItemType.Emotion: FaceModels.Build(b); break;
            case ItemType.Hair: HairModels.Build(b); break;
            case ItemType.FullDress: DressModels.Build(b); break;
            case ItemType.Glass: GlassModels.Build(b); break;
            case ItemType.Bag: BagModels.Build(b); break;
            case ItemType.Wing: WingModels.Build(b); break;
            case ItemType.Neck: NeckModels.Build(b); break;
        }
    }
}
