using System.Globalization;
using RunwayRush.Engine;

namespace RunwayRush.Game;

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
        if (!Profile().isDoneWearTuto && TutorialShowing()) TutorialSetupStep7();
        mainCircleFill += Time.FixedDeltaTime / TakeSeconds;
        if (stayTime <= TakeSeconds) return;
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
        var data = Profile();
        if (shelf.currency == Currency.FREE || data.listItemOwned.Contains(item.itemId))
        {
            PlayCircleSound();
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
            PlayWearFailSound();
            CheckShelfCircle(item.itemType);
            ShowMsg(NoInternetMessage);
            return;
        }
        ShowRewardedAd(() =>
        {
            PlayCircleSound();
            Own(item.itemId);
            PutOn(item);
            string id = item.itemId.ToString(CultureInfo.InvariantCulture);
            string group = item.itemType.ToString();
            LogUnlock(id, group);
        });
    }

    private void TakeForGold(Item item, int price)
    {
        var data = Profile();
        if (data.coin < price)
        {
            PlayWearFailSound();
            CheckShelfCircle(item.itemType);
            ShowMsg(NotEnoughCoinMessage);
            return;
        }
        PlayCircleSound();
        data.coin = Math.Max(0, data.coin - price);
        Own(item.itemId);
        LogPurchase(price, item.itemId.ToString(CultureInfo.InvariantCulture));
        PutOn(item);
        SetHudGold(data.coin.ToString(CultureInfo.InvariantCulture));
    }

    // Records ownership (once) and saves the profile.
    private static void Own(int itemId)
    {
        var data = Profile();
        if (!data.listItemOwned.Contains(itemId)) data.listItemOwned.Add(itemId);
        SaveProfile();
    }

    // Put on: wear it, rate it on the spot, refresh the category's floor markers.
    private void PutOn(Item item)
    {
        ChooseClothesType(item);
        JudgeOnTheSpot(item);
        CheckShelfCircle(item.itemType);
    }

    private void ShowCircles(bool shown)
    {
        if (backupCircle != null) backupCircle.GameObject.SetActive(shown);
        if (mainCircle != null) mainCircle.GameObject.SetActive(shown);
    }
}
