/*
 * Exercises shelves in the real map, either by calling Setup on one shelf with a loaded record or
 * by stocking the whole shop through MapFixture.Stock. The visit tests then move the player onto a
 * stepping stone and read the circle's arc and timer. The refresh tests change what the player
 * owns or wears and call CheckShelfCircle, which has to bring the markers up to date. The last two
 * tests disturb model loading and check that one bad shelf does not stop the set-up.
 */
using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Map;

/// <summary>A shelf's signs and circles, its circle during a visit, hiding when it blocks the camera, and the floor-marker refresh.</summary>
public class ShelfTests
{
    /// <summary>
    /// Setup needs both the item and its display model, and LoadAsset may deliver them some frames
    /// later, so the host runs until both are there or 2 seconds have passed.
    /// </summary>
    private static Item ItemOf(MapFixture f, CatalogueRecord record)
    {
        record.LoadAsset();
        Assert.True(f.Host.RunUntil(() => record.GetItem() != null && record.GetDeco() != null, 2f));
        return record.GetItem()!;
    }

    /// <summary>
    /// The columns are currency, price, owned, gold icon, ad icon and price text. Only an unowned
    /// COIN item shows gold and a price, and only an unowned ADS item shows the ad icon; the other
    /// rows leave the sign blank.
    /// </summary>
    public static TheoryData<Currency, int, bool, bool, bool, string> Signs() => new()
    {
        { Currency.FREE, 0, false, false, false, "" },
        { Currency.COIN, 250, false, true, false, "250" },
        { Currency.COIN, 250, true, false, false, "" },
        { Currency.ADS, 0, false, false, true, "" },
        { Currency.ADS, 0, true, false, false, "" },
        { Currency.Event, 0, false, false, false, "" },
        { Currency.AchievementEvent, 0, false, false, false, "" },
    };

    [Theory, MemberData(nameof(Signs))]
    public void The_sign_shows_how_an_item_not_yet_owned_is_obtained(Currency currency, int price, bool owned, bool gold, bool ad, string text)
    {
        var f = new MapFixture();
        var record = f.Config.scriptableBag.listBag[3];
        var shelf = f.Map.bagShelfList[0];
        // Ownership is entered before Setup, because the signs are read straight after it with no
        // refresh in between.
        if (owned) f.Profile.listItemOwned.Add(record.itemId);
        shelf.Setup(ItemOf(f, record), record.GetDeco()!, currency, price);
        Assert.Equal(gold, shelf.goldIcon.ActiveSelf);
        Assert.Equal(ad, shelf.adIcon.ActiveSelf);
        Assert.Equal(text, shelf.priceTxt.Value);
        Assert.Equal(360f, shelf.radialMat.GetFloat("_Arc2"));
    }

    /// <summary>
    /// The circle turns pink from 3 points up. A full dress counts its theme score less 5, so 8
    /// gives 3 and is pink while 7 gives 2 and is white; a shoe counts its score as it is.
    /// </summary>
    [Theory]
    [InlineData(ItemType.FullDress, 7, false)]
    [InlineData(ItemType.FullDress, 8, true)]
    [InlineData(ItemType.Shoe, 2, false)]
    [InlineData(ItemType.Shoe, 3, true)]
    public void A_good_fit_gets_the_pink_circle(ItemType category, int score, bool pink)
    {
        var f = new MapFixture();
        // The shop is not stocked here, so the current theme has to be set by hand; the score is
        // written for the same theme below.
        f.Map.currentTheme = f.Map.listTheme.First(t => t.theme == ThemePool.Sport);
        CatalogueRecord record = category == ItemType.FullDress ? f.Config.scriptableFullDress.listDress[4] : f.Config.scriptableShoe.listShoe[4];
        record.mappingDict[ThemePool.Sport] = score;
        var shelf = category == ItemType.FullDress ? f.Map.dressShelfList[2] : f.Map.shoeShelkList[2];
        shelf.Setup(ItemOf(f, record), record.GetDeco()!, Currency.FREE, 0);
        Assert.Equal(category == ItemType.FullDress ? score - 5 : score, shelf.GetItemPoint(shelf.itemTemplate!));
        Assert.Equal(pink, shelf.isPinkCir);
        Assert.Same(pink ? shelf.pinkCircle : shelf.whiteCircle, shelf.backupCircle.Sprite);
        Assert.Equal(pink ? Shelf.GoodFitColor : Shelf.FitColor, shelf.activeCircle.Color);
    }

    /// <summary>The floor point of a shelf's marker.</summary>
    private static Vector3 StoneOf(Shelf shelf) => shelf.steppingStone.Position with { Y = 0f };

