using System.Collections;
using RunwayRush.Engine;
using RunwayRush.Game.Feedback;
using RunwayRush.Game.Services;
using RunwayRush.Game.Support;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game.Meta;

public partial class CanvasStart
{
    // The count-down text is remade only when its second changes.
    private int shownOnlineCd = int.MinValue;

    /// <summary>Badges of the daily and online buttons, every frame while the screen is shown.</summary>
    public void CheckReward()
    {
        var p = Profile;
        int now = GameHelper.CurrentTimeInSecond;
        dailyDot.SetActive(now > p.firstTimeLogin + p.dailyRwCount * 86400);
        int left = CanvasOnlineRw.RemainingTime(p, now);
        if (left < 0)
        {
            onlineDot.SetActive(true);
            onlineCdTxt.GameObject.SetActive(false);
        }
        else
        {
            onlineDot.SetActive(false);
            onlineCdTxt.GameObject.SetActive(true);
            if (left != shownOnlineCd || onlineCdTxt.Value.Length == 0)
            {
                shownOnlineCd = left;
                onlineCdTxt.Value = GameHelper.FormatTimeMMSS(shownOnlineCd);
            }
        }
    }

    /// <summary>The style button's badge: an unowned event style that the earned stars already pay for.</summary>
    public void CheckStylishClaim()
    {
        var p = Profile;
        bool claimable = UIManager.ins.canvasStylish.styleData.styleList.Any(s =>
            s.currency == Currency.Event && !p.listStyleOwned.Contains(s.styleId) && s.type != StyleType.Title &&
            p.starEarn >= s.starRequired);
        stylishDot.SetActive(claimable);
    }

    /// <summary>Credits <paramref name="value"/> gold and counts the label up (<see cref="GoldAward"/>).</summary>
    public IEnumerator ie_GetGold(int value) => GoldAward.ie_GetGold(goldTxt, value);

    public void OnClickSetting() => OpenScreen(CanvasID.CanvasSetting);

    public void OnClickInventory() => OpenScreen(CanvasID.CanvasInventory, GAEvent.InventoryClick);

    public void OnClickDaily() => OpenScreen(CanvasID.CanvasDailyReward, GAEvent.DailyRwClick);

    public void OnClickOnline() => OpenScreen(CanvasID.CanvasOnlineReward, GAEvent.OnlineRwClick);

    public void OnClickStylish() => OpenScreen(CanvasID.CanvasStylish);

    public void OnClickCustom() => OpenScreen(CanvasID.CanvasCustomize);

    // A meta button: the click sound, the screen, and the button's analytics event when it has one.
    private static void OpenScreen(CanvasID screen, string? clickEvent = null)
    {
        FeelingManager.ins.PlaySoundOneShot(FeelingManager.ins.clickSound);
        UIManager.ins.OpenCanvas(screen);
        if (clickEvent is not null) GoogleAnalyticsManager.LogEvent(clickEvent);
    }

    /// <summary>The ad network's inspector is a phone SDK tool; the local network has none, so this only logs.</summary>
    public void OnClickTestSuite() => Log.Info("CanvasStart - no ad inspector on this platform");
}
