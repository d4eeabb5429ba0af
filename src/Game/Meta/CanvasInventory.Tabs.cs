using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Meta;

// The tabs: switching, the lazy load of a tab's icon table and the building of its cells.
public partial class CanvasInventory
{
    /// <summary>The categories of the tabs, in tab order (not ItemType order).</summary>
    public static readonly IReadOnlyList<ItemType> TabOrder =
    [
        ItemType.Hat, ItemType.Hair, ItemType.Shirt, ItemType.Skirt, ItemType.FullDress, ItemType.Shoe,
        ItemType.Wing, ItemType.Glass, ItemType.Neck, ItemType.Bag, ItemType.Emotion,
    ];

    /// <summary>The grid width the cells are laid out for; a wider viewport centres the grid.</summary>
    public const float GridWidth = 650f;

    // The tables asked for: a tab pressed again while its table loads asks for nothing more.
    private readonly bool[] requested = new bool[TabOrder.Count];

    public void OnClickGroup(int index)
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        ShowHighlight(index);
        ShowGrid(index);
        if (index < 0 || index >= TabOrder.Count) return;
        shownTab = index;
        ShowTabState(index);
        if (!IsBuilt(index)) RequestTable(index);
    }

    /// <summary>Whether the tab's cells have been built.</summary>
    public bool IsBuilt(int tab) => tab switch
    {
        0 => isInitHat,
        1 => isInitHair,
        2 => isInitShirt,
        3 => isInitSkirt,
        4 => isInitDress,
        5 => isInitShoe,
        6 => isInitWing,
        7 => isInitGlass,
        8 => isInitNeck,
        9 => isInitBag,
        10 => isInitEmotion,
        _ => false,
    };

    // Starts the tab's table load, once.
    private void RequestTable(int tab)
    {
        if (requested[tab]) return;
        requested[tab] = true;
        var store = AssetStore.Instance;
        switch (tab)
        {
            case 0: store.LoadAsync<ScriptableHatIcon>(hatReff, OnLoadDoneHat); break;
            case 1: store.LoadAsync<ScriptableHairIcon>(hairReff, OnLoadDoneHair); break;
            case 2: store.LoadAsync<ScriptableShirtIcon>(shirtReff, OnLoadDoneShirt); break;
            case 3: store.LoadAsync<ScriptableSkirtIcon>(skirtReff, OnLoadDoneSkirt); break;
            case 4: store.LoadAsync<ScriptableDressIcon>(dressReff, OnLoadDoneDress); break;
            case 5: store.LoadAsync<ScriptableShoeIcon>(shoeReff, OnLoadDoneShoe); break;
            case 6: store.LoadAsync<ScriptableWingIcon>(wingReff, OnLoadDoneWing); break;
            case 7: store.LoadAsync<ScriptableGlassIcon>(glassReff, OnLoadDoneGlass); break;
            case 8: store.LoadAsync<ScriptableNeckIcon>(neckReff, OnLoadDoneNeck); break;
            case 9: store.LoadAsync<ScriptableBagIcon>(bagReff, OnLoadDoneBag); break;
            case 10: store.LoadAsync<ScriptableEmotionIcon>(emoReff, OnLoadDoneEmotion); break;
        }
    }

    public void OnLoadDoneHat(AssetLoadResult<ScriptableHatIcon> handle) { scriptableHatIcon = handle.Asset; isInitHat = true; InitHat(); LoadDone(0); }
    public void OnLoadDoneHair(AssetLoadResult<ScriptableHairIcon> handle) { scriptableHairIcon = handle.Asset; isInitHair = true; InitHair(); LoadDone(1); }
    public void OnLoadDoneShirt(AssetLoadResult<ScriptableShirtIcon> handle) { scriptableShirtIcon = handle.Asset; isInitShirt = true; InitShirt(); LoadDone(2); }
    public void OnLoadDoneSkirt(AssetLoadResult<ScriptableSkirtIcon> handle) { scriptableSkirtIcon = handle.Asset; isInitSkirt = true; InitSkirt(); LoadDone(3); }
    public void OnLoadDoneDress(AssetLoadResult<ScriptableDressIcon> handle) { scriptableFullDressIcon = handle.Asset; isInitDress = true; InitDress(); LoadDone(4); }
    public void OnLoadDoneShoe(AssetLoadResult<ScriptableShoeIcon> handle) { scriptableShoeIcon = handle.Asset; isInitShoe = true; InitShoe(); LoadDone(5); }
    public void OnLoadDoneWing(AssetLoadResult<ScriptableWingIcon> handle) { scriptableWingIcon = handle.Asset; isInitWing = true; InitWing(); LoadDone(6); }
    public void OnLoadDoneGlass(AssetLoadResult<ScriptableGlassIcon> handle) { scriptableGlassIcon = handle.Asset; isInitGlass = true; InitGlass(); LoadDone(7); }
    public void OnLoadDoneNeck(AssetLoadResult<ScriptableNeckIcon> handle) { scriptableNeckIcon = handle.Asset; isInitNeck = true; InitNeck(); LoadDone(8); }
    public void OnLoadDoneBag(AssetLoadResult<ScriptableBagIcon> handle) { scriptableBagIcon = handle.Asset; isInitBag = true; InitBag(); LoadDone(9); }
    public void OnLoadDoneEmotion(AssetLoadResult<ScriptableEmotionIcon> handle) { scriptableEmotionIcon = handle.Asset; isInitEmotion = true; InitEmotion(); LoadDone(10); }

    private static GameConfig Config => GameManager.ins.config;

    public void InitHat() => BuildTab(0, Config.scriptableHat.Records, scriptableHatIcon);
    public void InitHair() => BuildTab(1, Config.scriptableHair.Records, scriptableHairIcon);
    public void InitShirt() => BuildTab(2, Config.scriptableShirt.Records, scriptableShirtIcon);
    public void InitSkirt() => BuildTab(3, Config.scriptableSkirt.Records, scriptableSkirtIcon);
    public void InitDress() => BuildTab(4, Config.scriptableFullDress.Records, scriptableFullDressIcon);
    public void InitShoe() => BuildTab(5, Config.scriptableShoe.Records, scriptableShoeIcon);
    public void InitWing() => BuildTab(6, Config.scriptableWing.Records, scriptableWingIcon);
    public void InitGlass() => BuildTab(7, Config.scriptableGlass.Records, scriptableGlassIcon);
    public void InitNeck() => BuildTab(8, Config.scriptableNeck.Records, scriptableNeckIcon);
    public void InitBag() => BuildTab(9, Config.scriptableBag.Records, scriptableBagIcon);
    public void InitEmotion() => BuildTab(10, Config.scriptableEmotion.Records, scriptableEmotionIcon);

    // The catalogue from its second entry on (the first is the category's None), in catalogue order.
    private void BuildTab(int tab, IReadOnlyList<CatalogueRecord> records, CatalogueIconTable? icons)
    {
        var group = listItemGroup[tab];
        CentreGrid(group);
        for (int i = 1; i < records.Count; i++)
        {
            var record = records[i];
            var cell = Instantiate(itemPrefab, group.contentHolder.Transform);
            cell.Transform.LocalScale = new Vector3(ShopItem.CellScale);
            allShopItem.Add(cell);
            cell.Setup(record.currency, record.price, icons?.IconOf(record.TypeValue), record.itemId);
        }
    }

    /// <summary>
    /// A viewport wider than <see cref="GridWidth"/> insets the grid by half the excess, taken up
    /// to the next whole number; a narrower one leaves the inset as laid out.
    /// </summary>
    public static void CentreGrid(ShopItemGroup group)
    {
        var holder = group.contentHolder;
        float width = holder.ParentRect is { } viewport ? viewport.Rect.Width : 0f;
        float x = (width - GridWidth) * 0.5f;
        if (x > 0f && holder.GetComponent<GridLayout>() is { } grid) grid.PaddingLeft = (int)MathF.Ceiling(x);
    }

    // A table came in: a failed one leaves its tab without pictures, which still sells every item.
    private void LoadDone(int tab)
    {
        if (TabIcons(tab) is null)
            Log.Warning($"CanvasInventory - the {TabOrder[tab]} pictures did not load; the tab shows its items without them");
        if (tab == shownTab) ShowTabState(tab);
    }

    private CatalogueIconTable? TabIcons(int tab) => tab switch
    {
        0 => scriptableHatIcon,
        1 => scriptableHairIcon,
        2 => scriptableShirtIcon,
        3 => scriptableSkirtIcon,
        4 => scriptableFullDressIcon,
        5 => scriptableShoeIcon,
        6 => scriptableWingIcon,
        7 => scriptableGlassIcon,
        8 => scriptableNeckIcon,
        9 => scriptableBagIcon,
        10 => scriptableEmotionIcon,
        _ => null,
    };

    // The loading indicator while the tab on screen has no cells; a picture of it once it has.
    private void ShowTabState(int tab)
    {
        bool built = IsBuilt(tab);
        loading.SetActive(!built);
        if (built && GameObject.ActiveInHierarchy) Screenshots.RequestCapture("CanvasInventory-" + TabOrder[tab]);
    }
}
