using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.EndToEnd;

/// <summary>
/// The shop under the bot, headless, through the finger only: after the first level it opens the
/// inventory from the start screen, looks at every tab, buys an item, unlocks one by an
/// advertisement, closes, and in a later level finds what it bought free on its shelf. Which
/// items a level stocks is drawn under its theme (the bot buys from the category whose shelves
/// hold the largest share of it, about two chances in three a level), so the run plays two
/// levels after the purchase.
/// </summary>
public class AutoplayShopTests
{
    [Fact]
    public void Between_levels_the_bot_browses_the_shop_buys_and_unlocks_and_finds_its_purchase_free_on_a_shelf()
    {
        using var run = AutoplayRun.Play(seed: 11, levels: 3, fillRate: 1f);

        Assert.Null(run.Bot.Failure);
        Assert.True(run.Bot.IsDone, $"the bot finished {run.Bot.LevelsDone} of 3 levels (at {run.Bot.Phase})");
        Assert.InRange(run.Bot.ShopVisits, 1, 2);
        Assert.Equal(CanvasInventory.TabOrder, run.Bot.ShopTabsSeen);

        // Every category with a picture of every item but its None entry.
        var inventory = UIManager.ins.canvasInventory;
        var config = GameManager.ins.config;
        int items = CategorySlots.All.Sum(slot => slot.TableOf(config).Records.Count - 1);
        Assert.Equal(items, inventory.allShopItem.Count);
        Assert.All(inventory.allShopItem, c => Assert.Equal($"picture item-{c.itemId}", c.icon.Sprite?.Name));

        var bought = run.Bot.ShopBought[0];
        var unlocked = run.Bot.ShopUnlocked[0];
        Assert.Contains(bought, run.Profile.listItemOwned);
        Assert.Contains(unlocked, run.Profile.listItemOwned);
        var events = run.Events();
        Assert.Contains(events, e => e.Name == GAEvent.SpendVirtualCurrency && e.Args.GetProperty(GAEvent.ParamItemName).GetString() == bought.ToString());
        Assert.Contains(events, e => e.Name == GAEvent.UnlockItem && e.Args.GetProperty("name").GetString() == unlocked.ToString());

        Assert.Contains(run.ShopItemsOnShelves, s => s.level >= 2 && s.itemId == bought);
        Assert.All(run.ShopItemsOnShelves, s => Assert.False(s.signShown, $"item {s.itemId} shows a price on its shelf in level {s.level}"));
    }
}
