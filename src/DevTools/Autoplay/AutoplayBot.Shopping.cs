/*
 * Runs the bot through the shopping part of a level, one small step per call to Shopping. That
 * method answers the showcase popup first, then builds the plan once, then asks NextErrand for
 * work and hands over to the method for the current errand. An errand spans many calls, and
 * EndErrand sets it back to None so that the next call picks another. The walking and salon code
 * shares the walker, the standing flags and the done flags, so a change to their meaning here
 * affects it too.
 */
using System.Numerics;
using RunwayRush.Content.Shopping;
using RunwayRush.Engine;
using RunwayRush.Game;
using RunwayRush.Game.Shopping;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.DevTools;

// The shopping phase: the list of shelves, one errand at a time (take, cabin, salon, finish).
public sealed partial class AutoplayBot
{
    private enum Errand { None, Take, Cabin, Salon, Finish }

    /// <summary>Shopping seconds left under which the bot starts nothing new.</summary>
    public const float LastCall = 6f;

    private readonly PathWalker _walker = new();
    /// <summary>
    /// Null until MakePlan has run; an empty list means planned, with nothing to take.
    /// </summary>
    private List<Shelf>? _plan;
    /// <summary>
    /// Index of the next shelf to try, so during a take it is already one past the current shelf.
    /// </summary>
    private int _planIndex;
    private Errand _errand;
    private Shelf? _shelf;
    private Transform? _salonStone;
    private bool _standing;
    private bool _nudged;
    /// <summary>
    /// Set by WalkOnto on arrival and pushed forward by TutorialPanel, so time under the tutorial's
    /// panel does not count towards the limits in Take.
    /// </summary>
    private float _standSince;
    private bool _cabinDone;
    private bool _salonDone;
    private bool _atPodium;
    private int _takesDone;
    private Button? _yesBtn;

    /// <summary>Items taken in the level being played.</summary>
    public int TakesThisLevel => _takesDone;

    private void ResetShopping()
    {
        _plan = null;
        _planIndex = 0;
        _errand = Errand.None;
        _shelf = null;
        _salonStone = null;
        _walker.Clear();
        _standing = _nudged = false;
        _cabinDone = _salonDone = _atPodium = false;
        _salonColoured = false;
        _takesDone = 0;
    }

    private void Shopping(CanvasGameplay hud)
    {
        Phase = BotPhase.Shopping;
        // Comes before the clock check, so the popup is still answered when the time has reached
        // zero.
        if (hud.showcasePopup.ActiveInHierarchy)
        {
            _finger.Lift();
            _yesBtn ??= BotUi.FindButton(hud.showcasePopup.Transform, "YesBtn");
            if (Ready(BotSituation.ShowcaseYes, 0.4f, 0.9f)) Press(_yesBtn, "showcase: go to the show");
            return;
        }
        if (hud.currentTime <= 0f)
        {
            _finger.Lift();
            return;
        }
        if (_plan is null)
        {
            if (!Ready(BotSituation.ShopStart, Level, 0.3f, 0.8f)) return;
            MakePlan();
        }
        if (_errand == Errand.None) NextErrand(hud);
        switch (_errand)
        {
            case Errand.Take: Take(); break;
            case Errand.Cabin: CabinButton(hud); break;
            case Errand.Salon: WalkToSalon(); break;
            default: Finish(hud); break;
        }
    }

    private void MakePlan()
    {
        var player = PlayerController.ins;
        _plan = ShoppingPlanner.Plan(AllShelves(MapManager.ins), GameManager.ins.data.playerData, player.Transform.Position, _dice);
        Note($"level {Level} shopping list: {_plan.Count} shelves");
        foreach (var shelf in AllShelves(MapManager.ins))
        {
            if (shelf.itemTemplate is not { } item || !(ShopBought.Contains(item.itemId) || ShopUnlocked.Contains(item.itemId))) continue;
            bool sign = shelf.goldIcon.ActiveSelf || shelf.adIcon.ActiveSelf;
            Note($"level {Level}: item {item.itemId} from the inventory is on a shelf, {(sign ? "with a price or an advertisement sign" : "free")}");
        }
    }

    private static IEnumerable<Shelf> AllShelves(MapManager m)
    {
        // Both the plan and the inventory notes read only these lists, so a new kind of shelf has
        // to be added here to be seen.
        List<Shelf>[] groups =
        [
            m.skirtShelfList, m.shoeShelkList, m.shirtShelfList, m.headphoneShelfList, m.muShelfList, m.noShelfList, m.hairShelfList,
            m.emotionShelfList, m.dressShelfList, m.bagShelfList, m.wingShelfList, m.necklaceShelfList, m.scarfShelfList, m.glassShelfList,
        ];
        foreach (var g in groups)
            foreach (var s in g)
                if (s != null) yield return s;
    }

