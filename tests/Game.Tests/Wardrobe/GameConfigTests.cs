/*
 * Exercises GameConfig: look-ups by enum value, item copies and shared materials taken from loaded
 * models, and stage maps placed in the scene. A test builds a Fixture, which sets up the host, the
 * asset loaders, the tables and the live registry before GameConfig reads its data. Models and
 * maps arrive while the host steps through frames, so a test starts a load, runs the host, and
 * only then checks the result. Expected nulls are checked both before a load and for the None
 * value.
 */
using System.Numerics;
using RunwayRush.Engine;

namespace RunwayRush.Game.Tests.Wardrobe;

public class GameConfigTests
{
    private sealed class Fixture
    {
        public readonly HeadlessHost host = new();
        public readonly ModelLoaderFixture models = new();
        public readonly GameConfig config;
        public readonly GameLiveData live;

        /// <summary>
        /// The order counts: the loaders are registered before the tables start loading, and
        /// LoadConfigData comes last, once the tables and the live registry are ready.
        /// </summary>
        public Fixture()
        {
            WardrobeAssets.Register(AssetStore.Instance);
            AssetStore.Instance.Register(models);
            var loader = new GameObject("ScriptableData").AddComponent<ScriptableData>();
            loader.StartLoading();
            // Loading finishes while the host runs, for at most 1f. Asserting the result makes a
            // timeout fail here and not later as a puzzling null.
            Assert.True(host.RunUntil(() => loader.AllLoaded, 1f));
            live = new GameObject("GameLiveData").AddComponent<GameLiveData>();
            live.Init();
            config = new GameObject("GameManager").AddComponent<GameConfig>();
            config.LoadConfigData();
        }

        /// <summary>
        /// Waits for both models because each arrives through its own callback; having the item
        /// does not mean that the deco is there.
        /// </summary>
        public void Load(CatalogueRecord record)
        {
            record.LoadAsset();
            Assert.True(host.RunUntil(() => record.GetItem() != null && record.GetDeco() != null, 1f));
        }
    }

    [Fact]
    public void Look_ups_answer_the_first_record_of_a_value_and_the_None_record()
    {
        var f = new Fixture();
        Assert.Same(f.config.scriptableHat.listHat[0], f.config.GetHatData(HatType.None));
        Assert.Equal(1018, f.config.GetDressData(FullDressType.Dress19)!.itemId);
        // Picks the theme with the highest score in mappingDict.
        Assert.Equal(ThemePool.Beach, f.config.GetShirtData(ShirtType.Swim1)!.mappingDict.MaxBy(kv => kv.Value).Key);

        // The twin is appended behind the table's own Coat1, so the look-up must still give id 912
        // and not -1. After Clear the same call gives null, which shows that it reads the current
        // list.
        var twin = new ShirtData { type = ShirtType.Coat1, itemId = -1 };
        f.config.scriptableShirt.listShirt.Add(twin);
        Assert.Equal(912, f.config.GetShirtData(ShirtType.Coat1)!.itemId);
        f.config.scriptableShirt.listShirt.Clear();
        Assert.Null(f.config.GetShirtData(ShirtType.Coat1));
    }

    [Fact]
    public void EnumToItem_copies_the_loaded_model_and_answers_none_for_None_or_not_loaded()
    {
        var f = new Fixture();
        Assert.Null(f.config.EnumToItem(BagType.Bag3));
        f.Load(f.config.GetBagData(BagType.Bag3)!);
        // The None record's models are loaded too, so the null expected at the end comes from the
        // None value and not from an absent model.
        f.Load(f.config.GetBagData(BagType.None)!);

        var a = f.config.EnumToItem(BagType.Bag3)!;
        var b = f.config.EnumToItem(BagType.Bag3)!;
        var template = f.config.GetBagData(BagType.Bag3)!.GetItem()!;
        Assert.NotSame(a, b);
        Assert.NotSame(template.GameObject, a);
        // The loader parsed 803 from the address "model/item/803" and gave the template one child,
        // "part". The copy must carry both.
        Assert.Equal(803, a.GetComponent<Item>()!.itemId);
        Assert.Equal(1, a.Transform.ChildCount);
        Assert.False(a.IsTemplate);
        Assert.Null(f.config.EnumToItem(BagType.None));
    }

