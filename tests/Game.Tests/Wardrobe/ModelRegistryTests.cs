/*
 * Covers how a record's two models, the wearable item and the deco, reach the GameLiveData
 * registry. LoadAsset starts both loads; each ends in its own callback, which fills its half of
 * the record's entry, and GetItem and GetDeco read that entry back. The first load arrives on a
 * later host frame, while models already held by their references arrive within the call. The
 * loader counts how often it produces each address, which tells a shared load from a repeated one.
 */
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Wardrobe;

public class ModelRegistryTests
{
    private sealed class Fixture
    {
        public readonly HeadlessHost host = new();
        public readonly ModelLoaderFixture models = new();
        public readonly GameLiveData live;
        /// <summary>
        /// Built directly by CatalogueBase.Create, so these tests wait for models only and not for
        /// tables.
        /// </summary>
        public readonly ScriptableHat hats = (ScriptableHat)CatalogueBase.Create(ItemType.Hat);

        public Fixture()
        {
            AssetStore.Instance.Register(models);
            live = new GameObject("GameLiveData").AddComponent<GameLiveData>();
            live.Init();
        }

        /// <summary>
        /// Single throws when a type has no record or several, so a faulty table stops the test
        /// here.
        /// </summary>
        public HatData Hat(HatType type) => hats.listHat.Single(h => h.type == type);
    }

    [Fact]
    public void A_records_two_models_arrive_in_the_registry_on_a_later_frame()
    {
        var f = new Fixture();
        var hat = f.Hat(HatType.Bow3);
        hat.LoadAsset();
        Assert.Null(hat.GetItem());
        Assert.Null(hat.GetDeco());
        Assert.True(f.host.RunUntil(() => hat.GetItem() != null && hat.GetDeco() != null, 1f));

        var entry = f.live.hatLiveData[HatType.Bow3];
        Assert.Equal("model/deco/117", entry.deco!.Name);
        Assert.Equal(117, entry.item!.itemId);
        Assert.Same(Runtime.Current.AssetRoot, entry.item.Transform.Parent);
        // The item and the deco share one entry keyed by the hat type.
        Assert.Single(f.live.hatLiveData);
    }

    [Fact]
    public void Loading_twice_before_the_first_finished_loads_once_and_calls_both_callback_pairs()
    {
        var f = new Fixture();
        var hat = f.Hat(HatType.Hat1);
        int itemCalls = 0;
        hat.LoadAsset();
        hat.LoadAsset();
        // A further request for the same reference while its load is pending: its callback must
        // run once, though the loader produces the address only once.
        LoadAssetRefUtility.GetAssetAsync<GameObject>(hat.afItem, _ => itemCalls++);
        f.host.RunFrames(3);

        Assert.Equal(1, f.models.LoadsOf("model/item/" + hat.itemId));
        Assert.Equal(1, f.models.LoadsOf("model/deco/" + hat.itemId));
        Assert.Equal(1, itemCalls);
        Assert.NotNull(hat.GetItem());
        Assert.NotNull(hat.GetDeco());
    }

    [Fact]
    public void Loading_a_record_whose_models_are_loaded_answers_within_the_call()
    {
        var f = new Fixture();
        var hat = f.Hat(HatType.HeadPhone7);
        hat.LoadAsset();
        f.host.RunFrames(2);
        f.live.Init(); // an empty registry again, models still held by their references

        hat.LoadAsset();
        Assert.NotNull(hat.GetItem());
        Assert.NotNull(hat.GetDeco());
        // The extra frames give an unwanted second load time to show up in the count.
        f.host.RunFrames(2);
        Assert.Equal(1, f.models.LoadsOf("model/deco/" + hat.itemId));
    }

    [Fact]
    public void The_wearable_arriving_first_leaves_the_deco_missing_until_its_own_callback()
    {
        var f = new Fixture();
        var hat = f.Hat(HatType.Band2);
        var model = new GameObject("worn", Runtime.Current.AssetRoot);
        var item = model.AddComponent<Item>();
        var deco = new GameObject("shown", Runtime.Current.AssetRoot);

        // Calling the callbacks by hand fixes their order. The second must complete the existing
        // entry and not replace it, which the unchanged item and the single entry show.
        hat.OnLoadHatItem(model);
        Assert.Same(item, hat.GetItem());
        Assert.Null(hat.GetDeco());
        hat.OnLoadHatDeco(deco);
        Assert.Same(deco, hat.GetDeco());
        Assert.Same(item, hat.GetItem());
        Assert.Single(f.live.hatLiveData);
    }

    [Fact]
    public void A_model_that_cannot_load_leaves_the_entry_incomplete_without_throwing()
    {
        var f = new Fixture();
        var hat = f.Hat(HatType.Hat2);
        // CanLoad now refuses this one address, so the deco fails while the item of the same
        // record still arrives.
        f.models.Missing.Add("model/deco/" + hat.itemId);
        Log.Clear();
        hat.LoadAsset();
        f.host.RunFrames(3);
        Assert.NotNull(hat.GetItem());
        Assert.Null(hat.GetDeco());
        Assert.True(Log.Contains("model/deco/" + hat.itemId));
    }

    public static TheoryData<ItemType> Categories() => new(Enum.GetValues<ItemType>());

    [Theory, MemberData(nameof(Categories))]
    public void Every_category_fills_its_own_registry(ItemType category)
    {
        var f = new Fixture();
        var table = CatalogueBase.Create(category);
        var record = table.Records[1];
        record.LoadAsset();
        Assert.True(f.host.RunUntil(() => record.GetItem() != null && record.GetDeco() != null, 1f));
        Assert.Equal(record.itemId, record.GetItem()!.itemId);
        // The array must follow the numeric order of ItemType, because the loop compares each
        // index with the category. For category 2 only registries[2], the shirts, may count 1. A
        // new or moved enum value needs the same change here.
        var registries = new System.Collections.ICollection[]
        {
            f.live.hatLiveData, f.live.skirtLiveData, f.live.shirtLiveData, f.live.shoeLiveData, f.live.emotionLiveData,
            f.live.hairLiveData, f.live.dressLiveData, f.live.glassLiveData, f.live.bagLiveData, f.live.wingLiveData, f.live.neckLiveData,
        };
        for (int i = 0; i < registries.Length; i++) Assert.Equal(i == (int)category ? 1 : 0, registries[i].Count);
    }
}
