using System.Globalization;
using RunwayRush.Engine;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Services;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Meta;

/// <summary>
/// The inventory and shop: every catalogue item of the eleven categories as a grid of cells, one
/// tab per category in <see cref="TabOrder"/>, each cell owned, for gold, for an advertisement or an
/// event item. A tab is built lazily: its cells are made the first time it is shown, once its icon
/// table (the pictures, made by <see cref="PictureMaker"/>) has loaded from its address; the Hat
/// table starts loading at the start screen's first set-up. Cells are never destroyed, so each tab
/// is built at most once. Tabs and building are in CanvasInventory.Tabs.cs.
///
/// A tab pressed again while its table is still loading starts no second load (and so builds one
/// set of cells): a table is asked for once, whether by <see cref="Init"/> or by a tab. The loading
/// indicator shows whenever the tab on screen has no cells yet.
/// </summary>
public partial class CanvasInventory : UICanvas
{
    /// <summary>Tab highlights, one per tab, in tab order.</summary>
    public List<GameObject> listRedBg = new();

    /// <summary>One grid per tab, in tab order.</summary>
    public List<ShopItemGroup> listItemGroup = new();

    /// <summary>The cell template; copies are made into a tab's grid.</summary>
    public ShopItem itemPrefab = null!;

    /// <summary>The row of tab buttons, which scrolls sideways; opening brings its start back.</summary>
    public ScrollView tabBar = null!;

    /// <summary>Shown while the tab on screen waits for its pictures.</summary>
    public GameObject loading = null!;

    /// <summary>The screen's own gold balance.</summary>
    public Text goldTxt = null!;

    public bool isInitHat, isInitHair, isInitSkirt, isInitShirt, isInitNeck, isInitWing, isInitShoe, isInitGlass, isInitBag, isInitDress, isInitEmotion;

    public string hatReff = Catalogue.Of(ItemType.Hat).IconAddress;
    public string shirtReff = Catalogue.Of(ItemType.Shirt).IconAddress;
    public string shoeReff = Catalogue.Of(ItemType.Shoe).IconAddress;
    public string skirtReff = Catalogue.Of(ItemType.Skirt).IconAddress;
    public string hairReff = Catalogue.Of(ItemType.Hair).IconAddress;
    public string emoReff = Catalogue.Of(ItemType.Emotion).IconAddress;
    public string dressReff = Catalogue.Of(ItemType.FullDress).IconAddress;
    public string wingReff = Catalogue.Of(ItemType.Wing).IconAddress;
    public string neckReff = Catalogue.Of(ItemType.Neck).IconAddress;
    public string glassReff = Catalogue.Of(ItemType.Glass).IconAddress;
    public string bagReff = Catalogue.Of(ItemType.Bag).IconAddress;

    public ScriptableHatIcon? scriptableHatIcon;
    public ScriptableShirtIcon? scriptableShirtIcon;
    public ScriptableShoeIcon? scriptableShoeIcon;
    public ScriptableSkirtIcon? scriptableSkirtIcon;
    public ScriptableHairIcon? scriptableHairIcon;
    public ScriptableEmotionIcon? scriptableEmotionIcon;
    public ScriptableDressIcon? scriptableFullDressIcon;
    public ScriptableWingIcon? scriptableWingIcon;
    public ScriptableNeckIcon? scriptableNeckIcon;
    public ScriptableGlassIcon? scriptableGlassIcon;
    public ScriptableBagIcon? scriptableBagIcon;

    /// <summary>Every cell built so far, all tabs, in build order.</summary>
    public List<ShopItem> allShopItem = new();

    public bool isInit;

    /// <summary>The tab on screen.</summary>
    public int shownTab;

    /// <summary>Prepares the screen at every start-screen set-up; the first call starts the Hat table's load.</summary>
    public void Init()
    {
        if (!isInit)
        {
            isInit = true;
            allShopItem = new List<ShopItem>();
            RequestTable(0);
        }
        ShowGrid(0);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        shownTab = 0;
        ShowHighlight(0);
        ShowGrid(0);
        NativeAdHandler.ins.nativeAdObject.SetActive(false);
        tabBar.StopMovement();
        tabBar.HorizontalNormalizedPosition = 0f;
        RefreshGold();
        ShowTabState(0);
    }

    public void OnClickCLose()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        var native = NativeAdHandler.ins;
        if (native.isShowNative) native.nativeAdObject.SetActive(true);
        OnClose();
        AdController.ins.ShowInter(0.1f);
    }

    public override bool CloseByBackKey()
    {
        OnClickCLose();
        return true;
    }

    /// <summary>Refreshes every built cell, so items gained meanwhile (on the map) show as owned.</summary>
    public void ResetupUI()
    {
        foreach (var cell in allShopItem) cell.SetupUI();
    }

    /// <summary>Writes the profile's gold into the screen's balance.</summary>
    public void RefreshGold() => goldTxt.Value = GameManager.ins.data.playerData.coin.ToString(CultureInfo.InvariantCulture);

    private void ShowHighlight(int index)
    {
        for (int i = 0; i < listRedBg.Count; i++) listRedBg[i].SetActive(i == index);
    }

    private void ShowGrid(int index)
    {
        for (int i = 0; i < listItemGroup.Count; i++) listItemGroup[i].GameObject.SetActive(i == index);
    }
}
