/*
 * Follows one purchase path from end to end. A profile with ample gold opens the inventory from
 * the start screen, buys the gold-priced hats through their cells' buttons, closes the screen and
 * starts the level. The ids collected while buying then pick out the shelves to check, and taking
 * from one of those must change neither the gold nor the number of owned items.
 */
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Flow;

namespace RunwayRush.Game.Tests.Meta;

/// <summary>The inventory in the real scenes and catalogue: from the start screen's button to the next level's shelves.</summary>
public class InventoryFlowTests
{
    [Fact]
    public void Items_bought_in_the_shop_are_free_on_the_shelves_of_the_next_level()
    {
        var f = FlowFixture.Boot(new PlayerData { coin = 1_000_000, isFirstPlay = false, onlineRwCount = 2, playerTitle = "BEGINNER" });
        var inventory = f.Ui.canvasInventory;
        f.Ui.canvasStart.OnClickInventory();
        Assert.True(f.Host.RunUntil(() => inventory.IsBuilt(0), 10f), "the Hat tab was never built");
        Assert.True(FlowFixture.Shown(inventory));

        // Every hat for gold, bought through its cell's button.
        var bought = new List<int>();
        // ToList copies the cells first, so the loop does not depend on allShopItem staying
        // unchanged while the buttons run.
        foreach (var cell in inventory.allShopItem.Where(c => c.cur == Currency.COIN).ToList())
        {
            cell.buyBtn.OnClick.Invoke();
            bought.Add(cell.itemId);
        }
        Assert.NotEmpty(bought);
        Assert.Equal(bought, f.Profile.listItemOwned);
        inventory.OnClickCLose();

        f.StartLevel();
        var map = MapManager.ins;
        var hatShelves = map.GroupsOf(ItemType.Hat).SelectMany(g => g).ToList();
        // Shelves receive their itemTemplate over later frames. The filter below reads it as
        // non-null, which holds only after this wait.
        Assert.True(f.Host.RunUntil(() => hatShelves.All(s => s.itemTemplate != null), 30f), "the hat shelves were never stocked");
        var ours = hatShelves.Where(s => bought.Contains(s.itemTemplate!.itemId)).ToList();
        Assert.NotEmpty(ours);
        Assert.All(ours, s =>
        {
            Assert.Equal(Currency.COIN, s.currency);
            Assert.False(s.goldIcon.ActiveSelf);
            Assert.False(s.adIcon.ActiveSelf);
            Assert.Equal("", s.priceTxt.Value);
        });

        int gold = f.Profile.coin;
        var shelf = ours[0];
        PlayerController.ins.ProcessBuyClothes(shelf);
        Assert.Equal(gold, f.Profile.coin);
        Assert.Equal(shelf.itemTemplate!.hatType, PlayerController.ins.hatType);
        Assert.Equal(bought.Count, f.Profile.listItemOwned.Count);
    }
}
