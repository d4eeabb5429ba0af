using System.Collections;
using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game;

// The set-up routine: shows the shop, closes the door and stocks the fourteen shelf groups one
// after the other. All loads of a group start before its first wait, so they overlap; the
// per-shelf waits only order the stocking.
public partial class MapManager
{
    public static readonly Vector3 DoorClosedPosition = new(0f, 0.085f, -0.5f);

    /// <summary>
    /// The set-up routine of a level; the caller starts it on the map's object and does not wait
    /// for it (a theme switch stops the running one and starts a new one).
    /// </summary>
    public IEnumerator Setup()
    {
        shopZone.SetActive(true);
        if (ceremonyZone != null) ceremonyZone.SetActive(false);
        stageZone.SetActive(false);
        door.LocalPosition = DoorClosedPosition;

        foreach (var (filter, count, group, name) in StockingSteps())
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
                }
                // A layout with fewer shelves than the stock count stocks the shelves it has.
                if (skipped || i >= group.Count || group[i] == null) continue;
                group[i].Setup(record.GetItem()!, record.GetDeco()!, record.currency, record.price);
            }
        }
    }

    private static bool IsLoaded(CatalogueRecord record) => record.GetItem() && record.GetDeco();

    // A load that has failed will not bring its model later: no need to wait out the limit.
    private static bool LoadFailed(CatalogueRecord record) => Failed(record.afDeco) || Failed(record.afItem);

    private static bool Failed(AssetReference reference) =>
        AssetStore.Instance.LoadAsync<object>(reference) is { IsDone: true, Result.Succeeded: false };

    /// <summary>The shelf-group table in stocking order: filter, stock count, group, group name.</summary>
    private IEnumerable<(Func<int, IReadOnlyList<CatalogueRecord>> filter, int count, List<Shelf> group, string name)> StockingSteps()
    {
        yield return (n => FilterSkirt(n), 10, skirtShelfList, "skirt");
        yield return (n => FilterShoe(n), 10, shoeShelkList, "shoe");
        yield return (n => FilterShirt(n), 10, shirtShelfList, "shirt");
        yield return (n => FilterHeadphone(n), 5, headphoneShelfList, "headphone");
        yield return (n => FilterMu(n), 5, muShelfList, "hat");
        yield return (n => FilterNo(n), 5, noShelfList, "bow");
        yield return (n => FilterHair(n), 19, hairShelfList, "hair");
        yield return (n => FilterEmotion(n), 19, emotionShelfList, "emotion");
        yield return (n => FilterDress(n), 20, dressShelfList, "dress");
        yield return (n => FilterBag(n), 10, bagShelfList, "bag");
        yield return (n => FilterWing(n), 8, wingShelfList, "wing");
        yield return (n => FilterGlass(n), 5, glassShelfList, "glass");
        yield return (n => FilterNecklace(n), 5, necklaceShelfList, "necklace");
        yield return (n => FilterScarf(n), 5, scarfShelfList, "scarf");
    }

    /// <summary>The shelf groups of a category, in the order the floor-marker refresh walks them.</summary>
    public IEnumerable<List<Shelf>> GroupsOf(ItemType category)
    {
        switch (category)
        {
            case ItemType.Hat: yield return headphoneShelfList; yield return muShelfList; yield return noShelfList; break;
            case ItemType.Neck: yield return necklaceShelfList; yield return scarfShelfList; break;
            case ItemType.Skirt: yield return skirtShelfList; break;
            case ItemType.Shirt: yield return shirtShelfList; break;
            case ItemType.Shoe: yield return shoeShelkList; break;
            case ItemType.Emotion: yield return emotionShelfList; break;
            case ItemType.Hair: yield return hairShelfList; break;
            case ItemType.FullDress: yield return dressShelfList; break;
            case ItemType.Glass: yield return glassShelfList; break;
            case ItemType.Bag: yield return bagShelfList; break;
            case ItemType.Wing: yield return wingShelfList; break;
        }
    }

    /// <summary>Every shelf group, in stocking order (rivals pick from these too).</summary>
    public IEnumerable<List<Shelf>> AllShelfGroups()
    {
        foreach (var step in StockingSteps()) yield return step.group;
    }
}
