/*
 * Times how long the player stands in a "Shelf" trigger and, once the wait is over, settles the
 * take of the stocked item. The trigger handlers share stayTime and the main circle's fill, and
 * ProcessBuyClothes then picks the free, gold or advertisement path. Successful paths end in
 * PutOn; the paid ones record ownership through Own first. Refused takes play the fail sound,
 * refresh the category's markers and show a message. Leaving the trigger is what readies the timer
 * for another take.
 */
using System.Globalization;
using RunwayRush.Engine;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Services;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Shopping;

// The take timer on shelves and settling a take: free, owned, gold and advertisement items.
public partial class PlayerController
{
    /// <summary>What <see cref="stayTime"/> becomes after a take: no second take this visit.</summary>
    public const float TakenStayTime = -99999f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Shelf")) return;
        ShowCircles(true);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Shelf")) return;
        stayTime += Time.FixedDeltaTime;
        var tutorial = UIManager.ins.canvasTutorial;
        if (!GameManager.ins.data.playerData.isDoneWearTuto && tutorial.GameObject.ActiveInHierarchy) tutorial.SetupStep7();
        // Adds this step's share of the wait: after 0.7 s of 1.4 s the fill is 0.5, which the
        // setter draws as a 180 degree arc. The setter clamps at 1, so steps after the take cannot
        // overfill it.
        mainCircleFill += Time.FixedDeltaTime / TakeSeconds;
        if (stayTime <= TakeSeconds) return;
        // Set before settling, so a refused take also ends the visit: the count would need about
        // 100,000 s to climb back, and only OnTriggerExit returns it to 0.
        stayTime = TakenStayTime;
        ShowCircles(false);
        var shelf = other.GetComponent<Shelf>() ?? other.GetComponentInParent<Shelf>();
        if (shelf != null) ProcessBuyClothes(shelf);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Shelf")) return;
        stayTime = 0f;
        ShowCircles(false);
        mainCircleFill = 0f;
    }

    /// <summary>Settles a take from a shelf: put on for free, for gold or after an advertisement.</summary>
    public void ProcessBuyClothes(Shelf shelf)
    {
        var item = shelf.itemTemplate;
        if (item == null) return;
        var data = GameManager.ins.data.playerData;
        // An owned item goes on without charge whatever the shelf's currency; a free one is worn
        // without being added to the owned list.
        if (shelf.currency == Currency.FREE || data.listItemOwned.Contains(item.itemId))
        {
            FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.circleSound);
            PutOn(item);
            return;
        }
        switch (shelf.currency)
        {
            case Currency.ADS:
                TakeForAdvertisement(item);
                break;
            case Currency.COIN:
                TakeForGold(item, shelf.price);
                break;
        }
    }

    private void TakeForAdvertisement(Item item)
    {
        if (!NetworkReachability.IsReachable)
        {
            FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.wearFailSound);
            MapManager.ins.CheckShelfCircle(item.itemType);
            UIManager.ins.ShowMsg(NoInternetMessage);
            return;
        }
        // Ownership and wearing wait for the reward callback. It holds the item itself, so it does
        // not depend on the player still standing at the shelf.
        AdsManager.ShowRewardedAd(() =>
        {
            FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.circleSound);
            Own(item.itemId);
            PutOn(item);
            string id = item.itemId.ToString(CultureInfo.InvariantCulture);
            string group = item.itemType.ToString();
            LogUnlock(id, group);
        }, RewardOffer.ForItem(GameManager.ins.config, item.itemType, item.itemId));
    }

    private void TakeForGold(Item item, int price)
    {
        var data = GameManager.ins.data.playerData;
        if (data.coin < price)
        {
            FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.wearFailSound);
            MapManager.ins.CheckShelfCircle(item.itemType);
            UIManager.ins.ShowMsg(NotEnoughCoinMessage);
            return;
        }
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.circleSound);
        // Deducted before Own, because Own saves the profile: the lower balance and the new item
        // are stored together. With 100 coins and a price of 30, 70 is saved.
        data.coin = Math.Max(0, data.coin - price);
        Own(item.itemId);
        LogPurchase(price, item.itemId.ToString(CultureInfo.InvariantCulture));
        PutOn(item);
        UIManager.ins.canvasGameplay.goldTxt.Value = data.coin.ToString(CultureInfo.InvariantCulture);
    }

    // Records ownership (once) and saves the profile.
    private static void Own(int itemId)
    {
        var data = GameManager.ins.data;
        if (!data.playerData.listItemOwned.Contains(itemId)) data.playerData.listItemOwned.Add(itemId);
        data.SaveData();
    }

    // Put on: wear it, rate it on the spot, refresh the category's floor markers.
    private void PutOn(Item item)
    {
        ChooseClothesType(item);
        InstantJudge(item);
        MapManager.ins.CheckShelfCircle(item.itemType);
    }

    /// <summary>
    /// Reports advertisement takes only; gold takes go through LogPurchase, and free or already
    /// owned items report nothing.
    /// </summary>
    private static void LogUnlock(string itemId, string groupType)
    {
        GoogleAnalyticsManager.LogEvent("unlock_item", new AnalyticsParameter("name", itemId));
        GoogleAnalyticsManager.LogEvent("get_RW_item", new AnalyticsParameter("group_type", groupType), new AnalyticsParameter("name", itemId));
        AdjustManager.EventTracking(AdjustKeyEvent.UnlockItem, new Dictionary<string, object>
        {
            ["group_type"] = groupType,
            ["name"] = itemId,
        });
    }

    private static void LogPurchase(int price, string itemId)
    {
        GoogleAnalyticsManager.VirtualCurrencySpent("Coin", price, itemId);
        GoogleAnalyticsManager.LogEvent("buy_item");
    }

    /// <summary>
    /// Switches visibility only; the fill keeps its value until OnTriggerExit empties it.
    /// </summary>
    private void ShowCircles(bool shown)
    {
        backupCircle.GameObject.SetActive(shown);
        mainCircle.GameObject.SetActive(shown);
    }
}
