/*
 * Checks the shipped tables against the numbering and pricing rules that hold across categories.
 * Most tests run once per ItemType, taking the category's enumeration from Catalogue and its
 * records from ShippedCatalogue.Tables. The id rule joins a category's block number with a
 * record's enum value, and the reward list is then looked up by those ids over all tables
 * together. A new record has to satisfy these rules at the same time.
 */
namespace RunwayRush.Game.Tests.Wardrobe;

/// <summary>The rules the shipped catalogue tables obey.</summary>
public class CatalogueDataTests
{
    /// <summary>
    /// Each id listed here must exist in a table and carry Currency.Event, so changing the currency
    /// of such a record fails the reward test.
    /// </summary>
    private static readonly int[] RewardItems =
    {
        308, 421, 734, 311, 702, 121, 422, 705, 739, 938, 116, 1115, 525, 1019, 903, 807, // daily
        526, 712, 815, 122, 423, 1009, 748, 909, 1106, 540, 424, 304, 1118, 714, 905, 946, 539, // online
    };

    /// <summary>
    /// The block is the hundreds part of an item id: hat value 21 has id 100 * 1 + 21 = 121, and
    /// wing value 18 has 100 * 11 + 18 = 1118. A value of 100 or more would run into the next
    /// block.
    /// </summary>
    private static readonly Dictionary<ItemType, int> Blocks = new()
    {
        [ItemType.Hat] = 1, [ItemType.Hair] = 2, [ItemType.Shoe] = 3, [ItemType.Glass] = 4, [ItemType.Neck] = 5,
        [ItemType.Emotion] = 6, [ItemType.Skirt] = 7, [ItemType.Bag] = 8, [ItemType.Shirt] = 9,
        [ItemType.FullDress] = 10, [ItemType.Wing] = 11,
    };

    public static TheoryData<ItemType> Categories() => new(Enum.GetValues<ItemType>());

    [Theory, MemberData(nameof(Categories))]
    public void Every_value_has_one_record_in_value_order_with_None_first_and_empty(ItemType category)
    {
        var info = Catalogue.Of(category);
        var table = ShippedCatalogue.Tables[category];
        // The values come back sorted, so comparing the sequences checks order as well as
        // completeness. The cast unboxes and therefore needs enumerations whose underlying type is
        // int.
        var values = Enum.GetValuesAsUnderlyingType(info.EnumType).Cast<int>().ToArray();
        Assert.Equal(values, table.Records.Select(r => r.TypeValue).ToArray());
        var none = table.Records[0];
        Assert.Equal(0, none.TypeValue);
        Assert.Equal(Currency.FREE, none.currency);
        Assert.All(none.mappingList, m => Assert.Equal(0, m.score));
    }

    [Theory, MemberData(nameof(Categories))]
    public void Records_hold_every_theme_once_ids_follow_the_blocks_and_models_are_referenced(ItemType category)
    {
        foreach (var r in ShippedCatalogue.Tables[category].Records)
        {
            // Both sides are sorted, so the order of the mapping list is free here, but a missing
            // or repeated theme fails.
            Assert.Equal(Enum.GetValues<ThemePool>().OrderBy(t => t), r.mappingList.Select(m => m.theme).OrderBy(t => t));
            Assert.Equal(100 * Blocks[category] + r.TypeValue, r.itemId);
            Assert.Equal("model/deco/" + r.itemId, r.afDeco.Address);
            Assert.Equal("model/item/" + r.itemId, r.afItem.Address);
        }
    }

    [Fact]
    public void Item_ids_are_unique_over_all_tables_and_every_reward_item_is_an_event_item()
    {
        var all = ShippedCatalogue.Tables.Values.SelectMany(t => t.Records).ToList();
        // This runs before ToDictionary, which would throw on a repeated id. The None records
        // count too; the hat one has id 100.
        Assert.Equal(all.Count, all.Select(r => r.itemId).Distinct().Count());
        var byId = all.ToDictionary(r => r.itemId);
        foreach (int id in RewardItems)
        {
            Assert.True(byId.TryGetValue(id, out var r), $"reward item {id} has no record");
            Assert.Equal(Currency.Event, r!.currency);
        }
    }

    [Theory]
    [InlineData(ItemType.Hat, "HeadPhone", 1)]
    [InlineData(ItemType.Hat, "Hat", 2)]
    [InlineData(ItemType.Hat, "Bow", 3)]
    [InlineData(ItemType.Hat, "Band", 3)]
    [InlineData(ItemType.Neck, "Necklace", 1)]
    [InlineData(ItemType.Neck, "Scarf", 2)]
    public void Shelf_groups_follow_the_family(ItemType category, string family, int group)
    {
        var members = ShippedCatalogue.Tables[category].Records.Where(r => CatalogueBase.Family(r.TypeName) == family).ToList();
        // Needed because Assert.All passes on an empty list, so a misspelt family would go
        // unnoticed.
        Assert.NotEmpty(members);
        Assert.All(members, r => Assert.Equal(group, r.TypeGroup));
    }

    [Theory, MemberData(nameof(Categories))]
    public void Coin_prices_lie_between_50_and_600_and_other_items_cost_nothing(ItemType category)
    {
        foreach (var r in ShippedCatalogue.Tables[category].Records)
        {
            // Both bounds are inclusive: a coin item may cost exactly 50 or 600.
            if (r.currency == Currency.COIN) Assert.InRange(r.price, 50, 600);
            else Assert.Equal(0, r.price);
        }
    }
}