    [Fact]
    public void Hair2_is_always_a_copy_of_the_built_in_sample()
    {
        var f = new Fixture();
        Assert.Null(f.config.EnumToItem(HairType.Hair2));
        // No hair record is loaded here, so the copy can only come from hair2Sample. Hair3,
        // equally unloaded, still answers null.
        var sample = new GameObject("Hair2 sample", Runtime.Current.AssetRoot).AddComponent<Item>();
        sample.hairType = HairType.Hair2;
        f.config.hair2Sample = sample;
        var copy = f.config.EnumToItem(HairType.Hair2)!;
        Assert.Equal(HairType.Hair2, copy.GetComponent<Item>()!.hairType);
        Assert.NotSame(sample.GameObject, copy);
        Assert.Null(f.config.EnumToItem(HairType.Hair3));
    }

    [Fact]
    public void EnumToMaterial_shares_the_loaded_items_material()
    {
        var f = new Fixture();
        Assert.Null(f.config.EnumToMaterial(EmotionType.Emotion24));
        var record = f.config.GetEmotionData(EmotionType.Emotion24)!;
        f.Load(record);
        // EnumToItem hands out copies, but this is the template's own material, so a change to it
        // shows on everything that uses it.
        Assert.Same(record.GetItem()!.mate, f.config.EnumToMaterial(EmotionType.Emotion24));
        f.Load(f.config.GetShirtData(ShirtType.None)!);
        Assert.Null(f.config.EnumToMaterial(ShirtType.None));
    }

    /// <summary>
    /// Accepts an address by its prefix alone and builds a map with one child under the asset root.
    /// </summary>
    private sealed class MapLoader : IAssetLoader
    {
        public bool CanLoad(string address) => address.StartsWith("Assets/_Gameplay/Prefabs/Map/", StringComparison.Ordinal);
        public object? Load(string address)
        {
            var go = new GameObject(address, Runtime.Current.AssetRoot);
            new GameObject("backdrop", go.Transform);
            return go;
        }
    }

    /// <summary>
    /// The flag picks the load method and the map field to watch; the three floats are the expected
    /// local position under the stage zone.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, -0.29f, -6.47f)]
    [InlineData(false, 0f, -0.41f, -6.33f)]
    public void A_stage_map_is_placed_under_the_stage_zone_scaled_hidden_and_stored_in_the_map(bool classroom, float x, float y, float z)
    {
        var f = new Fixture();
        AssetStore.Instance.Register(new MapLoader());
        var map = StageOnlyMap();
        var stage = map.stageZone;
        // The zone is turned so that an identity local rotation proves the map follows the zone; a
        // map that kept an unturned world rotation would fail.
        stage.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f);
        GameObject? Held() => classroom ? map.classRoom : map.beach;
        void Load()
        {
            if (classroom) f.config.LoadClassroomMap();
            else f.config.LoadBeachMap();
        }
        Load();
        Assert.Null(Held());
        Assert.True(f.host.RunUntil(() => Held() != null, 1f));
        var placed = Held()!;
        Assert.Null(classroom ? map.beach : map.classRoom);

        Assert.Same(stage.Transform, placed.Transform.Parent);
        Assert.Equal(new Vector3(x, y, z), placed.Transform.LocalPosition);
        Assert.Equal(new Vector3(20f), placed.Transform.LocalScale);
        Assert.Equal(Quaternion.Identity, placed.Transform.LocalRotation);
        Assert.False(placed.ActiveSelf);
        Assert.EndsWith(classroom ? "ClassRoom (1).prefab" : "IslandBeach_Stage.prefab", placed.Name);

        // A second load while the map holds its copy places nothing more.
        Load();
        // A second copy would only turn up on a later frame, so the host must run before the
        // children are counted.
        f.host.RunFrames(3);
        Assert.Same(placed, Held());
        Assert.Single(stage.Transform.Children);
    }

    [Fact]
    public void A_stage_map_that_fails_to_load_leaves_the_map_without_it()
    {
        // MapLoader is not registered in this test, since it would accept Missing.prefab by its
        // prefix and the load would succeed.
        var f = new Fixture();
        var map = StageOnlyMap();
        f.config.classroomRef = "Assets/_Gameplay/Prefabs/Map/Missing.prefab";
        f.config.LoadClassroomMap();
        f.host.RunFrames(3);
        Assert.Null(map.classRoom);
        Assert.Empty(map.stageZone.Transform.Children);
    }

    // A map manager that holds only its stage zone; it stays disabled, as nothing here plays.
    private static MapManager StageOnlyMap()
    {
        var go = new GameObject("Map");
        // The object is inactive while the manager is added, disabled and given its zone, so by
        // the time it is activated the manager is already switched off.
        go.SetActive(false);
        var map = go.AddComponent<MapManager>();
        map.Enabled = false;
        map.stageZone = new GameObject("stageZone", go.Transform);
        go.SetActive(true);
        return map;
    }
}
