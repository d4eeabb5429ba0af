using RunwayRush.Engine;
using RunwayRush.Game.Services;
using RunwayRush.Game.Show;
using RunwayRush.Platform.Local;

namespace RunwayRush.DevTools;

// The show (rating each rival, picking a pose), the leaderboard, the results and advertisements.
public sealed partial class AutoplayBot
{
    private readonly Button?[] _stars = new Button?[5];
    private Button? _poseCancel;
    private int _rated;
    private bool _posePicked;
    private bool _bonusTapped;
    private float _bonusAt;
    private float _plainShownAt = float.MaxValue;
    private LocalAdNetwork? _network;
    private float _networkLookAt;
    private SponsorCard? _lastCard;
    private int _cards;

    /// <summary>Rivals rated in the level being played.</summary>
    public int RatedThisLevel => _rated;

    public bool PosePicked => _posePicked;

    private void ResetShow()
    {
        _rated = 0;
        _posePicked = false;
        _bonusTapped = false;
        _plainShownAt = float.MaxValue;
    }

    private void Show(CanvasRatePerformance rate)
    {
        Phase = BotPhase.Show;
        _finger.Lift();
        bool posesOpen = rate.listAnim.Count > 0 && rate.listAnim[0].isClickable;
        _poseCancel ??= BotUi.FindButton(rate.animTable.Transform, "CancelBtn");
        if (rate.rateTable.ActiveInHierarchy && !rate.isRated)
        {
            if (rate.animTable.ActiveInHierarchy)
            {
                if (Ready(BotSituation.PoseClose, 0.2f, 0.5f)) Press(_poseCancel, "show: close the poses to rate");
                return;
            }
            if (!Ready(BotSituation.Rate, _rated + 10 * Level, 0.6f, 2.2f)) return;
            int star = Stars() - 1;
            _stars[star] ??= BotUi.FindButton(rate.rateTable.Transform, "Star" + star);
            if (Press(_stars[star], $"show: rate rival {_rated + 1} with {star + 1} stars")) _rated++;
            return;
        }
        if (_wantPose && !_posePicked && posesOpen)
        {
            if (!rate.animTable.ActiveInHierarchy)
            {
                if (Ready(BotSituation.PoseTab, Level, 0.5f, 1.2f)) Press(rate.animTabBtn, "show: open the poses");
                return;
            }
            if (!Ready(BotSituation.Pose, Level, 0.5f, 1.2f)) return;
            var item = rate.listAnim[_dice.Range(0, rate.listAnim.Count)];
            if (Press(item.GetComponentInChildren<Button>(), $"show: pose {item.GameObject.Name}")) _posePicked = true;
            return;
        }
        if (rate.animTable.ActiveInHierarchy && Ready(BotSituation.PoseClose, Level, 0.4f, 0.9f)) Press(_poseCancel, "show: close the poses");
    }

    /// <summary>One to five stars, mostly three to five, as people rate outfits they like.</summary>
    private int Stars()
    {
        float r = _dice.Value;
        return r < 0.1f ? 1 : r < 0.25f ? 2 : r < 0.55f ? 3 : r < 0.8f ? 4 : 5;
    }

    private void Leaderboard(CanvasLeaderBoard board)
    {
        Phase = BotPhase.Leaderboard;
        _finger.Lift();
        if (ReadyToLeave(BotSituation.Next, Level, 1.5f, 3.5f)) Press(BotUi.FindButton(board, "NextBtn"), "leaderboard: next");
    }

    private void Results(CanvasEnd end)
    {
        Phase = BotPhase.Results;
        _finger.Lift();
        _sawResults = true;
        if (!end.main.ActiveInHierarchy || end.isStop) return;
        if (_wantBonus && !_bonusTapped)
        {
            if (Ready(BotSituation.Bonus, Level, 0.8f, 2f) && Press(end.bonusBtn, "results: bonus for an advertisement"))
            {
                _bonusTapped = true;
                _bonusAt = _now;
            }
            return;
        }
        // After the bonus button the advertisement is on its way; with none to show, take the plain reward.
        if (_bonusTapped && _now - _bonusAt < 5f) return;
        if (!ReadyToLeave(BotSituation.Plain, Level, 0.5f, 1.5f)) return;
        if (Press(end.noTksBtn, "results: plain reward")) return;
        // The plain button shown but out of reach (something lies over it): a person would take the bonus.
        if (!end.noTksBtn.GameObject.ActiveInHierarchy) _plainShownAt = _now;
        else if (!_bonusTapped && _now - _plainShownAt > 6f) _wantBonus = true;
    }

    /// <summary>A full-window advertisement: watched to the end, then closed.</summary>
    private bool Advert()
    {
        if (_network == null)
        {
            // The local platform's network exists from the start of the run; a run on another platform has no
            // sponsor card to watch, and after the first level the bot stops looking.
            if (_now < _networkLookAt || Level > 0) return false;
            _networkLookAt = _now + 1f;
            _network = EngineObject.FindObjectOfType<LocalAdNetwork>(includeInactive: true);
            if (_network == null) return false;
        }
        var card = _network.CurrentCard;
        if (card == null || card.closed) return false;
        if (!ReferenceEquals(card, _lastCard))
        {
            _lastCard = card;
            _cards++;
        }
        Idle(BotPhase.Advert);
        if (!card.CanClose || (card.IsRewarded && !card.IsFinished)) return true;
        if (Ready(BotSituation.AdClose, _cards, 0.5f, 1.5f)) Press(card.closeBtn, "advert: close");
        return true;
    }
}
