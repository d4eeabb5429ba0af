using RunwayRush.Engine;
using RunwayRush.Game.Support;

namespace RunwayRush.Game.Meta;

/// <summary>
/// One day of the daily calendar: received (stamped), claimable (its claim button, bound by the
/// layout to the screen's claim with this day's index), counting down when it unlocks within a
/// day, or nothing when it is further away. The state is set when the screen opens and not
/// recomputed while it stays open; the countdown text follows the clock every frame.
/// </summary>
public class DayItem : Behaviour
{
    public GameObject received = null!;
    public Button rwBtn = null!;
    public GameObject claimin = null!;
    public Text countDownTxt = null!;
    public int dayIndex;
    /// <summary>When the day unlocks, in seconds (the first launch plus the day's index in days).</summary>
    public int rwTime;

    // The countdown text is remade only when its second changes.
    private int shownRemaining = int.MinValue;

    public void Setup(int index)
    {
        DisableAll();
        dayIndex = index;
        rwTime = GameManager.ins.data.playerData.firstTimeLogin + index * CanvasDailyReward.DaySeconds;
        SetupUI();
    }

    public void SetupUI()
    {
        int now = GameHelper.CurrentTimeInSecond;
        if (GameManager.ins.data.playerData.listDailyReceived.Contains(dayIndex))
        {
            received.SetActive(true);
        }
        else if (now >= rwTime)
        {
            rwBtn.GameObject.SetActive(true);
        }
        else if (rwTime - now <= CanvasDailyReward.DaySeconds - 1)
        {
            claimin.SetActive(true);
            countDownTxt.GameObject.SetActive(true);
            ShowCountDown(now);
        }
    }

    public void DisableAll()
    {
        received.SetActive(false);
        rwBtn.GameObject.SetActive(false);
        claimin.SetActive(false);
        countDownTxt.GameObject.SetActive(false);
    }

    protected override void Update() => ShowCountDown(GameHelper.CurrentTimeInSecond);

    private void ShowCountDown(int now)
    {
        int remaining = rwTime - now;
        if (remaining == shownRemaining) return;
        shownRemaining = remaining;
        countDownTxt.Value = GameHelper.FormatTimeHHMMSS(remaining);
    }
}
