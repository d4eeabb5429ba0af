using RunwayRush.Engine;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Services;
using RunwayRush.Game.Shopping;
using RunwayRush.Game.Support;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Meta;

/// <summary>
/// The ten online gifts, one after another: each unlocks once the player has spent its wait
/// (<c>onlineRwCount</c> minutes: 2, 4, ..., 20) in the game since the previous claim, and is paid
/// by a rewarded advertisement. The screen shows the current gift large (<see cref="rwList"/>)
/// with its countdown or its claim button, and the row of all ten (<see cref="listOnlineItem"/>).
/// When every gift is claimed the last one is shown received and nothing more is offered. A gift
/// is granted once: a reward that arrives after its gift was received grants nothing.
/// </summary>
public partial class CanvasOnlineRw : UICanvas
{
    public const int GiftCount = 10;

    /// <summary>What a rewarded card names as the reward of an online gift.</summary>
    public const string GiftName = "Your online gift";

    /// <summary>The picture a rewarded card shows for the gift.</summary>
    public Sprite? giftPicture;

    public Text countDownTxt = null!;
    public Button rewardBtn = null!;
    public GameObject receive = null!;
    public GameObject claimIn = null!;
    public List<GameObject> checkList = new();
    /// <summary>The ten large previews, by gift; only the current one is shown.</summary>
    public List<GameObject> rwList = new();
    public int index;
    /// <summary>The row of the ten gifts: received, current or still to come.</summary>
    public List<OnlineItem> listOnlineItem = new();

    // The countdown text is remade only when its second changes.
    private int shownRemaining = int.MinValue;

    private static DataManager Data => GameManager.ins.data;

    public override void OnOpen()
    {
        base.OnOpen();
        Setup();
    }

    public void Setup()
    {
        DisableAll();
        foreach (var preview in rwList) preview.SetActive(false);
        foreach (var mark in checkList) mark.SetActive(false);
        var p = Data.playerData;
        int now = GameHelper.CurrentTimeInSecond;
        if (RewardFor(p.onlineRwCount) is null)
        {
            // Every gift received: the last one is shown with its mark.
            rwList[GiftCount - 1].SetActive(true);
            checkList[GiftCount - 1].SetActive(true);
            receive.SetActive(true);
        }
        else
        {
            rwList[GiftOf(p.onlineRwCount)].SetActive(true);
            if (RemainingTime(p, now) < 0) rewardBtn.GameObject.SetActive(true);
            else claimIn.SetActive(true);
            ShowCountDown(now);
        }
        SetupRow();
    }

    public void DisableAll()
    {
        rewardBtn.GameObject.SetActive(false);
        claimIn.SetActive(false);
        receive.SetActive(false);
    }

    /// <summary>The countdown, and the unlock once the wait has passed (the next gift after a claim made here).</summary>
    protected override void Update()
    {
        var p = Data.playerData;
        if (RewardFor(p.onlineRwCount) is null) return;
        int now = GameHelper.CurrentTimeInSecond;
        ShowCountDown(now);
        if (RemainingTime(p, now) < 0 && !rewardBtn.GameObject.ActiveSelf) Setup();
    }

    public void OnClickReward()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        int count = Data.playerData.onlineRwCount;
        if (RewardFor(count) is null)
        {
            Log.Warning("CanvasOnlineRw - every gift was received");
            return;
        }
        if (!NetworkReachability.IsReachable)
        {
            FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.wearFailSound);
            UIManager.ins.ShowMsg(PlayerController.NoInternetMessage);
            return;
        }
        AdsManager.ShowRewardedAd(() => OnGiftRewarded(count), new RewardOffer(0, GiftName, CanvasDailyReward.GiftCategory, giftPicture));
    }

    /// <summary>The claim's reward action for the gift of <paramref name="count"/>, once the advertisement granted its reward.</summary>
    internal void OnGiftRewarded(int count)
    {
        var p = Data.playerData;
        if (p.onlineRwCount != count || RewardFor(count) is null)
        {
            Log.Warning("CanvasOnlineRw - the gift of " + count + " minutes was received already");
            return;
        }
        GetDayRw();
        p.onlineRwTrack = GameHelper.CurrentTimeInSecond;
        checkList[GiftOf(count)].SetActive(true);
        p.onlineRwCount += 2;
        Data.SaveData();
        rewardBtn.GameObject.SetActive(false);
        receive.SetActive(true);
        GoogleAnalyticsManager.LogEvent(GAEvent.OnlineRwAdClick);
        SetupRow();
        Screenshots.RequestCapture("online-reward-claimed");
    }

    /// <summary>Grants the gift of the current count; any count outside the table grants nothing.</summary>
    public void GetDayRw() => RewardFor(Data.playerData.onlineRwCount)?.Grant(rewardBtn.Transform.Position);

    public void OnClickClose()
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        OnClose();
        AdController.ins.ShowInter(0.1f);
    }

    public override bool CloseByBackKey()
    {
        OnClickClose();
        return true;
    }

    private void SetupRow()
    {
        int count = Data.playerData.onlineRwCount;
        int next = RewardFor(count) is null ? GiftCount : GiftOf(count);
        for (int i = 0; i < listOnlineItem.Count; i++) listOnlineItem[i].Setup(i, next);
    }

    private void ShowCountDown(int now)
    {
        int remaining = RemainingTime(Data.playerData, now);
        if (remaining == shownRemaining) return;
        shownRemaining = remaining;
        countDownTxt.Value = GameHelper.FormatTimeMMSS(remaining);
    }
}
