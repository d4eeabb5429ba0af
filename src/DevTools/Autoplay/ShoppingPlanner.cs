using System.Numerics;
using RunwayRush.Game.Shopping;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.DevTools;

/// <summary>
/// The bot's shopping list for one level, made the way a player reads the shop: only shelves whose
/// circle says the item fits the theme, the best fit of each kind of item, free and owned items
/// first, then gold items while the gold lasts, never advertisement or event items. A full dress
/// replaces a top and a skirt, so it is taken only when it scores at least as much as the best
/// pair. The list is walked nearest first from where the player stands.
/// </summary>
public static class ShoppingPlanner
{
    /// <summary>Theme score from which an item fits (a dress's point already has 5 taken off).</summary>
    public const int FitPoint = 3;

    private readonly record struct Pick(Shelf Shelf, ItemType Kind, int Point, int Cost, float Distance);

    public static List<Shelf> Plan(IEnumerable<Shelf> shelves, PlayerData profile, Vector3 from, BotDice dice)
    {
        var best = new Dictionary<ItemType, Pick>();
        foreach (var shelf in shelves)
        {
            if (!TryPick(shelf, profile, from, out var pick)) continue;
            if (!best.TryGetValue(pick.Kind, out var held) || Better(pick, held)) best[pick.Kind] = pick;
        }
        ChooseDressOrPair(best);

        var chosen = new List<Pick>();
        foreach (var p in best.Values)
            if (p.Cost == 0) chosen.Add(p);
        int budget = profile.coin;
        foreach (var p in best.Values.Where(p => p.Cost > 0).OrderByDescending(p => p.Point).ThenBy(p => p.Cost))
        {
            if (p.Cost > budget) continue;
            budget -= p.Cost;
            chosen.Add(p);
        }
        // A person does not always take everything on the list.
        if (chosen.Count > 4 && dice.Chance(0.5f)) chosen.RemoveAt(dice.Range(0, chosen.Count));
        return NearestFirst(chosen, from);
    }

    /// <summary>What taking the shelf would cost now: 0 free or owned, the price for gold, none otherwise.</summary>
    public static int? CostOf(Shelf shelf, PlayerData profile)
    {
        var item = shelf.itemTemplate;
        if (item == null) return null;
        if (shelf.currency == Currency.FREE || profile.listItemOwned.Contains(item.itemId)) return 0;
        return shelf.currency == Currency.COIN ? shelf.price : null;
    }

    private static bool TryPick(Shelf shelf, PlayerData profile, Vector3 from, out Pick pick)
    {
        pick = default;
        if (shelf == null || !shelf.GameObject.ActiveInHierarchy || shelf.itemTemplate == null || shelf.steppingStone == null) return false;
        if (CostOf(shelf, profile) is not { } cost) return false;
        int point = shelf.GetItemPoint(shelf.itemTemplate);
        if (point < FitPoint) return false;
        pick = new Pick(shelf, shelf.itemTemplate.itemType, point, cost, Vector3.Distance(from, shelf.steppingStone.Position));
        return true;
    }

    private static bool Better(Pick a, Pick b)
    {
        if (a.Point != b.Point) return a.Point > b.Point;
        if ((a.Cost == 0) != (b.Cost == 0)) return a.Cost == 0;
        if (a.Cost != b.Cost) return a.Cost < b.Cost;
        return a.Distance < b.Distance;
    }

    private static void ChooseDressOrPair(Dictionary<ItemType, Pick> best)
    {
        if (!best.TryGetValue(ItemType.FullDress, out var dress)) return;
        int pair = (best.TryGetValue(ItemType.Shirt, out var top) ? top.Point : 0) +
                   (best.TryGetValue(ItemType.Skirt, out var skirt) ? skirt.Point : 0);
        if (dress.Point + 5 >= pair)
        {
            best.Remove(ItemType.Shirt);
            best.Remove(ItemType.Skirt);
        }
        else
        {
            best.Remove(ItemType.FullDress);
        }
    }

    private static List<Shelf> NearestFirst(List<Pick> picks, Vector3 from)
    {
        var order = new List<Shelf>(picks.Count);
        var left = new List<Pick>(picks);
        var at = from;
        while (left.Count > 0)
        {
            int k = 0;
            float d = float.MaxValue;
            for (int i = 0; i < left.Count; i++)
            {
                float di = Vector3.DistanceSquared(at, left[i].Shelf.steppingStone.Position);
                if (di < d)
                {
                    d = di;
                    k = i;
                }
            }
            order.Add(left[k].Shelf);
            at = left[k].Shelf.steppingStone.Position;
            left.RemoveAt(k);
        }
        return order;
    }
}
