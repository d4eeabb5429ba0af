using RunwayRush.Engine;
using RunwayRush.Game;
using RunwayRush.Game.Meta;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.DevTools;

// The style ladder and customize from the start screen between levels. A lit badge on the style
// button opens the ladder, where the bot claims every reached entry through its claim button
// (dragging the ladder to bring a row into view), answers each reward popup with OK and the last
// with CUSTOMIZE. In customize, the first visit of the run tours it (the effect tab: wear an owned
// effect or earn one by an advertisement; the outfit tab: the default outfit), later visits pick
// one entry at random; then it closes. Customize also opens now and then from the start screen.
public sealed partial class AutoplayBot
{
    private enum StyleStep { Ladder, Customize, Done }

    private enum TourStep { EffectTab, Effect, ModelTab, Outfit, Close }

    private StyleStep _styleStep = StyleStep.Done;
    private int _stylePlannedFor = -1;
    private TourStep _tour;
    private float _tourTappedAt = float.NaN;

    /// <summary>Style ids claimed on the ladder, and picked or earned in customize, in order.</summary>
    public List<int> StylesClaimed { get; } = new();

    public List<int> StylesPicked { get; } = new();

    /// <summary>Visits to customize so far; the first tours it.</summary>
    public int CustomizeVisits { get; private set; }

    /// <summary>True while a visit to the ladder or customize is under way on this start screen.</summary>
    private bool StyleVisit(CanvasStart start)
    {
        var ui = UIManager.ins;
        if (_stylePlannedFor != LevelsDone)
        {
            _stylePlannedFor = LevelsDone;
            _styleStep = !_settings.VisitStyles || !start.stylishBtn.ActiveInHierarchy ? StyleStep.Done
                : start.stylishDot.ActiveInHierarchy ? StyleStep.Ladder
                : LevelsDone >= 2 && _dice.Chance(_settings.CustomizeChance) ? StyleStep.Customize
                : StyleStep.Done;
            _tour = TourStep.EffectTab;
        }
        if (_styleStep == StyleStep.Done) return false;
        Phase = BotPhase.Styles;
        if (_styleStep == StyleStep.Ladder) Ladder(start, ui.canvasStylish);
        else Customize(start, ui.canvasCustomize);
        return true;
    }

    private void Ladder(CanvasStart start, CanvasStylish ladder)
    {
        if (Shown(UIManager.ins.canvasCustomize))
        {
            _styleStep = StyleStep.Customize;
            return;
        }
        if (!Shown(ladder))
        {
            if (Ready(BotSituation.StyleOpen, LevelsDone, 0.6f, 1.4f)) Press(BotUi.FindButton(start, "StylishBtn"), "start screen: open the style ladder");
            return;
        }
        var claimable = ladder.listItem.Where(r => r.claimBtn.GameObject.ActiveSelf).ToList();
        if (ladder.popupRw.ActiveSelf)
        {
            if (!Ready(BotSituation.StylePopup, StylesClaimed.Count, 0.8f, 1.6f)) return;
            if (claimable.Count > 0) Press(BotUi.FindButton(ladder.popupRw.Transform, "YesBtn"), "style ladder: OK");
            else Press(BotUi.FindButton(ladder.popupRw.Transform, "CustomizeBtn"), "style ladder: to customize");
            return;
        }
        if (claimable.Count == 0)
        {
            if (Ready(BotSituation.StyleClose, LevelsDone, 0.5f, 1.2f) && Press(BotUi.FindButton(ladder, "CloseBtn"), "style ladder: close"))
                _styleStep = StyleStep.Done;
            return;
        }
        var row = claimable[0];
        if (!Ready(BotSituation.StyleClaim, StylesClaimed.Count, 0.5f, 1.2f)) return;
        if (Press(row.claimBtn, $"style ladder: claim {row.thisData!.name} ({row.thisData.starRequired} stars)")) StylesClaimed.Add(row.thisData.styleId);
        else if (!Reach(ladder.scrollView, row.claimBtn)) _styleStep = StyleStep.Done;
    }

