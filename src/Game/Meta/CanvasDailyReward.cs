using RunwayRush.Engine;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Services;
using RunwayRush.Game.Shopping;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Meta;

/// <summary>
/// The seven-day calendar: day k unlocks k days after the first launch and stays claimable until
/// claimed, in any order; every claim is paid by a rewarded advertisement. The check marks count
/// claims, not particular days. Opened by the loading screen, a level reload and the start screen.
/// States: calendar (<see cref="main"/>) and, after a claim, the congratulation panel
/// (<see cref="congrat"/>) with that day's picture, whose collect button goes back to the calendar.
/// A day is granted once: a reward for a day already received grants nothing.
/// </summary>
public partial class CanvasDailyReward : UICanvas
{
    public const int DayCount = 7;
    public const int DaySeconds = 86400;

    /// <summary>The category word a rewarded card shows for a gift.</summary>
    public const string GiftCategory = "Gift";

    /// <summary>The picture a rewarded card shows for a day's gift.</summary>
    public Sprite? giftPicture;

    /// <summary>What a rewarded card names as the reward of a day: "Day 3 gift".</summary>
    public static string DayGiftName(int index) => "Day " + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + " gift";

    public GameObject main = null!;
    public GameObject congrat = null!;
    /// <summary>One reward picture per day on the congratulation panel, by day.</summary>
    public List<GameObject> listCongratHold = new();
    public List<GameObject> checkList = new();
    public List<DayItem> listDayItem = new();

    private static DataManager Data => GameManager.ins.data;

    public override void OnOpen()
    {
        base.OnOpen();
        Setup();
    }

    public void Setup()
    {
        main.SetActive(true);
        congrat.SetActive(false);
        NativeAdHandler.ins.nativeAdObject.SetActive(false);
        int claimed = Data.playerData.dailyRwCount;
        for (int i = 0; i < checkList.Count; i++) checkList[i].SetActive(i < claimed);
        for (int i = 0; i < listDayItem.Count; i++) listDayItem[i].Setup(i);
    }

    /// <summary>A day's claim button: the day's reward for a rewarded advertisement.</summary>
    public void OnClickClaim(int index)
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        if (index < 0 || index >= DayCount || Data.playerData.listDailyReceived.Contains(index))
        {
            Log.Warning("CanvasDailyReward - no claim for day " + index);
            return;
        }
        if (!NetworkReachability.IsReachable)
        {
            FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.wearFailSound);
            UIManager.ins.ShowMsg(PlayerController.NoInternetMessage);
            return;
        }
        AdsManager.ShowRewardedAd(() => OnDayRewarded(index), new RewardOffer(0, DayGiftName(index), GiftCategory, giftPicture));
    }

    /// <summary>The claim's reward action, once the advertisement granted its reward.</summary>
    internal void OnDayRewarded(int index)
    {
        var p = Data.playerData;
        if (p.listDailyReceived.Contains(index))
        {
            Log.Warning("CanvasDailyReward - day " + index + " was received already");
            return;
        }
        main.SetActive(false);
        congrat.SetActive(true);
        foreach (var hold in listCongratHold) hold.SetActive(false);
        listCongratHold[index].SetActive(true);
        GetDayRw(index);
        p.dailyRwCount += 1;
        p.listDailyReceived.Add(index);
        Data.SaveData();
        GoogleAnalyticsManager.LogEvent(GAEvent.DailyRwAdClick);
        Screenshots.RequestCapture("daily-reward-congrat");
    }

    /// <summary>Grants the day's items and gold (the table's row); a day outside 0 to 6 grants nothing.</summary>
    public void GetDayRw(int day)
    {
        if (day < 0 || day >= DayRewards.Count) return;
        DayRewards[day].Grant(listCongratHold[day].Transform.Position);
    }

    /// <summary>The congratulation panel's button: back to the calendar, laid out anew.</summary>
    public void OnClickCollect()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        Setup();
    }

    public void OnClickClose()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        NativeAdHandler.ins.RestorePanel();
        var p = Data.playerData;
        if (p.playTime == 1 && !p.isDoneStyleTuto) UIManager.ins.OpenCanvas(CanvasID.CanvasTutorial);
        AdController.ins.ShowInter(0.1f);
        OnClose();
    }

    public override bool CloseByBackKey()
    {
        OnClickClose();
        return true;
    }
}
