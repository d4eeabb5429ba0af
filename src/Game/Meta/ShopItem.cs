using System.Globalization;
using RunwayRush.Engine;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Meta;

/// <summary>
/// One cell of the inventory: an item's picture and how it is obtained. Its state is recomputed
/// only by <see cref="SetupUI"/>: owned (or free) shows the owned mark; otherwise the dimming
/// overlay stays over the picture and the currency decides the rest (the price button for gold,
/// the advertisement button, the event mark, or nothing for an achievement item).
/// Buying and unlocking are in ShopItem.Obtain.cs.
/// </summary>
public partial class ShopItem : Behaviour
{
    public Image icon = null!;
    public Text priceTxt = null!;
    public GameObject ownedImg = null!;
    public GameObject eventImg = null!;
    public Button buyBtn = null!;
    public Button adBtn = null!;
    public GameObject blurImg = null!;
    public int price;
    public int itemId;
    public Currency cur;

    /// <summary>Fills a new cell and shows its state.</summary>
    public void Setup(Currency cu, int price, Sprite? icon, int itemId)
    {
        this.icon.Sprite = icon;
        this.icon.Enabled = icon != null;
        this.price = price;
        this.itemId = itemId;
        cur = cu;
        buyBtn.OnClick.RemoveListener(OnClickBuy);
        buyBtn.OnClick.AddListener(OnClickBuy);
        adBtn.OnClick.RemoveListener(OnClickAd);
        adBtn.OnClick.AddListener(OnClickAd);
        SetupUI();
    }

    public void SetupUI()
    {
        DisableAll();
        if (cur == Currency.FREE || GameManager.ins.data.playerData.listItemOwned.Contains(itemId))
        {
            ownedImg.SetActive(true);
            blurImg.SetActive(false);
            return;
        }
        switch (cur)
        {
            case Currency.COIN:
                buyBtn.GameObject.SetActive(true);
                priceTxt.GameObject.SetActive(true);
                priceTxt.Value = price.ToString(CultureInfo.InvariantCulture);
                break;
            case Currency.ADS:
                adBtn.GameObject.SetActive(true);
                break;
            case Currency.Event:
                eventImg.SetActive(true);
                break;
        }
    }

    public void DisableAll()
    {
        ownedImg.SetActive(false);
        eventImg.SetActive(false);
        buyBtn.GameObject.SetActive(false);
        adBtn.GameObject.SetActive(false);
        blurImg.SetActive(true);
    }
}
