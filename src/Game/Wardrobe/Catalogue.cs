namespace RunwayRush.Game.Wardrobe;

/// <summary>The eleven catalogue categories in ItemType order, with their fixed names and id blocks.</summary>
public static class Catalogue
{
    private const string Dir = "Assets/_Gameplay/Data/Scriptable/";

    /// <summary>The folder of the icon tables' addresses (the inventory's pictures).</summary>
    public const string IconDir = "Assets/_Gameplay/Data/ImageData/ScriptableOB/";

    public static readonly IReadOnlyList<CatalogueInfo> All = new[]
    {
        new CatalogueInfo(ItemType.Hat, "HatData", "listHat", typeof(HatType), 1, Dir + "HatData.asset",
            () => new ScriptableHat(), () => new ScriptableHatIcon()),
        new CatalogueInfo(ItemType.Skirt, "SkirtData", "listSkirt", typeof(SkirtType), 7, Dir + "SkirtData.asset",
            () => new ScriptableSkirt(), () => new ScriptableSkirtIcon()),
        new CatalogueInfo(ItemType.Shirt, "ShirtData", "listShirt", typeof(ShirtType), 9, Dir + "ShirtData.asset",
            () => new ScriptableShirt(), () => new ScriptableShirtIcon()),
        new CatalogueInfo(ItemType.Shoe, "ShoeData", "listShoe", typeof(ShoeType), 3, Dir + "ShoeData.asset",
            () => new ScriptableShoe(), () => new ScriptableShoeIcon()),
        new CatalogueInfo(ItemType.Emotion, "EmotionData", "listEmotion", typeof(EmotionType), 6, Dir + "EmotionData.asset",
            () => new ScriptableEmotion(), () => new ScriptableEmotionIcon()),
        new CatalogueInfo(ItemType.Hair, "HairData", "listHair", typeof(HairType), 2, Dir + "HairData.asset",
            () => new ScriptableHair(), () => new ScriptableHairIcon()),
        new CatalogueInfo(ItemType.FullDress, "DressData", "listDress", typeof(FullDressType), 10, Dir + "DressData.asset",
            () => new ScriptableDress(), () => new ScriptableDressIcon()),
        new CatalogueInfo(ItemType.Glass, "GlassData", "listGlass", typeof(GlassType), 4, Dir + "GlassData.asset",
            () => new ScriptableGlass(), () => new ScriptableGlassIcon()),
        new CatalogueInfo(ItemType.Bag, "BagData", "listBag", typeof(BagType), 8, Dir + "BagData.asset",
            () => new ScriptableBag(), () => new ScriptableBagIcon()),
        new CatalogueInfo(ItemType.Wing, "WingData", "listWing", typeof(WingType), 11, Dir + "WingData.asset",
            () => new ScriptableWing(), () => new ScriptableWingIcon()),
        new CatalogueInfo(ItemType.Neck, "NeckData", "listNeck", typeof(NeckType), 5, Dir + "NeckData.asset",
            () => new ScriptableNeck(), () => new ScriptableNeckIcon()),
    };

    public static CatalogueInfo Of(ItemType category) => All[(int)category];

    /// <summary>The info whose loader address is <paramref name="address"/>, or none.</summary>
    public static CatalogueInfo? ByAddress(string address)
    {
        foreach (var info in All) if (info.Address == address) return info;
        return null;
    }

    /// <summary>The info whose icon table address is <paramref name="address"/>, or none.</summary>
    public static CatalogueInfo? ByIconAddress(string address)
    {
        foreach (var info in All) if (info.IconAddress == address) return info;
        return null;
    }

    /// <summary>The address of a record's wearable model is this prefix and the record's item id.</summary>
    public const string ItemAddressPrefix = "model/item/";

    /// <summary>The address of a record's display model (the one its shelf shows) is this prefix and the record's item id.</summary>
    public const string DecoAddressPrefix = "model/deco/";

    /// <summary>The asset addresses of a record's display and wearable models.</summary>
    public static string DecoAddress(int itemId) => DecoAddressPrefix + itemId;

    public static string ItemAddress(int itemId) => ItemAddressPrefix + itemId;
}
