/*
 * Checks ShoppingPlanner.Plan against a map stocked for a theme. Each test builds the map, stocks
 * it, sets the gold and only then plans, since the plan depends on both stock and profile. One
 * test checks what may be on the list, the other the order in which it is walked. Fixed seeds for
 * the map and the dice keep a failure repeatable.
 */
using RunwayRush.DevTools;
using RunwayRush.Game.Tests.Map;

namespace RunwayRush.Game.Tests.EndToEnd;

/// <summary>The bot's shopping list on the real, stocked shop map.</summary>
public class ShoppingPlannerTests
{
    /// <summary>
    /// Joins the map's separate shelf lists into one; a list left out here would never reach the
    /// planner.
    /// </summary>
    private static List<Shelf> Shelves(MapManager m) =>
    [
        .. m.skirtShelfList, .. m.shoeShelkList, .. m.shirtShelfList, .. m.headphoneShelfList, .. m.muShelfList, .. m.noShelfList,
        .. m.hairShelfList, .. m.emotionShelfList, .. m.dressShelfList, .. m.bagShelfList, .. m.wingShelfList, .. m.necklaceShelfList,
        .. m.scarfShelfList, .. m.glassShelfList,
    ];

    [Theory]
    [InlineData(ThemePool.Summer, 0)]
    [InlineData(ThemePool.Holiday, 0)]
    [InlineData(ThemePool.Holiday, 700)]
    [InlineData(ThemePool.Universe, 100000)]
    public void The_list_holds_fitting_shelves_the_gold_can_pay_for_one_per_kind(ThemePool theme, int gold)
    {
        var f = new MapFixture(seed: 5);
        f.Stock(theme);
        f.Profile.coin = gold;
        var plan = ShoppingPlanner.Plan(Shelves(f.Map), f.Profile, ShopLayoutStart, new BotDice(3));

        // Without this an empty plan would pass the checks below untested. With 0 gold it also
        // requires a fitting shelf that costs nothing.
        Assert.NotEmpty(plan);
        int spent = 0;
        foreach (var shelf in plan)
        {
            Assert.True(shelf.GetItemPoint(shelf.itemTemplate!) >= ShoppingPlanner.FitPoint, "a shelf that does not fit the theme");
            int? cost = ShoppingPlanner.CostOf(shelf, f.Profile);
            Assert.NotNull(cost);
            // The budget binds the whole list, not each shelf: with 700 gold, two shelves at 400
            // are affordable singly but fail together at 800.
            spent += cost!.Value;
            // An advertisement shelf may be listed only if the profile already owns its item.
            Assert.True(shelf.currency != Currency.ADS || f.Profile.listItemOwned.Contains(shelf.itemTemplate!.itemId), "an advertisement item");
        }
        Assert.True(spent <= gold, $"the list costs {spent} with {gold} gold");
        var kinds = plan.Select(s => s.itemTemplate!.itemType).ToList();
        // Shirt, Skirt, Shirt would give 2 distinct kinds out of 3 and fail.
        Assert.Equal(kinds.Distinct().Count(), kinds.Count);
        // A full dress takes the place of shirt and skirt; these are different kinds, so the
        // distinct count would not catch the clash.
        if (kinds.Contains(ItemType.FullDress)) Assert.DoesNotContain(kinds, k => k is ItemType.Shirt or ItemType.Skirt);
        if (gold == 0) Assert.All(plan, s => Assert.Equal(0, ShoppingPlanner.CostOf(s, f.Profile)));
    }

    [Fact]
    public void The_list_is_walked_nearest_first()
    {
        var f = new MapFixture(seed: 5);
        f.Stock(ThemePool.Universe);
        // Ample gold keeps the budget from shortening the list, as the order check needs several
        // stops.
        f.Profile.coin = 100000;
        var plan = ShoppingPlanner.Plan(Shelves(f.Map), f.Profile, ShopLayoutStart, new BotDice(3));
        Assert.True(plan.Count >= 3, $"only {plan.Count} shelves to check the order on");
        var at = ShopLayoutStart;
        for (int i = 0; i < plan.Count; i++)
        {
            // Each stop is the nearest of those still to visit, from the one before.
            float d = System.Numerics.Vector3.Distance(at, plan[i].steppingStone.Position);
            // Distances are straight lines between stepping stones, and the small margin lets near
            // ties pass in either order.
            for (int k = i + 1; k < plan.Count; k++)
                Assert.True(d <= System.Numerics.Vector3.Distance(at, plan[k].steppingStone.Position) + 1e-4f, $"stop {i} is not the nearest");
            // The next stop is measured from here, so the rule is nearest next, not shortest total
            // route.
            at = plan[i].steppingStone.Position;
        }
    }

    /// <summary>
    /// Serves as both the planner's start and the order check's first position; the two must agree.
    /// </summary>
    private static System.Numerics.Vector3 ShopLayoutStart => ShopLayout.InitPos;
}
