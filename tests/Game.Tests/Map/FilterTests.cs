/*
 * Checks which catalogue records the map's filters offer to the shelves, and in what order. Fill
 * turns short R records into a table, With puts that table into a MapFixture's config, and the
 * tests compare the item ids that come back. Ids follow from a record's place in the list, so the
 * expected numbers can be worked out by hand. Where trimming is random, the test reseeds Rand and
 * looks at many draws.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Map;

/// <summary>The filters' rules on small made-up catalogues (the rest of the catalogue is the shipped one).</summary>
public class FilterTests
{
    /// <summary>One record: currency, score for Modern, and the hat or neck group where it matters.</summary>
    private sealed record R(Currency currency, int score, int group = 0);

    private static void Fill(CatalogueTable table, IEnumerable<R> records, int firstId)
    {
        // A free record is put in front of the given ones and takes index 0 and the id firstId.
        // The given records therefore start at firstId + 1: with 9000, the one at position 17 gets
        // id 9018. The filters are expected to pass over index 0, although it is free.
        int i = 0;
        foreach (var r in new[] { new R(Currency.FREE, 5) }.Concat(records))
        {
            var rec = table.Add();
            rec.TypeValue = i == 0 ? 0 : 200 + i; // clear of the shipped values the registry already holds
            rec.TypeGroup = r.group;
            // The index moves on here, so TypeValue above must be set first to share the same
            // number: id 9002 goes with type 202.
            rec.itemId = firstId + i++;
            rec.afDeco = new AssetReference(Catalogue.DecoAddress(rec.itemId));
            rec.afItem = new AssetReference(Catalogue.ItemAddress(rec.itemId));
            rec.currency = r.currency;
            // Only Modern gets the record's own score; the other themes get 1.
            rec.mappingList = Enum.GetValues<ThemePool>().Select(t => new ThemeScoreMapping(t, t == ThemePool.Modern ? r.score : 1)).ToList();
        }
    }

    private static MapFixture With(ItemType category, IEnumerable<R> records, int seed = 1) =>
        new(seed, config =>
        {
            var table = Catalogue.Of(category).CreateTable();
            Fill(table, records, 9000);
            MapFixture.SetTable(config, table);
        });

    private static List<int> Ids<T>(List<T> list) where T : CatalogueRecord => list.Select(r => r.itemId).ToList();

    [Fact]
    public void One_free_shirt_among_thirty_always_leads_and_nine_of_the_rest_follow_at_random()
    {
        var records = Enumerable.Range(0, 30).Select(i => new R(i == 17 ? Currency.FREE : Currency.COIN, 3)).ToList();
        var f = With(ItemType.Shirt, records);
        var seen = new HashSet<int>();
        for (int seed = 0; seed < 20; seed++)
        {
            Rand.Seed(seed);
            var ids = Ids(f.Map.FilterShirt(10));
            Assert.Equal(10, ids.Count);
            Assert.Equal(9018, ids[0]);
            // The nine are picked at random but come back in catalogue order.
            Assert.Equal(ids.Skip(1).OrderBy(x => x), ids.Skip(1));
            seen.UnionWith(ids.Skip(1));
        }
        Assert.True(seen.Count > 15, "trimming should pick different shirts: " + seen.Count);
    }

    [Fact]
    public void Fewer_fitting_bags_than_shelves_stock_them_in_order_and_the_other_shelves_keep_their_items()
    {
        var f = new MapFixture();
        f.Stock(ThemePool.Modern);
        var before = f.Map.bagShelfList.Select(s => s.itemTemplate!.itemId).ToList();

        var table = Catalogue.Of(ItemType.Bag).CreateTable();
        // The ids are 9001 to 9005. The score of 0 drops 9002 and the unowned event drops 9004,
        // while a score of -1 keeps 9005. The free 9003 moves to the front, which leaves 9003,
        // 9001, 9005.
        Fill(table, [new R(Currency.COIN, 2), new R(Currency.ADS, 0), new R(Currency.FREE, 4), new R(Currency.Event, 3), new R(Currency.COIN, -1)], 9000);
        // The fixture is already built, so the new table is initialised by hand before it replaces
        // the old one.
        table.Init();
        MapFixture.SetTable(f.Config, table);
        f.Stock(ThemePool.Modern);

        var after = f.Map.bagShelfList.Select(s => s.itemTemplate!.itemId).ToList();
        Assert.Equal([9003, 9001, 9005], after.Take(3));
        // Three records fill three shelves; the rest must keep what the first stocking gave them.
        Assert.Equal(before.Skip(3), after.Skip(3));
    }

    /// <summary>
    /// Columns are the currency, whether the profile owns the item, and whether it should be
    /// offered. Only Event depends on owning; AchievementEvent is offered without it.
    /// </summary>
    public static TheoryData<Currency, bool, bool> Obtainable() => new()
    {
        { Currency.Event, false, false },
        { Currency.Event, true, true },
        { Currency.AchievementEvent, false, true },
        { Currency.ADS, false, true },
    };

    [Theory, MemberData(nameof(Obtainable))]
    public void Event_records_need_owning_other_currencies_do_not(Currency currency, bool owned, bool stocked)
    {
        var f = With(ItemType.Glass, [new R(Currency.COIN, 3), new R(currency, 3)]);
        if (owned) f.Profile.listItemOwned.Add(9002);
        Assert.Equal(stocked, Ids(f.Map.FilterGlass(5)).Contains(9002));
    }

    [Fact]
    public void Hair_and_wing_filters_may_trim_their_first_record_the_others_never()
    {
        var hairs = Enumerable.Range(0, 25).Select(_ => new R(Currency.FREE, 3)).ToList();
        var f = new MapFixture(1, config =>
        {
            foreach (var category in new[] { ItemType.Hair, ItemType.Wing, ItemType.Shoe })
            {
                var table = Catalogue.Of(category).CreateTable();
                Fill(table, hairs, 9000);
                MapFixture.SetTable(config, table);
            }
        });
        int hairLost = 0, wingLost = 0;
        for (int seed = 0; seed < 40; seed++)
        {
            Rand.Seed(seed);
            if (!Ids(f.Map.FilterHair(19)).Contains(9001)) hairLost++;
            if (!Ids(f.Map.FilterWing(8)).Contains(9001)) wingLost++;
            Assert.Equal(9001, Ids(f.Map.FilterShoe(10))[0]);
        }
        // The range asks for both outcomes over 40 seeds: the first record is lost at least once
        // and kept at least once. Shoes keep 9001 in front each time.
        Assert.InRange(hairLost, 1, 39);
        Assert.InRange(wingLost, 1, 39);
    }

    [Fact]
    public void A_free_hat_of_another_group_neither_anchors_nor_joins_the_headphones()
    {
        var f = With(ItemType.Hat, [new R(Currency.FREE, 3, 2), new R(Currency.COIN, 3, 1), new R(Currency.FREE, 3, 1), new R(Currency.ADS, 3, 3)]);
        // Group 1 holds 9002 and 9003, and the free 9003 leads. The free 9001 belongs to group 2,
        // so it neither leads here nor appears.
        Assert.Equal([9003, 9002], Ids(f.Map.FilterHeadphone(5)));
        Assert.Equal([9001], Ids(f.Map.FilterMu(5)));
        Assert.Equal([9004], Ids(f.Map.FilterNo(5)));
    }

    [Fact]
    public void The_skirt_anchor_is_logged_with_its_index_type_and_theme()
    {
        var f = With(ItemType.Skirt, [new R(Currency.COIN, 3), new R(Currency.FREE, 3), new R(Currency.FREE, 3)]);
        Log.Clear();
        f.Map.FilterSkirt(10);
        var line = Assert.Single(Log.Snapshot(), l => l.Message.StartsWith("skirttt: "));
        // Of the two free skirts the first is the anchor: index 2, type 202. The cast prints the
        // type just as the log does, whether or not that value has a name.
        Assert.Equal("skirttt: 2  " + (SkirtType)202 + "Modern", line.Message);
    }
}
