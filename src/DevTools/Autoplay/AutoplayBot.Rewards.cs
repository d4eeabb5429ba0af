using RunwayRush.Engine;
using RunwayRush.Game;
using RunwayRush.Game.Meta;

namespace RunwayRush.DevTools;

// The daily calendar and the online gifts: with advertisements filling, the bot opens a reward
// screen whose badge is lit (once per visit to the start screen), claims what is claimable through
// the claim buttons, watches the advertisement (Advert), collects, and closes the screen.
public sealed partial class AutoplayBot
{
    /// <summary>Seconds the bot waits for a claim's advertisement before it counts the claim as failed.</summary>
    public const float ClaimPatience = 8f;

    /// <summary>Failed claims after which the bot closes the reward screen for this visit.</summary>
    public const int ClaimTries = 2;

    private int _dailyOpenedAt = -1;
    private int _onlineOpenedAt = -1;
    private bool _awaitingAd;
    private float _claimTappedAt;
    private int _claimFailures;
    private int _claims;

    /// <summary>Reward claims whose advertisement paid out (the congratulation or the received sign came).</summary>
    public int RewardClaims => _claims;

    /// <summary>The bot claims gifts and the local advertisement network fills (a claim is paid by an advertisement).</summary>
    private bool AdsFill => _settings.ClaimRewards && _network != null && _network.settings.fillRate > 0f;

    /// <summary>On the start screen before pressing start: a lit daily or online badge opens its screen once per visit.</summary>
    private bool OpenRewards(CanvasStart start)
    {
        if (!AdsFill) return false;
        if (_dailyOpenedAt != LevelsDone && start.dailyBtn.ActiveInHierarchy && start.dailyDot.ActiveInHierarchy)
        {
            if (!Ready(BotSituation.RewardOpen, LevelsDone * 2, 0.5f, 1.2f)) return true;
            if (Press(BotUi.FindButton(start, "DailyBtn"), "start screen: open the daily gifts")) _dailyOpenedAt = LevelsDone;
            return true;
        }
        if (_onlineOpenedAt != LevelsDone && start.onlineBtn.ActiveInHierarchy && start.onlineDot.ActiveInHierarchy)
        {
            if (!Ready(BotSituation.RewardOpen, LevelsDone * 2 + 1, 0.5f, 1.2f)) return true;
            if (Press(BotUi.FindButton(start, "OnlineBtn"), "start screen: open the online gifts")) _onlineOpenedAt = LevelsDone;
            return true;
        }
        return false;
    }

    private void DailyReward(CanvasDailyReward daily)
    {
        Phase = BotPhase.Rewards;
        _finger.Lift();
        if (daily.congrat.ActiveInHierarchy)
        {
            Paid();
            if (Ready(BotSituation.RewardCollect, _claims, 0.8f, 1.6f)) Press(BotUi.FindButton(daily.congrat.Transform, "CollectBtn"), "daily: collect");
            return;
        }
        if (AdsFill && _claimFailures < ClaimTries)
        {
            foreach (var cell in daily.listDayItem)
            {
                if (!cell.rwBtn.GameObject.ActiveInHierarchy) continue;
                Claim(cell.rwBtn, _claims * 8 + cell.dayIndex, $"daily: claim day {cell.dayIndex + 1}");
                return;
            }
        }
        EndVisit(daily, "daily");
    }

    private void OnlineReward(CanvasOnlineRw online)
    {
        Phase = BotPhase.Rewards;
        _finger.Lift();
        if (online.receive.ActiveInHierarchy) Paid();
        if (AdsFill && _claimFailures < ClaimTries && online.rewardBtn.GameObject.ActiveInHierarchy)
        {
            Claim(online.rewardBtn, 100 + _claims, "online: claim the gift");
            return;
        }
        EndVisit(online, "online");
    }

    // One claim: the tap, then a wait for its advertisement (which Advert watches) or for its payout.
    private void Claim(Button button, int key, string what)
    {
        if (_awaitingAd)
        {
            if (_now - _claimTappedAt < ClaimPatience) return;
            _awaitingAd = false;
            _claimFailures++;
            Note($"{what}: no advertisement came");
            return;
        }
        if (!Ready(BotSituation.RewardClaim, key, 0.6f, 1.4f)) return;
        if (!Press(button, what)) return;
        _awaitingAd = true;
        _claimTappedAt = _now;
    }

    private void Paid()
    {
        if (!_awaitingAd) return;
        _awaitingAd = false;
        _claims++;
    }

    private void EndVisit(UICanvas screen, string what)
    {
        if (!Ready(BotSituation.RewardClose, _claims + (what == "daily" ? 0 : 1000), 0.6f, 1.4f)) return;
        if (Press(BotUi.FindButton(screen, "CloseBtn"), what + ": close"))
        {
            _awaitingAd = false;
            _claimFailures = 0;
        }
    }
}
