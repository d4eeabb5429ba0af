/*
 * Checks the inventory screen's tabs on the small test scene, mostly through InventoryFixture. A
 * test opens the screen, presses tabs with OnClickGroup and runs frames until IsBuilt reports the
 * cells ready, because pictures arrive after the press. Init starts the first tab's load and has
 * to come before OpenCanvas, an order that the fixture's Open keeps. Tests that look at the state
 * during loading make those two calls themselves and leave out the wait.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Meta;

/// <summary>The tabs: their order, opening and closing, the lazy build of each tab once, the pictures and the grid's centring.</summary>
public class InventoryTabTests
{
    [Fact]
    public void The_tabs_follow_the_shop_order_and_each_tab_loads_its_own_icon_table_address()
    {
        // Spelled out because the names in the addresses are not all the enum's names: FullDress
        // loads the table called Dress.
        string[] expected =
        [
            "Hat", "Hair", "Shirt", "Skirt", "Dress", "Shoe", "Wing", "Glass", "Neck", "Bag", "Emotion",
        ];
        Assert.Equal(
            [ItemType.Hat, ItemType.Hair, ItemType.Shirt, ItemType.Skirt, ItemType.FullDress, ItemType.Shoe, ItemType.Wing, ItemType.Glass, ItemType.Neck, ItemType.Bag, ItemType.Emotion],
            CanvasInventory.TabOrder);
        Assert.Equal(expected.Select(n => $"Assets/_Gameplay/Data/ImageData/ScriptableOB/{n}IconData.asset"),
            CanvasInventory.TabOrder.Select(c => Catalogue.Of(c).IconAddress));
        // The screen's own address fields are listed in tab order and compared with the same
        // catalogue entries, so two swapped fields would fail even though both addresses exist.
        var screen = new CanvasInventory();
        Assert.Equal(
            [screen.hatReff, screen.hairReff, screen.shirtReff, screen.skirtReff, screen.dressReff, screen.shoeReff, screen.wingReff, screen.glassReff, screen.neckReff, screen.bagReff, screen.emoReff],
            CanvasInventory.TabOrder.Select(c => Catalogue.Of(c).IconAddress));
    }

    [Fact]
    public void Every_tab_holds_its_category_from_the_second_record_on_in_catalogue_order_each_with_its_picture()
    {
        using var f = new InventoryFixture();
        f.Open();
        for (int tab = 0; tab < CanvasInventory.TabOrder.Count; tab++)
        {
            f.ShowTab(tab);
            var category = CanvasInventory.TabOrder[tab];
            var records = CategorySlots.Of(category).TableOf(f.Scene.Config).Records;
            var cells = f.Cells(tab);
            // Compares whole sequences, so a missing, extra or misplaced cell fails. The fixture
            // gives a category its None record and up to six more, and Skip(1) leaves out None.
            Assert.Equal(records.Skip(1).Select(r => r.itemId), cells.Select(c => c.itemId));
            Assert.All(cells, c =>
            {
                var picture = c.icon.Sprite;
                Assert.NotNull(picture);
                Assert.Equal($"picture item-{c.itemId}", picture.Name);
                Assert.False(picture.Texture.HasPixels); // nothing draws here
                Assert.Equal(ItemPictureLoader.PictureSize(Screen.Width, Screen.Height), picture.Width);
                Assert.Equal(ShopItem.CellScale, c.Transform.LocalScale.X, 3);
            });
        }
        // Runs after the loop has built all the tabs, so it covers the cells of every category: no
        // cell may carry the id of a None record.
        Assert.DoesNotContain(f.Inventory.allShopItem, c => CategorySlots.All.Any(s => s.TableOf(f.Scene.Config).Records[0].itemId == c.itemId));
    }

    [Fact]
    public void Opening_always_comes_back_to_the_first_tab_and_hides_the_native_panel_until_closed()
    {
        using var f = new InventoryFixture();
        var native = f.Scene.NativeAd;
        // The flag and the active object together make a panel that is on show. Opening hides only
        // the object, and closing brings it back; the next test leaves the flag alone and expects
        // the panel to stay hidden.
        native.isShowNative = true;
        native.nativeAdObject.SetActive(true);
        f.Open();
        Assert.False(native.nativeAdObject.ActiveSelf);

        f.ShowTab(10);
        // Moved to the far end and checked again a frame later, so that the 0 read after reopening
        // must come from the opening itself and not from a position that never held.
        f.Inventory.tabBar.HorizontalNormalizedPosition = 1f; // scrolled to the last tab
        f.Host.RunFrames(1);
        Assert.Equal(1f, f.Inventory.tabBar.HorizontalNormalizedPosition, 3);
        f.ShowTab(6);
        Assert.Equal([6], ShownIndexes(f.Inventory.listRedBg));
        Assert.Equal([6], ShownIndexes(f.Inventory.listItemGroup.Select(g => g.GameObject).ToList()));
        f.Scene.Ads.interInterval = -1f; // the pacer's gate open: closing asks for an interstitial
        f.Inventory.OnClickCLose();
        Assert.False(f.Inventory.GameObject.ActiveSelf);
        Assert.True(native.nativeAdObject.ActiveSelf);
        // The interval went in as -1, so finding the configured countdown here shows that closing
        // restarted the pacer.
        Assert.Equal(GameManager.ins.config.rmtConfig.dwin_inter_countdown, f.Scene.Ads.interInterval);

        // Reopened without Init and without running a frame: the return to tab 0 has to happen
        // inside the opening call.
        f.Scene.Ui.OpenCanvas(CanvasID.CanvasInventory);
        Assert.Equal([0], ShownIndexes(f.Inventory.listRedBg));
        Assert.Equal([0], ShownIndexes(f.Inventory.listItemGroup.Select(g => g.GameObject).ToList()));
        Assert.Equal(0, f.Inventory.shownTab);
        Assert.Equal(0f, f.Inventory.tabBar.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void A_closed_native_panel_that_never_loaded_stays_hidden()
    {
        using var f = new InventoryFixture();
        f.Open();
        f.Inventory.OnClickCLose();
        Assert.False(f.Scene.NativeAd.nativeAdObject.ActiveSelf);
    }

    /// <summary>
    /// Covers three ways to ask for a tab again: pressing it while its load is pending, pressing it
    /// once built, and calling Init a second time.
    /// </summary>
    [Fact]
    public void A_tab_is_built_once_however_often_it_is_pressed_while_loading_and_after()
    {
        using var f = new InventoryFixture();
        f.Inventory.Init();
        f.Scene.Ui.OpenCanvas(CanvasID.CanvasInventory);
        f.Inventory.OnClickGroup(0); // the Hat table asked for by Init is still loading
        f.Inventory.OnClickGroup(2);
        Assert.True(f.Inventory.loading.ActiveSelf);
        f.Inventory.OnClickGroup(2);
        f.Inventory.OnClickGroup(2);
        Assert.True(f.Host.RunUntil(() => f.Inventory.IsBuilt(2) && f.Inventory.IsBuilt(0), 5f));
        Assert.False(f.Inventory.loading.ActiveSelf);

        // None gets no cell, so a tab has six cells and two tabs have twelve. A repeated build
        // would append another six to the tab and to allShopItem.
        int perTab = InventoryFixture.Stock.Length;
        Assert.Equal(perTab, f.Cells(0).Count);
        Assert.Equal(perTab, f.Cells(2).Count);
        Assert.Equal(2 * perTab, f.Inventory.allShopItem.Count);

        f.Inventory.OnClickGroup(2);
        f.Inventory.Init(); // the start screen's set-up of the next level
        // Gives a load wrongly started by the press or by Init some frames to finish and add its
        // cells before they are counted.
        f.Host.RunFrames(5);
        Assert.Equal(perTab, f.Cells(2).Count);
        Assert.Equal(2 * perTab, f.Inventory.allShopItem.Count);
        Assert.False(f.Inventory.loading.ActiveSelf);
    }

    [Fact]
    public void The_loading_ring_shows_while_the_tab_on_screen_waits_for_its_pictures()
    {
        using var f = new InventoryFixture();
        f.Inventory.Init();
        f.Scene.Ui.OpenCanvas(CanvasID.CanvasInventory);
        Assert.True(f.Inventory.loading.ActiveSelf);
        Assert.True(f.Host.RunUntil(() => !f.Inventory.loading.ActiveSelf, 5f));
        Assert.True(f.Inventory.IsBuilt(0));

        f.Inventory.OnClickGroup(4);
        Assert.True(f.Inventory.loading.ActiveSelf);
        // The ring follows the tab on screen, not the outstanding loads: it goes off here although
        // tab 4 is still loading, and must not come back when that load ends.
        f.Inventory.OnClickGroup(0); // back to a built tab while the other loads
        Assert.False(f.Inventory.loading.ActiveSelf);
        Assert.True(f.Host.RunUntil(() => f.Inventory.IsBuilt(4), 5f));
        Assert.False(f.Inventory.loading.ActiveSelf);
    }

    [Fact]
    public void A_tab_index_beyond_the_last_hides_every_tab_and_loads_nothing()
    {
        using var f = new InventoryFixture();
        f.Open();
        int before = AssetStore.Instance.PendingCount;
        // The last valid index is 10. With 11 the highlights all go off, yet shownTab keeps its 0
        // and the count of pending loads does not move.
        f.Inventory.OnClickGroup(11);
        Assert.Empty(ShownIndexes(f.Inventory.listRedBg));
        Assert.Equal(before, AssetStore.Instance.PendingCount);
        Assert.Equal(0, f.Inventory.shownTab);
    }

    [Fact]
    public void The_back_key_closes_the_screen_as_its_close_button_does()
    {
        using var f = new InventoryFixture();
        f.Open();
        // The return value tells the caller that the key was used to close the screen.
        Assert.True(f.Inventory.CloseByBackKey());
        Assert.False(f.Inventory.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The cases put the grid's width at 650. Up to that width the laid-out padding stays, as 7
    /// does at 650. Beyond it the padding is replaced, not added to: 651 gives 0.5, rounded up to
    /// 1; 701 gives 25.5, rounded up to 26; and 1000 gives 175 whatever the 3 was.
    /// </summary>
    [Theory]
    [InlineData(600f, 7f, 7)]
    [InlineData(650f, 7f, 7)]
    [InlineData(651f, 7f, 1)]
    [InlineData(700f, 0f, 25)]
    [InlineData(701f, 0f, 26)]
    [InlineData(1000f, 3f, 175)]
    public void A_viewport_wider_than_the_grid_insets_it_by_half_the_excess_rounded_up(float viewport, float laidOut, int expected)
    {
        using var f = new InventoryFixture();
        var group = f.Inventory.listItemGroup[0];
        var view = group.Rt(); // the scroll view; its viewport fills it
        view.SizeDelta = new System.Numerics.Vector2(viewport, view.SizeDelta.Y);
        var grid = group.contentHolder.GetComponent<GridLayout>()!;
        grid.PaddingLeft = laidOut;
        // Only the scroll view was resized. This confirms that the width has reached the holder's
        // parent, so a failure further down lies in the centring.
        Assert.Equal(viewport, group.contentHolder.ParentRect!.Rect.Width, 3);
        CanvasInventory.CentreGrid(group);
        Assert.Equal(expected, grid.PaddingLeft);
    }

    /// <summary>
    /// Returns the indexes of the active objects, so one comparison shows both that the expected
    /// one is on and that the others are off.
    /// </summary>
    private static List<int> ShownIndexes(List<GameObject> objects) =>
        Enumerable.Range(0, objects.Count).Where(i => objects[i].ActiveSelf).ToList();
}