    [Fact]
    public void Standing_on_a_shelf_runs_its_circle_in_one_and_a_half_seconds_then_holds_it_full_for_forty()
    {
        var f = new MapFixture();
        f.Stock(ThemePool.Modern);
        var shelf = f.Map.shirtShelfList[4];
        // One frame is enough to register the arrival and keeps the timing below close to exact.
        f.MoveTo(StoneOf(shelf), frames: 1);
        f.Host.RunFor(1.0f);
        float arc = shelf.radialMat.GetFloat("_Arc2");
        // The arc drains from 360 over 1.5 seconds. After 1 second a third is left, about 120, and
        // the range allows for a frame or so either way.
        Assert.InRange(arc, 100f, 130f);
        Assert.Equal(Shelf.CircleDown, shelf.backupCircle.Transform.LocalPosition);

        f.Host.RunFor(0.56f);
        // Completion lifts curtime above 9000 and fills the arc again, which is how the test tells
        // a held circle from a running one.
        Assert.True(shelf.curtime > 9000f, "the circle should have completed");
        Assert.True(shelf.radialMat.GetFloat("_Arc2") >= 360f);

        f.Host.RunFor(41.0f);
        // Some 42.5 seconds have passed in all: 1.5 for the first circle, 40 for the hold and
        // about 1 of the second circle. The timer is therefore back in its running range, and one
        // more second completes it.
        Assert.InRange(shelf.curtime, 100f, 400f);
        f.Host.RunFor(1.0f);
        Assert.True(shelf.curtime > 9000f, "the circle should have completed a second time");

        // Leaving and coming back starts it from full at once.
        var intoAisle = Vector3.Normalize(StoneOf(shelf) - (shelf.Transform.Position with { Y = 0f }));
        // Steps away from the shelf along the line from its body through its marker, far enough to
        // end the visit.
        f.MoveTo(StoneOf(shelf) + intoAisle * 1.2f);
        Assert.Equal(Shelf.CircleUp, shelf.backupCircle.Transform.LocalPosition);
        f.MoveTo(StoneOf(shelf), frames: 1);
        f.Host.RunFor(0.5f);
        // A third of the time has gone, so about 240 of 360 remains. Had the old hold carried on,
        // the arc would still be full.
        Assert.InRange(shelf.radialMat.GetFloat("_Arc2"), 230f, 260f);
    }

    [Fact]
    public void Rivals_walking_over_a_shelf_start_nothing()
    {
        var f = new MapFixture();
        f.Stock(ThemePool.Modern);
        var shelf = f.Map.bagShelfList[1];
        // Only the tag changes, and the same body walks onto the marker. Two seconds would be
        // enough to complete a circle, so an untouched arc and a timer at zero show that none
        // began.
        f.Player.Tag = "Enemy";
        f.MoveTo(StoneOf(shelf));
        f.Host.RunFor(2f);
        Assert.Equal(360f, shelf.radialMat.GetFloat("_Arc2"));
        Assert.Equal(0f, shelf.curtime);
    }

