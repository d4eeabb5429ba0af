using System.Collections;
using RunwayRush.Engine;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Meta;
using RunwayRush.Game.Services;
using RunwayRush.Game.Support;

namespace RunwayRush.Game.Flow;

/// <summary>
/// The game scene's loading screen: starts the ads service, repairs the online-reward timer,
/// fills its bar from 70 % to full and hands over to the start screen, opening the daily reward
/// when one is due (never once all seven days are claimed) and the tutorial on the very first run;
/// a stored profile that could not be read is reported to the player here, over the start screen.
/// </summary>
public partial class CanvasLoading : UICanvas
{
    public bool finishLoading;
    public Image fillImg = null!;

    public override void OnOpen()
    {
        base.OnOpen();
        StartRoutine(ie_Loading());
    }

    private IEnumerator ie_Loading()
    {
        finishLoading = false;
        AdsManager.Instance.Instantiate(0f);
        fillImg.FillAmount = 0.7f;
        var p = GameManager.ins.data.playerData;
        if (p.onlineQuitTrack < p.onlineRwTrack + p.onlineRwCount * 60)
            p.onlineRwTrack = GameHelper.CurrentTimeInSecond;
        yield return Yielders.Get(0.1f);
        fillImg.DoFillAmount(1f, 1f).SetEase(Ease.Linear).OnComplete(HandOver);
    }

    private void HandOver()
    {
        OnClose();
        finishLoading = true;
        foreach (var rival in EnemyManager.ins.enemyList) rival.GameObject.SetActive(false);
        var ui = UIManager.ins;
        var data = GameManager.ins.data;
        var p = data.playerData;
        ui.OpenCanvas(CanvasID.CanvasStart);
        int now = GameHelper.CurrentTimeInSecond;
        if (p.playTime == 0) GoogleAnalyticsManager.Checkpoint(1);
        // Due once dailyRwCount whole days have passed, and only while a day is left to claim.
        if (p.playTime > 0 && p.dailyRwCount < CanvasDailyReward.DayCount && now > p.firstTimeLogin + p.dailyRwCount * 86400)
            ui.OpenCanvas(CanvasID.CanvasDailyReward);
        if (p.isFirstPlay)
        {
            if (!Permission.HasUserAuthorizedPermission(Permission.PostNotifications))
                Permission.RequestUserPermission(Permission.PostNotifications);
            ui.OpenCanvas(CanvasID.CanvasTutorial);
            p.firstTimeLogin = now;
            p.isFirstPlay = false;
            data.SaveData();
        }
        if (data.ShowReadNotice()) FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.wearFailSound);
        AdsManager.LoadAppOpenAd();
    }
}
