using System.Numerics;
using RunwayRush.Content;
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Wardrobe;

namespace RunwayRush.Game.Tests.Map;

/// <summary>
/// The real shop map on a headless host, with the shipped catalogue in a configuration, a profile,
/// the live registry, small item models and a stand-in player (a kinematic body tagged "Player"
/// with a "model" child) standing at the entrance. No game manager: the map finds its
/// configuration and profile in the scene.
/// </summary>
internal sealed class MapFixture
{
    public readonly HeadlessHost Host = new();
    public readonly GameConfig Config;
    public readonly DataManager Data;
    public readonly GameLiveData Live;
    public readonly MapModels Models;
    public readonly ShopMap Shop;
    public readonly Transform Player;
    public readonly FeelingManager Feeling;

    public MapFixture(int seed = 11, Action<GameConfig>? tables = null)
    {
        Log.Clear();
        Rand.Seed(seed);
        var gm = new GameObject("GameManager");
        Config = gm.AddComponent<GameConfig>();
        Data = gm.AddComponent<DataManager>();
        foreach (var info in Catalogue.All) SetTable(Config, ShippedTable(info.Category));
        tables?.Invoke(Config);
        InitTables(Config);
        Models = new MapModels(Config);
        AssetStore.Instance.Register(Models);
        StageBackdrops.Register(AssetStore.Instance);
        using (Runtime.Current.SuspendAwake())
        {
            Live = new GameObject("GameLiveData").AddComponent<GameLiveData>();
            Shop = ShopMapBuilder.Build();
            Player = BuildPlayer();
            Feeling = new GameObject("FeelingManager").AddComponent<FeelingManager>();
            GameSounds.Assign(Feeling);
        }
        Live.Init();
        Host.RunFrames(1);
    }

    public MapManager Map => Shop.Map;
    public PlayerData Profile => Data.playerData;

    public static CatalogueTable ShippedTable(ItemType category) =>
        CatalogueJson.Read(category, File.ReadAllText(Path.Combine(ShippedCatalogue.SourceRoot, "tables", Catalogue.Of(category).TableName + ".json")));

    private static Transform BuildPlayer()
    {
        var go = new GameObject("Player") { Tag = "Player" };
        go.AddComponent<KinematicBody>();
        var body = go.AddComponent<CapsuleCollider>();
        body.Radius = 0.25f;
        body.Height = 1.2f;
        body.Center = new Vector3(0f, 0.6f, 0f);
        new GameObject("model", go.Transform);
        go.Transform.Position = ShopLayout.InitPos;
        return go.Transform;
    }

    /// <summary>Runs the set-up routine to its end (or fails after the limit).</summary>
    public void Stock(ThemePool theme, float limit = 30f)
    {
        Map.currentTheme = Map.listTheme.First(t => t.theme == theme);
        bool done = false;
        Map.StartRoutine(Wrap(Map.Setup(), () => done = true));
        Assert.True(Host.RunUntil(() => done, limit), "the set-up routine did not end");
    }

    private static System.Collections.IEnumerator Wrap(System.Collections.IEnumerator inner, Action done)
    {
        yield return inner;
        done();
    }

    public static void SetTable(GameConfig c, CatalogueTable t)
    {
        switch (t)
        {
            case ScriptableHat x: c.scriptableHat = x; break;
            case ScriptableSkirt x: c.scriptableSkirt = x; break;
            case ScriptableShirt x: c.scriptableShirt = x; break;
            case ScriptableShoe x: c.scriptableShoe = x; break;
            case ScriptableEmotion x: c.scriptableEmotion = x; break;
            case ScriptableHair x: c.scriptableHair = x; break;
            case ScriptableDress x: c.scriptableFullDress = x; break;
            case ScriptableGlass x: c.scriptableGlass = x; break;
            case ScriptableBag x: c.scriptableBag = x; break;
            case ScriptableWing x: c.scriptableWing = x; break;
            case ScriptableNeck x: c.scriptableNeck = x; break;
        }
    }

    private static void InitTables(GameConfig c)
    {
        c.scriptableHat.Init(); c.scriptableSkirt.Init(); c.scriptableShirt.Init(); c.scriptableShoe.Init();
        c.scriptableEmotion.Init(); c.scriptableHair.Init(); c.scriptableFullDress.Init(); c.scriptableGlass.Init();
        c.scriptableBag.Init(); c.scriptableWing.Init(); c.scriptableNeck.Init();
    }

    /// <summary>Puts the player at a floor point and lets the physics see it.</summary>
    public void MoveTo(Vector3 p, int frames = 2)
    {
        Player.Position = p;
        Host.RunFrames(frames);
    }
}
