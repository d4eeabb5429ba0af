/*
 * Compares the shipped tables with the demand of the shop's shelves. Groups holds one row per
 * shelf group, and Members turns a row into its candidate records, which the two theory tests then
 * count and sort by currency and theme score. The final test looks at coin prices over all
 * categories. Lowering a score, changing a currency or raising a price can therefore leave a shelf
 * short for a single theme, and the failure message names the group and theme.
 */
namespace RunwayRush.Game.Tests.Wardrobe;

/// <summary>
/// Every shelf group can be stocked for every theme from the start of a profile: enough fitting
/// records that are obtainable without owning anything, a free one for the group's first shelf,
/// and a mix of ways to get them.
/// </summary>
public class CatalogueShelfTests
{
    /// <summary>
    /// A typeGroup of 0 means no filter, so the group draws on the whole category. With freeAnchor
    /// false, the check for a free record in every theme is skipped.
    /// </summary>
    public sealed record Group(string name, ItemType category, int stock, int typeGroup, bool freeAnchor)
    {
        /// <summary>
        /// Gives a test case a short name instead of the record's full list of properties.
        /// </summary>
        public override string ToString() => name;
    }

    // The map's fourteen shelf groups with their stock counts and filters.
    private static readonly Group[] Groups =
    {
        new("skirt", ItemType.Skirt, 10, 0, true),
        new("shoe", ItemType.Shoe, 10, 0, true),
        new("shirt", ItemType.Shirt, 10, 0, true),
        new("headphone", ItemType.Hat, 5, 1, true),
        new("mu", ItemType.Hat, 5, 2, true),
        new("no", ItemType.Hat, 5, 3, true),
        new("hair", ItemType.Hair, 19, 0, false),
        new("emotion", ItemType.Emotion, 19, 0, true),
        new("dress", ItemType.FullDress, 20, 0, true),
        new("bag", ItemType.Bag, 10, 0, true),
        new("wing", ItemType.Wing, 8, 0, false),
        new("glass", ItemType.Glass, 5, 0, true),
        new("necklace", ItemType.Neck, 5, 1, true),
        new("scarf", ItemType.Neck, 5, 2, true),
    };

    public static TheoryData<Group> AllGroups() => new(Groups);

    /// <summary>
    /// Skip(1) drops the None record and relies on it being first in its table. Hair2 is never
    /// counted as a candidate.
    /// </summary>
    private static List<CatalogueRecord> Members(Group g) =>
        ShippedCatalogue.Tables[g.category].Records.Skip(1)
            .Where(r => g.typeGroup == 0 || r.TypeGroup == g.typeGroup)
            .Where(r => !(g.category == ItemType.Hair && r.TypeValue == (int)HairType.Hair2))
            .ToList();

    [Theory, MemberData(nameof(AllGroups))]
    public void Every_theme_finds_enough_obtainable_fitting_records_and_a_free_one(Group g)
    {
        var members = Members(g);
        foreach (var theme in Enum.GetValues<ThemePool>())
        {
            // Event items do not count towards the stock, and a score of 0 means the item does not
            // fit. The skirt group thus needs ten other skirts with a non-zero score in each
            // theme.
            var fitting = members.Where(r => r.currency != Currency.Event && ShippedCatalogue.Score(r, theme) != 0).ToList();
            Assert.True(fitting.Count >= g.stock, $"{g.name} / {theme}: {fitting.Count} of {g.stock}");
            if (g.freeAnchor)
                Assert.True(fitting.Any(r => r.currency == Currency.FREE), $"{g.name} / {theme}: no free record");
            // Dresses are scored on a higher scale, so a good fit starts at 8 for them and at 3
            // elsewhere.
            int good = g.category == ItemType.FullDress ? 8 : 3;
            Assert.True(fitting.Any(r => ShippedCatalogue.Score(r, theme) >= good), $"{g.name} / {theme}: no good fit");
        }
    }

    [Theory, MemberData(nameof(AllGroups))]
    public void Every_group_mixes_free_gold_advert_and_event_items_with_a_cheap_one(Group g)
    {
        var members = Members(g);
        foreach (var c in new[] { Currency.FREE, Currency.COIN, Currency.ADS, Currency.Event })
            Assert.Contains(members, r => r.currency == c);
        // Dresses and wings are exempt from offering a coin item for 100 or less.
        if (g.category is not (ItemType.FullDress or ItemType.Wing))
            Assert.Contains(members, r => r.currency == Currency.COIN && r.price <= 100);
    }

    [Fact]
    public void The_first_levels_gold_buys_one_or_two_cheap_items()
    {
        var prices = ShippedCatalogue.Tables.Values.SelectMany(t => t.Records)
            .Where(r => r.currency == Currency.COIN).Select(r => r.price).ToList();
        Assert.True(prices.Count(p => p <= 50) >= 2);
        // With a cheapest price of 50, three items cost 150 and 100 gold buys two. A minimum of 33
        // would fail, since 99 is not above 100.
        Assert.True(prices.Min() * 3 > 100, "100 gold should not buy three items");
    }
}
