using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game;
using RunwayRush.Game.Flow;
using RunwayRush.Game.Meta;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.DevTools;

// A look into the inventory from the start screen between levels: the first visit browses every
// tab; each visit buys one item the gold pays for and unlocks one by an advertisement, through the
// screen's buttons, dragging the grids and the tab row to reach a cell as a person would.
public sealed partial class AutoplayBot
{
    private enum ShopStep { Open, Browse, Buy, Unlock, Close, Done }

    /// <summary>Seconds a tab stays on screen while the bot browses (its picture is taken after half a second).</summary>
    public const float BrowseSeconds = 1.1f;

    private ShopStep _shopStep = ShopStep.Done;
    private int _shopPlannedFor = -1;
    private int _browseTab;
    private float _tabShownAt;
    private float _stepAt;
    private CatalogueRecord? _target;
    private int _reachTries;

    /// <summary>Visits to the inventory so far.</summary>
    public int ShopVisits { get; private set; }

    /// <summary>Item ids bought in the inventory, and unlocked there by an advertisement, in order.</summary>
    public List<int> ShopBought { get; } = new();

    public List<int> ShopUnlocked { get; } = new();

    /// <summary>The tabs the bot saw built, in the order it saw them.</summary>
    public List<ItemType> ShopTabsSeen { get; } = new();

    /// <summary>True while a visit is under way on this start screen (the start button waits).</summary>
    private bool ShopVisit(CanvasStart start)
    {
        if (_shopPlannedFor != LevelsDone)
        {
            _shopPlannedFor = LevelsDone;
            bool first = ShopVisits == 0 && LevelsDone >= 1 && _settings.FirstShopVisit;
            _shopStep = LevelsDone >= 1 && (first || _dice.Chance(_settings.ShopChance)) ? ShopStep.Open : ShopStep.Done;
        }
        if (_shopStep == ShopStep.Done) return false;
        var inventory = UIManager.ins.canvasInventory;
        Phase = BotPhase.Inventory;
        switch (_shopStep)
        {
            case ShopStep.Open:
                if (Shown(inventory))
                {
                    ShopVisits++;
                    _browseTab = 0;
                    _tabShownAt = float.NaN;
                    _shopStep = ShopVisits == 1 ? ShopStep.Browse : ShopStep.Buy;
                    _target = null;
                }
                else if (Ready(BotSituation.ShopOpen, LevelsDone, 0.8f, 1.8f))
                {
                    Press(BotUi.FindButton(start, "InventoryBtn"), "start screen: open the shop");
                }
                break;
            case ShopStep.Browse: Browse(inventory); break;
            case ShopStep.Buy: Obtain(inventory, Currency.COIN, ShopStep.Unlock); break;
            case ShopStep.Unlock: Obtain(inventory, Currency.ADS, ShopStep.Close); break;
            case ShopStep.Close:
                if (!Shown(inventory)) _shopStep = ShopStep.Done;
                else if (Ready(BotSituation.ShopClose, LevelsDone, 0.5f, 1.2f)) Press(BotUi.FindButton(inventory, "CloseBtn"), "shop: close");
                break;
        }
        return true;
    }

    // Every tab in turn, each left on screen a moment once built.
    private void Browse(CanvasInventory inventory)
    {
        if (_browseTab >= CanvasInventory.TabOrder.Count)
        {
            _shopStep = ShopStep.Buy;
            return;
        }
        if (inventory.shownTab != _browseTab || !inventory.listItemGroup[_browseTab].GameObject.ActiveSelf)
        {
            if (PressTab(inventory, _browseTab, "shop: look at", out bool unreachable)) _tabShownAt = float.NaN;
            else if (unreachable) _browseTab++;
            return;
        }
        if (!inventory.IsBuilt(_browseTab)) return;
        if (float.IsNaN(_tabShownAt))
        {
            _tabShownAt = _now;
            ShopTabsSeen.Add(CanvasInventory.TabOrder[_browseTab]);
        }
        if (_now - _tabShownAt < BrowseSeconds) return;
        _browseTab++;
        _reachTries = 0;
    }

