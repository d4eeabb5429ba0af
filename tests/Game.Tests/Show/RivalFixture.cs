using System.Numerics;
using RunwayRush.Content;
using RunwayRush.Engine;
using RunwayRush.Game.Tests.Wardrobe;

namespace RunwayRush.Game.Tests.Show;

/// <summary>
/// The real shop map and the five real rivals on a headless host, with the shipped catalogue in
/// a configuration, the live registry, small item models (<see cref="RivalModels"/>) and the sound
/// manager. A game manager holds the configuration; the only screen, when asked for, is the rating
/// screen (messages then go to the log).
/// </summary>
internal sealed class RivalFixture
{
    public readonly HeadlessHost Host = new();
    public readonly GameConfig Config;
    public readonly GameLiveData Live;
    public readonly ShopMap Shop;
    public readonly EnemyManager Manager;

    public RivalFixture(int seed = 5, ThemePool theme = ThemePool.Modern, bool ratingScreen = false)
    {
        Log.Clear();
        Rand.Seed(seed);
        var gm = new GameObject("GameManager");
        Config = gm.AddComponent<GameConfig>();
        var data = gm.AddComponent<DataManager>();
        // The characters find the configuration through the game manager, as in the game; no boot runs.
        var manager = gm.AddComponent<GameManager>();
        manager.Enabled = false;
        manager.config = Config;
        manager.data = data;
        foreach (var info in Catalogue.All) SetTable(Config, ReadTable(info));
        foreach (var table in Tables(Config)) table.Init();
        Character.configSource = null;
        AssetStore.Instance.Register(new RivalModels(Config));
        using (Runtime.Current.SuspendAwake())
        {
            Live = new GameObject("GameLiveData").AddComponent<GameLiveData>();
            Shop = ShopMapBuilder.Build();
            Manager = new GameObject("EnemyManager").AddComponent<EnemyManager>();
            RivalsBuilder.Build(Manager, Shop.Map.initPos.Position);
            var feeling = new GameObject("FeelingManager").AddComponent<FeelingManager>();
            GameSounds.Assign(feeling);
            if (ratingScreen)
            {
                var ui = new GameObject("UIManager").AddComponent<UIManager>();
                var canvas = Ui.Canvas();
                ui.canvasRatePerformance = RatePerformanceLayout.Build(canvas);
                ui.canvasRatePerformance.GameObject.SetActive(false);
            }
        }
        Live.Init();
        Host.RunFrames(1);
        Stock(theme);
    }

    public MapManager Map => Shop.Map;
    public List<Enemy> Rivals => Manager.enemyList;
    public RecordingAudioBackend Recorder => AudioSystem.Current.Recorder!;

    /// <summary>The level load: names, titles and preset outfits, waited for until every preset is on.</summary>
    public void SetupLevel()
    {
        Manager.SetupEnemy();
        Assert.True(Host.RunUntil(() => Rivals.All(r => r.hairType != HairType.None && r.shoeType != ShoeType.None), 10f),
            "the preset outfits did not arrive");
    }

    /// <summary>The start button and the door: gathered at the entrance, then off shopping.</summary>
    public void StartShopping()
    {
        Manager.DeactivateEnemy();
        Host.RunFrames(1);
        Manager.ActivateEnemy();
    }

    public void Stock(ThemePool theme)
    {
        Map.currentTheme = Map.listTheme.First(t => t.theme == theme);
        bool done = false;
        Map.StartRoutine(Wrap(Map.Setup(), () => done = true));
        Assert.True(Host.RunUntil(() => done, 30f), "the shelves were not stocked");
    }

    public IEnumerable<Shelf> AllShelves => Shop.AllShelves;

    public static IEnumerable<CatalogueTable> Tables(GameConfig c) => new CatalogueTable[]
    {
        c.scriptableHat, c.scriptableSkirt, c.scriptableShirt, c.scriptableShoe, c.scriptableEmotion, c.scriptableHair,
        c.scriptableFullDress, c.scriptableGlass, c.scriptableBag, c.scriptableWing, c.scriptableNeck,
    };

    private static CatalogueTable ReadTable(CatalogueInfo info) =>
        CatalogueJson.Read(info.Category, File.ReadAllText(Path.Combine(ShippedCatalogue.SourceRoot, "tables", info.TableName + ".json")));

    private static void SetTable(GameConfig c, CatalogueTable t)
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

    private static System.Collections.IEnumerator Wrap(System.Collections.IEnumerator inner, Action done)
    {
        yield return inner;
        done();
    }

    /// <summary>Puts a rival within reach of a shelf's stepping stone, shopping for it.</summary>
    public void SendTo(Enemy rival, Shelf shelf)
    {
        rival.Place(shelf.steppingStone.Position + new Vector3(0.1f, 0f, 0f));
        rival.chosenShelf = shelf;
        rival.curState = EnemyState.Shopping;
        if (rival.agent.IsActiveAndEnabled) rival.agent.ResetPath();
    }
}