    private void Customize(CanvasStart start, CanvasCustomize screen)
    {
        if (!Shown(screen))
        {
            if (_tour != TourStep.EffectTab)
            {
                _styleStep = StyleStep.Done;
                return;
            }
            if (Ready(BotSituation.StyleOpen, 100 + LevelsDone, 0.6f, 1.4f)) Press(BotUi.FindButton(start, "CustomBtn"), "start screen: open customize");
            return;
        }
        if (!float.IsNaN(_tourTappedAt))
        {
            // An advertisement plays first; the cell answers when it is over (or not at all without one).
            if (_now - _tourTappedAt < 1.2f) return;
            _tourTappedAt = float.NaN;
        }
        bool tour = CustomizeVisits == 0;
        switch (_tour)
        {
            case TourStep.EffectTab:
                if (tour || _dice.Chance(0.5f)) Tab(screen, false, TourStep.Effect);
                else Tab(screen, true, TourStep.Outfit);
                break;
            case TourStep.Effect:
                Pick(screen.customEffectList, tour, TourStep.ModelTab);
                break;
            case TourStep.ModelTab:
                if (tour) Tab(screen, true, TourStep.Outfit);
                else _tour = TourStep.Close;
                break;
            case TourStep.Outfit:
                if (tour) Tap(screen.DefaultOutfitCell, "customize: the default outfit", TourStep.Close);
                else Pick(screen.customModelList, false, TourStep.Close);
                break;
            case TourStep.Close:
                if (Ready(BotSituation.StyleClose, 100 + LevelsDone, 0.5f, 1.2f) && Press(BotUi.FindButton(screen, "CloseBtn"), "customize: close"))
                {
                    CustomizeVisits++;
                    _styleStep = StyleStep.Done;
                }
                break;
        }
    }

    private void Tab(CanvasCustomize screen, bool model, TourStep next)
    {
        if (screen.ModelTabShown == model)
        {
            _tour = next;
            return;
        }
        if (Ready(BotSituation.StyleTab, (int)next, 0.4f, 1f) && Press(model ? screen.modelTab : screen.effectTab, model ? "customize: outfits" : "customize: effects"))
            _tour = next;
    }

    // An owned entry that is not the choice yet (on the tour, else an advertisement entry when none is); at random otherwise.
    private void Pick(List<CustomizeItem> cells, bool tour, TourStep next)
    {
        var owned = cells.Skip(1).Where(c => c.IsOwned && !c.checkBg.ActiveSelf).ToList();
        if (owned.Count > 0)
        {
            var cell = tour ? owned[0] : owned[_dice.Range(0, owned.Count)];
            Tap(cell, $"customize: wear {cell.thisStyle!.name}", next);
            return;
        }
        var earn = cells.FirstOrDefault(c => c.rwBtn.GameObject.ActiveSelf);
        if (earn is not null && (tour || _dice.Chance(0.5f)) && AdsFill)
        {
            if (!Ready(BotSituation.StylePick, 200 + (int)next, 0.5f, 1.2f)) return;
            if (Press(earn.rwBtn, $"customize: earn {earn.thisStyle!.name} by an advertisement"))
            {
                StylesPicked.Add(earn.thisStyle.styleId);
                _tourTappedAt = _now;
                _tour = next;
            }
            else if (!Reach(ScrollOf(cells), earn.rwBtn)) _tour = next;
            return;
        }
        _tour = next;
    }

    private void Tap(CustomizeItem cell, string what, TourStep next)
    {
        if (!Ready(BotSituation.StylePick, (int)next, 0.5f, 1.2f)) return;
        var button = cell.GetComponent<Button>();
        if (Press(button, what))
        {
            if (cell.thisStyle is { } style) StylesPicked.Add(style.styleId);
            _tour = next;
        }
        else if (button is null || !Reach(ScrollOf(UIManager.ins.canvasCustomize.customModelList.Contains(cell)
                     ? UIManager.ins.canvasCustomize.customModelList : UIManager.ins.canvasCustomize.customEffectList), button))
        {
            _tour = next;
        }
    }

    private static ScrollView ScrollOf(List<CustomizeItem> cells)
    {
        var screen = UIManager.ins.canvasCustomize;
        return cells == screen.customModelList ? screen.modelScrollView : screen.effectScrollView;
    }
}
