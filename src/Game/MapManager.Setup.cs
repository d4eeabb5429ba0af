using System.Collections;
using System.Numerics;
using RunwayRush.Engine;
using RunwayRush.Game.Shopping;
using RunwayRush.Game.Wardrobe;

namespace RunwayRush.Game;

// The set-up routine: shows the shop, closes the door and stocks the fourteen shelf groups one
// after the other. All loads of a group start before its first wait, so they overlap; the
// per-shelf waits only order the stocking, and in the window a frame stocks shelves for a
// millisecond at most (a group of twenty clones would otherwise freeze one frame).
public partial class MapManager
{
    public static readonly Vector3 DoorClosedPosition = new(0f, 0.085f, -0.5f);

    /// <summary>Real seconds of shelf stocking a frame takes before the rest waits for the next frame.</summary>
    public const double StockingSliceSeconds = 0.001;

    /// <summary>
    /// The set-up routine of a level; the caller starts it on the map's object and does not wait
    /// for it (a theme switch stops the running one and starts a new one).
    /// </summary>
    public IEnumerator Setup()
    {
        shopZone.SetActive(true);
        ceremonyZone.SetActive(false);
        stageZone.SetActive(false);
        door.LocalPosition = DoorClosedPosition;

        double slice = WorkClock.Seconds;
        foreach (var (filter, count, group, name, _) in StockingSteps())
        {
            var chosen = filter(count);
            foreach (var record in chosen) record.LoadAsset();
            for (int i = 0; i < chosen.Count; i++)
            {
                var record = chosen[i];
                float since = Time.UnscaledTime;
                bool skipped = false;
                while (!IsLoaded(record))
                {
                    if (LoadFailed(record))
                    {
                        Log.Warning($"MapManager - models of item {record.itemId} failed to load; {name} shelf {i} keeps its item");
                        skipped = true;
                        break;
                    }
                    if (Time.UnscaledTime - since >= shelfLoadLimit)
                    {
                        Log.Warning($"MapManager - models of item {record.itemId} not loaded after {shelfLoadLimit:0.#} s; {name} shelf {i} keeps its item");
                        skipped = true;
                        break;
                    }
                    yield return null;
                    slice = WorkClock.Seconds;
                }
                // A layout with fewer shelves than the stock count stocks the shelves it has.
                if (skipped || i >= group.Count || group[i] == null) continue;
                // Where frames are timed, a frame's stocking stops after a share of it (headless the
                // work clock stands still within a frame, so the stocking there is the same).
                if (WorkClock.Seconds - slice >= StockingSliceSeconds)
                {
                    yield return null;
                    slice = WorkClock.Seconds;
                }
                group[i].Setup(record.GetItem()!, record.GetDeco()!, record.currency, record.price);
            }
        }
    }

    private static bool IsLoaded(CatalogueRecord record) => record.GetItem() && record.GetDeco();

    // A load that has failed will not bring its model later: no need to wait out the limit.
    private static bool LoadFailed(CatalogueRecord record) => Failed(record.afDeco) || Failed(record.afItem);

    private static bool Failed(AssetReference reference) =>
        AssetStore.Instance.LoadAsync<object>(reference) is { IsDone: true, Result.Succeeded: false };

    /// <summary>The shelf-group table in stocking order: filter, stock count, group, group name, category.</summary>
    private IEnumerable<(Func<int, IReadOnlyList<CatalogueRecord>> filter, int count, List<Shelf> group, string name, ItemType category)> StockingSteps()
    {
        yield return (n => FilterSkirt(n), 10, skirtShelfList, "skirt", ItemType.Skirt);
        yield return (n => FilterShoe(n), 10, shoeShelkList, "shoe", ItemType.Shoe);
        yield return (n => FilterShirt(n), 10, shirtShelfList, "shirt", ItemType.Shirt);
        yield return (n => FilterHeadphone(n), 5, headphoneShelfList, "headphone", ItemType.Hat);
        yield return (n => FilterMu(n), 5, muShelfList, "hat", ItemType.Hat);
        yield return (n => FilterNo(n), 5, noShelfList, "bow", ItemType.Hat);
        yield return (n => FilterHair(n), 19, hairShelfList, "hair", ItemType.Hair);
        yield return (n => FilterEmotion(n), 19, emotionShelfList, "emotion", ItemType.Emotion);
        yield return (n => FilterDress(n), 20, dressShelfList, "dress", ItemType.FullDress);
        yield return (n => FilterBag(n), 10, bagShelfList, "bag", ItemType.Bag);
        yield return (n => FilterWing(n), 8, wingShelfList, "wing", ItemType.Wing);
        yield return (n => FilterGlass(n), 5, glassShelfList, "glass", ItemType.Glass);
        yield return (n => FilterNecklace(n), 5, necklaceShelfList, "necklace", ItemType.Neck);
        yield return (n => FilterScarf(n), 5, scarfShelfList, "scarf", ItemType.Neck);
    }

    /// <summary>The shelf groups of a category, in stocking order (the order the floor-marker refresh walks them).</summary>
    public IEnumerable<List<Shelf>> GroupsOf(ItemType category)
    {
        foreach (var step in StockingSteps())
            if (step.category == category) yield return step.group;
    }

    /// <summary>Every shelf group, in stocking order (rivals pick from these too).</summary>
    public IEnumerable<List<Shelf>> AllShelfGroups()
    {
        foreach (var step in StockingSteps()) yield return step.group;
    }
}
