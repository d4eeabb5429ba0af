using System.Globalization;
using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Services;

namespace RunwayRush.Game.Meta;

// Buying for gold and unlocking by a rewarded advertisement.
public partial class ShopItem
{
    public const string NotEnoughCoinMessage = "Not enough coin";
    public const string NoInternetMessage = "No internet connection";

    /// <summary>The cell's resting scale in its grid.</summary>
    public const float CellScale = 0.9f;

    public void OnClickBuy()
    {
        var data = GameManager.ins.data;
        var p = data.playerData;
        if (p.coin < price)
        {
            FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.wearFailSound);
            UIManager.ins.ShowMsg(NotEnoughCoinMessage);
        }
        else
        {
            FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
            FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.addGoldSound);
            data.ChangeGold(-price);
            Own();
            GoogleAnalyticsManager.VirtualCurrencySpent("Coin", price, itemId.ToString(CultureInfo.InvariantCulture));
            GoogleAnalyticsManager.LogEvent("buy_item");
            UIManager.ins.canvasStart.goldTxt.Value = p.coin.ToString(CultureInfo.InvariantCulture);
            UIManager.ins.canvasInventory.RefreshGold();
            Pop();
        }
        SetupUI();
    }

    public void OnClickAd()
    {
        if (!NetworkReachability.IsReachable)
        {
            FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.wearFailSound);
            UIManager.ins.ShowMsg(NoInternetMessage);
            return;
        }
        AdsManager.ShowRewardedAd(OnRewarded);
    }

    // The reward: run on the main thread once the advertisement was watched to the reward.
    private void OnRewarded()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        Own();
        GoogleAnalyticsManager.LogEvent("unlock_item", new AnalyticsParameter("name", itemId.ToString(CultureInfo.InvariantCulture)));
        SetupUI();
        Pop();
    }

    // Records ownership once and saves the profile.
    private void Own()
    {
        var data = GameManager.ins.data;
        if (!data.playerData.listItemOwned.Contains(itemId)) data.playerData.listItemOwned.Add(itemId);
        data.SaveData();
    }

    // A short swell of the cell back to its resting scale.
    private void Pop()
    {
        Tween.Kill(Transform);
        Transform.LocalScale = new Vector3(CellScale);
        Transform.DoScale(new Vector3(CellScale * 1.12f), 0.09f).SetLoops(2, LoopType.Yoyo).SetUpdate(true);
    }
}