    private void NextErrand(CanvasGameplay hud)
    {
        _walker.Clear();
        _standing = _nudged = false;
        float left = hud.currentTime;
        // The cabin needs more than 10 seconds left, the salon below more than 15.
        bool cabinOpen = _wantCabin && !_cabinDone && hud.cabinBtn.ActiveInHierarchy && left > 10f;
        // The order of the cases is the priority. With 7 planned shelves, 7 / 2 gives 3, so the
        // cabin comes after the third successful take; skipped shelves do not count. PickSalon
        // stays last in its condition because it rolls the dice and sets the salon state.
        if (left < LastCall) _errand = Errand.Finish;
        else if (cabinOpen && _takesDone >= _plan!.Count / 2) _errand = Errand.Cabin;
        else if (_planIndex < _plan!.Count) StartTake(_plan[_planIndex++]);
        else if (_wantSalon && !_salonDone && left > 15f && PickSalon()) _errand = Errand.Salon;
        else if (cabinOpen) _errand = Errand.Cabin;
        else _errand = Errand.Finish;
    }

    private void StartTake(Shelf shelf)
    {
        var profile = GameManager.ins.data.playerData;
        // The price is checked against the coins held now, not those at planning time. A shelf
        // without a cost or too dear is dropped, as the index has already moved on.
        if (ShoppingPlanner.CostOf(shelf, profile) is not { } cost || cost > profile.coin)
        {
            _errand = Errand.None;
            return;
        }
        _shelf = shelf;
        _errand = Errand.Take;
    }

    private void Take()
    {
        var player = PlayerController.ins;
        var shelf = _shelf!;
        if (!_standing)
        {
            if (!Ready(BotSituation.Take, _planIndex, 0.1f, 0.5f)) return;
            // The second approach, after a nudge, must end closer to the middle: 0.06 instead of
            // 0.15.
            if (!WalkOnto(shelf.steppingStone.Position, _nudged ? 0.06f : 0.15f))
            {
                Note($"cannot reach the shelf of item {shelf.itemTemplate?.itemId}; skipped");
                EndErrand();
            }
            return;
        }
        _finger.Lift();
        // A negative stay time counts as taken. If it is still exactly zero 0.7 seconds after
        // arrival, the bot walks on again, once only; the new arrival restarts the clock, and past
        // 3 seconds the shelf is given up.
        if (player.stayTime < 0f)
        {
            _takesDone++;
            Note($"took item {shelf.itemTemplate?.itemId} ({shelf.currency}{(shelf.currency == Currency.COIN ? " " + shelf.price : "")})");
            EndErrand();
        }
        else if (player.stayTime == 0f && _now - _standSince > 0.6f && !_nudged)
        {
            // Not on the spot after all (slid off it): step onto its middle.
            _nudged = true;
            _standing = false;
            _walker.Clear();
        }
        else if (_now - _standSince > 3f)
        {
            Note($"no take at the shelf of item {shelf.itemTemplate?.itemId}; moving on");
            EndErrand();
        }
    }

    /// <summary>
    /// Leaves the done flags alone: a caller that must not see its errand chosen again sets them
    /// itself.
    /// </summary>
    private void EndErrand()
    {
        _errand = Errand.None;
        _walker.Clear();
        _standing = _nudged = false;
    }

    private void CabinButton(CanvasGameplay hud)
    {
        _finger.Lift();
        if (!hud.cabinBtn.ActiveInHierarchy)
        {
            EndErrand();
            return;
        }
        if (!Ready(BotSituation.CabinButton, Level, 0.3f, 0.8f)) return;
        // The errand stays Cabin after the press; it ends when the cabin screen is handled or the
        // button is gone.
        if (Press(hud.cabinBtn.GetComponent<Button>(), "cabin")) _cabinDone = true;
    }

    private void Finish(CanvasGameplay hud)
    {
        // Finish never returns to None by itself, so a cabin button that appears late is caught
        // here.
        if (_wantCabin && !_cabinDone && hud.cabinBtn.ActiveInHierarchy && hud.currentTime > 10f)
        {
            _errand = Errand.Cabin;
            return;
        }
        if (!_waitForTime && hud.showcaseBtn.ActiveInHierarchy)
        {
            _finger.Lift();
            if (Ready(BotSituation.Showcase, Level, 0.4f, 1.0f)) Press(hud.showcaseBtn.GetComponent<Button>(), "showcase");
            return;
        }
        if (_atPodium)
        {
            _finger.Lift();
            return;
        }
        var player = PlayerController.ins;
        if (!_walker.HasTarget) _walker.SetTarget(ShopLayout.PodiumPos + new Vector3(0f, 0f, 1.6f), player.Transform.Position, _now, 0.5f);
        var status = _walker.Step(player.Transform.Position, _now, out var dir);
        // Being stuck ends the walk just as arriving does; the bot then waits where it stands.
        if (status == WalkStatus.Walking)
        {
            Steer(dir);
            return;
        }
        _atPodium = true;
        _walker.Clear();
        _finger.Lift();
    }
}
