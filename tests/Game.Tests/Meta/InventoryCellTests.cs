/*
 * Presses the cells of the inventory screen and checks the outcome in the profile, in the stored
 * copy, on screen and in the event log. InventoryFixture supplies a stock whose index picks the
 * currency, and its Marks method turns a cell into words. Buying goes straight from the button to
 * the result. Unlocking by advertisement takes two steps: the press asks for one, and the unlock
 * waits for the reward action. With no advertisement ready that action arrives in a notification,
 * which Listen catches so a test can run it later.
 */
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Player;
using RunwayRush.Game.Tests.ServicesAnalytics;

namespace RunwayRush.Game.Tests.Meta;

/// <summary>The cells: the state table, buying with gold and unlocking by a rewarded advertisement.</summary>
public class InventoryCellTests
{
    /// <summary>
    /// Ownership overrides the currency: indexes 2 to 5 all become plain "owned" once listed. A
    /// FREE item counts as owned without being in the list.
    /// </summary>
    public static TheoryData<int, bool, string[]> States() => new()
    {
        // Stock index (1 FREE, 2 COIN, 3 ADS, 4 Event, 5 AchievementEvent), owned, marks.
        { 1, false, ["owned"] },
        { 2, false, [$"buy {InventoryFixture.Price}", "dim"] },
        { 3, false, ["ad", "dim"] },
        { 4, false, ["event", "dim"] },
        { 5, false, ["dim"] },
        { 2, true, ["owned"] },
        { 3, true, ["owned"] },
        { 4, true, ["owned"] },
        { 5, true, ["owned"] },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void A_cell_shows_what_its_currency_and_ownership_say(int index, bool owned, string[] marks)
    {
        using var f = new InventoryFixture();
        // Added before the screen opens, so the cell is set up with the ownership already known.
        if (owned) f.Profile.listItemOwned.Add(f.Record(ItemType.Hat, index).itemId);
        f.Open();
        Assert.Equal(marks, InventoryFixture.Marks(f.Cell(ItemType.Hat, index)));
    }

    [Fact]
    public void An_item_gained_meanwhile_shows_as_owned_after_the_level_reload_refresh()
    {
        using var f = new InventoryFixture();
        f.Open();
        var cell = f.Cell(ItemType.Hat, 3);
        f.Profile.listItemOwned.Add(cell.itemId); // taken on a shelf during the level
        Assert.Equal(["ad", "dim"], InventoryFixture.Marks(cell));
        // Cells do not watch the profile: the new item shows after this refresh and not before.
        f.Inventory.ResetupUI();
        Assert.Equal(["owned"], InventoryFixture.Marks(cell));
    }

    /// <summary>
    /// The first row pays with exactly the price and ends at 0, so equality must be enough to buy.
    /// </summary>
    [Theory]
    [InlineData(InventoryFixture.Price, 0)]
    [InlineData(InventoryFixture.Price + 30, 30)]
    public void Buying_with_enough_gold_spends_it_owns_saves_reports_and_updates_both_gold_texts(int gold, int left)
    {
        using var f = new InventoryFixture(gold);
        f.Open();
        var cell = f.Cell(ItemType.Hat, 2);
        // Earlier sounds are dropped, so those checked below belong to the purchase.
        f.Recorder.Clear();

        cell.buyBtn.OnClick.Invoke();

        Assert.Equal(left, f.Profile.coin);
        Assert.Equal([cell.itemId], f.Profile.listItemOwned);
        // The saved text is parsed afresh, which proves the purchase reached storage and not just
        // the profile in memory.
        var stored = PlayerDataJson.Read(Prefs.GetString(DataManager.Key, ""), PlayerData.CreateNew(0));
        Assert.Equal(left, stored.coin);
        Assert.Equal([cell.itemId], stored.listItemOwned);
        Assert.Equal(["owned"], InventoryFixture.Marks(cell));
        Assert.Equal(left.ToString(), f.Scene.Ui.canvasStart.goldTxt.Value);
        Assert.Equal(left.ToString(), f.Inventory.goldTxt.Value);
        Assert.True(f.Recorder.WasPlayed("click"));
        Assert.True(f.Recorder.WasPlayed("add_gold"));

        var events = f.Events.Analytics();
        // Comparing the whole list fixes the order and rules out extra events: the spending comes
        // first, then the purchase.
        Assert.Equal([GAEvent.SpendVirtualCurrency, "buy_item"], events.Select(e => e.GetProperty("event").GetString()));
        Assert.Equal(InventoryFixture.Price, events[0].GetProperty("params").GetProperty(GAEvent.ParamValue).GetDouble());
        Assert.Equal(cell.itemId.ToString(), events[0].GetProperty("params").GetProperty(GAEvent.ParamItemName).GetString());
        Assert.Empty(f.Events.Attribution());
    }

    [Fact]
    public void Not_enough_gold_changes_nothing_and_says_so()
    {
        // One coin short, the other side of the boundary that the exact-price row above covers.
        using var f = new InventoryFixture(InventoryFixture.Price - 1);
        f.Open();
        var cell = f.Cell(ItemType.Hat, 2);
        // The stored text and the gold text are noted before the press, so the checks below prove
        // that neither moved.
        string storedBefore = Prefs.GetString(DataManager.Key, "");
        string startGold = f.Scene.Ui.canvasStart.goldTxt.Value;
        f.Recorder.Clear();

        cell.buyBtn.OnClick.Invoke();

        Assert.Equal(ShopItem.NotEnoughCoinMessage, f.Message);
        Assert.True(f.Recorder.WasPlayed("wear_fail"));
        Assert.False(f.Recorder.WasPlayed("add_gold"));
        Assert.Equal(InventoryFixture.Price - 1, f.Profile.coin);
        Assert.Empty(f.Profile.listItemOwned);
        Assert.Equal(storedBefore, Prefs.GetString(DataManager.Key, ""));
        Assert.Equal(startGold, f.Scene.Ui.canvasStart.goldTxt.Value);
        Assert.Empty(f.Events.Analytics());
        Assert.Equal([$"buy {InventoryFixture.Price}", "dim"], InventoryFixture.Marks(cell));
    }

    [Fact]
    public void An_owned_item_is_never_recorded_twice()
    {
        using var f = new InventoryFixture(1000);
        f.Open();
        var cell = f.Cell(ItemType.Hat, 2);
        // The handler is called directly, so the second call does not depend on the button still
        // being shown.
        cell.OnClickBuy();
        cell.OnClickBuy(); // a second press the state had not caught up with yet
        Assert.Equal([cell.itemId], f.Profile.listItemOwned);
    }

    [Fact]
    public void Without_network_the_advertisement_button_fails_at_once()
    {
        using var f = new InventoryFixture();
        f.Open();
        // Cut after opening, so the failure belongs to the press and not to the setting up of the
        // screen.
        NetworkReachability.Override = () => false;
        f.Recorder.Clear();
        Action? offered = null;
        Listen(a => offered = a);

        f.Cell(ItemType.Hat, 3).adBtn.OnClick.Invoke();

        // Still null, so no reward action was passed on: the press stopped before an advertisement
        // was requested.
        Assert.Null(offered);
        Assert.Equal(ShopItem.NoInternetMessage, f.Message);
        Assert.True(f.Recorder.WasPlayed("wear_fail"));
        Assert.Empty(f.Profile.listItemOwned);
    }

    [Fact]
    public void The_unlock_runs_only_on_the_reward_and_reports_only_unlock_item()
    {
        using var f = new InventoryFixture();
        f.Open();
        Action? offered = null;
        // The listener must be registered before the press, because the notification is sent
        // during it.
        Listen(a => offered = a);
        var cell = f.Cell(ItemType.Hat, 3);

        // No advertisement is ready (no fill): the player's observer says so and nothing is unlocked.
        cell.adBtn.OnClick.Invoke();
        // The reward action exists but has not run, so everything up to its call must look as it
        // did before the press.
        Assert.NotNull(offered);
        Assert.Equal(PlayerController.NoInternetMessage, f.Message);
        Assert.Empty(f.Profile.listItemOwned);
        Assert.Equal("", Prefs.GetString(DataManager.Key, ""));
        Assert.Equal(["ad", "dim"], InventoryFixture.Marks(cell));

        // The reward, as the ads manager runs it once the advertisement was watched.
        offered!();
        Assert.Equal([cell.itemId], f.Profile.listItemOwned);
        Assert.Equal([cell.itemId], PlayerDataJson.Read(Prefs.GetString(DataManager.Key, ""), PlayerData.CreateNew(0)).listItemOwned);
        Assert.Equal(["owned"], InventoryFixture.Marks(cell));
        // The ads stack's own events ("ad_...") go to the same log; the screen sends one.
        var events = f.Events.Analytics().Where(e => !e.GetProperty("event").GetString()!.StartsWith("ad_", StringComparison.Ordinal));
        // Single both checks that one event is left after the filter and returns it for the checks
        // below.
        var unlock = Assert.Single(events);
        Assert.Equal("unlock_item", unlock.GetProperty("event").GetString());
        // The value is compared as raw JSON, quotes included, so the item id must be sent as text
        // and not as a number.
        Assert.Equal([("name", $"\"{cell.itemId}\"")], EventLogFolder.Params(unlock));
        Assert.Empty(f.Events.Attribution());

        // Running the same reward again must leave a single entry in the owned list.
        offered();
        Assert.Equal([cell.itemId], f.Profile.listItemOwned);
    }

    /// <summary>
    /// Passes the reward action from each "not available" notification to the given callback. The
    /// observer is a component, so it needs a game object to live on.
    /// </summary>
    private static void Listen(Action<Action?> offered)
    {
        var listener = new GameObject("listener").AddComponent<PlayerAdvertisementTests.AdListener>();
        // The cast yields null when the notification carries something other than an Action, so a
        // non-null result also vouches for the payload's type.
        listener.onPost = n => offered(n.data as Action);
        NotificationCenter.DefaultCenter.AddObserver(listener, PlayerController.RewardedAdNotAvailable);
    }
}
