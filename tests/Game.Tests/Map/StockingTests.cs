/*
 * Stocks the shelves of a map fixture for a theme and checks the result against the shipped
 * catalogue tables. Groups holds what each shelf group should carry, and Passing works out again,
 * from the table and the profile, which records the group may use, so the expectation does not
 * come from the stocking code. The theory compares the two group by group for each ThemePool
 * value. The two facts restock one fixture several times, to look at event and Hair2 items and at
 * the models left under the holders.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Map;

/// <summary>The set-up routine on the real map stocks every shelf group by its filter's rules.</summary>
public class StockingTests
{
    /// <summary>
    /// What one shelf group should hold. A typeGroup of 0 accepts records of any type group, stock
    /// is the upper limit on filled shelves, and anchor says whether the first shelf is pinned to a
    /// free record.
    /// </summary>
    public sealed record Group(int index, ItemType category, int stock, int typeGroup, bool anchor)
    {
        public override string ToString() => ShopLayout.GroupTitles[index];
    }

    /// <summary>
    /// The stock figures add up to 136, the shelf total the theory asserts: 30 for groups 0 to 2,
    /// 15 for the hats, 19 + 19 + 20 + 10 + 8 for groups 6 to 10, and 15 for the last three.
    /// </summary>
    private static readonly Group[] Groups =
    [
        new(0, ItemType.Skirt, 10, 0, true), new(1, ItemType.Shoe, 10, 0, true), new(2, ItemType.Shirt, 10, 0, true),
        new(3, ItemType.Hat, 5, 1, true), new(4, ItemType.Hat, 5, 2, true), new(5, ItemType.Hat, 5, 3, true),
        new(6, ItemType.Hair, 19, 0, false), new(7, ItemType.Emotion, 19, 0, true), new(8, ItemType.FullDress, 20, 0, true),
        new(9, ItemType.Bag, 10, 0, true), new(10, ItemType.Wing, 8, 0, false), new(11, ItemType.Glass, 5, 0, true),
        new(12, ItemType.Neck, 5, 1, true), new(13, ItemType.Neck, 5, 2, true),
    ];

    public static TheoryData<ThemePool> Themes() => new(Enum.GetValues<ThemePool>());

    /// <summary>The records a group's filter may pick from, in catalogue order.</summary>
    private static List<CatalogueRecord> Passing(MapFixture f, Group g, ThemePool theme) =>
        MapFixture.ShippedTable(g.category).Records.Skip(1)
            .Where(r => g.typeGroup == 0 || r.TypeGroup == g.typeGroup)
            .Where(r => !(g.category == ItemType.Hair && r.TypeValue == (int)HairType.Hair2))
            .Where(r => r.currency != Currency.Event || f.Profile.listItemOwned.Contains(r.itemId))
            .Where(r => r.mappingList.Any(m => m.theme == theme && m.score != 0))
            .ToList();

    [Theory, MemberData(nameof(Themes))]
    public void Every_group_is_stocked_from_its_fitting_obtainable_records_with_the_free_anchor_first(ThemePool theme)
    {
        // Each theme gets its own fixed seed, 3 plus its enum value, so a failing theme fails
        // again the same way.
        var f = new MapFixture(seed: 3 + (int)theme);
        f.Stock(theme);
        Assert.Equal(136, f.Shop.AllShelves.Count());
        foreach (var g in Groups)
        {
            var shelves = ShopAisles.GroupList(f.Map, g.index);
            Assert.True(shelves.Count >= g.stock, $"{g}: {shelves.Count} shelves");
            var passing = Passing(f, g, theme);
            var ids = passing.Select(r => r.itemId).ToList();
            var stocked = shelves.Where(s => s.itemTemplate != null).Select(s => s.itemTemplate!.itemId).ToList();
            // When fewer records pass than the group has room for, the remaining shelves stay
            // empty: a stock of 5 with 3 passing records expects 3 filled shelves.
            Assert.Equal(Math.Min(g.stock, passing.Count), stocked.Count);
            Assert.All(stocked, id => Assert.Contains(id, ids));
            // A record may fill one shelf of its group at most.
            Assert.Equal(stocked.Count, stocked.Distinct().Count());
            var free = passing.FirstOrDefault(r => r.currency == Currency.FREE);
            // The anchor is the first FREE record in catalogue order, or the first passing record
            // when none is free, so an anchored group needs at least one passing record. For other
            // groups -1 stands for no anchor and the filter below drops nothing.
            int anchor = g.anchor ? (free ?? passing[0]).itemId : -1;
            if (g.anchor) Assert.Equal(anchor, stocked[0]);
            // Trimming keeps the catalogue order of the rest.
            var rest = stocked.Where(id => id != anchor).ToList();
            // Order means position in the table, not the size of the id. With passing ids 4, 9, 7
            // and anchor 9, shelves of 9, 4, 7 leave 4, 7, which is in order.
            Assert.Equal(rest.OrderBy(id => ids.IndexOf(id)), rest);
            // Filled shelves must come first in the group, because a gap among these would make
            // itemTemplate null here and fail the test.
            foreach (var s in shelves.Take(stocked.Count))
            {
                var record = passing.First(r => r.itemId == s.itemTemplate!.itemId);
                Assert.Equal(record.currency, s.currency);
                Assert.Equal(record.price, s.price);
                Assert.Equal(1, s.itemHold.ChildCount);
            }
        }
    }

    [Fact]
    public void Event_items_are_stocked_only_once_owned_and_hair2_never()
    {
        var shippedHair = MapFixture.ShippedTable(ItemType.Hair);
        var f = new MapFixture();
        var eventIds = Groups.SelectMany(g => MapFixture.ShippedTable(g.category).Records).Where(r => r.currency == Currency.Event).Select(r => r.itemId).ToHashSet();
        // Owning the event items is what lets them through the filter, so they are added before
        // the first stocking.
        f.Profile.listItemOwned.AddRange(eventIds);
        var hair2 = shippedHair.Records.First(r => r.TypeValue == (int)HairType.Hair2).itemId;
        // The count runs over four seeds, since a single random draw may leave event items out.
        int withEvents = 0;
        for (int seed = 0; seed < 4; seed++)
        {
            Rand.Seed(seed);
            f.Stock(ThemePool.Holiday);
            // This theme is expected to leave no shelf empty; a null template would throw here.
            var ids = f.Shop.AllShelves.Select(s => s.itemTemplate!.itemId).ToList();
            withEvents += ids.Count(eventIds.Contains);
            Assert.DoesNotContain(hair2, ids);
        }
        Assert.True(withEvents > 0, "owned event items never reached a shelf");

        // The counterpart: a new fixture whose profile was not given the event items must show
        // none of them.
        var fresh = new MapFixture();
        fresh.Stock(ThemePool.Holiday);
        Assert.DoesNotContain(fresh.Shop.AllShelves, s => eventIds.Contains(s.itemTemplate!.itemId));
    }

    [Fact]
    public void A_second_theme_restocks_every_shelf_and_models_are_copies_under_the_holder()
    {
        var f = new MapFixture();
        f.Stock(ThemePool.Beach);
        var first = f.Shop.AllShelves.Select(s => s.itemTemplate!.itemId).ToList();
        f.Stock(ThemePool.Universe);
        var second = f.Shop.AllShelves.Select(s => s.itemTemplate!.itemId).ToList();
        // The lists are compared position by position, so one shelf with another item is enough to
        // pass.
        Assert.NotEqual(first, second);
        // A frame runs before the children are counted, so the count describes the holders once
        // the frame after restocking is done.
        f.Host.RunFrames(1);
        foreach (var shelf in f.Shop.AllShelves)
        {
            Assert.Equal(1, shelf.itemHold.ChildCount);
            var copy = shelf.itemHold.GetChild(0);
            Assert.Equal("model/deco/" + shelf.itemTemplate!.itemId, copy.Name);
            Assert.Equal(System.Numerics.Vector3.Zero, copy.LocalPosition);
            // A copy is not a template, which shows that the shelf does not hang the shared model
            // itself under its holder.
            Assert.False(copy.GameObject.IsTemplate);
        }
    }
}