    // Buys (COIN) or unlocks (ADS) the item of that kind most likely to be on a shelf, then moves on.
    private void Obtain(CanvasInventory inventory, Currency kind, ShopStep next)
    {
        var profile = GameManager.ins.data.playerData;
        if (_target is null)
        {
            _target = Wanted(kind, profile);
            _reachTries = 0;
            _stepAt = float.NaN;
            if (_target is null)
            {
                _shopStep = next;
                return;
            }
        }
        if (profile.listItemOwned.Contains(_target.itemId))
        {
            (kind == Currency.COIN ? ShopBought : ShopUnlocked).Add(_target.itemId);
            Note($"shop: {(kind == Currency.COIN ? "bought" : "unlocked")} item {_target.itemId}");
            Done();
            return;
        }
        if (!float.IsNaN(_stepAt))
        {
            // Pressed: the purchase shows at once; an advertisement plays first (or is not there: a message).
            if (_now - _stepAt > 4f) Done();
            return;
        }
        int tab = CanvasInventory.TabOrder.ToList().IndexOf(_target.Category);
        if (inventory.shownTab != tab || !inventory.listItemGroup[tab].GameObject.ActiveSelf)
        {
            if (!PressTab(inventory, tab, "shop: go to", out bool unreachable) && unreachable) Done();
            return;
        }
        if (!inventory.IsBuilt(tab)) return;
        var cell = inventory.allShopItem.FirstOrDefault(c => c.itemId == _target.itemId);
        var button = kind == Currency.COIN ? cell?.buyBtn : cell?.adBtn;
        if (button is null || !button.GameObject.ActiveInHierarchy)
        {
            Done();
            return;
        }
        if (!Ready(kind == Currency.COIN ? BotSituation.ShopBuy : BotSituation.ShopUnlock, LevelsDone, 0.5f, 1.2f)) return;
        string what = kind == Currency.COIN ? $"shop: buy item {_target.itemId} for {_target.price}" : $"shop: unlock item {_target.itemId} by an advertisement";
        if (Press(button, what)) _stepAt = _now;
        else if (!Reach(inventory.listItemGroup[tab].GetComponent<ScrollView>()!, button)) Done();

        void Done()
        {
            _target = null;
            _shopStep = next;
        }
    }

    /// <summary>
    /// The item of the kind, not owned (and paid for by the gold), whose category's shelves hold the
    /// largest share of the category, then the cheapest: the one most likely to be found in the shop.
    /// </summary>
    private static CatalogueRecord? Wanted(Currency kind, PlayerData profile)
    {
        var config = GameManager.ins.config;
        var map = MapManager.ins;
        CatalogueRecord? best = null;
        float bestShare = -1f;
        foreach (var slot in CategorySlots.All)
        {
            var records = slot.TableOf(config).Records;
            if (records.Count < 2) continue;
            float share = map.GroupsOf(slot.Category).Sum(g => g.Count) / (float)(records.Count - 1);
            for (int i = 1; i < records.Count; i++)
            {
                var r = records[i];
                if (r.currency != kind || profile.listItemOwned.Contains(r.itemId)) continue;
                if (kind == Currency.COIN && r.price > profile.coin) continue;
                if (share > bestShare || (share == bestShare && r.price < best!.price))
                {
                    best = r;
                    bestShare = share;
                }
            }
        }
        return best;
    }

    // Presses a tab's button, dragging the tab row first when the tab is out of sight.
    private bool PressTab(CanvasInventory inventory, int tab, string what, out bool unreachable)
    {
        unreachable = false;
        if (!Ready(BotSituation.ShopTab, tab + 16 * LevelsDone, 0.3f, 0.8f)) return false;
        // Looked up once the bot acts: the screen holds every cell of every built tab.
        var button = BotUi.FindButton(inventory.tabBar, $"Tab{tab}");
        if (Press(button, $"{what} {CanvasInventory.TabOrder[tab]}"))
        {
            _reachTries = 0;
            return true;
        }
        unreachable = button?.GetComponentInParent<ScrollView>() is not { } bar || !Reach(bar, button);
        return false;
    }

    /// <summary>
    /// Drags a scroll view with the finger so that <paramref name="target"/> comes into its viewport:
    /// a press in the view's middle, a steady pull over a few frames and a still frame before the
    /// lift (so it does not glide on). False, and no drag, after eight drags for one target: the
    /// bot gives up on it.
    /// </summary>
    private bool Reach(ScrollView view, Component target)
    {
        if (_reachTries++ >= 8) return false;
        var viewRt = (view.Viewport ?? view.GetComponent<RectTransform>())!;
        var canvas = viewRt.Canvas;
        var targetRt = target.GetComponent<RectTransform>();
        if (canvas is null || targetRt is null) return false;
        var v = viewRt.CanvasRect;
        var t = targetRt.CanvasRect;
        var centre = new Vector2(v.XMin + v.Width * 0.5f, v.YMin + v.Height * 0.5f);
        var need = centre - new Vector2(t.XMin + t.Width * 0.5f, t.YMin + t.Height * 0.5f);
        if (!view.Horizontal) need.X = 0;
        if (!view.Vertical) need.Y = 0;
        need = Vector2.Clamp(need, new Vector2(-v.Width * 0.45f, -v.Height * 0.45f), new Vector2(v.Width * 0.45f, v.Height * 0.45f));
        _drag = (canvas.CanvasToScreen(centre - need * 0.5f), canvas.CanvasToScreen(centre + need * 0.5f), 0);
        return true;
    }

    // A drag in progress: from, to, frames done.
    private (Vector2 from, Vector2 to, int frame)? _drag;
    private const int DragFrames = 8;

    /// <summary>Moves a drag on by one frame; true while one is going.</summary>
    private bool Dragging()
    {
        if (_drag is not { } d) return false;
        if (d.frame == 0) _finger.Press(d.from);
        else if (d.frame <= DragFrames) _finger.MoveTo(Vector2.Lerp(d.from, d.to, d.frame / (float)DragFrames));
        else if (d.frame == DragFrames + 2)
        {
            _finger.Lift();
            _drag = null;
            _busyUntil = _now + 0.4f;
            return true;
        }
        _drag = d with { frame = d.frame + 1 };
        return true;
    }
}