    [Fact]
    public void A_shelf_between_the_player_and_the_camera_hides_its_body_and_item()
    {
        var f = new MapFixture();
        f.Stock(ThemePool.Modern);
        var shelf = f.Map.skirtShelfList[9];
        // North of the row's end, in line with it: the shelf is right behind the player.
        f.MoveTo(shelf.Transform.Position with { Z = shelf.Transform.Position.Z + 2f });
        // The ray must report the shelf itself, since that is what hides it. At 2 units it is
        // within reach; at 4 units, further down, it is not, and both parts must return.
        Assert.Same(shelf.GameObject, f.Shop.CameraRig.hit.GameObject);
        Assert.False(shelf.cubeDeco!.Enabled);
        Assert.False(shelf.itemHold.GameObject.ActiveSelf);
        var other = f.Map.skirtShelfList[8];
        Assert.True(other.cubeDeco!.Enabled);

        f.MoveTo(shelf.Transform.Position with { Z = shelf.Transform.Position.Z + 4f });
        Assert.True(shelf.cubeDeco.Enabled);
        Assert.True(shelf.itemHold.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_marker_refresh_walks_only_the_category_and_renews_the_signs()
    {
        var f = new MapFixture();
        f.Stock(ThemePool.School);
        // All markers are switched off first, so any that is on later was switched on by the
        // refresh.
        foreach (var shelf in f.Shop.AllShelves) shelf.steppingStone.GameObject.SetActive(false);
        // The three lists together make up the hat category, so the refresh has to walk all of
        // them.
        var coin = f.Map.headphoneShelfList.Concat(f.Map.muShelfList).Concat(f.Map.noShelfList).First(s => s.currency == Currency.COIN);
        Assert.True(coin.goldIcon.ActiveSelf);
        f.Profile.listItemOwned.Add(coin.itemTemplate!.itemId);

        f.Map.CheckShelfCircle(ItemType.Hat);

        // The player wears no hat: every hat shelf invites again, the bought one without its price.
        foreach (var s in f.Map.headphoneShelfList.Concat(f.Map.muShelfList).Concat(f.Map.noShelfList))
            Assert.True(s.steppingStone.GameObject.ActiveSelf);
        Assert.False(coin.goldIcon.ActiveSelf);
        Assert.Equal("", coin.priceTxt.Value);
        // Necklace and skirt markers stay off, which shows that the refresh kept to its category;
        // CheckAllCircle then brings back every shelf.
        Assert.All(f.Map.necklaceShelfList.Concat(f.Map.skirtShelfList), s => Assert.False(s.steppingStone.GameObject.ActiveSelf));

        f.Map.CheckAllCircle();
        Assert.All(f.Shop.AllShelves, s => Assert.True(s.steppingStone.GameObject.ActiveSelf));
    }

    [Fact]
    public void Shelves_holding_the_worn_value_stop_inviting_in_every_group_of_the_category()
    {
        var f = new MapFixture();
        f.Stock(ThemePool.Modern);
        var hats = f.Map.headphoneShelfList.Concat(f.Map.muShelfList).Concat(f.Map.noShelfList).ToList();
        // Two shelves of different groups made to hold the same hat, which the player wears.
        var worn = hats[0].itemTemplate!.hatType;
        var twin = f.Map.noShelfList[2];
        // The twin stands in another list but shares the first shelf's template, so a refresh that
        // stopped at the first match would leave it inviting.
        twin.itemTemplate = hats[0].itemTemplate;
        var character = f.Scene.Player;
        character.hatType = worn;
        // The player also wears the first shelf's shoe. Its marker must stay on all the same,
        // because only hats are refreshed.
        character.shoeType = f.Map.shoeShelkList[0].itemTemplate!.shoeType;
        f.Map.shoeShelkList[0].steppingStone.GameObject.SetActive(true);

        f.Map.CheckShelfCircle(ItemType.Hat);

        // The expected state is worked out from each shelf's own item, so the check holds even if
        // stocking put the same hat on a further shelf.
        foreach (var s in hats)
            Assert.Equal(s.itemTemplate!.hatType != worn, s.steppingStone.GameObject.ActiveSelf);
        Assert.False(twin.steppingStone.GameObject.ActiveSelf);
        Assert.True(f.Map.shoeShelkList[0].steppingStone.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_model_that_fails_to_load_skips_its_shelf_at_once_and_the_set_up_goes_on()
    {
        // Skips the first skirt record and takes the next free one with a non-zero Modern score,
        // which is the one the set-up puts on skirt shelf 0.
        var f = new MapFixture();
        var anchor = f.Config.scriptableSkirt.listSkirt.Skip(1)
            .First(r => r.currency == Currency.FREE && r.mappingDict[ThemePool.Modern] != 0);
        f.Models.Broken.Add(Catalogue.DecoAddress(anchor.itemId));
        // The limit of 1 second is shorter than the 5 seconds a shelf may wait for a model, so the
        // set-up can only finish if the failed load is skipped at once.
        f.Stock(ThemePool.Modern, limit: 1f);

        Assert.Null(f.Map.skirtShelfList[0].itemTemplate);
        Assert.All(f.Map.skirtShelfList.Skip(1), s => Assert.NotNull(s.itemTemplate));
        Assert.All(f.Map.scarfShelfList, s => Assert.NotNull(s.itemTemplate));
        Assert.Contains(Log.Snapshot(), l => l.Message.Contains($"item {anchor.itemId} failed to load") && l.Message.Contains("skirt shelf 0"));
    }

    [Fact]
    public void A_model_that_never_arrives_holds_its_shelf_for_the_limit_only()
    {
        var f = new MapFixture(seed: 5);
        f.Stock(ThemePool.Modern);
        var shelf = f.Map.skirtShelfList[0];
        var held = shelf.itemTemplate!;
        var record = f.Config.GetSkirtData(held.skirtType)!;
        // Its display model now comes from an address that answers only after a long wait.
        f.Live.skirtLiveData.Remove(record.type);
        record.afDeco = new AssetReference("model/deco/slow");
        record.afItem = new AssetReference("model/item/" + record.itemId);
        AssetStore.Instance.LatencySeconds = 100f;
        Log.Clear();

        // A fixed seed settles the random picks of the second set-up, which must choose this
        // record for shelf 0 again.
        Rand.Seed(5);
        float start = Time.UnscaledTime;
        f.Stock(ThemePool.Modern, limit: 20f);
        float took = Time.UnscaledTime - start;

        // The upper bound leaves room for a single wait; a second shelf waiting out its limit
        // would double the time.
        Assert.InRange(took, f.Map.shelfLoadLimit, f.Map.shelfLoadLimit + 0.5f);
        // A shelf whose model does not come in time keeps the item it held before.
        Assert.Same(held, shelf.itemTemplate);
        Assert.Contains(Log.Snapshot(), l => l.Message.Contains($"item {record.itemId} not loaded after 5 s; skirt shelf 0"));
        Assert.All(f.Map.glassShelfList, s => Assert.NotNull(s.itemTemplate));
    }
}
